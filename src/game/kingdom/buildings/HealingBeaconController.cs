/*
 * Locks its nodes at load and frees them one after another once the order is filled.
 * UpgradeAnimation raises isAnimating, hands over the item, completes the upgrade and asks for a
 * camera highlight. Highlight then starts the timed unlocking, and HighlightCompleted frees what
 * is left, shows the item and destroys the beacon. isAnimating tells this highlight from the plain
 * one that UpdateLevelUnlock may ask for when the beacon opens.
 */
namespace Valdrenn.Kingdom;

/// <summary>
/// Holds a patch of resource nodes under the blight until its one order is delivered, and then leaves for good.
/// </summary>
public sealed class HealingBeaconController : BuildingController
{
    const float DialogDelay = 2;

    public required HarvestableController[] HarvestableControllers { get; init; }
    public string? RewardItemId { get; init; }

    /// <summary>Shown while the beacon waits for its order.</summary>
    public required SceneObject ActiveVFXContainer { get; init; }

    public required SceneObject AreaUnlockVFXContainer { get; init; }

    /// <summary>Seconds from the start of the unlock effect to the first freed node.</summary>
    public required float UnlockAreaPrepTime { get; init; }

    public string? BeaconHealedDialog { get; init; }

    public bool IsValidOrder() => CurrentBuildingUpgradeData.minPlayerLevel >= 0;

    public override int GetBuildingUnlockLevel() => OrderUnlockLevel;

    public override bool IsLockedOrAnimating() => isAnimating || isMaxLevel || IsLocked;

    public override void Highlight()
    {
        base.Highlight();
        if (isAnimating)
            StartRoutine(AnimateResourceUnlock());
    }

    public override void HighlightCompleted()
    {
        base.HighlightCompleted();
        if (!isAnimating)
            return;
        // Cleared first, so a repeated call ends at the check above.
        isAnimating = false;
        FreeRemainingNodes();
        // Only the show: UpgradeAnimation has already put the item in the inventory.
        if (RewardItemId is { } item && PlayerController.Instance is { } king)
            SceneCacheController.BurstIconsFromWorld(DataLoader.Instance.GetItemData(item)?.image ?? item, king.Position,
                InventoryHUD.Instance?.Owner.Parent, InventoryHUD.Instance?.Owner, count: 1, animationTime: 0.75f, scale: 2,
                highlightText: "Light Shard");
        var dialog = BeaconHealedDialog;
        // Not tied to Owner as the node tweens are, since Owner is destroyed right below, before
        // the dialog is due. The text sits in a local for the same reason.
        Tween.Call(DialogDelay, () => DialogPanelController.Instance?.PlayDialog(dialog));
        Owner.Destroy();
    }

    protected override void LoadSavedData()
    {
        base.LoadSavedData();
        isMaxLevel = level > 0;
        // The early return skips DisableAllHarvestables, so a beacon that is done, paid or without
        // a valid order locks no nodes.
        if (isMaxLevel || IsOrderFull() || !IsValidOrder())
        {
            Owner.Destroy();
            return;
        }
        AreaUnlockVFXContainer.SetActive(false);
        DisableAllHarvestables();
    }

    protected override void LoadOngoingUpgradeIfAny() { }

    protected override void UpdateLevelUnlock()
    {
        var open = !IsLocked;
        if (isMaxLevel)
            OrderBox?.Owner.Destroy();
        else
            UpdateOrderBox(open, shown: open);
        // wasUnlocked lets the camera visit happen once, not at each update.
        if (open && !wasUnlocked)
        {
            wasUnlocked = true;
            if (GetLevelCheck() < GameConfig.FocusHealingBeaconsUntilLevel)
                CameraHighlightController.Instance?.Highlight(this);
        }
        ShowLooks(true);
        ActiveVFXContainer.SetActive(open);
    }

    protected override void UpgradeAnimation(bool justStarted)
    {
        isAnimating = true;
        OrderBox?.Owner.SetActive(false);
        ShowLooks(false);
        // Before the completion's save: the highlight that follows may never get to its end.
        if (RewardItemId is { } item)
        {
            InventoryController.Instance.AddStacks(item, 1);
            Analytics.SendItem(item, 1, ResourceFlowType.Source);
        }
        CompleteUpgradeInternal();
        CameraHighlightController.Instance?.Highlight(this);
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.HEAL_BEACON, Id, 1);
    }

    protected override void CompleteUpgradeInternalVFX() { }

    static void SetLocked(HarvestableController node, bool locked)
    {
        // The flag is set before CanHarvest is asked, so that the answer is for the new state.
        node.IsLockedByHealingBeacon = locked;
        node.SetReady(node.CanHarvest(), animate: true);
    }

    void ShowLooks(bool shown)
    {
        foreach (var look in LevelRenders)
            look.SetActive(shown);
    }

    void DisableAllHarvestables()
    {
        foreach (var node in HarvestableControllers.Where(node => node.IsAlive))
            SetLocked(node, true);
    }

    IEnumerator<Wait> AnimateResourceUnlock()
    {
        AreaUnlockVFXContainer.SetActive(true);
        Sounds.Play("success", rangePitch: false);
        yield return Wait.Seconds(UnlockAreaPrepTime);

        Sounds.Play("success", rangePitch: false);
        Haptics.Heavy();
        ShowLooks(false);
        // With a zoom of 4 seconds, 1 of preparation and 6 nodes, the spacing is 0.5: the first
        // node is freed at 1.5 seconds and the last at 4. An empty array leaves a useless quotient
        // that the loop never reads.
        var spacing = (ZoomDuration - UnlockAreaPrepTime) / HarvestableControllers.Length;
        foreach (var (i, node) in HarvestableControllers.Index())
            Tween.Call(spacing * (i + 1), () => Free(node)).On(Owner);
    }

    // The last node is due at the very end of the highlight, and a quicker highlight ends sooner still.
    void FreeRemainingNodes() => Array.ForEach(HarvestableControllers, Free);

    void Free(HarvestableController node)
    {
        // A node can be reached by its tween and by FreeRemainingNodes; the check frees it once,
        // with one effect, and passes over dead ones.
        if (node is not { IsAlive: true, IsLockedByHealingBeacon: true })
            return;
        SetLocked(node, false);
        VFXConfig.Spawn(GameConfig.HighlightVFX, node.Position);
    }
}
