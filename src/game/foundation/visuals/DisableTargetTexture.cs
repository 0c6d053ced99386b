namespace Valdrenn.Foundation;

/// <summary>Takes its camera's texture away while the object is switched off.</summary>
public sealed class DisableTargetTexture : Component
{
    RenderTexture? RenderTexture;

    Camera Camera => Owner.Require<Camera>();

    protected override void OnCreate() => RenderTexture = Camera.Target;

    protected override void OnActivate() => Camera.Target = RenderTexture;

    protected override void OnDeactivate() => Camera.Target = null;
}
