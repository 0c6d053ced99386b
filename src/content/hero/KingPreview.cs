namespace Valdrenn.Content;

/// <summary>The camera that the king carries about, which shows him alone to his panel.</summary>
static class KingPreview
{
    public static RenderTexture Picture { get; } = new(640, 640);

    public static SceneObject Rig() => new SceneObject("Preview camera").Turned(205, pitch: 14).Inactive()
        .With(new Camera { Target = Picture, Layers = LayerMask.Of(GameLayers.King), PullBack = 10 }, out var camera)
        .With(new Framing(camera));

    /// <summary>Steps back for a king in the saddle.</summary>
    sealed class Framing(Camera camera) : Component
    {
        const float Afoot = 1.9f;
        const float Riding = 2.6f;

        protected override void Tick()
        {
            camera.OrthographicSize = Owner.Parent?.Get<PlayerUpgradeStats>()?.IsRiding == true ? Riding : Afoot;
            Owner.At(0, camera.OrthographicSize * 0.8f, 0);
        }
    }
}
