using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

public static class BoosterViews
{
    const float TokenSize = 104;

    /// <summary>How much darker a token's back turns where its time has gone.</summary>
    static readonly Color Spent = Theme.Night.WithAlpha(0.8f);

    /// <summary>
    /// The running boosters, under the king's level and tasks. The row stands in the dock's column itself, which spans
    /// the screen, so that the cards it puts beside it can take the middle.
    /// </summary>
    public static SceneObject Hud() => Row().Tight().Named("Boosters")
        .With(new ActiveBoosterHUDController { BoosterIconTemplate = Token, BoosterOverlayTemplate = Announcement })
        .With(new DockedPiece { Dock = Dock.TopLeft, Order = 50 });

    /// <summary>What a booster does, on a back whose colour says whom it helps, darkening clockwise as its time runs out.</summary>
    public static SceneObject Token()
    {
        var spent = Surface(out var fill, null).Tinted(Spent).Covering();
        fill.FillMethod = FillMethod.Radial;
        return Box(Surface(out var back, null).Covering(), spent, Icon(out var icon, 68)).Square(TokenSize).Named("Booster")
            .With(new ActiveBoosterIcon { BackIcon = back, Icon = icon, FillImage = fill });
    }

    // Between the king and the buttons along the bottom: the popups of what he stands at open above him. The dock's column
    // starts at the top of the screen, inside its margin.
    static SceneObject Announcement() =>
        Column(
                Box(Rays(), Surface(out var back, null).Square(Theme.LargeIcon + 60), Icon(out var icon, Theme.LargeIcon).LyingOnParent()),
                Notice(out var description).AtMost(width: 800))
            .Straddling(Anchors.Top, y: Theme.ScreenMargin - Canvas.ReferenceHeight / 2 - 230).Fading(out var fade)
            .With(new ActiveBoosterOverlay { Icon = icon, BackIcon = back, Description = description, CanvasGroup = fade });
}
