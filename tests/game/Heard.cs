namespace Valdrenn.Tests;

/// <summary>The ids of the sounds that played, gathered at every frame from the audio pool's busy sources.</summary>
sealed class Heard
{
    readonly HashSet<string> ids = [];

    public Heard(GameDriver game) => game.Stepped += () => ids.UnionWith(World.FindAll<AudioPoolReturner>()
        .Where(source => source.Owner.IsActive && source.audioClipPoolItem is { id.Length: > 0 })
        .Select(source => source.audioClipPoolItem!.id));

    public IReadOnlySet<string> Ids => ids;

    public void Clear() => ids.Clear();
}
