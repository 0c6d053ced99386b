namespace Valdrenn.Content;

/// <summary>
/// Keeps the map's widgets readable as the view widens: they shrink a little, and those of single tiles step aside once
/// whole islands are in view, leaving the regions', the outposts' and the camp's. The chosen place's card keeps its size.
/// </summary>
/// <remarks>
/// The widget's content hangs in a holder of the widget's own size, which is what shrinks and, when the widget steps
/// aside, is switched off: a hidden widget then pushes none of its neighbours aside, as a merely shrunk one would.
/// </remarks>
public sealed class WidgetZoom : Component
{
    /// <summary>The view's half height at which widgets have their full size.</summary>
    public const float NearSize = 12;

    /// <summary>
    /// Beyond this half height, a tile's widget is hidden: further out, the faces of the tiles round the camp would be wider
    /// than the room between the tiles.
    /// </summary>
    public const float FarSize = 14;

    // Their small texts stay readable however far the map is zoomed out.
    const float SmallestScale = 0.875f;

    public bool HidesWhenFar { get; init; }

    /// <summary>What shrinks and hides: everything the widget shows.</summary>
    public required SceneObject Content { get; init; }

    /// <summary>A widget for the map, which follows the zoom.</summary>
    public static Template Of(Template widget, bool hidesWhenFar) => () =>
    {
        var root = widget();
        var content = new SceneObject("Zoom").With(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Pivot = root.Require<UiRect>().Pivot });
        foreach (var child in root.Children.ToArray())
            child.SetParent(content, keepWorldPose: false);
        return root.Holding(content).With(new WidgetZoom { HidesWhenFar = hidesWhenFar, Content = content });
    };

    protected override void LateTick()
    {
        if (CameraController.Instance is not { Camera.OrthographicSize: var size })
            return;
        var chosen = MapController.Instance?.SelectedLocation is { } selected && Owner.Get<ContextUI>()?.attached == selected.Owner;
        var shown = chosen || !HidesWhenFar || size <= FarSize;
        if (Content.IsActive != shown)
            Content.SetActive(shown);
        var scale = chosen ? 1 : Math.Clamp(NearSize / size, SmallestScale, 1);
        if (Content.LocalScale.X != scale)
            Content.LocalScale = new Vector3(scale);
    }
}
