/*
 * Builds the dialog that shows one piece of gear with its rarity, level, stats and the buttons to
 * equip, refund or improve it. Create lays out the portrait and the progress column first, then
 * sets them in the dialog and passes every changeable part to a GearEquipPanelController. The view
 * holds no logic or gear data of its own, so a part that is not wired there keeps its initial
 * look.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The card of one gear piece.</summary>
static class GearPanelView
{
    /// <summary>
    /// Also the number of images the controller gets in TierStars, so it is the highest tier the
    /// card can show in stars.
    /// </summary>
    const int Stars = 5;

    public static SceneObject Create()
    {
        // Kept as an array since the stars are used twice, once in the row and once for their
        // images; a lazy query would give the controller stars that are not on the card.
        SceneObject[] stars = [.. Enumerable.Range(0, Stars).Select(_ => Icon("star", Theme.SmallIcon))];
        var flare = Box(Rays(520)).Floating().PoppingIn().ShownFor(0.7f, out _);
        var portrait = Box(Icon(out var icon, 180).Straddling(Anchors.Center, y: 8),
            Icon(out var kind, 72).Straddling(Anchors.TopLeft, 24, -24).LyingOnParent())
            .On(Shapes.Plate(Tone.Muted), out var frame).Sized(250, 258);
        // The refund button shows an amount with its own icon. That icon goes into BlueprintIcons
        // along with the one on the upgrade button, so both show the same kind of blueprint.
        var progress = Column(
            Row(Heading(out var rarity), Spacer(), Row(stars).Spaced(0)).Wide(),
            Row(Heading("UI.Widget.Level"), Bar(out var bar, out var level, Tone.Sky).Growing()).Spaced(Theme.SmallGap).Wide(),
            Row(
                SmallButton(out var refund, Tone.Neutral, Tag("UI.King.Refund"), Icon(out var refundIcon, 48),
                    Tag(out var refunded)),
                SmallButton(out var store, Tone.Gold, Icon("store", 52), Tag("UI.King.Store"))).Tight());

        // The out variables within these arguments are set before With runs, which is why it can
        // name them. The two columns in the well start empty, and the controller gets a row
        // template for each. The gem icon is fixed here, unlike the blueprint's, which depends on
        // the gear.
        return Dialog(out var container,
            Title(out var name),
            CloseButton(out var close),
            Row(Box(flare, portrait), progress.Spaced(Theme.SmallGap).Growing()).Wide(),
            Well(Column().Tight().Wide().As(out var stats), Column().Tight().Wide().As(out var tomes)),
            Row(
                Button(out var equip, "UI.King.Equip", Tone.Neutral).Holding(Badge().As(out var equipBadge)).Growing(),
                Button(out var unequip, "UI.King.Unequip", Tone.Neutral).Growing(),
                Purchase(Tone.Go, "UI.King.LevelUp", Icon(out var blueprint, Theme.SmallIcon), out var upgrade,
                    out var blueprints, out var upgradeBadge),
                Purchase(Tone.Magic, "UI.King.TierUp", Icon(GemIcon, Theme.SmallIcon), out var tierUp, out var gems,
                    out var tierBadge)).Wide())
        .With(new GearEquipPanelController
        {
            Container = container.Owner, AnimationTime = 0.2f, CloseButton = close, StoreButton = store, UpgradeVFX = flare,
            GearName = name, GearIcon = icon, GearTypeIcon = kind, RarityBack = frame, RarityName = rarity,
            ItemLevelSlider = bar, ItemLevelText = level, TierStars = [.. stars.Select(star => star.Require<Image>())],
            StatHolderContainer = stats, StatHolderTemplate = StatRows.GearStat, RarityStatHolderContainer = tomes,
            RarityStatHolderTemplate = WorkerCells.StatRow,
            EquipButton = equip, UnequipButton = unequip, EquipNotification = equipBadge, RefundButton = refund,
            RefundAmount = refunded,
            UpgradeButton = upgrade, UpgradeRequirement = blueprints, UpgradeNotification = upgradeBadge,
            BlueprintIcons = [blueprint, refundIcon],
            TierUpButton = tierUp, TierUpRequirement = gems, TierUpNotification = tierBadge,
        })
        .Named("Gear card");
    }

    /// <summary>
    /// Puts the label over a row of currency and price. The caller makes the currency icon, so it
    /// can keep a reference when the icon has to change. The badge is held by the button itself,
    /// outside the column, and so does not push the label or price aside.
    /// </summary>
    static SceneObject Purchase(Tone tone, string key, SceneObject currency, out Button button, out Label price,
        out SceneObject badge) =>
        Button(out button, tone, Column(Tag(key), Row(currency, Number(out price)).Tight()).Spaced(-4))
            .Holding(Badge().As(out badge)).Growing();
}
