namespace Valdrenn.Content;

/// <summary>
/// Where the face of a tile's widget stands: beside the tile's middle, away from the widgets of the hexes around it, so that
/// the faces of neighbouring places do not cover one another. The home camp's and the outposts' names stay over their
/// places, and their neighbours stand further off them.
/// </summary>
public sealed class MarkerSpot : Component
{
    /// <summary>How far a face stands off its tile's middle, in reference pixels.</summary>
    public const float Reach = 46;

    /// <summary>Beside a landmark, whose name is taller than a tile's face.</summary>
    const float FurtherOffLandmarks = 2f;

    /// <summary>The camera looks down at a slant, so a step up the map is shorter on the screen than one across.</summary>
    const float Slant = 0.74f;

    /// <summary>On the screen, in reference pixels: right and up.</summary>
    public Vector2 Shift { get; init; }

    /// <summary>The hexes that show a widget once their region is explored, with whether it is a landmark's.</summary>
    public static IReadOnlyDictionary<HexCell, bool> Marked => field ??= new[]
        {
            MapTiles.Expeditions.Keys, MapTiles.StallSites, MapTiles.TradePoints.Keys, CombatTiles.Sites.Keys,
            FarmlandTemplates.Sites.Keys, [MapPlan.TowerSite], MapPlan.WarlordSites,
        }
        .SelectMany(cells => cells).Distinct().ToDictionary(cell => cell, _ => false)
        .Concat(Landmarks.Select(cell => KeyValuePair.Create(cell, true)))
        .ToDictionary();

    static IEnumerable<HexCell> Landmarks =>
    [
        MapPlan.Camp,
        .. MapPlan.Regions.Select((plan, index) => (plan, index))
            .Where(region => OutpostPlans.OfRegion(region.index) is not null).Select(region => region.plan.Seed),
    ];

    /// <summary>Where the face of the tile's widget stands off its middle; none for a landmark, or a place alone.</summary>
    public static Vector2 ShiftOf(HexCell cell)
    {
        if (Marked.GetValueOrDefault(cell, true))
            return default;
        // A landmark's name is larger than a tile's face, and reaches the row beyond its neighbours.
        var away = Marked.Where(other => other.Key != cell && cell.DistanceTo(other.Key) <= (other.Value ? 2 : 1))
            .Aggregate(Vector2.Zero, (sum, other) =>
                sum + Vector2.Normalize(OnScreen(cell.At - other.Key.At)) * (other.Value ? 3 : 1));
        if (away.LengthSquared() < 1e-4f)
            return default;
        var besideLandmark = MapPlan.Neighbours(cell).Any(next => Marked.GetValueOrDefault(next));
        return Vector2.Normalize(away) * Reach * (besideLandmark ? FurtherOffLandmarks : 1);

        static Vector2 OnScreen(Vector2 ground) => ground with { Y = ground.Y * Slant };
    }
}

/// <summary>
/// Places a map widget's content within it. Its small face stands at its tile's spot and steps aside from the faces around
/// it, but its open card stands over its own place, where the camera brought it: while the card is open, the content is
/// drawn back by the push, so that its buttons are never pushed under the HUD or off the screen.
/// </summary>
public sealed class WidgetSpot : Component
{
    /// <summary>The widget's open card, if it has one.</summary>
    public SceneObject? Card { get; init; }

    ContextUI? widget;
    UiRect? rect;
    // The spot of the tile the widget was last set up on: the tile's place on the map does not change.
    SceneObject? spotOf;
    Vector2 spot;

    protected override void LateTick()
    {
        if (widget is null)
        {
            widget = Owner.Get<ContextUI>();
            rect = widget?.Container.Get<UiRect>();
        }
        if (widget is null || rect is null)
            return;
        if (widget.attached != spotOf)
            (spotOf, spot) = (widget.attached, widget.attached?.GetInParent<MarkerSpot>()?.Shift ?? default);
        var scale = Owner.WorldScale.X;
        var at = Card is { IsActiveInHierarchy: true } && scale != 0 ? new Vector2(widget.overlapOffsetX / scale, 0) : spot;
        if (rect.Offset != at)
            rect.Offset = at;
    }
}
