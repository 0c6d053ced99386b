using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

public enum Dock
{
    /// <summary>A column across the whole width, above the corners.</summary>
    Top,

    /// <summary>A column down the left edge. It spans the screen, so that what floats in it can take the middle.</summary>
    TopLeft,

    TopRight,

    /// <summary>A column up the left edge, above the bottom row.</summary>
    BottomLeft,

    BottomRight,

    /// <summary>A centred row above the banner's strip.</summary>
    Bottom,
}

/// <summary>
/// The edges of the screen, where the HUD's pieces stack up. A scene gets them with the first piece that docks.
/// </summary>
public sealed class HudDocks : Component
{
    readonly Dictionary<Dock, SceneObject> docks = [];

    public static HudDocks OfScene => World.Find<HudDocks>() ?? Build().Instantiate().Require<HudDocks>();

    /// <summary>Where the dock's shown pieces stand on the screen, if it shows any.</summary>
    public Rect? ShownArea(Dock dock)
    {
        Rect? area = null;
        foreach (var piece in docks[dock].Children)
        {
            if (!piece.IsActiveInHierarchy || piece.Get<UiRect>() is not { ScreenRect: { Size: { X: > 0, Y: > 0 } } seen })
                continue;
            area = area is { } some ? new(Vector2.Min(some.Min, seen.Min), Vector2.Max(some.Max, seen.Max)) : seen;
        }
        return area;
    }

    internal void Take(DockedPiece piece)
    {
        var dock = docks[piece.Dock];
        var ahead = dock.Children.Count(other => other.Get<DockedPiece>() is { } docked && docked.Order <= piece.Order);
        piece.Owner.SetParent(dock, keepWorldPose: false);
        piece.Owner.SiblingIndex = ahead;
        // Hidden, a piece hangs from its anchors: in the column that spans the screen, at its edge rather than the middle.
        if (piece.Dock == Dock.TopLeft && piece.Owner.Get<UiRect>() is { } rect)
            (rect.AnchorMin, rect.AnchorMax) = (Anchors.Left, Anchors.Left);
    }

    static SceneObject Build()
    {
        var hud = new HudDocks();
        var frame = Column(
            Slot(Dock.Top, Column().Wide()),
            Box(Edge(Dock.TopLeft, Dock.BottomLeft, Anchors.Left), Edge(Dock.TopRight, Dock.BottomRight, Anchors.Right)).Wide()
                .Growing(),
            Slot(Dock.Bottom, Row().Aligned(Anchors.Bottom)));
        frame.Padded(Theme.ScreenMargin, Theme.ScreenMargin, Theme.BannerHeight + Theme.SmallGap).Covering();
        return Layer(UiLayer.Hud, frame).Named("HUD").With(hud);

        SceneObject Edge(Dock upper, Dock lower, Vector2 side) => Column(
                Slot(upper, upper == Dock.TopLeft ? Column().Aligned(side).Wide() : Column().Aligned(side)), Spacer(),
                Slot(lower, Column().Aligned(side)))
            .Aligned(side).Covering();

        SceneObject Slot(Dock dock, SceneObject stack) => hud.docks[dock] = stack.Spaced(20).Named($"{dock}");
    }
}

/// <summary>Moves its object into a dock of the scene's HUD.</summary>
public sealed class DockedPiece : Component
{
    public required Dock Dock { get; init; }
    public required int Order { get; init; }

    protected override void OnCreate() => HudDocks.OfScene.Take(this);
}

/// <summary>Moves its object into the scene's HUD layer, where it keeps its own order but hides with the HUD.</summary>
public sealed class InHudLayer : Component
{
    protected override void OnCreate() => Owner.SetParent(HudDocks.OfScene.Owner, keepWorldPose: false);
}

public static partial class UiKit
{
    /// <summary>
    /// Makes a piece of the HUD a root for the scene's list. While it is hidden or empty, the others close up.
    /// </summary>
    /// <param name="order">The lower comes first: higher up, or further left.</param>
    public static SceneObject Docked(this SceneObject piece, Dock dock, int order)
    {
        var holder = Element($"{piece.Name} dock", piece).With(new DockedPiece { Dock = dock, Order = order });
        return dock == Dock.Top ? holder.Wide() : holder;
    }
}
