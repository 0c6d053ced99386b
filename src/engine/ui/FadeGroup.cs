namespace Valdrenn.Engine;

/// <summary>Fades and disables everything below its object at once.</summary>
public sealed class FadeGroup : Component, IFaded
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>When off, its controls still stop the pointer but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer goes through all of it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Its alpha and its interactable flag are its own, whatever the groups above it say.</summary>
    public bool IgnoresParentGroups { get; init; }
}
