/*
 * Builds buttons once for the quests already running, then adds and removes them as the quest
 * controller raises its activated and completed events. The dictionary, keyed by quest id, decides
 * whether a button exists, so both handlers consult it. Inventory changes in either direction are
 * handed on to each button.
 */
namespace Valdrenn.Missions;

/// <summary>Keeps a button on the HUD for each accepted side quest.</summary>
public sealed class QuestHUD : SceneSingleton<QuestHUD>
{
    readonly Dictionary<string, QuestButton> questButtons = [];

    public required SceneObject QuestButtonParent { get; init; }
    public required Template QuestButtonTemplate { get; init; }

    protected override void OnCreateSingleton()
    {
        if (QuestController.Instance is not { } quests)
            return;
        quests.QuestActivated += OnQuestAdded;
        quests.QuestCompleted += OnQuestRemoved;
        InventoryController.Instance.onStackAdded += OnWalletChange;
        InventoryController.Instance.onStackRemoved += OnWalletChange;
        InitButtons(quests);
    }

    protected override void OnRemove()
    {
        InventoryController.Instance.onStackAdded -= OnWalletChange;
        InventoryController.Instance.onStackRemoved -= OnWalletChange;
    }

    void InitButtons(QuestController quests) => quests.GetHUDVisibleQuests().ForEach(quest => AddButton(quest, animateStart: false));

    void AddButton(QuestData quest, bool animateStart) =>
        (questButtons[quest.id] = QuestButtonTemplate.Instantiate<QuestButton>(QuestButtonParent)).Setup(quest, animateStart);

    void OnQuestAdded(QuestData quest)
    {
        // Activation is raised for other types too, so the type test repeats the filter of
        // GetHUDVisibleQuests. Without the key test a second button would take the dictionary
        // entry and the first could no longer be found for removal.
        if (quest.type == QuestType.BASE && !questButtons.ContainsKey(quest.id))
            AddButton(quest, animateStart: true);
    }

    void OnQuestRemoved(QuestData quest)
    {
        // A quest that never had a button completes as well; Remove then returns false and nothing
        // is destroyed.
        if (questButtons.Remove(quest.id, out var button))
            button.Owner.Destroy();
    }

    void OnWalletChange(string produceId, int amount)
    {
        foreach (var button in questButtons.Values)
            button.OnWalletChange(produceId, amount);
    }
}
