using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

public static class BoosterViews
{
    public static SceneObject Hud() => Row().Tight()
        .With(new ActiveBoosterHUDController { BoosterIconTemplate = Token, BoosterOverlayTemplate = Announcement })
        .Docked(Dock.TopLeft, order: 50);

    /// <summary>What a booster does, with whom it helps on its shoulder.</summary>
    public static SceneObject Token() =>
        Dial(out var fill, 104, Icon(out var icon, 68)).Holding(Icon(out var whom, 48).Straddling(Anchors.BottomRight, -12, 14).LyingOnParent())
            .With(new ActiveBoosterIcon { Icon = icon, BackIcon = whom, FillImage = fill });

    // Between the king and the buttons along the bottom: the popups of what he stands at open above him.
    static SceneObject Announcement() =>
        Column(
                Box(Rays(), Icon(out var icon, Theme.LargeIcon), Icon(out var whom).Straddling(Anchors.BottomRight).LyingOnParent()),
                Notice(out var description).AtMost(width: 800))
            .Anchored(Anchors.Center, y: -230).Fading(out var group)
            .With(new ActiveBoosterOverlay { Icon = icon, BackIcon = whom, Description = description, CanvasGroup = group });
}
