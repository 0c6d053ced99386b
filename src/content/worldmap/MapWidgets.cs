using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The widgets of the world map: a small face over each place, and a card with its buttons while it is chosen.</summary>
public static class MapWidgets
{
    public const string Region = "region_context_ui";
    public const string Tile = "tile_context_ui";
    public const string Camp = "camp_context_ui";
    public const string Outpost = "outpost_context_ui";

    /// <summary>The lesson's step of choosing the home camp on the map, when a main task asks to sail home.</summary>
    public const string SelectCampStep = "map_select_camp";

    /// <summary>The least: a longer wording widens the card.</summary>
    const float CardWidth = 620;

    /// <summary>
    /// How far the widget of a tile stands above the tile's middle, which it follows: a world unit up, as the view of a chosen
    /// tile shows it.
    /// </summary>
    const float TileLift = 58;

    /// <summary>They stay in view however far the map is zoomed out; the others, of single tiles, step aside.</summary>
    static readonly string[] Landmarks = [Region, Camp, Outpost];

    public static IEnumerable<ContextUIMap> Rows() =>
        ((ContextUIMap[])[new(Region, RegionView), new(Tile, TileView), new(Camp, CampView),
            .. OutpostPlans.All.Select(plan => new ContextUIMap(OutpostOf(plan.Id), () => OutpostView(plan.Id))),
            .. StallTemplates.Widgets(), .. VesselTemplates.Widgets(), .. TradePointTemplates.Widgets(), .. CombatTiles.Widgets(),
            .. FarmlandTemplates.Widgets()])
        .Select(row => row with { ContextUi = WidgetZoom.Of(row.ContextUi, hidesWhenFar: !IsLandmark(row.id)) });

    /// <summary>Each outpost has a widget of its own, whose hand stands for the step of choosing that outpost.</summary>
    public static string OutpostOf(string outpostId) => $"{Outpost}_{outpostId}";

    /// <summary>The lesson's step of choosing an outpost on the map, when a main task asks to dock there.</summary>
    public static string SelectOutpostStep(string outpostId) => $"map_select_{outpostId}";

    static bool IsLandmark(string id) => Landmarks.Contains(id) || id.StartsWith(Outpost, StringComparison.Ordinal);

    /// <summary>The widget that a tile gives itself once its region is explored.</summary>
    public static SceneObject TileWidget(out SceneObject container, params ReadOnlySpan<SceneObject> content)
    {
        var widget = Widget(out container, content);
        container.Padded(0, 0, TileLift);
        return widget;
    }

    static SceneObject RegionView()
    {
        var chest = Icon(out var chestIcon, Theme.HugeIcon);
        var expanded = Card(
                Ribbon(Tone.Neutral, Tag("UI.Map.Unexplored")),
                CloseButton(out var close),
                Row(chest.Bobbing(), Column(
                    Row(Icon("swords", Theme.SmallIcon), Note("UI.Map.Difficulty"), Figure(out var difficulty)).Spaced(10).Tight(),
                    Row(Tally("troops", out var army), Tally("clock", out var timer)).Spaced(Theme.Gap).Tight()
                        .As(out var active)).Tight()).Spaced(Theme.Gap).Tight(),
                Column(Note("UI.Map.Returned"), Button(out var collect, "UI.Map.Collect", Tone.Go)).Tight().As(out var won),
                Buttons("map_send_region", out var send, out var skip, out var skipFree, out var finger).As(out var buttons),
                SmallButton(out var doubleArmy, Tone.Gold, Icon("troops", Theme.SmallIcon), Tag("UI.Map.DoubleArmy")))
            .AtLeast(width: CardWidth).Tight().Blocking().PoppingIn();
        var idle = Idle(out var idleActive, out var idleCooldown, out var idleComplete,
            Icon("flag", 56).Holding(Badge().As(out var notification)), Tally("troops", out var idleArmy).Echoing(army, idleArmy));
        return Widget(out var container, idle, expanded)
            .HoldingPointer(MarkerWidgets.WayPointer("chest", out var turning).As(out var pointer))
            .With(new WidgetSpot { Card = expanded }, new RegionContextUI
            {
                Container = container, DontOverlap = true, OverlapRectCheck = idle.Rect, OutOfIndicatorPos = pointer, OutOfIndicatorRot = turning, ShowOnlyInsideHealedLand = false,
                SendArmyButton = send, SkipButton = skip, SkipButtonFree = skipFree, CollectButton = collect, CloseButton = close,
                DoubleArmyRegenButton = doubleArmy, ButtonsContainer = buttons, Finger = finger,
                TimerLabel = timer, DifficultyLabel = difficulty, ArmyAmountLabel = army,
                ExpandedContainer = expanded, ActiveContainer = active, WinContainer = won, ChestIcons = [chestIcon],
                IdleContainer = idle, IdleActiveContainer = idleActive, IdleCooldownContainer = idleCooldown,
                IdleCompleteContainer = idleComplete, IdleActiveNotification = notification,
            });
    }

    static SceneObject TileView()
    {
        var expanded = Card(
                Ribbon(Tone.Go, Tag(out var title)),
                CloseButton(out var close),
                Column(
                    Row(Tally("troops", out var army), Tally("clock", out var timer)).Spaced(Theme.Gap).Tight(),
                    Row().Spaced(Theme.SmallGap).Tight().As(out var preview)).Tight().As(out var active),
                Column(Note("UI.Map.Returned"), Row().Spaced(Theme.SmallGap).Tight().As(out var haul),
                    Button(out var collect, "UI.Map.Collect", Tone.Go)).Tight().As(out var won),
                Buttons("map_send_tile", out var send, out var skip, out var skipFree, out var finger).As(out var buttons),
                SmallButton(out var doubleArmy, Tone.Gold, Icon("troops", Theme.SmallIcon), Tag("UI.Map.DoubleArmy")))
            .AtLeast(width: CardWidth).Tight().Blocking().PoppingIn();
        var idle = Idle(out var idleActive, out var idleCooldown, out var idleComplete,
            Column(Tally("troops", out var enough).Echoing(army, enough).As(out var maximised),
                Tally("troops", out var shortOf).Echoing(army, shortOf).As(out var minimised)).Tight());
        shortOf.Color = Theme.Lacking;
        return TileWidget(out var container, idle, expanded)
            .HoldingPointer(MarkerWidgets.WayPointer("chest", out var turning).As(out var pointer))
            .With(new WidgetSpot { Card = expanded }, new TileContextUI
            {
                Container = container, DontOverlap = true, OverlapRectCheck = idle.Rect,
                OutOfIndicatorPos = pointer, OutOfIndicatorRot = turning, ShowOnlyInsideHealedLand = false,
                SendArmyButton = send, SkipButton = skip, SkipButtonFree = skipFree, CollectButton = collect, CloseButton = close,
                DoubleArmyRegenButton = doubleArmy, ButtonsContainer = buttons, Finger = finger,
                TitleLabel = title, TimerLabel = timer, ArmyAmountLabel = army,
                ExpandedContainer = expanded, ActiveContainer = active, WinContainer = won,
                IdleContainer = idle, IdleActiveContainer = idleActive, IdleActiveContainerMaximised = maximised,
                IdleActiveContainerMinimised = minimised, IdleCooldownContainer = idleCooldown, IdleCompleteContainer = idleComplete,
                RewardPreviewContainer = preview, RewardCollectContainer = haul, RewardController = RewardCells.Controller,
            });
    }

    static SceneObject CampView()
    {
        var active = Card(
                Ribbon(Tone.Neutral, Tag("Outpost.camp")),
                CloseButton(out var close),
                Note("UI.Map.HomeDescription").AtMost(width: 460),
                Button(out var dock, "UI.Map.SailHome", Tone.Go))
            .Sized(width: 560).Tight().Blocking().PoppingIn();
        var idle = Bubble(Icon("keep", 64), SmallFigure("Outpost.camp"));
        var finger = TutorialHands.PointingAtPlace(SelectCampStep).Straddling(Anchors.BottomRight);
        return Widget(out var container, idle.Holding(finger), active)
            .With(new WorldCampContextUI
            {
                Container = container, OverlapRectCheck = idle.Rect, IdleContainer = idle, ActiveContainer = active, SelectFinger = finger,
                DockButton = dock, CloseButton = close,
            });
    }

    static SceneObject OutpostView(string outpostId)
    {
        var active = Card(
                Ribbon(Tone.Neutral, Text(TextRole.Tag, out var name)).As(out var banner),
                CloseButton(out var close),
                Row(Icon(out var bigIcon, Theme.HugeIcon), Note("UI.Map.OutpostDescription").AtMost(width: 380)).Spaced(Theme.Gap).Tight(),
                Button(out var dock, "UI.Map.Dock", Tone.Go).Holding(Badge().As(out var activeBadge)))
            .Sized(width: 580).Tight().Blocking().PoppingIn();
        var idle = Bubble(Icon(out var idleIcon, 64), Text(TextRole.SmallFigure, out var idleName).Echoing(name, idleName))
            .Holding(Badge().As(out var idleBadge));
        var help = Bubble(Icon("flag", 56), SmallFigure("UI.Map.OutpostHelp")).Bobbing();
        var finger = TutorialHands.PointingAtPlace(SelectOutpostStep(outpostId)).Straddling(Anchors.BottomRight);
        return Widget(out var container, Column(idle.Holding(finger), help).Tight().As(out var face), active)
            .With(new WorldOutpostContextUI
            {
                Container = container, OverlapRectCheck = face.Rect, HelpMeContainer = help, UnlockedIdleContainer = idle, ActiveContainer = active,
                SelectFinger = finger, Notifications = [activeBadge, idleBadge], OutpostName = name, OutpostIcon = [bigIcon, idleIcon],
                OutpostBanner = banner.GetInChildren<Image>()!, DockButton = dock, CloseButton = close,
            });
    }

    /// <summary>Send, skip for an ad and skip for free, with the lesson's pointing hand at the first.</summary>
    /// <param name="step">The lesson's step that the hand stands for.</param>
    static SceneObject Buttons(string step, out Button send, out Button skip, out Button skipFree, out SceneObject finger) =>
        Row(
            Button(out send, Tone.Go, Icon("troops", Theme.SmallIcon), Caption("UI.Map.SendArmy"))
                .Holding(TutorialHands.Pointing(step, send).Straddling(Anchors.BottomRight, -10, -30).As(out finger)),
            AdButton(out skip, "UI.Map.Skip"),
            Button(out skipFree, "UI.Map.SkipFree", Tone.Go)).Spaced(Theme.SmallGap).Tight();

    /// <summary>The small face: what sending costs, an expedition under way, or a haul to collect.</summary>
    /// <param name="ready">Shown while the army could set out.</param>
    /// <param name="always">Shown in every state, before the rest.</param>
    static SceneObject Idle(out SceneObject active, out SceneObject cooldown, out SceneObject complete, SceneObject ready,
        SceneObject? always = null) =>
        Bubble(Row([
            .. always is null ? Array.Empty<SceneObject>() : [always],
            ready.As(out active),
            Icon("clock", 64).Pulsing().As(out cooldown),
            Icon("chest", 80).Bobbing().As(out complete)]).Spaced(Theme.SmallGap).Tight());

    /// <summary>Shows what another label shows.</summary>
    static SceneObject Echoing(this SceneObject element, Label source, Label target) =>
        element.With(new LabelEcho { Source = source, Target = target });

    /// <summary>An open card: it takes the taps on it, and lies over the widgets around it.</summary>
    static SceneObject Blocking(this SceneObject card)
    {
        card.Require<Image>().BlocksPointer = true;
        return card.With(new LiesOnParent { IsOverAll = true });
    }
}
