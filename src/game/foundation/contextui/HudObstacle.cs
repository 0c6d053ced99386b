namespace Valdrenn.Foundation;

/// <summary>A piece of the HUD that the widgets beneath it keep clear of while it shows.</summary>
public sealed class HudObstacle : UiComponent
{
    static readonly List<HudObstacle> shown = [];

    /// <summary>The pieces active in the hierarchy, in no particular order.</summary>
    internal static IReadOnlyList<HudObstacle> Shown => shown;

    /// <summary>Frames between two measures of what its parts draw: a badge or a timer comes and goes slowly.</summary>
    const int MeasureEvery = 8;

    Rect? drawn;
    int measuredAt = -MeasureEvery;

    /// <summary>Its rectangle on the screen, and what its parts draw beyond it, as an offer's timer below its label.</summary>
    internal Rect Footprint
    {
        get
        {
            var rect = Rect.ScreenRect;
            if (Time.Frame - measuredAt >= MeasureEvery)
                (drawn, measuredAt) = (ContextUI.DrawnExtent(Owner), Time.Frame);
            return drawn is { } parts ? new(Vector2.Min(rect.Min, parts.Min), Vector2.Max(rect.Max, parts.Max)) : rect;
        }
    }

    protected override void OnActivate()
    {
        measuredAt = Time.Frame - MeasureEvery;
        shown.Add(this);
    }

    protected override void OnDeactivate() => shown.Remove(this);
}
