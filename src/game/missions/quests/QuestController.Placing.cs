/*
 * Starts quests by two routes that meet in StartQuest: RefreshQuestUnlocks goes through all quests
 * and starts BASE and MAIN ones, while TryStartQueuedQuests starts queued quests of any type. Both
 * pass through IsQuestUnlockedAndCorrectScene and need a free place. Resume and PlaceAgain bring
 * back quests that had already started. StartedQuests, QueuedQuests and CompletedQuests are shared
 * by all of these.
 */
using System.Diagnostics.CodeAnalysis;

namespace Valdrenn.Missions;

// Which quests start, and where.
public sealed partial class QuestController
{
    /// <summary>
    /// Random draws read only Locations, so they do not consider this place. It is null where a
    /// scene has none.
    /// </summary>
    public QuestLocation? MainQuestLocation { get; init; }
    public required QuestLocation[] Locations { get; init; }

    /// <summary>
    /// The level bound is inclusive: an unlockLevel of 3 passes at level 3 and fails at 2. An empty
    /// unlockQuest asks for no earlier quest.
    /// </summary>
    public bool IsQuestUnlockedAndCorrectScene([NotNullWhen(true)] QuestData? data) =>
        data is not null
        && PlayerLevelXPController.Instance.level >= data.unlockLevel
        && (string.IsNullOrEmpty(data.unlockQuest) || CompletedQuests.Contains(data.unlockQuest))
        && data.GetChosenScene() == Scenes.Active;

    public bool TryGetLocation(string? id, [NotNullWhen(true)] out QuestLocation? location) =>
        (location = Locations.Prepend(MainQuestLocation)
            .FirstOrDefault(place => place is not null && place.Id == id)) is not null;

    public bool TryGetLocation(QuestData quest, [NotNullWhen(true)] out QuestLocation? location) =>
        TryGetLocation(StartedQuests.GetValueOrDefault(quest.id)?.LocationId, out location);

    /// <summary>The free ordinary locations on healed land.</summary>
    public List<QuestLocation> GetAllEmptyLocations() =>
        [.. Locations.Where(place => !place.IsTaken() && CircleLandController.Instance?.IsInsideHealed(place.Position) != false)];

    public bool TryGetRandomEmptyLocation([NotNullWhen(true)] out QuestLocation? location) =>
        (location = GetAllEmptyLocations() is { Count: > 0 } empty ? Rng.Pick(empty) : null) is not null;

    /// <summary>
    /// Checks nothing itself: callers must have made sure that the quest may start and the place is
    /// free.
    /// </summary>
    public void StartQuest(QuestData quest, QuestLocation location)
    {
        location.Setup(quest);
        QueuedQuests.Remove(quest.id);
        quest.orders.ForEach(line => TraderBuilding.UnlockItem(line.id));
        StartedQuests[quest.id] = new(location.Id, quest.id);
        Save(StartedKey, StartedQuests.Values);
        Save(QueuedKey, QueuedQuests);
    }

    public void TryStartQueuedQuests()
    {
        // ToList is needed because StartQuest removes from QueuedQuests during the loop. A quest
        // that finds no free place stays queued for a later try.
        foreach (var quest in QueuedQuests.Select(DataLoader.Instance.GetQuestData).ToList())
        {
            if (CanStart(quest) && TryGetRandomEmptyLocation(out var location))
                StartQuest(quest, location);
        }
    }

    public void RefreshQuestUnlocks()
    {
        foreach (var quest in DataLoader.Instance.QuestData.Values)
        {
            if (quest.unlockLevel <= PlayerLevelXPController.Instance.level && IsNew(quest.id)
                && !QueuedQuests.Contains(quest.id))
                StartIfUnlocked(quest);
        }
    }

    /// <summary>A quest of its own starts where its kind starts, once it is unlocked in this scene.</summary>
    void StartIfUnlocked(QuestData quest)
    {
        if (!IsQuestUnlockedAndCorrectScene(quest))
            return;
        if (quest.type == QuestType.BASE && TryGetRandomEmptyLocation(out var location))
            StartQuest(quest, location);
        // A second main quest would take the first one's place from under it.
        else if (quest.type == QuestType.MAIN && MainQuestLocation is { } main && !main.IsTaken())
            StartQuest(quest, main);
    }

    bool IsNew(string questId) => !StartedQuests.ContainsKey(questId) && !CompletedQuests.Contains(questId);

    bool CanStart([NotNullWhen(true)] QuestData? quest) =>
        quest is not null && IsNew(quest.id) && IsQuestUnlockedAndCorrectScene(quest);

    void Resume(StartedQuest started)
    {
        // A record whose quest data is gone is dropped, and of two records for one quest the first
        // wins.
        if (started.GetData() is not { } quest || !StartedQuests.TryAdd(quest.id, started))
            return;
        // IsNew reads CompletedQuests, so that must be filled before, or finished subquests would
        // be queued again.
        if (quest.IsActivated())
            QueuedQuests.UnionWith(quest.subquests.Where(IsNew));
    }

    void PlaceAgain(QuestData quest)
    {
        // Only sets up the place, without the unlocking and saving of StartQuest. A place that
        // this scene lacks is passed over.
        if (!CompletedQuests.Contains(quest.id) && StartedQuests.GetValueOrDefault(quest.id) is { } started
            && TryGetLocation(started.LocationId, out var location))
            location.Setup(quest);
    }
}
