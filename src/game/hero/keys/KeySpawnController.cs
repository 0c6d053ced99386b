namespace Valdrenn.Hero;

/// <summary>The places of which one gets a key.</summary>
public sealed record KeySpawn(params SceneObject[] SpawnPoints);

public sealed class KeySpawnController : Component
{
    [Names(ContentKind.Template)]
    public required string KeyTemplateId { get; init; }
    public required KeySpawn[] KeySpawns { get; init; }

    protected override void OnCreate() => SpawnKeys();

    /// <summary>One key for each entry, at one of its places drawn at random.</summary>
    void SpawnKeys()
    {
        foreach (var spawn in KeySpawns)
            AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(KeyTemplateId)?.Instantiate(
                position: Rng.Pick(spawn.SpawnPoints).Position);
    }
}
