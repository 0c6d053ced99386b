namespace Valdrenn.Foundation;

/// <summary>Switches the sun shadow of its whole object.</summary>
public sealed class SetDropShadow : Component
{
    List<MeshRenderer> MeshRenderers => field ??= Owner.GetAllInChildren<MeshRenderer>(includeInactive: true);

    public bool shadowOn { get; private set; } = true;

    public void Set(bool on)
    {
        shadowOn = on;
        foreach (var renderer in MeshRenderers)
            renderer.CastsShadow = on;
    }
}
