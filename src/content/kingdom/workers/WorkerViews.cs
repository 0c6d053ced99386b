/*
 * Gathers the villagers' panels, counter and arrival notices into scenes. All is the whole set,
 * and SlotPanels the part needed where only worker slots are opened. The private methods each
 * build one element and attach its controller, while Arrival is passed on as a template and builds
 * nothing until a notice is wanted.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>Everything on screen that is about the villagers, for a scene in which they work.</summary>
public static class WorkerViews
{
    /// <summary>
    /// Used as the AnimationTime of the villager's card; the other panels write their own 0.2.
    /// </summary>
    const float FadeSeconds = 0.2f;

    /// <summary>
    /// SlotPanels is spread into this list, so a scene that takes All must not add SlotPanels too,
    /// or it would hold those three panels twice.
    /// </summary>
    public static Scene All() =>
        [WorkerOverviewView.Create(), .. SlotPanels(), PopulationCounter(), Arrivals()];

    /// <summary>What a building's worker slots open: its villagers, a villager's card and the merge.</summary>
    public static Scene SlotPanels() => [WorkerBuildingView.Create(), VillagerCard(), MergeShowView.Create()];

    static SceneObject PopulationCounter()
    {
        // The badge is held by the counter and the tap area is the counter itself, so both go when
        // the counter is hidden.
        var counter = Counter("pop_icon", out var text).Holding(Badge().Straddling(Anchors.Left, x: -30).As(out var badge))
            .Tappable(out var button);
        // The component sits on an outer box and has the counter inside as its Container, so
        // switching the counter off does not switch off the object that carries the component.
        return Box(counter)
            .With(new PopulationHUD { Container = counter, PopulationText = text, Button = button, Notification = badge })
            .Named("Population").Docked(Dock.TopRight, order: 10);
    }

    /// <summary>A villager's arrival floats up and fades like the other notices, over whatever card is open.</summary>
    static SceneObject Arrivals() =>
        Layer(UiLayer.Notices, Box().Anchored(Anchors.Center, y: 380)
            .With(new WorkerRescueOverlayHUD { WorkerRescueOverlayTemplate = Arrival }))
            .Named("Arrivals");

    /// <summary>
    /// Run once for each notice. The fade group covers the whole column, so the rays, the portrait
    /// and the caption fade as one.
    /// </summary>
    static SceneObject Arrival() =>
        Column(Box(Rays(440), WorkerCells.Portrait(out var frame, out var face, 200)), Caption("UI.Villager.Arrived"))
            .Tight().Sized(Theme.DialogWidth, 300).Floating().Fading(out var fade)
            .With(new WorkerRescueOverlayLabel { RarityBack = frame, Icon = face, FadeGroup = fade });

    /// <summary>
    /// The card is built with every section in place and no villager in it; text, face and frame
    /// reach the controller as empty parts to fill. The stats well is empty too, and gets its rows
    /// from WorkerCells.StatRow. Assign and Unassign are separate buttons, so each can be shown on
    /// its own, and only Assign carries a badge.
    /// </summary>
    static SceneObject VillagerCard() =>
        Dialog(out var container,
            Title(out var name),
            CloseButton(out var close),
            Row(
                Column(WorkerCells.Portrait(out var frame, out var face, 260), Number(out var rarity)).Tight(),
                Column(Fact("UI.Villager.Nickname", out var nickname), Fact("UI.Villager.Age", out var age)).Growing())
                .Spaced(40).Wide(),
            Fact("UI.Villager.Hobbies", out var hobbies),
            Fact("UI.Villager.Dislikes", out var dislikes),
            Well().Spaced(Theme.SmallGap).As(out var stats),
            Well(Row(Box(Icon("bed", 64).As(out var resting)), Body("UI.Dormitory.Resting")).Spaced(Theme.SmallGap)),
            Button(out var dormitory, "UI.Dormitory.Enter", Tone.Magic),
            Button(out var assign, "UI.Villager.Assign").Holding(Badge().As(out var badge)),
            Button(out var unassign, "UI.Villager.Unassign", Tone.Neutral))
        .Named("Villager").With(new WorkerEquipPanelController
        {
            Container = container.Owner, AnimationTime = FadeSeconds, CloseButton = close,
            AssignButton = assign, UnAssignButton = unassign, DormitoryButton = dormitory, RestingContainer = resting,
            WorkerIcon = face, RarityBack = frame, RarityText = rarity, NameText = name, AgeText = age, NicknameText = nickname,
            HobbyText = hobbies, DislikesText = dislikes, EquipNotification = badge,
            RarityStatHolderTemplate = WorkerCells.StatRow, RarityStatHolderContainer = stats,
        });

    /// <summary>
    /// A fixed caption over a value: the key is set once here, and only the value label goes out to
    /// be filled for each villager.
    /// </summary>
    static SceneObject Fact(string key, out Label value) =>
        Column(Note(key), Body(out value).Aligned(Anchors.Left)).Spaced(0).Aligned(Anchors.Left).Wide();
}
