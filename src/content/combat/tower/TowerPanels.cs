/*
 * Builds the tower's screens, each as a layout with its controller on the same root object. Entry
 * stands alone for the world map, while Inside gathers the six screens of the tower scene. Within
 * a method, the out variables catch the buttons, labels and containers as the layout is built, and
 * the controller created after it receives them. Parts that depend on the tower's state are all
 * built at once and passed as containers, so a new part must also be handed to the controller if
 * it is to change with that state.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The tower's screens: its gate on the map, and inside, the HUD, the bag, the help, and the ways on and out.</summary>
public static class TowerPanels
{
    /// <summary>The gate, for the world map.</summary>
    public static SceneObject Entry()
    {
        // Built ahead of the dialog because it is used twice: it is laid out in the second well,
        // and its SetHolder is passed to the panel. Both must come from this one object, or the
        // panel would drive cells that are not shown.
        var set = GearCells.SetRow(cellSize: 128);
        // Some parts are alternatives or come and go, so each is caught as a whole container: the
        // timer's row with its icon and caption, and the two forms of the set bonus, one with the
        // boost alone and one with the equipped count beside it. The set's cells lie outside both
        // forms and stay in either. The badge is held by the enter button, so it moves with that
        // button rather than with the column.
        return Dialog(out var container,
                Title("UI.Tower.Title", Tone.Magic),
                CloseButton(out var close),
                Row(Box(Rays(260), Icon("tower_token", Theme.LargeIcon).Anchored(Anchors.Center).Bobbing()).Square(200),
                    Column(Body("UI.Tower.Explain").AtMost(width: 560),
                        Row(Note("UI.Tower.Best"), Figure(out var best), Gap(Theme.SmallGap), Chip(Tone.Neutral, Tag(out var current))).Spaced(Theme.SmallGap))
                        .Tight().Growing()).Spaced(Theme.Gap).Wide(),
                Well(
                    Row(Icon("tower_token", Theme.MediumIcon), Note("UI.Tower.Tokens"), Figure(out var tokens)).Spaced(Theme.SmallGap),
                    Row(Icon("clock", Theme.SmallIcon), Note("UI.Tower.NextToken"), Figure(out var timer)).Spaced(Theme.SmallGap)
                        .As(out var timerRow)),
                Well(
                    Row(Icon("check", Theme.SmallIcon), Note("UI.Tower.SetComplete"), SmallFigure(out var activeBoost)).Spaced(Theme.SmallGap).Tight()
                        .As(out var setActive),
                    Column(SmallFigure(out var equipped), Note(out var inactiveBoost)).Tight().As(out var setInactive),
                    set),
                Column(Button(out var enter, Tone.Go, Icon("tower_token", Theme.SmallIcon), Caption("UI.Tower.Enter"))
                        .Holding(Badge().Straddling(Anchors.TopRight).As(out var badge)),
                    Button(out var resume, "UI.Tower.Resume", Tone.Go)).Tight())
            .Named("Tower gate").With(new TowerEntryPanel
            {
                Container = container.Owner, AnimationTime = 0.2f, CloseButton = close, EnterButton = enter, ResumeButton = resume,
                MaxFloorLabel = best, CurrentFloorLabel = current, SetBonusActiveLabel = activeBoost,
                SetBonusInactiveLabel = inactiveBoost, SetEquippedLabel = equipped, TokenRefillCounter = tokens,
                TokenRefillTimer = timer, SetHolder = set.Require<SetHolder>(), SetBonusActive = setActive,
                SetBonusInactive = setInactive, TokenTimerContainer = timerRow, Notification = badge,
            });
    }

    /// <summary>Everything the tower scene shows over its floor.</summary>
    public static Scene Inside() => [Hud(), Exit(), Bag(), NextFloor(), NextBonusFloor(), Help()];

    /// <summary>
    /// The three buttons take different corners and the floor row the top, so none shares a dock
    /// with another. The controller gets the buttons themselves, which open the exit, the bag and
    /// the help.
    /// </summary>
    static SceneObject Hud()
    {
        // The first two chips are alternatives, one for a common floor and one for a vault, and go
        // to the controller in opposite lists. The number has a chip of its own, outside both, so
        // it stays whichever is shown.
        var floor = Row(
                Chip(Tone.Magic, Icon("tower_token", Theme.SmallIcon), Tag("UI.Tower.Title")).As(out var plainFloor),
                Chip(Tone.Gold, Icon("chest_legendary", Theme.SmallIcon), Tag("UI.Tower.Vault")).As(out var bonusFloor),
                Chip(Tone.Neutral, Text(TextRole.Title, out var number))).Spaced(Theme.SmallGap).Tight().Named("Floor");
        return new SceneObject("Tower HUD",
                floor.Docked(Dock.Top, order: 1),
                HudButton(out var bag, "bag", "UI.Tower.Bag", Tone.Neutral).Docked(Dock.BottomRight, order: 1),
                HudButton(out var help, "info", "UI.Tower.Help", Tone.Neutral).Docked(Dock.TopRight, order: 1),
                HudButton(out var exit, "keep", "UI.Tower.Leave", Tone.Danger).Docked(Dock.BottomLeft, order: 1))
            .With(new TowerHUD
            {
                ExitButton = exit, InventoryButton = bag, InfoButton = help, FloorLabel = number,
                BonusFloorDeactive = [plainFloor], BonusFloorActive = [bonusFloor],
            });
    }

    /// <summary>
    /// One dialog with two faces, for leaving by choice and for dying. Title, body and buttons
    /// exist twice and are passed in two lists, while the close button, the best floor and the
    /// rewards are in neither list and belong to both. A part added for one face must be put in its
    /// list, or it would show on the other as well. The titles' own labels are discarded, as their
    /// text is fixed and only the whole title is switched.
    /// </summary>
    static SceneObject Exit() =>
        Dialog(out var container,
                Title(out _, "UI.Tower.LeaveTitle", Tone.Danger).As(out var leaveTitle),
                Title(out _, "UI.Tower.DieTitle", Tone.Danger).As(out var dieTitle),
                CloseButton(out var close),
                Row(Note("UI.Tower.Best"), Figure(out var floor)).Spaced(Theme.SmallGap),
                Body("UI.Tower.LeaveBody").As(out var leaveBody),
                Body("UI.Tower.DieBody").As(out var dieBody),
                Row().Spaced(Theme.SmallGap).Tight().As(out var rewards),
                Button(out var free, "UI.Tower.LeaveWithBag", Tone.Go).As(out var leaveButton),
                Column(AdButton(out var half, "UI.Tower.KeepHalf"), SmallButton(out var nothing, "UI.Tower.LeaveEmpty", Tone.Danger))
                    .Spaced(Theme.Gap).Tight().As(out var dieButtons))
            .Named("Tower exit").With(new TowerExitPanel
            {
                Container = container.Owner, AnimationTime = 0.2f, CloseButton = close, ExitButtonFree = free, ExitButtonRV = half,
                ExitButtonNoReward = nothing, FloorLabel = floor, RewardParent = rewards, RewardController = RewardCells.Controller,
                LeaveContainers = [leaveTitle, leaveBody, leaveButton], DieContainers = [dieTitle, dieBody, dieButtons],
            });

    /// <summary>
    /// The grid is built empty and passed as the parent for the rewards, with the same
    /// RewardCells.Controller that the exit and next floor dialogs use, so a change to that
    /// controller reaches all three.
    /// </summary>
    static SceneObject Bag() =>
        Dialog(out var container,
                Title("UI.Tower.BagTitle"),
                CloseButton(out var close),
                Icon("bag", Theme.LargeIcon).Bobbing(),
                Body("UI.Tower.BagBody"),
                Grid(4).As(out var rewards))
            .Named("Tower bag").With(new TowerInventoryPanel
            {
                Container = container.Owner, AnimationTime = 0.2f, CloseButton = close, RewardParent = rewards,
                RewardController = RewardCells.Controller,
            });

    /// <summary>
    /// Has no close button, so its two buttons are the ways on: leave with the bag or climb. The
    /// floor's figure and the rewards row start without content and are handed to the panel, while
    /// the chest and headings are fixed.
    /// </summary>
    static SceneObject NextFloor() =>
        Dialog(out var container,
                Title("UI.Tower.Cleared", Tone.Go),
                Box(Rays(300), Icon("chest_legendary", Theme.LargeIcon).Anchored(Anchors.Center).Bobbing()).Square(220),
                Row(Note("UI.Tower.ClimbTo"), Figure(out var floor)).Spaced(Theme.SmallGap),
                Heading("UI.Tower.BagTitle"),
                Row().Spaced(Theme.SmallGap).Tight().As(out var rewards),
                Row(Button(out var exit, "UI.Tower.LeaveWithBag", Tone.Neutral), Button(out var climb, "UI.Tower.Climb", Tone.Go))
                    .Spaced(Theme.Gap).Tight())
            .Named("Tower next floor").With(new TowerNextFloorPanel
            {
                Container = container.Owner, AnimationTime = 0.3f, ExitButton = exit, ContinueButton = climb, FloorLabel = floor,
                RewardParent = rewards, RewardController = RewardCells.Controller,
            });

    /// <summary>
    /// The plainest of the dialogs: its texts are fixed, so the panel gets no label or reward row,
    /// just the container and the one button. With neither a close button nor a way out, entering
    /// the vault is the only choice offered here.
    /// </summary>
    static SceneObject NextBonusFloor() =>
        Dialog(out var container,
                Title("UI.Tower.BonusTitle", Tone.Gold),
                Box(Rays(300), Icon("chest_epic", Theme.LargeIcon).Anchored(Anchors.Center).Bobbing()).Square(220),
                Body("UI.Tower.BonusBody"),
                Button(out var enter, "UI.Tower.EnterVault", Tone.Gold))
            .Named("Tower vault ahead").With(new TowerNextBonusFloorPanel
            {
                Container = container.Owner, AnimationTime = 0.3f, ContinueButton = enter,
            });

    /// <summary>
    /// The only button is the one at the bottom, and it is passed as the panel's close button, so
    /// there is none in the corner.
    /// </summary>
    static SceneObject Help()
    {
        // A local function, as the steps differ only in icon and text. The disc has a fixed size
        // of 110 and the text a greatest width of 600, which keeps the lines of all steps starting
        // at the same place.
        SceneObject Step(string icon, string key) =>
            Row(Box(Surface(Shapes.Disc).Tinted(Palette.White).Covering(), Icon(icon, 80).Anchored(Anchors.Center)).Square(110),
                Body(key).AtMost(width: 600)).Spaced(Theme.Gap).Wide();
        // The same objects serve as the column's rows and as the panel's Sequences, so the order
        // here is both the order on screen and the order the panel receives. A further step needs
        // only an entry here and its text key.
        SceneObject[] steps =
        [
            Step("hand", "UI.Tower.Help1"), Step("chest", "UI.Tower.Help2"), Step("swords", "UI.Tower.Help3"),
            Step("skull", "UI.Tower.Help4"),
        ];
        // SequenceAnim is a time apart from AnimationTime: the one goes with the steps in
        // Sequences, the other with the dialog's container.
        return Dialog(out var container,
                Title("UI.Tower.HelpTitle", Tone.Magic),
                Column(steps).Spaced(Theme.Gap).Wide(),
                Button(out var close, "UI.Tower.GotIt", Tone.Go))
            .Named("Tower help").With(new TowerInfoPanel
            {
                Container = container.Owner, AnimationTime = 0.2f, Sequences = steps, CloseButton = close, SequenceAnim = 0.3f,
            });
    }
}
