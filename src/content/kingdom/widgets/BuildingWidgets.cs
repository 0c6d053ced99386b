/*
 * Builds the widgets shown over buildings, which CampWidgets.Rows registers under their ids. Each
 * public method makes a new BuildingCard, adds its own rows to it and puts a context component on
 * the card's root. The out variables of the layout calls carry labels, buttons and containers into
 * that component's initializer, so the layout must be built first. The first eight properties,
 * from Card to DisableSpecialOfferOnVisible, are set alike in all four components, so a change to
 * one of them probably belongs in each.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

static class BuildingWidgets
{
    public static SceneObject Plain()
    {
        var card = new BuildingCard();
        return card.Root.With(new BuildingInfoContextUI
        {
            Card = card.Block, Container = card.Container, OverlapRectCheck = card.Outline, DontOverlap = true,
            Gains = card.Gains, WorkerRequirement = card.Workers, Construction = card.Construction,
            DisableSpecialOfferOnVisible = true,
        });
    }

    public static SceneObject Harvest()
    {
        // A fresh card per call keeps widgets apart: two harvest buildings never share a label or
        // a slot row.
        var card = new BuildingCard();
        var slots = card.AddSlots();
        // This note belongs to the open card; the marks for the idle state are made separately
        // below, so the lack of a worker has one object for each state.
        card.Add(Note("UI.Widget.NoWorker").AtMost(width: 420).As(out var unstaffed));
        // The two AddIdleMark calls run while this initializer is evaluated, after the slots and
        // the note are in the card. Only the first mark carries a badge.
        return card.Root.With(new BuildingInfoHarvestContextUI
        {
            Card = card.Block, Container = card.Container, OverlapRectCheck = card.Outline, DontOverlap = true,
            Gains = card.Gains, WorkerRequirement = card.Workers, Construction = card.Construction,
            DisableSpecialOfferOnVisible = true,
            WorkerSlotContainer = slots, WorkerSlotControllerTemplate = OrderViews.WorkerSlot,
            ExpandedNoWorkerAssignedContainer = unstaffed,
            IdleNoWorkerAssignedContainer = card.AddIdleMark(Icon("worker", 76), Badge()),
            IdleAllWorkersResting = card.AddIdleMark(Icon("bed", 76)),
        });
    }

    public static SceneObject Keep()
    {
        var card = new BuildingCard();
        var slots = card.AddSlots();
        // Each badge is held by its own door, so it moves with that button. The row as a whole
        // goes out as ButtonContainer, which lets the component treat both doors together as well
        // as one by one.
        card.Add(Row(
            Door(out var perks, "star", "UI.Widget.Perks").Holding(Badge().As(out var perksBadge)),
            Door(out var people, "pop_icon", "UI.Widget.Population").Holding(Badge().As(out var peopleBadge))).Spaced(16)
                .As(out var buttons));
        // The Owner of a button is the scene object that carries it, so a door serves as its own
        // container and needs no extra out variable.
        return card.Root.With(new KeepContextUI
        {
            Card = card.Block, Container = card.Container, OverlapRectCheck = card.Outline, DontOverlap = true,
            Gains = card.Gains, WorkerRequirement = card.Workers, Construction = card.Construction,
            DisableSpecialOfferOnVisible = true,
            WorkerSlotContainer = slots, WorkerSlotControllerTemplate = OrderViews.WorkerSlot, ButtonContainer = buttons,
            PerksContainer = perks.Owner, PerksButton = perks, PerksNotification = perksBadge,
            PopulationContainer = people.Owner, PopulationButton = people, PopulationNotification = peopleBadge,
        });
    }

    public static SceneObject Troop()
    {
        var card = new BuildingCard();
        // The first row reads as a step, the current count, an arrow, then the next count in the
        // Enough colour. The three parts are separate containers, so the count, the recruiting
        // timer and the army button can be shown or hidden independently.
        card.Add(
            Row(Tally("troops", out var now), OrderViews.Leads(), Figure(out var next).Tinted(Theme.Enough)).Spaced(Theme.SmallGap)
                .As(out var army),
            Row(Note("UI.Widget.NextRecruit"), Tally("clock", out var timer)).Spaced(Theme.SmallGap).As(out var recruiting),
            Door(out var button, "troops", "UI.Widget.Army"));
        return card.Root.With(new BuildingInfoTroopContextUI
        {
            Card = card.Block, Container = card.Container, OverlapRectCheck = card.Outline, DontOverlap = true,
            Gains = card.Gains, WorkerRequirement = card.Workers, Construction = card.Construction,
            DisableSpecialOfferOnVisible = true,
            ArmyCountContainer = army, CurrentArmyCountText = now, NextArmyCountText = next,
            TimerContainer = recruiting, TimetText = timer, ButtonContainer = button.Owner, ArmyButton = button,
        });
    }

    /// <summary>A button that leads to a panel.</summary>
    static SceneObject Door(out Button button, string icon, string key) =>
        SmallButton(out button, Tone.Neutral, Icon(icon, Theme.SmallIcon), Tag(key));
}
