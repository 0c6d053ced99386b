namespace Valdrenn.Foundation;

/// <summary>Puts a villager together from a random body, hair and head.</summary>
public sealed class BodyContainerPick : Component
{
    MeshRenderer? body;
    Color bodyTint;
    Color faceTint;

    public required SceneObject BodyContainer { get; init; }
    public required SceneObject HairContainer { get; init; }
    public required SceneObject HeadContainer { get; init; }

    /// <summary>Gives the body the colour of the face, or its own back.</summary>
    public void SetNaked(bool naked) => body?.Color = naked ? faceTint : bodyTint;

    protected override void OnCreate()
    {
        var config = AssetSingleton<GameConfig>.Instance;
        body = Rng.Pick(config.Bodies).Instantiate(BodyContainer).GetInChildren<MeshRenderer>();
        Rng.Pick(config.Hairs).Instantiate(HairContainer);
        var head = Rng.Pick(config.Heads).Instantiate(HeadContainer).GetInChildren<MeshRenderer>();
        (bodyTint, faceTint) = (body?.Color ?? Color.White, head?.Color ?? Color.White);
    }
}
