namespace Valdrenn.Missions;

/// <summary>The widget over a quest's giver: a badge from afar, and near him what there is to do.</summary>
public sealed class QuestContextUI : OutOfViewContextUI
{
    bool isOrderFilled;
    bool isQuestActivated;

    public required SceneObject[] ActivePointers { get; init; }
    public required SceneObject[] CompletedPointers { get; init; }

    public required SceneObject ContainerIdle { get; init; }
    public required SceneObject ItemIdleActive { get; init; }
    public required Image ItemIdleActiveIcon { get; init; }
    public required SceneObject NonItemIdleActive { get; init; }
    public required SceneObject AcceptedIdle { get; init; }

    public required SceneObject ContainerActive { get; init; }
    public required SceneObject ContainerTalk { get; init; }
    public required SceneObject ContainerQuest { get; init; }
    public required QuestTradeBlock Trade { get; init; }
    public required QuestFightBlock Fight { get; init; }
    public required Button TalkButton { get; init; }
    public required Button QuestButton { get; init; }
    public required SceneObject CompleteCheckmark { get; init; }
    public required SceneObject NotActiveNotif { get; init; }
    public required SceneObject SearchAroundContainer { get; init; }

    QuestCharacter Giver =>
        field ??= attached?.Get<QuestCharacter>() ?? throw new InvalidOperationException($"{this} has no giver.");
    QuestData Quest => Giver.GetQuest();

    /// <summary>A quest without an opening dialog needs no talk.</summary>
    bool HasTalked =>
        isQuestActivated || DialogPanelController.Instance?.DialogDataManager.GetDialog(Quest.dialogueStart) is null;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        TalkButton.Clicked += OnTalk;
        QuestButton.Clicked += OnQuest;
        if (Giver.QuestTradeController is { } order)
            Trade.Follow(Quest, order);
        if (Quest.type == QuestType.COMBAT)
            Fight.InitCombat(Quest);
        RefreshContainerVisibility();
        QuestController.Required.QuestActivated += OnQuestActivated;
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        if (!IsAttached())
            return;
        if (IsVisible() && Quest.IsOrderFilled() != isOrderFilled)
            RefreshContainerVisibility();
        var isNear = !CameraHighlightController.IsBusy && Giver.IsPlayerNearby();
        ContainerActive.SetActive(isNear);
        ContainerIdle.SetActive(!isNear);
        Trade.UpdateActivation();
    }

    protected override void UpdateOutOfViewIndicator(bool show) => base.UpdateOutOfViewIndicator(
        show && (!isQuestActivated || isOrderFilled) && Quest.type is QuestType.BASE or QuestType.MAIN or QuestType.TRADE);

    protected override void OnRemove()
    {
        if (!Scenes.IsUnloading)
            QuestController.Instance?.QuestActivated -= OnQuestActivated;
    }

    void OnQuestActivated(QuestData _) => RefreshContainerVisibility();

    void RefreshContainerVisibility()
    {
        (isQuestActivated, isOrderFilled) = (Quest.IsActivated(), Quest.IsOrderFilled());
        var (talked, showsItem) = (HasTalked, Quest.type is QuestType.COMBAT or QuestType.TRADE);
        ContainerTalk.SetActive(!talked);
        ContainerQuest.SetActive(talked && QuestController.IsErrand(Quest));
        Trade.ContainerTrade.SetActive(talked && Quest.type == QuestType.TRADE);
        Fight.ContainerFight.SetActive(talked && Quest.type == QuestType.COMBAT);
        CompleteCheckmark.SetActive(isOrderFilled);
        SearchAroundContainer.SetActive(!isOrderFilled);
        NotActiveNotif.SetActive(!isQuestActivated);
        NonItemIdleActive.SetActive(!showsItem && !talked);
        AcceptedIdle.SetActive(!showsItem && talked);
        ItemIdleActive.SetActive(showsItem);
        if (showsItem)
            ItemIdleActiveIcon.Sprite = Quest.GetRewardIcon();

        UpdatePointerStates();
    }

    void UpdatePointerStates()
    {
        var isReady = isOrderFilled && Quest.type != QuestType.COMBAT;
        ActivePointers.SetActive(!isReady);
        CompletedPointers.SetActive(isReady);
    }

    void OnTalk()
    {
        DialogPanelController.Required.PlayDialog(Quest.dialogueStart);
        if (QuestController.IsErrand(Quest))
            StartRoutine(OpenPanelAfterTalk());
        else
            QuestController.Required.ActivateQuest(Quest);
    }

    IEnumerator<Wait> OpenPanelAfterTalk()
    {
        yield return Wait.While(DialogPanelController.Required.IsActive);
        OnQuest();
    }

    void OnQuest() => QuestPanel.Required.Display(Quest, canCollect: true);
}
