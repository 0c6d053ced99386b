namespace Valdrenn.Content;

/// <summary>
/// Keeps the map's widgets readable as the view widens: they shrink a little, and those of single tiles step aside once
/// whole islands are in view, leaving the regions', the outposts' and the camp's. The chosen place's card keeps its size.
/// </summary>
public sealed class WidgetZoom : Component
{
    /// <summary>The view's half height at which widgets have their full size.</summary>
    public const float NearSize = 18;

    /// <summary>Beyond this half height, a tile's widget is hidden.</summary>
    public const float FarSize = 23;

    // Their small texts stay readable however far the map is zoomed out.
    const float SmallestScale = 0.875f;

    public bool HidesWhenFar { get; init; }

    /// <summary>A widget for the map, which follows the zoom.</summary>
    public static Template Of(Template widget, bool hidesWhenFar) => () => widget().With(new WidgetZoom { HidesWhenFar = hidesWhenFar });

    protected override void LateTick()
    {
        if (CameraController.Instance is not { Camera.OrthographicSize: var size })
            return;
        var chosen = MapController.Instance?.SelectedLocation is { } selected && Owner.Get<ContextUI>()?.attached == selected.Owner;
        var scale = chosen ? 1
            : HidesWhenFar && size > FarSize ? 0
            : Math.Clamp(NearSize / size, SmallestScale, 1);
        if (Owner.LocalScale.X != scale)
            Owner.LocalScale = new Vector3(scale);
    }
}
