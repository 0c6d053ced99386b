/*
 * Lays out the panel where the keep's perks are bought, and hands its pieces to
 * KeepPanelController. Create builds the fixed frame: two sliders behind an empty column, a
 * purchase button below and a flash on top. The controller receives Milestone, Start and LevelLock
 * as templates for the column's rows. Track and rows are separate objects that line up only
 * because both are measured from RowHeight and MilestoneWidth, so those two numbers must be
 * changed here and not in a single row.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The keep's perks, as milestones along a track that fills downwards.</summary>
public static class KeepPanelView
{
    const float RowHeight = 200;
    const float MilestoneWidth = 140;

    /// <summary>Pale, so that the level reads in the row's own colours: green once bought, brown ahead.</summary>
    static readonly Tone BoughtPlate = new(Color.Hex(0xEAF9DC), Color.Hex(0xD2F0B8), Tone.Go.Main);

    static readonly Tone AheadPlate = new(Color.Hex(0xF4EEE4), Color.Hex(0xE4DACB), Color.Hex(0xC2B4A0));

    /// <summary>
    /// The two tracks come before the rows in the box, the wide pale glow first, then the narrow
    /// one over it, so that both lie behind the milestones. Templates are passed as functions, so
    /// each call makes a fresh row with its own labels and buttons. The two kinds of milestone
    /// differ only in the size of their icons.
    /// </summary>
    public static SceneObject Create() =>
        Panel(out var container,
            Title("UI.Keep.Title", Tone.Magic),
            CloseButton(out var close),
            Note("UI.Keep.Hint"),
            Scrolling(out var list, Box(
                Track(out var glow, 60, Tone.Gold.Light.WithAlpha(0.45f)),
                Track(out var track, 24, Tone.Go.Main),
                Column().Spaced(0).Padded(4, 0).Wide().As(out var rows))),
            Button(out var buy, Tone.Go, Caption("UI.Keep.Buy"), Icon(out var item, 72), Caption(out var price))
                .Holding(Badge().As(out var badge)),
            Box(Rays(1100)).Floating().Untouchable().PoppingIn().With(new UiFlash()).As(out var flash))
        .Named("Keep perks").With(new KeepPanelController
        {
            Container = container.Owner, AnimationTime = 0.3f, CloseButton = close, List = list, MainTrackContainer = rows,
            MainKeepUpgradeComponentTemplate = () => Milestone(perkIcon: 80),
            SecondKeepUpgradeComponentTemplate = () => Milestone(perkIcon: 110),
            KeepUpgradePaddingTemplate = Start, startingPaddingCount = 1, KeepLevelLockComponentTemplate = LevelLock,
            BackgroundSlider = glow, MainTrackSlider = track, PurchaseButton = buy, PurchaseIcon = item, PurchasePriceText = price,
            Notification = badge, UpgradeVFX = flash, OpenDialog = "keep_perks_opened", PurchaseDialog = "keep_perk_bought",
        });

    /// <summary>Half a row higher than the rows, so that each step of it ends on a milestone. It runs behind the
    /// milestones' plates, which stand on it.</summary>
    static SceneObject Track(out Slider slider, float width, Color fillColor)
    {
        // A plain surface that covers the whole track; the slider gets its rect and decides how
        // much of it shows.
        var fill = Surface(null).Tinted(fillColor).Covering();
        // Only a track wider than 24 loses its parchment bed. The glow, at 60, is therefore seen
        // just where it is filled, while the main track, at exactly 24, shows its unfilled length
        // too. Widening the main track at all would hide its bed.
        var track = Surface(null).Tinted(width > 24 ? Color.Clear : Theme.ParchmentEdge).Holding(fill)
            .With(slider = new() { Fill = fill.Rect, FillsDownwards = true });
        // Both widths share one centre line: the column's padding of 4 plus half a milestone, 74.
        // The glow starts at 74 - 30 = 44 and the main track at 74 - 12 = 62.
        track.Sized(width).Pinned(Anchors.Left, x: MilestoneWidth / 2 + 4 - width / 2).Tall();
        // Equal and opposite margins move the track up by 100 without changing its length. Among
        // rows of full height, a fill of 200 ends at 100, the middle of the starting row, and a
        // fill of 400 ends at 300, the middle of the first milestone.
        track.Rect.Margin = new(Left: 0, Right: 0, Top: -RowHeight / 2, Bottom: RowHeight / 2);
        return track.LyingOnParent();
    }

    /// <summary>Where the track sets out from: the keep's crown.</summary>
    static SceneObject Start() =>
        Row(
            Box(Icon("crown", 72)).On(Shapes.SmallPlate(Tone.Gold)).Sized(MilestoneWidth - 22, 84),
            Note("UI.Keep.Start").Aligned(Anchors.Left).Growing())
        .Spaced(Theme.SmallGap).Padded(8, 0).Sized(height: RowHeight).Wide();

    /// <summary>
    /// Takes half the height of the other rows.
    /// </summary>
    static SceneObject LevelLock() =>
        Row(Icon("lock", 60), Caption("UI.Widget.Level"), Caption(out var level)).Spaced(Theme.SmallGap)
            .Sized(height: RowHeight / 2).Wide().With(new KeepLevelLockComponent { LevelText = level });

    /// <summary>
    /// Both plates cover the same spot under the level, and the component is given them as its
    /// active and inactive looks, so it should show one at a time. The tick, the gem button and the
    /// seal are held by the bonus card itself, so they go wherever that card goes and vanish with
    /// it.
    /// </summary>
    static SceneObject Milestone(float perkIcon) =>
        Row(
            Row(
                Surface(Shapes.SmallPlate(BoughtPlate)).Covering().As(out var bought),
                Surface(Shapes.SmallPlate(AheadPlate)).Covering().As(out var ahead),
                Tag(out var level)).Padded(8, 0, 14).Sized(MilestoneWidth, 84),
            PerkCard(out var perk, perkIcon),
            PerkCard(out var bonus, perkIcon).Growing(1.05f).Tinted(Tone.Magic.Light.Lighter(0.65f)).As(out var premium).Holding(
                Icon("check", 72).Straddling(Anchors.BottomRight, -44, 44).As(out var tick),
                SmallButton(out var buy, Tone.Magic, Icon(GemIcon, 48), Tag(out var cost))
                    .AtLeast(150, 90).Pinned(Anchors.BottomRight, x: -10, y: 22),
                Bar(out var sealed_).Pinned(Anchors.Bottom, y: 6)))
        .Spaced(Theme.SmallGap).Sized(height: RowHeight).Wide()
        .With(new KeepUpgradeComponent
        {
            UpgradeActive = bought, UpgradeInactive = ahead, LevelText = level,
            UpgradeIcon = perk.Icon, UpgradeTitleText = perk.Title, UpgradeValueText = perk.Value,
            PremiumUpgradeIcon = bonus.Icon, PremiumUpgradeTitleText = bonus.Title, PremiumUpgradeValueText = bonus.Value,
            PremiumContainer = premium, PremiumTickContainer = tick, PremiumSlider = sealed_, PremiumPurchaseButton = buy, PremiumPurchaseCost = cost,
            ActiveColor = Tone.Go.Lip, DisableColor = Theme.FadedBrown,
        });

    /// <summary>A thin seal along the foot of a bonus, which fills once it is bought.</summary>
    static SceneObject Bar(out Slider slider)
    {
        // Unlike Track, this slider leaves FillsDownwards unset. Its bed is clear, so an empty
        // seal is invisible.
        var fill = Surface(null).Tinted(Tone.Magic.Main).Covering();
        var bar = Surface(null).Tinted(Color.Clear).Holding(fill).With(slider = new() { Fill = fill.Rect });
        bar.Sized(height: 10).Wide();
        // Keeps the seal 30 short of the card's edge on either side.
        bar.Rect.Margin = new(Left: 30, Right: 30, Top: 0, Bottom: 0);
        return bar;
    }

    /// <summary>
    /// The caller gets the card to place, and its icon, title and value through the tuple, to wire
    /// into the component.
    /// </summary>
    static SceneObject PerkCard(out (Image Icon, Label Title, Label Value) face, float iconSize)
    {
        // The title may not wrap, since the card's height is fixed and a second line would push
        // against the value below. The icon is drawn at 0.8 of the size asked for: 80 gives 64,
        // and 110 gives 88.
        var card = Card(
            Text(TextRole.Body with { Size = 34, Wraps = false }, out var title).Aligned(Anchors.Left).Wide(),
            Row(Icon(out var icon, iconSize * 0.8f), Heading(out var value)).Spaced(Theme.SmallGap));
        face = (icon, title, value);
        // Stops one small gap short of the row's height, which leaves a space between the cards of
        // neighbouring rows although the column itself has none.
        return card.Spaced(0).Padded(24, 14, 26).Aligned(Anchors.Left).Sized(height: RowHeight - Theme.SmallGap).Growing();
    }
}
