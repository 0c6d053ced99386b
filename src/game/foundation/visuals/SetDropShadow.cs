namespace Valdrenn.Foundation;

/// <summary>Switches the sun shadow of its whole object.</summary>
public sealed class SetDropShadow : Component
{
    // Gathered at the first use, and again while none has been found.
    List<MeshRenderer> MeshRenderers => field is { Count: > 0 } ? field : field = Owner.GetAllInChildren<MeshRenderer>(includeInactive: true);

    public bool shadowOn { get; private set; } = true;

    public void Set(bool on)
    {
        shadowOn = on;
        foreach (var renderer in MeshRenderers)
            renderer.CastsShadow = on;
    }
}
