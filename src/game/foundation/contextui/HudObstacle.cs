namespace Valdrenn.Foundation;

/// <summary>A piece of the HUD that the widgets beneath it keep clear of while it shows.</summary>
public sealed class HudObstacle : UiComponent
{
    static readonly List<HudObstacle> shown = [];

    /// <summary>The pieces active in the hierarchy, in no particular order.</summary>
    internal static IReadOnlyList<HudObstacle> Shown => shown;

    protected override void OnActivate() => shown.Add(this);

    protected override void OnDeactivate() => shown.Remove(this);
}
