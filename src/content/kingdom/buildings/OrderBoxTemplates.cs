/*
 * Builds the square on the ground that belongs to a building's order. Three flat models are made
 * once and shared: the corners, the fill and the glow. Patch places them, adds emblems for the
 * open, building and locked states and the texts, and hands them all to an OrderBox. A trigger on
 * the king's layer and a widget attacher sit on the same object.
 */
namespace Valdrenn.Content;

/// <summary>The marked patch of ground on which the king delivers.</summary>
public static class OrderBoxTemplates
{
    /// <summary>
    /// BuildingSite also uses this to keep the box clear of the building: the centre lies half the
    /// footprint, half this side and 1 more to the south.
    /// </summary>
    public const float Side = 4;

    const float Line = 0.22f;
    const float CornerLength = 1.1f;

    /// <summary>Lifts the widget clear of the king's head.</summary>
    static readonly Vector3 WidgetOffset = new(0, 3.2f, 0.8f);

    /// <summary>
    /// Each corner is two strips set so that their outer edges are flush with the patch. A strip
    /// 1.1 long is centred at 1.45 and so runs from 0.9 to 2, the patch's edge. They lie 0.01 above
    /// the dark tile so that the two do not flicker.
    /// </summary>
    static readonly Model Corners = Mark("Order box", m =>
    {
        m.Tile(Side, Side, Palette.Ink.WithAlpha(0.2f));
        foreach (var corner in m.Up(0.01f).Around(4))
        {
            corner.At((Side - CornerLength) / 2, 0, (Side - Line) / 2).Tile(CornerLength, Line, Palette.White);
            corner.At((Side - Line) / 2, 0, (Side - CornerLength) / 2).Tile(Line, CornerLength, Palette.White);
        }
    });

    /// <summary>
    /// Drawn from 0 to Side rather than around its middle, and Patch moves it back by half a side.
    /// Its origin is then the patch's left edge, so scaling it along x fills the patch from that
    /// edge.
    /// </summary>
    static readonly Model Fill =
        Mark("Order box fill", m => m.At(Side / 2, 0.02f, 0).Tile(Side, Side, Palette.Grass.Lighter(0.4f).WithAlpha(0.6f)));

    /// <summary>
    /// A frame 0.3 outside the patch. The added Line makes each edge reach the outer side of its
    /// neighbours, 4.82 long in all, so the corners close.
    /// </summary>
    static readonly Model Glow = Mark("Order box glow", m =>
    {
        foreach (var edge in m.Up(0.02f).Around(4, Side / 2 + 0.3f))
            edge.Tile(Side + 0.6f + Line, Line, Palette.Gold);
    });

    /// <summary>
    /// The trigger is 0.6 narrower than the patch, so the king has to step 0.3 over the edge before
    /// it meets him. The widget's id is only stored here, with automatic attaching turned off.
    /// </summary>
    public static SceneObject Patch(string widget, bool surplusFirst, out OrderBox box) =>
        new SceneObject("Order box",
                Corners.Place(),
                Fill.Place().At(-Side / 2, 0, 0).As(out var fill),
                Glow.Place().With(new Pulse { Amount = 0.04f, Period = 1.2f }).As(out var highlight),
                Emblem("Icons/hammer").As(out var open),
                Emblem("Icons/clock").As(out var building),
                new SceneObject("Locked", Emblem("Icons/lock"), Writing(out var unlockLevel, 0.8f).At(0, 0.1f, -1.1f))
                    .As(out var locked),
                // A long name goes on two lines rather than reach past the patch, where the screen's edge would cut it.
                Writing(out var name, 0.62f, maxWidth: Side).At(0, 0.1f, -Side / 2 - 0.9f),
                // Beside the name, where the bubble above the patch leaves it in sight.
                new SceneObject("Level", Writing(out var level, 0.6f)).At(Side / 2 + 0.7f, 0.1f, -Side / 2 - 0.9f).As(out var levelBadge))
            .OnLayer(GameLayers.KingZone)
            .With(BoxCollider.Standing(Side - 0.6f, 2, Side - 0.6f, trigger: true))
            .With(new ContextUIAttacher { ContextUIId = widget, Offset = WidgetOffset, AutoAttach = false })
            .With(new OrderBox
            {
                SinkBasedOnWalletSurplus = surplusFirst,
                LockedContainer = locked,
                UnlockedContainer = open,
                ConstructionContainer = building,
                FillContainer = fill,
                HighlightContainer = highlight,
                OrderName = name,
                OrderUnlockLevel = unlockLevel,
                OrderLevel = level,
                OrderLevelContainer = levelBadge,
            }, out box);

    /// <summary>
    /// Lifts each mark 0.04 off the ground, since flat faces at the same height would flicker. The
    /// heights inside the models come on top of that.
    /// </summary>
    static Model Mark(string name, Action<MeshBuilder> build) =>
        new(name, m => build(m.Up(0.04f))) { Material = Material.Decal, CastsShadow = false };

    /// <summary>
    /// Pitched by 90 degrees and kept from turning to the camera, so that the icon lies flat on the
    /// patch.
    /// </summary>
    static SceneObject Emblem(string icon) => new SceneObject("Emblem").At(0, 0.1f, 0.15f).Turned(0, pitch: 90)
        .With(new WorldSprite { Sprite = Sprite.Load(icon), Size = 1.9f, FacesCamera = false });

    /// <summary>
    /// The size passed in is enlarged by a fifth, so 0.62 gives 0.744. Without a width the limit is
    /// infinite and the text stays on one line.
    /// </summary>
    static SceneObject Writing(out WorldText text, float size, float maxWidth = float.PositiveInfinity)
    {
        return new SceneObject("Writing").Turned(0, pitch: 90)
            .With(new WorldText { Size = size * 1.2f, FacesCamera = false, MaxWidth = maxWidth, Shadow = Theme.TextShadow }, out text);
    }
}
