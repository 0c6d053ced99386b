/*
 * Shows one region of the world map as an expanded sheet or an idle badge, and lets the player
 * start and collect its expedition. Setup binds the widget to the RegionController on the attached
 * object and has to come first, since Region throws without one. Each UpdateContextUI rereads the
 * state of the region and the troops and switches the containers to match. OnSendArmy starts the
 * exploration and pays for it, and OnCollect passes the rewards to the reward panel.
 */
namespace Valdrenn.WorldMap;

/// <summary>A region's widget: what it costs and gives, the army sent, the time left, and the rewards to collect.</summary>
public sealed class RegionContextUI : ExpeditionWidget
{
    RegionController? controller;
    WorldRegionData? regionData;
    /// <summary>
    /// The state at the last update that looked at it, so the highlight is refreshed and the army
    /// label rewritten only on a change.
    /// </summary>
    bool isRegionWon, isFreeArmy;

    public required Label DifficultyLabel { get; init; }
    public Image[] ChestIcons { get; init; } = [];
    public required SceneObject IdleActiveNotification { get; init; }

    RegionController Region => controller ?? throw new InvalidOperationException("The widget is not set up.");

    protected override ExplorableLocationController Location => Region;

    protected override int SheetDuration => regionData?.duration ?? 0;

    /// <summary>
    /// Compares the capacity, not the troops at hand: with 50 units needed, a capacity of 60 and 10
    /// troops, a region marked free still counts as free.
    /// </summary>
    bool IsFree => regionData is { isFree: true } && Troops.TroopCapacity >= Region.GetUnits();

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        controller = attached?.Get<RegionController>();
        if (controller is null || controller.IsExplored())
        {
            Owner.Destroy();
            return;
        }
        regionData = controller.WorldRegionData;
        foreach (var icon in ChestIcons)
            icon.Sprite = Utils.GetIcon(regionData?.chestImage ?? "");
        DifficultyLabel.Text = $"{regionData?.difficulty}";
        ArmyAmountLabel.Text = $"{controller.GetUnits()}";
        TimerLabel.Text = ConversionUtils.ToDynamicTimer(controller.GetTotalDuration());
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        if (controller is null || !IsAttached())
            return;
        var blocked = (CameraHighlightController.Instance?.IsAnimating() ?? false) || (MapTutorialController.Instance?.IsActive ?? false);
        if (IsWon != isRegionWon)
        {
            isRegionWon = IsWon;
            if (isRegionWon)
                Region.RefreshTileHighlight();
        }
        if (UpdateExpanded(blocked))
        {
            // When the skip is possible, exactly one of the last two flags is true, depending on
            // whether the RV feature is available.
            var rv = Ads.IsRVFeatureAvailable();
            UpdateExpandedFace(IsSkippable, IsSkippable && rv, IsSkippable && !rv);
        }
        var idle = !IsSelected && !blocked;
        IdleContainer.SetActive(idle);
        if (!idle)
            return;
        IdleActiveContainer.SetActive(!IsOngoing && !IsWon && Region.CanAfford(false) && Region.isVisible);
        if (IdleActiveContainer.IsActive)
            IdleActiveNotification.SetActive(Troops.TroopCount >= Region.GetUnits());
        if (IsFree != isFreeArmy)
        {
            isFreeArmy = IsFree;
            ArmyAmountLabel.Text = isFreeArmy ? DataLoader.Instance.GetLocalized("Buttons.Free") : $"{Region.GetUnits()}";
        }
        IdleCooldownContainer.SetActive(IsOngoing && !IsWon);
        IdleCompleteContainer.SetActive(IsWon);
    }

    public override void OnSendArmy()
    {
        // Read once, before the exploration starts, so that the check and the spending below rest
        // on the same answer.
        var free = IsFree;
        if (Troops.TroopCount < Region.GetUnits() && !free)
        {
            ArmyPanel.Instance?.Display();
            return;
        }
        Region.StartExploration();
        if (!free)
            Troops.SpendTroops(Region.GetUnits());
    }

    public override void OnCollect()
    {
        // Throws here, before the context is removed, if the widget has no controller.
        var region = Region;
        if (attached is { IsAlive: true })
            ContextUIController.Instance.RemoveContext(attached);
        RewardPanelController.Required.Reward(regionData?.rewards ?? [], canDouble: true, region.EndExploration,
            dooberRewards: true, chest3DId: regionData?.chest3D ?? "default");
    }
}
