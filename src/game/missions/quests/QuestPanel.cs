/*
 * Shows one quest at a time, in a panel that is reused for the next. Display stores the quest and
 * whether it can be handed in here, and DisplayInternal draws texts, buttons, order rows and
 * reward cells from those two fields. Accept and Collect both go through Conclude, which passes
 * the stored quest to the quest controller and closes the panel.
 */
namespace Valdrenn.Missions;

/// <summary>What a quest asks and pays. At the giver it is also where the quest is accepted and handed in.</summary>
public sealed class QuestPanel : GamePanelController<QuestPanel>
{
    const int MostLinesInARow = 3;

    readonly List<QuestOrderComponent> orderComponents = [];
    RewardControllerResults? rewardControllerResults;
    QuestData? questData;
    bool canCollect;

    public required Image Character { get; init; }
    public required Button ConfirmButton { get; init; }
    public required Button CollectButton { get; init; }
    public required Button CloseButton { get; init; }
    public required SceneObject BannerMainQuest { get; init; }
    public required SceneObject BannerBaseQuest { get; init; }
    public required SceneObject OkText { get; init; }
    public required SceneObject AcceptText { get; init; }
    public required Label Title { get; init; }
    public required Label Description { get; init; }
    public required Label HUDDescription { get; init; }
    public required Template OrderComponentTemplate { get; init; }
    public required SceneObject OrderComponentParent { get; init; }
    public required SceneObject MassiveOrderComponentParent { get; init; }
    public required SceneObject RewardContainer { get; init; }
    public required RewardController RewardController { get; init; }

    /// <param name="canCollect">The king stands before the giver.</param>
    public void Display(QuestData quest, bool canCollect)
    {
        (questData, this.canCollect) = (quest, canCollect);
        // The fields are set before this call because DisplayInternal reads them and draws nothing
        // while the quest is null.
        Display();
    }

    public void Accept() => Conclude(QuestController.Required.ActivateQuest);

    /// <summary>
    /// CompleteQuest checks the order again before taking the goods, so if they were spent while
    /// the panel stood open the quest stays as it is and the panel just closes.
    /// </summary>
    public void Collect() => Conclude(QuestController.Required.CompleteQuest);

    protected override void InitPanel()
    {
        ConfirmButton.Clicked += Accept;
        // Closing goes through Accept too. ActivateQuest returns at once for a quest that is
        // already activated, so in that case the click does no more than close the panel.
        CloseButton.Clicked += Accept;
        CollectButton.Clicked += Collect;
    }

    protected override void DisplayInternal()
    {
        if (questData is not { } quest)
            return;
        Character.Sprite = quest.GetCharacter();
        Title.Text = DataLoader.Instance.GetLocalized(quest.title ?? "");
        Description.Text = quest.GetDescription();
        BannerMainQuest.SetActive(quest.type == QuestType.MAIN);
        BannerBaseQuest.SetActive(quest.type != QuestType.MAIN);
        ShowButtons(quest);
        ForceResetOrders(quest);
        ForceResetRewards(quest);
    }

    void Conclude(Action<QuestData> decide)
    {
        if (questData is not null)
            decide(questData);
        Close();
    }

    void ShowButtons(QuestData quest)
    {
        // One of the three buttons shows in each case: confirm at the giver with goods missing,
        // collect at the giver with the order filled, close away from the giver. A filled order
        // can thus be handed in without having been accepted first.
        var filled = quest.IsOrderFilled();
        ConfirmButton.Owner.SetActive(canCollect && !filled);
        CollectButton.Owner.SetActive(canCollect && filled);
        CloseButton.Owner.SetActive(!canCollect);
        HUDDescription.Owner.SetActive(!canCollect);
        AcceptText.SetActive(!quest.IsActivated());
        OkText.SetActive(quest.IsActivated());
    }

    void ForceResetOrders(QuestData quest)
    {
        orderComponents.ForEach(row => row.Owner.Destroy());
        orderComponents.Clear();
        // Three lines still fit the normal parent; a fourth moves all rows to the massive one.
        var parent = quest.orders.Count > MostLinesInARow ? MassiveOrderComponentParent : OrderComponentParent;
        foreach (var line in quest.orders)
        {
            var row = OrderComponentTemplate.Instantiate<QuestOrderComponent>(parent);
            row.Init(line);
            orderComponents.Add(row);
        }
    }

    void ForceResetRewards(QuestData quest)
    {
        // There are no results before the first display, so the fallback is an empty list. Later
        // displays must remove the old cells, or the rewards of two quests would stand side by
        // side.
        foreach (var cell in rewardControllerResults?.SpawnRewardComponents.Keys.AsEnumerable() ?? [])
            cell.Destroy();
        rewardControllerResults = RewardController.BuildRewardList(quest.rewards, RewardContainer, rollRewardDrop: false);
    }
}
