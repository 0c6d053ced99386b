namespace Valdrenn.Missions;

/// <summary>The life of the quests: started when a visual is placed, activated when the player accepts, and completed.</summary>
public sealed partial class QuestController : SceneSingleton<QuestController>
{
    const string StartedKey = "startedQuests";
    const string QueuedKey = "queuedQuests";
    const string CompletedKey = "completedQuests";
    const int MostBurstIcons = 10;

    readonly OrderedDictionary<string, StartedQuest> StartedQuests = [];

    /// <summary>Subquests that wait for a place.</summary>
    readonly HashSet<string> QueuedQuests = [];

    readonly HashSet<string> CompletedQuests = [];

    public delegate void QuestChange(QuestData quest);

    public event QuestChange? QuestActivated;
    public event QuestChange? QuestCompleted;

    /// <summary>Reads the save, so it also answers in a scene without quests.</summary>
    public static bool WasCompleted(string questId) => Saved<string>(CompletedKey).Contains(questId);

    public List<QuestData> GetHUDVisibleQuests() =>
    [
        .. StartedQuests.Values.Select(started => started.GetData()).OfType<QuestData>()
            .Where(quest => quest.type == QuestType.BASE && quest.IsActivated()),
    ];

    public void ActivateQuest(QuestData quest)
    {
        if (quest.IsActivated())
            return;
        quest.Activate();
        QueuedQuests.UnionWith(quest.subquests);
        ReportAccepted(quest);
        if (IsErrand(quest))
            Analytics.SendQuestActivate(quest.id);
        QuestActivated?.Invoke(quest);
        TryStartQueuedQuests();
    }

    /// <summary>Does nothing for a quest that does not run, or whose order the player does not hold.</summary>
    public void CompleteQuest(QuestData quest)
    {
        if (!StartedQuests.ContainsKey(quest.id) || !TryTakeOrder(quest))
            return;
        // Who brings the goods to the first talk is never asked to accept, and a main task may be waiting for that.
        if (!quest.IsActivated())
            ReportAccepted(quest);
        if (TryGetLocation(quest, out var location))
            location.Cleanup();
        PayRewards(quest, location);

        quest.DeleteSavedData();
        StartedQuests.Remove(quest.id);
        CompletedQuests.Add(quest.id);
        QuestCompleted?.Invoke(quest);
        Save(StartedKey, StartedQuests.Values);
        Save(CompletedKey, CompletedQuests);
        if (IsErrand(quest))
            Analytics.SendQuestComplete(quest.id);
        RefreshQuestUnlocks();
    }

    protected override void OnCreateSingleton()
    {
        CompletedQuests.UnionWith(Saved<string>(CompletedKey));
        QueuedQuests.UnionWith(Saved<string>(QueuedKey));
        if (!DVR.EnableQuests)
            return;
        foreach (var started in Saved<StartedQuest>(StartedKey))
            Resume(started);
        // All running quests take their places back before a new one may choose.
        foreach (var quest in DataLoader.Instance.QuestData.Values)
            PlaceAgain(quest);
        foreach (var quest in DataLoader.Instance.QuestData.Values)
        {
            if (IsNew(quest.id))
                StartIfUnlocked(quest);
        }
        TryStartQueuedQuests();
        PlayerLevelXPController.Instance.onLevelUp += RefreshQuestUnlocks;
    }

    protected override void OnRemove() => PlayerLevelXPController.Instance.onLevelUp -= RefreshQuestUnlocks;

    /// <summary>A quest of its own, which is accepted and handed in through the quest panel.</summary>
    internal static bool IsErrand(QuestData quest) => quest.type is QuestType.BASE or QuestType.MAIN;

    static List<T> Saved<T>(string key) => Database.Instance.GetData<List<T>>(key, []);

    static void Save<T>(string key, IEnumerable<T> entries) => Database.Instance.SetData(key, entries.ToList(), save: true);

    static void ReportAccepted(QuestData quest) => MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.ACCEPT_QUEST, quest.id, 1);

    // A trade's goods have already gone into its order box.
    static bool TryTakeOrder(QuestData quest)
    {
        if (quest.type == QuestType.TRADE)
            return true;
        if (!quest.IsOrderFilled())
            return false;
        quest.orders.ForEach(line => InventoryController.Instance.RemoveStacks(line.id, line.amount));
        return true;
    }

    void PayRewards(QuestData quest, QuestLocation? location)
    {
        if (IsErrand(quest))
        {
            RewardPanelController.Required.Reward(quest.rewards, canDouble: false, () => SayFarewell(quest));
            return;
        }
        // A fight has paid these as its own win rewards, and its win dialog is still being read.
        if (quest.type == QuestType.COMBAT)
        {
            StartRoutine(SayFarewellAfterTheFight(quest));
            return;
        }
        foreach (var reward in quest.rewards)
        {
            InventoryController.Instance.AddStacks(reward.id, reward.amount);
            if (location is not null)
                ItemBurst.FromWorld(reward.id, location.Position, Math.Min(reward.amount, MostBurstIcons),
                    parent: InventoryHUD.Instance?.Owner);
        }
        SayFarewell(quest);
    }

    static void SayFarewell(QuestData quest) => DialogPanelController.Instance?.PlayDialog(quest.dialogueEnd);

    static IEnumerator<Wait> SayFarewellAfterTheFight(QuestData quest)
    {
        while (DialogPanelController.Instance?.IsActive() == true)
            yield return Wait.NextFrame;
        SayFarewell(quest);
    }
}
