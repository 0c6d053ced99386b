/*
 * Shows what the next level of a building costs and gives, and hands the construction display to
 * its own block. Setup binds that block, after which UpdateContextUI settles each frame whether
 * the container is open and which parts of it show. Rows and texts change less often: BuildOrder,
 * RefreshOrder and RefreshUI rebuild them when the order changes, the widget opens or the building
 * raises onUpgrade. The worker requirement also follows changes of assignment, population pool and
 * language.
 */
namespace Valdrenn.Kingdom;

/// <summary>The widget over a building: what its next level needs, what that gives, and how its construction stands.</summary>
public class BuildingInfoContextUI : OrderWidget
{
    readonly List<ItemComponent> RewardItemComponents = [];

    public required UpgradeGainsBlock Gains { get; init; }
    public required WorkerRequirementBlock WorkerRequirement { get; init; }
    public required ConstructionBlock Construction { get; init; }

    /// <summary>While it shows an order still to fill, the offers' labels on the HUD step back.</summary>
    public bool DisableSpecialOfferOnVisible { get; init; }

    /// <summary>
    /// The cast throws if the widget is attached to a holder that is no building.
    /// </summary>
    protected BuildingController BuildingController => (BuildingController)Holder;

    protected bool HasNextLevel => IsLevelUnlocked() && !BuildingController.isMaxLevel;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        // Bound before RefreshUI, which resets this block.
        Construction.Bind(BuildingController);
        RefreshUI();
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        if (!IsAttached())
            return;
        // Without a valid order box the container is closed, and the check on IsActive keeps
        // SetContainerVisibility from running again each frame.
        if (!IsOrderBoxValid())
        {
            if (Container.IsActive)
                SetContainerVisibility(false);
            return;
        }
        if (UpdateVisibility())
        {
            UpdateActivationBar(allowed: !BuildingController.isUpgradeOngoing);
            UpdateUnlockedContainer();
            UpdateOrderUnlockedContainer();
            Construction.UpdateConstructionContainer();
        }
        // Stands outside the visibility check because the harvest widget shows its idle signs just
        // when the container is closed. A detached widget or one without a valid order box does
        // not get this far.
        SubUpdateContextUI();
    }

    protected override bool IsHidden() => Holder.IsHidden();

    protected override void SetContainerVisibility(bool active)
    {
        base.SetContainerVisibility(active);
        if (!DisableSpecialOfferOnVisible || SpecialOffersController.Instance is not { } offers)
            return;
        // Closing gives the offers back without conditions, so they cannot stay blocked when the
        // order was filled or the last level reached while the widget was open.
        if (!active)
            offers.SetHUDInterctability(true);
        else if (HasNextLevel && !Holder.IsOrderFull())
            offers.SetHUDInterctability(false);
    }

    protected bool IsLevelUnlocked() => Holder.IsUnlocked();

    /// <summary>
    /// Missing workers stop deliveries as well, so the player cannot pay into a step whose staff
    /// requirement is unmet.
    /// </summary>
    protected override bool IsOpenForDeliveries() =>
        base.IsOpenForDeliveries() && !BuildingController.isMaxLevel && BuildingController.HasRequiredWorkers();

    protected override void Subscribe()
    {
        base.Subscribe();
        BuildingController.onUpgrade += OnUpgrade;
        // Must mirror Unsubscribe: these events belong to objects that can outlive the widget and
        // would go on calling it.
        BuildingsSlotController.Instance.onWorkerAssignementChange += OnWorkerAssignmentChange;
        Inventory.onPopulationPoolChange += RefreshWorkerRequirement;
        LocalizationService.onLanguageChange += RefreshWorkerRequirement;
    }

    protected override void Unsubscribe()
    {
        base.Unsubscribe();
        BuildingController.onUpgrade -= OnUpgrade;
        BuildingsSlotController.Instance.onWorkerAssignementChange -= OnWorkerAssignmentChange;
        Inventory.onPopulationPoolChange -= RefreshWorkerRequirement;
        LocalizationService.onLanguageChange -= RefreshWorkerRequirement;
    }

    protected override void OnShown()
    {
        RefreshUI();
        base.OnShown();
    }

    protected override void BuildOrder()
    {
        base.BuildOrder();
        // Moved to the end once the base has built the cost rows; the reward rows are created
        // after that, so costs come first and gains last.
        Gains.ArrowContainer.SetAsLastSibling();
        Gains.XPUpgradeContainer.SetAsLastSibling();
        // Old reward rows go first, or each rebuild would add the same rewards again.
        ClearRows(RewardItemComponents);
        foreach (var reward in BuildingController.CurrentBuildingUpgradeData.rewards)
        {
            RewardItemComponents.Add(Gains.ItemComponentTemplate.Instantiate<ItemComponent>(Card.OrderComponentParent));
            RewardItemComponents[^1].Init(reward.id, reward.amount);
        }
    }

    /// <summary>The rows of a locked order are left as they are.</summary>
    protected override void RefreshOrder(Order? animateOrder)
    {
        if (IsLevelUnlocked())
            base.RefreshOrder(animateOrder);
        else
            RefreshHeading();
        // Must come before RefreshWorkerRequirement, which reads whether this parent is active.
        Card.OrderComponentParent.SetActive(IsLevelUnlocked() && OrderComponents.Count > 0);
        RefreshWorkerRequirement();
    }

    protected virtual void RefreshUI()
    {
        // Reset also at the last level, before the early return, so nothing of a finished
        // construction remains.
        Construction.Reset();
        if (BuildingController.isMaxLevel)
        {
            Card.OrderComponentParent.SetActive(false);
            return;
        }
        var xp = BuildingController.CurrentBuildingUpgradeData.xp;
        Gains.XPUpgradeContainer.SetActive(xp > 0 && !PlayerLevelXPController.Instance.isMax);
        Gains.XPUpgradeText.Text = $"+{xp}";
        // Reads the XP container's state set just above, so the order matters. At the player's top
        // level a step with 25 XP and no rewards shows no arrow, while one with two rewards still
        // does.
        Gains.ArrowContainer.SetActive(Gains.XPUpgradeContainer.IsActive || RewardItemComponents.Count > 0);
    }

    protected virtual void UpdateUnlockedContainer() => Card.UnlockedContainer.SetActive(HasNextLevel);

    protected virtual void UpdateOrderUnlockedContainer() =>
        Card.OrderComponentParent.SetActive(HasNextLevel && !BuildingController.isUpgradeOngoing);

    /// <summary>Runs every frame, also while the widget is closed.</summary>
    protected virtual void SubUpdateContextUI() { }

    void OnUpgrade(BuildingController _) => RefreshUI();

    /// <summary>
    /// Does not filter by building, because the requirement counts all owned workers and not only
    /// those employed here.
    /// </summary>
    void OnWorkerAssignmentChange(string buildingId, uint uniqueId, WorkerInstance? worker, bool animate, Vector3? spawnPoint) =>
        RefreshWorkerRequirement();

    /// <summary>
    /// Passes null while the order rows are hidden, so the requirement has no step to show.
    /// </summary>
    void RefreshWorkerRequirement() =>
        WorkerRequirement.Refresh(Card.OrderComponentParent.IsActive ? BuildingController.CurrentBuildingUpgradeData : null);
}
