namespace Valdrenn.Foundation;

/// <summary>Puts a villager together from a random body, hair and head.</summary>
public sealed class BodyContainerPick : Component
{
    MeshRenderer? body;
    Color bodyMaterial;
    Color faceMaterial;

    public required SceneObject BodyContainer { get; init; }
    public required SceneObject HairContainer { get; init; }
    public required SceneObject HeadContainer { get; init; }

    /// <summary>The parts picked for this villager, once it was created.</summary>
    public SceneObject? BodyInstance { get; private set; }

    /// <inheritdoc cref="BodyInstance"/>
    public SceneObject? HairInstance { get; private set; }

    /// <inheritdoc cref="BodyInstance"/>
    public SceneObject? HeadInstance { get; private set; }

    GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    /// <summary>Gives the body the colour of the face, or its own back.</summary>
    public void SetNaked(bool naked) => body?.Color = naked ? faceMaterial : bodyMaterial;

    protected override void OnCreate()
    {
        BodyInstance = Place(Rng.Pick(GameConfig.Bodies), BodyContainer);
        HairInstance = Place(Rng.Pick(GameConfig.Hairs), HairContainer);
        HeadInstance = Place(Rng.Pick(GameConfig.Heads), HeadContainer);
        body = BodyInstance.GetInChildren<MeshRenderer>();
        var head = HeadInstance.GetInChildren<MeshRenderer>();
        (bodyMaterial, faceMaterial) = (body?.Color ?? Color.White, head?.Color ?? Color.White);
    }

    static SceneObject Place(Template part, SceneObject container)
    {
        var placed = part().Instantiate(container);
        (placed.LocalPosition, placed.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        return placed;
    }
}
