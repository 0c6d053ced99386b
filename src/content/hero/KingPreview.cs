namespace Valdrenn.Content;

/// <summary>The camera that the king carries about, which shows him alone to his panel.</summary>
static class KingPreview
{
    public static RenderTexture Picture { get; } = new(640, 640);

    /// <summary>The camera, on a stand that a drag over his picture turns about him.</summary>
    public static SceneObject Rig()
    {
        var lens = new SceneObject("Preview camera").Turned(205, pitch: 14)
            .With(new Camera { Target = Picture, Layers = LayerMask.Of(GameLayers.King), PullBack = 10 }, out var camera)
            .With(new Framing(camera), new DisableTargetTexture());
        var stand = new SceneObject("Preview stand", lens).Inactive();
        return stand.With(new PlayerCameraRotateReceiver { RotateAround = stand });
    }

    /// <summary>Steps back for a king in the saddle.</summary>
    sealed class Framing(Camera camera) : Component
    {
        const float Afoot = 1.9f;
        const float Riding = 2.6f;

        protected override void Tick()
        {
            camera.OrthographicSize = Owner.GetInParent<PlayerUpgradeStats>()?.IsRiding == true ? Riding : Afoot;
            Owner.At(0, camera.OrthographicSize * 0.8f, 0);
        }
    }
}
