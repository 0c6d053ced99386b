/*
 * Lays out the level display for the top left corner and the banner for a new level, and wires
 * both to one PlayerLevelHUD. The banner is held by the gauge but put on the notices layer and
 * made untouchable, so it takes no taps from what lies beneath. Its fade group is what the
 * controller gets to show or hide it.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The level badge with its XP bar, and the banner of a new level.</summary>
public static class LevelHudView
{
    public static SceneObject Create()
    {
        var badge = Column(Text(TextRole.Title, out var level)).Padded(14, 0, 18).On(Shapes.Plate(Tone.Neutral)).Sized(120, 128);
        // The badge lies outside the row's flow, so the gap of 96 keeps its place. The badge is
        // 120 wide and centred 60 from the left, which makes it overlap the bar's start by 24;
        // changing its width means changing the gap and the offset.
        var gauge = Row(Gap(96), Bar(out var bar, out var xp, Tone.Sky).Sized(320, 56), badge.Straddling(Anchors.Left, 60, -4).LyingOnParent())
            .Spaced(0).Sized(height: 120);
        return gauge.Holding(Layer(UiLayer.Notices, LevelUpBanner(out var banner)).Untouchable())
            .With(new PlayerLevelHUD
            {
                LevelIcon = badge, LevelText = level, Slider = bar, XPText = xp, LevelUpContainer = banner,
                XPAnimationSpeed = 120, XPAnimationDelay = 0.8f,
            })
            .Named("Level").Docked(Dock.TopLeft, 0);
    }

    static SceneObject LevelUpBanner(out FadeGroup group) =>
        Box(
            Rays(760),
            Icon("crown", 170).Straddling(Anchors.Top, y: 56),
            Row(Banner("UI.Hud.LevelUp")).Padded(64, 16, 36).AtLeast(width: 640).On(Shapes.Plate(Tone.Gold)))
        .Straddling(Anchors.Center, y: 400).Fading(out group);
}
