namespace Valdrenn.Hero;

/// <summary>A turntable with a camera and a picture of its own, which shows a mount to its card.</summary>
public sealed class MountRenderHolder : Component
{
    const float FirstYaw = -120;
    const float DegreesPerSecond = 10;

    public required Camera Camera { get; init; }
    public required SceneObject MountContainer { get; init; }

    public RenderTexture? GetRenderTexture() => Camera.Target;

    public void Init(MountData mount)
    {
        if (mount.template != "")
            AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(mount.template)?.Instantiate(MountContainer.Turned(FirstYaw));
    }

    protected override void Tick() => MountContainer.Rotate(Vector3.UnitY * DegreesPerSecond * Time.Delta);
}
