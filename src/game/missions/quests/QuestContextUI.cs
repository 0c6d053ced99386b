/*
 * Keeps the widget in step with its quest by two routes. UpdateContextUI watches how near the king
 * is and swaps the idle and active containers, while events from the QuestController, the trade
 * controller and the language service redraw what they touch. RefreshContainerVisibility picks the
 * containers from the quest's type and whether the king has talked, and stores isQuestActivated
 * and isOrderFilled, which the pointers and the out-of-view indicator read later. Setup must run
 * before the rest, as Quest throws until it has.
 */
namespace Valdrenn.Missions;

/// <summary>
/// The widget over a quest's giver: a badge from afar, and near him what there is to do. A trade quest shows its order
/// and is completed when that is full; a fight quest starts its fight, the king's next saga level made easier, which
/// pays the quest's rewards and brings him back beside the giver.
/// </summary>
public sealed class QuestContextUI : OutOfViewContextUI
{
    public const string ModeId = "quest_combat";

    readonly List<OrderComponent> orderComponents = [];
    readonly List<ItemComponent> rewardComponents = [];
    /// <summary>
    /// Null until the first list is built, and in quests that are not a COMBAT.
    /// </summary>
    RewardControllerResults? rewardControllerResults;
    QuestTradeController? tradeController;
    QuestData? questData;
    /// <summary>
    /// Shared by RefreshContainerVisibility and UpdatePointerStates, which both write it. The
    /// latter compares against it to skip work when nothing has changed.
    /// </summary>
    bool isOrderFilled;
    bool isQuestActivated;

    public required SceneObject[] ActivePointers { get; init; }
    public required SceneObject[] CompletedPointers { get; init; }
    public required SceneObject ItemIdleActive { get; init; }
    public required Image ItemIdleActiveIcon { get; init; }
    public required SceneObject NonItemIdleActive { get; init; }
    public required SceneObject AcceptedIdle { get; init; }
    public required SceneObject ContainerTalk { get; init; }
    public required SceneObject ContainerQuest { get; init; }
    public required SceneObject ContainerFight { get; init; }
    public required SceneObject ContainerTrade { get; init; }
    public required SceneObject ContainerIdle { get; init; }
    public required SceneObject ContainerActive { get; init; }
    public required Button TalkButton { get; init; }
    public required Button QuestButton { get; init; }
    public required SceneObject CompleteCheckmark { get; init; }
    public required SceneObject NotActiveNotif { get; init; }
    public required SceneObject SearchAroundContainer { get; init; }
    public required Slider ActivationBar { get; init; }
    public required Label OrderName { get; init; }
    public required Template OrderComponentTemplate { get; init; }

    /// <summary>The open lines go before what already stands there, and the rewards after.</summary>
    public required SceneObject OrderComponentParent { get; init; }

    public required Template RewardComponentTemplate { get; init; }
    public required Button CombatButton { get; init; }
    public required SceneObject CombatComponentParent { get; init; }
    public required RewardController RewardController { get; init; }

    /// <summary>
    /// Looked up at the first use and then kept. A widget attached to something without a
    /// QuestCharacter throws here.
    /// </summary>
    QuestCharacter Giver =>
        field ??= attached?.Get<QuestCharacter>() ?? throw new InvalidOperationException($"{this} has no giver.");

    QuestData Quest => questData ?? throw new InvalidOperationException($"{this} is not set up.");

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    /// <summary>A quest without an opening dialog needs no talk.</summary>
    bool HasTalked => string.IsNullOrEmpty(Quest.dialogueStart)
        || DialogPanelController.Instance?.DialogDataManager.GetDialog(Quest.dialogueStart) is null || Quest.IsActivated();

    /// <summary>
    /// Must be checked before tradeController is used with a null-forgiving mark. It is false
    /// without a controller, and also once the controller or its box has been destroyed.
    /// </summary>
    bool HasTradeBox => tradeController is { IsAlive: true, OrderBox.IsAlive: true };

    /// <summary>
    /// QuestCharacter.Setup stores the quest and creates the trade controller before it attaches
    /// this widget. In the other order GetQuest would throw, or tradeController would stay null and
    /// the order would never be shown.
    /// </summary>
    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        (questData, isQuestActivated, tradeController) = (Giver.GetQuest(), Giver.GetQuest().IsActivated(), Giver.QuestTradeController);
        RefreshContainerVisibility();
        TalkButton.Clicked += OnTalk;
        QuestButton.Clicked += OnQuest;
        CombatButton.Clicked += OnCombat;
        InitOrder();
        InitCombat();
        // Forced, because RefreshContainerVisibility has already written isOrderFilled: an
        // unforced call could find no change and leave the pointers unset.
        UpdatePointerStates(force: true);
        QuestController.Required.QuestActivated += OnQuestActivated;
        LocalizationService.onLanguageChange += OnLanguageChange;
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        if (!IsAttached())
            return;
        UpdatePointerStates(force: false);
        // While the camera is busy with a highlight the king counts as far away, so the widget
        // stays on its idle badge even if he stands beside the giver.
        var near = !CameraHighlightController.IsBusy && Giver.IsPlayerNearby();
        // The active container itself remembers the last state, so the work below is done only
        // when the king comes or goes, not at each update.
        if (near != ContainerActive.IsActive)
        {
            ContainerActive.SetActive(near);
            ContainerIdle.SetActive(!near);
            if (near)
            {
                // The quest may have moved on while he was away, so containers and order rows are
                // brought up to date as he arrives.
                RefreshContainerVisibility();
                if (tradeController is not null)
                    RefreshOrder(null);
            }
        }
        // The var pattern matches a null box too, so it only gives the box a name; HasTradeBox is
        // what makes sure that it is alive.
        if (!near || tradeController is not { OrderBox: var box } || !HasTradeBox || !box.Owner.IsActiveInHierarchy)
            return;
        var share = box.GetActivationPerc();
        // The bar shows only for an unlocked trade with some activation under way. At a share of 0
        // it is hidden rather than drawn empty.
        ActivationBar.Owner.SetActive(tradeController.IsUnlocked() && share > float.Epsilon);
        if (ActivationBar.Owner.IsActive)
            ActivationBar.Value = share;
        box.UpdateFillContainer();
    }

    public override void Cleanup()
    {
        // OnRemove detaches the same handler. Whichever comes second does no harm, since removing
        // a handler that is not there has no effect in C#.
        if (!Scenes.IsUnloading)
            QuestController.Instance?.QuestActivated -= OnQuestActivated;
        base.Cleanup();
    }

    /// <summary>The fight of the quest: the level at hand, easier, paying the quest's rewards and never hard.</summary>
    public CombatLevelData ModifyCombatData(CombatLevelData oldData) =>
        oldData.With(oldData.difficultyScale * GameConfig.QuestCombatDifficultyFactor, Quest.rewards, isHard: false);

    /// <summary>
    /// The indicator points to a quest that is not yet activated or whose order is filled. An
    /// activated trade with half its order delivered gets none, and neither does a COMBAT quest in
    /// any state.
    /// </summary>
    protected override void UpdateOutOfViewIndicator(bool show) => base.UpdateOutOfViewIndicator(
        show && (!isQuestActivated || isOrderFilled) && Quest.type is QuestType.BASE or QuestType.MAIN or QuestType.TRADE);

    // Not at set-up: completing a quest starts others, and the scene's running ones must have taken their places first.
    protected override void OnBegin()
    {
        // An order that is already full when the scene begins is completed here, without waiting
        // for another delivery to raise onOrderUpdate.
        if (HasTradeBox && tradeController!.IsOrderFull())
            QuestController.Required.CompleteQuest(Quest);
    }

    protected override void OnRemove()
    {
        // The language service is detached even while scenes unload, since its event is reached
        // through the type and could otherwise keep calling a removed widget.
        LocalizationService.onLanguageChange -= OnLanguageChange;
        if (!Scenes.IsUnloading)
            QuestController.Instance?.QuestActivated -= OnQuestActivated;
    }

    /// <summary>The order's name is written in the new language at once, not at the next visit.</summary>
    void OnLanguageChange()
    {
        if (HasTradeBox)
            RefreshOrder(null);
    }

    void RefreshContainerVisibility()
    {
        // Until he has talked, only the talk container of the first four is on. Of the three idle
        // badges exactly one shows: the item for COMBAT and TRADE, otherwise one of the other two
        // by whether he has talked. An untalked TRADE therefore shows the talk container and the
        // item badge.
        var (talked, showsItem) = (HasTalked, Quest.type is QuestType.COMBAT or QuestType.TRADE);
        ContainerTalk.SetActive(!talked);
        ContainerQuest.SetActive(talked && QuestController.IsErrand(Quest));
        ContainerFight.SetActive(talked && Quest.type == QuestType.COMBAT);
        ContainerTrade.SetActive(talked && Quest.type == QuestType.TRADE);
        ActivationBar.Owner.SetActive(talked && Quest.type == QuestType.TRADE);
        isOrderFilled = Quest.IsOrderFilled();
        CompleteCheckmark.SetActive(isOrderFilled);
        SearchAroundContainer.SetActive(!isOrderFilled);
        isQuestActivated = Quest.IsActivated();
        NotActiveNotif.SetActive(!isQuestActivated);
        ItemIdleActive.SetActive(showsItem);
        if (showsItem)
            ItemIdleActiveIcon.Sprite = Quest.GetRewardIcon();
        NonItemIdleActive.SetActive(!showsItem && !talked);
        AcceptedIdle.SetActive(!showsItem && talked);
    }

    void UpdatePointerStates(bool force)
    {
        if (!Container.IsActive)
            return;
        // A COMBAT quest never counts as ready here, whatever its order says, so its pointers stay
        // the active ones.
        var ready = Quest.IsOrderFilled() && Quest.type != QuestType.COMBAT;
        if (ready == isOrderFilled && !force)
            return;
        isOrderFilled = ready;
        ActivePointers.SetActive(!ready);
        CompletedPointers.SetActive(ready);
    }

    void OnTalk()
    {
        // An errand opens its panel after the dialog and is not activated here; any other quest is
        // activated at once, while the dialog may still be running.
        DialogPanelController.Required.PlayDialog(Quest.dialogueStart);
        if (QuestController.IsErrand(Quest))
            StartRoutine(OpenPanelAfterTalk());
        else
            QuestController.Required.ActivateQuest(Quest);
        RefreshContainerVisibility();
        isQuestActivated = Quest.IsActivated();
    }

    IEnumerator<Wait> OpenPanelAfterTalk()
    {
        // Checked once a frame, so that the panel does not open over the dialog.
        while (DialogPanelController.Required.IsActive())
            yield return Wait.NextFrame;
        QuestPanel.Required.Display(Quest, canCollect: true);
    }

    void OnQuest()
    {
        // The panel opened from here allows collecting, unlike the one QuestButton opens from the
        // HUD.
        QuestPanel.Required.Display(Quest, canCollect: true);
        RefreshContainerVisibility();
    }

    void OnQuestActivated(QuestData _)
    {
        // The event may be about another quest, so its argument is ignored and this quest's own
        // state is read.
        isQuestActivated = Quest.IsActivated();
        RefreshContainerVisibility();
    }

    void InitOrder()
    {
        if (!HasTradeBox)
            return;
        tradeController!.onOrderOverride += OnOrderOverride;
        tradeController.onOrderUpdate += OnOrderUpdate;
        BuildOrder();
        RefreshOrder(null);
    }

    void BuildOrder()
    {
        orderComponents.ForEach(row => row.Owner.Destroy());
        orderComponents.Clear();
        // Filled lines get no row. Each new row goes to the front, so open lines A, B, C stand as
        // C, B, A, while the rewards below are added at the end and keep their order.
        foreach (var line in tradeController!.CachedCurrentOrder.Where(line => !line.IsFilled()))
        {
            var row = OrderComponentTemplate.Instantiate<OrderComponent>(OrderComponentParent);
            row.Owner.SetAsFirstSibling();
            row.Init(line);
            orderComponents.Add(row);
        }
        rewardComponents.ForEach(row => row.Owner.Destroy());
        rewardComponents.Clear();
        foreach (var reward in Quest.rewards)
        {
            var row = RewardComponentTemplate.Instantiate<ItemComponent>(OrderComponentParent);
            row.Owner.SetAsLastSibling();
            row.Owner.SetActive(true);
            row.Init(reward.id, reward.amount);
            rewardComponents.Add(row);
        }
    }

    /// <param name="animateOrder">The line that has just taken a delivery.</param>
    void RefreshOrder(Order? animateOrder)
    {
        // ToList takes a copy first, since removing rows from the list while the query still runs
        // over it would throw.
        foreach (var row in orderComponents.Where(row => row.Order?.IsFilled() == true).ToList())
        {
            orderComponents.Remove(row);
            row.Owner.Destroy();
        }
        foreach (var row in orderComponents)
        {
            row.Refresh();
            if (animateOrder is not null && row.Order?.itemId == animateOrder.itemId)
                row.PunchScale();
        }
        // Written at each refresh, which is how OnLanguageChange gets the name into the new
        // language.
        OrderName.Text = DataLoader.Instance.GetLocalized(Quest.title ?? "");
    }

    void OnOrderOverride(OrderController _) => BuildOrder();

    void OnOrderUpdate(OrderController trade, Order line)
    {
        // The delivery that fills the last line completes the quest instead of redrawing the rows.
        if (!trade.IsOrderFull())
            RefreshOrder(line);
        else
            QuestController.Required.CompleteQuest(Quest);
    }

    void InitCombat()
    {
        if (Quest.type == QuestType.COMBAT)
            BuildCombatRewards();
    }

    void BuildCombatRewards()
    {
        // Before the first build there are no results, and the loop runs over an empty list.
        foreach (var cell in rewardControllerResults?.SpawnRewardComponents.Keys.AsEnumerable() ?? [])
            cell.Destroy();
        rewardControllerResults = null;
        rewardControllerResults = RewardController.BuildRewardList(Quest.rewards, CombatComponentParent, rollRewardDrop: false);
    }

    void OnCombat()
    {
        var quest = Quest;
        Analytics.SendEnterGameMode(ModeId);
        Analytics.SendCombatLevel(ModeId, PlayerLevelXPController.Instance.level, "start");
        // Read before the change begins, because the callback runs as part of it and Scenes.Active
        // may by then be another scene.
        var from = Scenes.Active;
        LoadingScreen.Required.ChangeScene(SceneNames.Combat, SceneType.RoguelikeCombat, () =>
        {
            // With no QuestController, or no known place for the quest, the spawn location is left
            // as it was.
            if (QuestController.Instance?.TryGetLocation(quest, out var location) == true)
                SceneCacheController.SpawnPlayerAtQuestLocation = location.Id;
            // These static fields carry the quest, the way back and the level into the combat
            // scene, which this widget does not outlive as a caller.
            RoguelikeCombatCampRewardHandlerController.QuestToComplete = quest.id;
            RoguelikeCombatController.ModeId = ModeId;
            RoguelikeCombatController.LoadLevelWhenLeaving = from;
            RoguelikeCombatController.CombatLevelData = ModifyCombatData(
                DataLoader.Instance.GetCombatLevelData(RoguelikeCombatController.GetCurrentCombatLevel()));
        });
    }
}
