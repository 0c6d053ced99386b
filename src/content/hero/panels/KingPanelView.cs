/*
 * Builds the object trees for the king's HUD button and his three-tab panel, and gathers them with
 * four related panels in one scene. Create makes the parts from the inside out, catching each
 * control in an out variable, then lays them out and hands the same objects to a KingUpgradePanel,
 * which holds the references for the rules. Each tab is a KingTab that pairs a button with an
 * upper and a bottom page, and the small builders below supply the tabs, gauges, stages and
 * sockets. A part must therefore be placed in the tree and also passed to the controller.
 */
using static Valdrenn.Content.UiKit;
using static Valdrenn.Hero.KingUpgradePanel;

namespace Valdrenn.Content;

/// <summary>The king's panel: he stands above, the open tab's list lies below, and the tabs run along the bottom.</summary>
public static class KingPanelView
{
    const float StageHeight = 350;
    const float WardrobeHeight = 560;
    const float DifferenceSeconds = 1.2f;
    const int GearColumns = 5;

    /// <summary>
    /// The order matters twice: Create cuts the list after the third entry, so weapon, armor and
    /// helmet stand left of the king and two trinkets and the horse right of him, and EquippedGear
    /// receives the holders in this same order. Trinket is listed twice because it has two slots.
    /// </summary>
    static readonly GearType[] Slots =
        [GearType.Weapon, GearType.Armor, GearType.Helmet, GearType.Trinket, GearType.Trinket, GearType.Horse];
    /// <summary>
    /// Each entry becomes a UIStat whose text keys are made from the enum name, so Damage reads
    /// "Stat.Damage" and "UI.King.Damage.Description". Adding a stat here calls for both texts.
    /// </summary>
    static readonly StatType[] Raised = [StatType.Damage, StatType.Health, StatType.MovementSpeed, StatType.HarvestRadius];

    /// <summary>The panel, its button on the HUD, and every panel that it leads to.</summary>
    public static Scene All() =>
        [.. Create(), GearPanelView.Create(), MountPanelView.Create(), KingSidePanels.Stats(), KingSidePanels.Unlock()];

    /// <summary>
    /// The controls have to exist before the KingUpgradePanel initialiser at the end can name them,
    /// which is why the pages are built before the panel around them.
    /// </summary>
    static Scene Create()
    {
        var hud = HudButton(out var open, Tone.Neutral, Icon("king").As(out var hudIcon), Tag("UI.King.Title"))
            .Holding(Badge().As(out var badge), GearCells.RiseMark().As(out var gearBadge));

        // Spread into an array at once, because the cells are used both in the wardrobe and for
        // EquippedGear. A lazy query would build a second set of cells that is not on the screen.
        SceneObject[] slots = [.. Slots.Select(type => GearCells.Cell(GearCells.Size, type, isSlot: true))];
        var wardrobe = Row(Column(slots[..3]).Spaced(16), Stage(WardrobeHeight).Growing(), Column(slots[3..]).Spaced(16)).Wide();
        // The tier row is already in the column that is handed over as StatUpgradeContainer, so
        // the column is not empty before any stat row joins it.
        var upgrades = Scrolling(Column(UpgradeRowViews.Tier(out var tier)).Spaced(4).Aligned(Anchors.Top).As(out var statRows));
        // Each list has two handles: bagPage and setPage are the scrolling pages, while bag and
        // sets are the inner containers for the cells and rows. Swapping them would put cells
        // outside the scrolled content.
        var gear = Column(
            Row(Subtabs(out var listButton, out var listShown, "UI.King.Bag"),
                Subtabs(out var setButton, out var setShown, "UI.King.Sets")).Spaced(Theme.SmallGap).Wide(),
            GearList(out var bag).As(out var bagPage),
            Scrolling(Column().Tight().As(out var sets)).As(out var setPage)).Tight().Wide().Growing();

        // The index is the role: 0 takes the main piece, 1 and 2 its duplicates, as the pivots in
        // the initialiser below show.
        SceneObject[] inputs = [Socket(), Socket(), Socket()];
        // The hint and the stat preview share one well of fixed height, so the list below does not
        // move when one gives way to the other.
        var anvil = Column(
            Row(inputs[0], inputs[1], inputs[2], OrderViews.Leads(), Socket().As(out var result)).Spaced(Theme.SmallGap),
            Well(Body("UI.King.MergeHint").As(out var hint), Column().Spaced(0).Wide().As(out var preview)).Sized(height: 330))
                .Wide();
        var merging = Column(
            GearList(out var mergeList),
            Row(Button(out var merge, "UI.King.Merge"), Button(out var mergeAll, "UI.King.MergeAll", Tone.Gold))).Tight().Wide()
                .Growing();

        // The order here is the order of the buttons along the bottom. The array is read three
        // times below, for the upper pages, the bottom pages and the buttons, so a page added here
        // turns up in all three places.
        KingTab[] tabs =
        [
            Page(KingTabType.Upgrade, Stage(StageHeight).Wide(), upgrades),
            Page(KingTabType.Gear, wardrobe, gear),
            Page(KingTabType.Merge, anvil, merging),
        ];
        // The pages of all tabs are stacked in the same two boxes, one above the gauges and one
        // below them, and the notice for an empty bag shares the lower box.
        var panel = Panel(out var container,
            Title("UI.King.Title"),
            CloseButton(out var close),
            Box([.. tabs.Select(tab => tab.UpperContainer)]).Wide(),
            Row(
                Gauge("heart", out var health).Tappable(out var healthButton),
                Gauge("swords", out var damage).Tappable(out var damageButton),
                SmallButton(out var mounts, Tone.Gold, Icon("woodland_horse", Theme.SmallIcon), Tag("UI.King.Mounts"))
                    .Holding(Badge().As(out var mountBadge)).Inactive())
                .Sized(height: 100),
            Box([.. tabs.Select(tab => tab.BottomContainer.Covering()), EmptyBag(out var shop).As(out var redirect)]).Wide()
                .Growing(),
            Row([.. tabs.Select(tab => tab.Button.Owner)]).Spaced(Theme.SmallGap).Wide());
        // Without a child named "Sheet" the spacing and padding are skipped silently, so renaming
        // it changes the layout without an error.
        container.Owner.FindChild("Sheet")?.Spaced(16).Padded(40, 80, 50);
        container.Owner.Holding(Ascension(out var ascension));

        return
        [
            hud.Docked(Dock.BottomLeft, 200),
            panel.Named("King's panel").With(new KingUpgradePanel
            {
                Container = container.Owner, AnimationTime = 0.2f, CloseButton = close, Tabs = tabs,
                KingAscensionOverlay = ascension,
                OpenButton = open, HUDIcon = hudIcon.Rect, Notification = badge, GearUpgradeNotification = gearBadge,
                HPText = health.Text, HPAddedStatContainer = health.Added, HPRemovedStatContainer = health.Removed,
                HPDiffStatValues = health.Differences,
                DamageText = damage.Text, DMGAddedStatContainer = damage.Added, DMGRemovedStatContainer = damage.Removed,
                DMGDiffStatValues = damage.Differences,
                StatButtons = [healthButton, damageButton], MountButton = mounts,
                MountNotification = mountBadge,
                UIStats = [.. Raised.Select(stat => new UIStat($"Stat.{stat}", stat, $"UI.King.{stat}.Description"))],
                StatUpgradeContainer = statRows, StatUpgradeContainerTemplate = UpgradeRowViews.Stat, TierUpgradeContainer = tier,
                EquippedGear = [.. slots.Select(slot => slot.Require<GearHolder>())], GearHolderTemplate = GearCells.Cell,
                GearListButton = listButton, GearListInactiveButton = listShown, GearSetInactiveButton = setShown,
                GearListContainer = bagPage, GearListParent = bag,
                GearSetButton = setButton, GearSetContainer = setPage, GearSetParent = sets, SetHolderTemplate = GearCells.SetRow,
                ShopRedirectContainer = redirect, ShopRedirectButton = shop,
                MergeButton = merge, MergeAllButton = mergeAll, MergeListParent = mergeList, MergeInfoContainer = hint,
                MergeMainGearHolderPivot = inputs[0], MergeFirstDuplicatePivot = inputs[1],
                MergeSecondDupliatePivot = inputs[2], MergeResultPivot = result, MergeStatListContainer = preview,
                MergeStatHolderTemplate = StatRows.Merge, MergeRarityStatolderTemplate = WorkerCells.StatRow,
            }),
        ];
    }

    /// <summary>
    /// The tab object that Subtab returns is not kept: Create reaches it again through the button's
    /// Owner when it fills the bottom row.
    /// </summary>
    static KingTab Page(KingTabType type, SceneObject upper, SceneObject bottom)
    {
        Subtab(out var button, $"UI.King.Tab.{type}").Holding(Badge().As(out var badge));
        return new(type, button, upper, bottom, badge);
    }

    /// <summary>The rules make the open tab's button the one that is not interactable.</summary>
    static SceneObject Subtab(out Button button, string key)
    {
        // The mark for the open tab follows the button's state through the event alone, so it is
        // first set when that state first changes.
        var tab = Tab(out var control, out var chosen, key);
        control.StateChanged += () => chosen.SetActive(!control.Interactable);
        button = control;
        return tab;
    }

    /// <summary>The button that opens a page, and in its place the inert one that says the page is open.</summary>
    static SceneObject Subtabs(out Button tappable, out Button inactive, string key)
    {
        // Interactable is turned off only after Subtab has subscribed to the change, so that the
        // handler can light the mark. Both buttons take the same key and thus read alike.
        var chosen = Subtab(out inactive, key).Wide();
        inactive.Interactable = false;
        return Box(Subtab(out tappable, key).Wide(), chosen).Growing();
    }

    /// <summary>
    /// The picture is a square with the stage's height as its side. The rays are half as large
    /// again, 525 for a stage of 350, so the clipping is what keeps them inside the plate.
    /// </summary>
    static SceneObject Stage(float height)
    {
        var king = Preview(out var picture, height, height).Floating();
        picture.Texture = KingPreview.Picture;
        return Box(Rays(height * 1.5f).Tinted(Color.White.WithAlpha(0.45f)), king).On(Shapes.Plate(Tone.Sky)).Clipped()
            .Sized(height: height).With(new PlayerCameraRotateSender { Ease = Ease.InOutQuad });
    }

    /// <summary>One of the king's numbers, with the labels that say for a moment how much it rose or fell.</summary>
    static SceneObject Gauge(string icon, out GaugeParts parts)
    {
        // The two labels are separate so that a rise and a fall each have their own colour and
        // timer. Differences holds the rise first and the fall second, matching Added and Removed.
        var pill = Counter(icon, out var value).Sized(250, 72)
            .Holding(Difference(Theme.Good, out var rise, out var risen), Difference(Theme.Bad, out var fall, out var fallen));
        parts = new(value, rise, fall, [risen, fallen]);
        return pill;
    }

    /// <summary>
    /// Bundles what Gauge makes, so that health and damage each give the controller their four
    /// references through one out parameter.
    /// </summary>
    readonly record struct GaugeParts(Label Text, AutoDestroy Added, AutoDestroy Removed, Label[] Differences);

    /// <summary>
    /// Starts hidden, and the timer that comes out is set to DifferenceSeconds. Both labels of a
    /// gauge use the same spot at its top right corner.
    /// </summary>
    static SceneObject Difference(Color color, out AutoDestroy timer, out Label label) =>
        Caption(out label).Tinted(color).Straddling(Anchors.TopRight, -50, 30).With(new LiesOnParent { IsOverAll = true })
            .PoppingIn().Inactive()
            .ShownFor(DifferenceSeconds, out timer);

    /// <summary>
    /// What comes out is the grid inside the scroll view, not the view itself: cells belong in the
    /// grid, which sets them five to a row.
    /// </summary>
    static SceneObject GearList(out SceneObject cells) =>
        Scrolling(Grid(GearColumns).Spaced(16).Padded(22, 30).Aligned(Anchors.TopLeft).As(out cells));

    /// <summary>
    /// Larger than a gear cell by 16 across and 24 down, so the well still shows as a rim around a
    /// cell placed in it.
    /// </summary>
    static SceneObject Socket() => Box().On(Shapes.Well).Sized(GearCells.Size + 16, GearCells.Size + 24);

    static SceneObject EmptyBag(out Button shop) =>
        Column(Icon("bag"), Body("UI.King.NoGear"), SmallButton(out shop, "UI.King.ToStore", Tone.Gold)).Tight()
            .AtMost(width: 720).Straddling(Anchors.Center, y: -30);

    /// <summary>
    /// Covers its parent with a nearly opaque veil, and gives out the FadeGroup by which the whole
    /// overlay is faded. It shows the same KingPreview.Picture as the stages, so no second render
    /// of the king is set up here.
    /// </summary>
    static SceneObject Ascension(out FadeGroup overlay)
    {
        var king = Preview(out var picture, 860, 860);
        picture.Texture = KingPreview.Picture;
        return Box(Veil().Tinted(Theme.Veil.WithAlpha(0.94f)), Column(Box(Rays(1300), king), Banner("UI.King.Ascended")))
            .Covering().Fading(out overlay);
    }
}
