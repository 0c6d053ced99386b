/*
 * Builds the scene objects of four map widgets and pairs each with a string key. Rows hands the
 * view methods over as methods and does not call them itself. A view method first builds its
 * parts, catching those needed later in out variables, and then gives them to a context component
 * attached through With. A part that is added or replaced therefore has to be caught and assigned
 * to the component's property as well, or the component keeps no hold of it.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The widgets of the campaign: a stronghold on the map, the quick-travel spot, a sabotage's lock, a siege building.</summary>
public static class WarlordWidgets
{
    /// <summary>
    /// A widget needs both a key here and an entry in Rows: the view methods are private, so one
    /// without an entry is not reached.
    /// </summary>
    public const string Tile = "warlord_tile_context_ui";
    public const string QuickTravel = "warlord_quick_travel_context_ui";
    public const string Lock = "lock_context_ui";
    public const string SiegeBuilding = "siege_building_context_ui";

    /// <summary>
    /// Only the tile goes through WidgetZoom, with hidesWhenFar set; the other three view methods
    /// are passed on as they stand.
    /// </summary>
    public static IEnumerable<ContextUIMap> Rows() =>
        [new(Tile, WidgetZoom.Of(TileView, hidesWhenFar: true)), new(QuickTravel, QuickTravelView), new(Lock, LockView), new(SiegeBuilding, SiegeBuildingView)];

    static SceneObject TileView()
    {
        // The idle marks share one bubble, but the component gets each through a property of its
        // own: unknown as the undiscovered mark, waiting as the discovered one, besieged as the
        // one in progress. The defeated state has no mark here, only a row in the card below.
        var idle = Bubble(
                Row(Icon("skull", 64), Literal(TextRole.SmallFigure, "?")).Tight().As(out var unknown),
                Icon("lock", 64).As(out var waiting),
                Icon("swords", 72).Pulsing().As(out var active),
                Icon("hammer", 72).Pulsing().As(out var besieged),
                Row(Icon(out var replayReward, Theme.SmallIcon), SmallFigure("UI.Warlord.Replay")).Tight().As(out var replay))
            .Tappable(out var focus);
        // The card shows the button's object, open, as its active section, while OpenButtons takes
        // openButton, which Button hands out beside it.
        var open = Button(out var openButton, Tone.Neutral, Icon("swords", Theme.SmallIcon), Caption("UI.Warlord.Overview"))
            .Holding(Badge().Straddling(Anchors.TopRight, -10, -10).As(out var openBadge));
        // The sections for the unknown, waiting, active and defeated states all lie in this one
        // card, and none is hidden here. The siege button is handed over as itself, with no
        // section around it.
        var expanded = Card(
                Ribbon(Tone.Danger, Tag("UI.Warlord.Stronghold")),
                CloseButton(out var close),
                WarlordViews.Card(out var holder).Untouchable(),
                Column(Note("UI.Warlord.Unknown").AtMost(width: 480), SmallButton(out var unlock, "UI.Warlord.FindRegion", Tone.Neutral))
                    .Tight().As(out var unknownCard),
                Note("UI.Warlord.Waiting").AtMost(width: 480).As(out var waitingCard),
                open.As(out var activeCard),
                Button(out var siege, Tone.Go, Icon("hammer", Theme.SmallIcon), Caption("UI.Warlord.ContinueSiege")),
                Row(Icon("skull", Theme.SmallIcon), Body("UI.Warlord.Defeated")).Tight().As(out var defeated))
            .Sized(width: 560).Tight().PoppingIn();
        expanded.Require<Image>().BlocksPointer = true;
        expanded.With(new LiesOnParent { IsOverAll = true });
        var pointer = MarkerWidgets.WayPointer("swords", out var turning);
        // The chain runs from left to right, so container, activeAway and besiegedAway are set
        // before the initialiser in With reads them. The two boxes are empty and inactive: they
        // fill the out-of-view properties, while the pointer is what there is to see. Overlap is
        // checked with the idle bubble's rectangle, not the card's.
        return MapWidgets.TileWidget(out var container, idle, expanded)
            .HoldingPointer(pointer).Holding(Box().Inactive().As(out var activeAway), Box().Inactive().As(out var besiegedAway))
            .With(new WidgetSpot { Card = expanded }, new WarlordContextUI
            {
                Container = container, DontOverlap = true, OverlapRectCheck = idle.Rect, OutOfIndicatorPos = pointer, OutOfIndicatorRot = turning,
                Holder = holder, OpenButtons = [openButton], CloseButtons = [close], AutoFocusButtons = [focus],
                SiegeButton = siege, IdleContainer = idle, MaximisedContainer = expanded,
                UndiscoveredIdleContainer = unknown, UndiscoveredMaximisedContainer = unknownCard, UnlockButton = unlock,
                DiscoveredIdleContainer = waiting, DiscoveredMaximisedContainer = waitingCard,
                ActiveIdleContainer = active, ActiveOutOfViewContainer = activeAway, ActiveMaximisedContainer = activeCard,
                ActiveNotificationOnButton = openBadge, InProgressIdleContainer = besieged,
                InProgressOutOfViewContainer = besiegedAway, ReplayableIdleContainer = replay,
                DefeatedMaximisedContainer = defeated, RewardIcons = [replayReward],
            });
    }

    static SceneObject QuickTravelView()
    {
        var idle = Bubble(Row(Icon("keep", 64).As(out var homeIcon), Icon("swords", 64).As(out var siegeIcon)).Tight()).Bobbing();
        var buttons = Bubble(
            Button(out var home, Tone.Go, Icon("keep", Theme.SmallIcon), Caption("UI.QuickTravel.Home")),
            Button(out var toSiege, Tone.Go, Icon("swords", Theme.SmallIcon), Caption("UI.QuickTravel.Siege")),
            Button(out var overview, Tone.Neutral, Icon("skull", Theme.SmallIcon), Caption("UI.QuickTravel.Warlords")));
        // The buttons are the widget's content, and the idle bubble is held beside them at the
        // bottom. The component gets the idle bubble whole and also its two icons, but of the
        // other bubble only the buttons.
        return Widget(out var container, buttons.PoppingIn())
            .Holding(idle.Pinned(Anchors.Bottom))
            .With(new WarlordQuickTravelContextUI
            {
                Container = container, ToValdrennButton = home, ToSiegeButton = toSiege, OpenPanelButton = overview,
                SiegeIcon = siegeIcon, ValdrennIcon = homeIcon, IdleContainer = idle,
            });
    }

    static SceneObject LockView()
    {
        var pointer = MarkerWidgets.WayPointer("lock", out var turning);
        // The key's icon is made twice, at 64 in the bubble and at 36 on the pointer's corner.
        // Neither names a picture here, so both have to be in Icons for the component to reach
        // them.
        return Widget(out var container, Bubble(Icon("lock", 60), Icon(out var key, 64)).Bobbing())
            .HoldingPointer(pointer.Holding(Icon(out var pointerKey, 36).Straddling(Anchors.TopRight, -4, -4)))
            .With(new LockContextUI
            {
                Container = container, OutOfIndicatorPos = pointer, OutOfIndicatorRot = turning, ShowOnlyInsideHealedLand = false,
                Icons = [key, pointerKey],
            });
    }

    static SceneObject SiegeBuildingView()
    {
        var card = new BuildingCard();
        card.Add(Note("UI.Siege.Bring"), Row(Icon("fruit", Theme.SmallIcon), Icon("wood", Theme.SmallIcon), Icon("stone", Theme.SmallIcon)).Tight());
        // BuildingCard brings these two parts along itself, so they are switched off here rather
        // than left out.
        card.Gains.ArrowContainer.SetActive(false);
        card.Gains.XPUpgradeContainer.SetActive(false);
        var idle = card.AddIdleMark(Icon("hammer", 76));
        return card.Root.With(new SiegeBuildingContextUI
        {
            Card = card.Block, Container = card.Container, OverlapRectCheck = card.Outline, DontOverlap = true,
            Construction = card.Construction, IdleContainer = idle,
        });
    }
}
