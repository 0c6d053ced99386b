/*
 * Shows one tile of the world map as an expanded sheet or an idle badge, with its rewards listed
 * twice, once for the preview and once for the collection. Setup finds the TileController, loads
 * the tile's data by its id and builds both lists; it has to come first, since Tile throws without
 * a controller. UpdateContextUI then switches the containers by the tile's state and the troops at
 * hand. OnSendArmy starts the exploration and spends the troops, and OnCollect opens the reward
 * panel.
 */
namespace Valdrenn.WorldMap;

/// <summary>A tile's widget, the twin of the region's: its rewards, the army sent, the time left, and the collection.</summary>
public sealed class TileContextUI : ExpeditionWidget
{
    TileController? controller;
    WorldTileData? tileData;
    /// <summary>
    /// Kept so that the next rebuild can find the cells it has to destroy.
    /// </summary>
    RewardControllerResults? rewardControllerResultsPreview, rewardControllerResultsCollect;

    public required Label TitleLabel { get; init; }
    public required SceneObject IdleActiveContainerMaximised { get; init; }
    public required SceneObject IdleActiveContainerMinimised { get; init; }
    public required SceneObject RewardPreviewContainer { get; init; }
    public required SceneObject RewardCollectContainer { get; init; }
    public required RewardController RewardController { get; init; }

    TileController Tile => controller ?? throw new InvalidOperationException("The widget is not set up.");

    protected override ExplorableLocationController Location => Tile;

    protected override int SheetDuration => tileData?.duration ?? 0;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        controller = attached?.Get<TileController>();
        // An explored tile needs no widget, so the owner goes before any data or reward cells are
        // loaded.
        if (controller is null || controller.IsExplored())
        {
            Owner.Destroy();
            return;
        }
        tileData = DataLoader.Instance.GetTileData(controller.TileId);
        ArmyAmountLabel.Text = $"{tileData?.units}";
        TitleLabel.Text = DataLoader.Instance.GetLocalized(tileData?.name ?? "");
        TimerLabel.Text = ConversionUtils.ToDynamicTimer(controller.GetTotalDuration());
        ForceResetRewards();
    }

    /// <summary>
    /// Destroys the cells of the last build before making new ones, as they would otherwise pile up
    /// in the containers. On the first call both results are null and nothing is destroyed. Neither
    /// list rolls its drops.
    /// </summary>
    public void ForceResetRewards()
    {
        foreach (var shown in new[] { rewardControllerResultsPreview, rewardControllerResultsCollect })
            foreach (var cell in shown?.SpawnRewardComponents.Keys ?? Enumerable.Empty<SceneObject>())
                cell.Destroy();
        var rewards = tileData?.rewards ?? [];
        rewardControllerResultsPreview = RewardController.BuildRewardList(rewards, RewardPreviewContainer, rollRewardDrop: false);
        rewardControllerResultsCollect = RewardController.BuildRewardList(rewards, RewardCollectContainer, rollRewardDrop: false);
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        if (controller is null || !IsAttached())
            return;
        var blocked = CameraHighlightController.Instance?.IsAnimating() ?? false;
        if (UpdateExpanded(blocked))
        {
            // With a skip possible and the RV limit not reached, one of the last two flags is
            // true: royal gives true, false, true, and otherwise it is true, true, false.
            var skippable = IsSkippable && !Ads.IsRVLimited();
            var royal = Ads.IsRoyalNoAdsActive();
            UpdateExpandedFace(skippable, skippable && !royal, skippable && royal);
        }
        var idle = !IsSelected && !blocked;
        IdleContainer.SetActive(idle);
        if (!idle)
            return;
        // Exactly one of the two layouts is on; having just the units needed, such as 20 of 20,
        // counts as enough.
        var enough = Troops.TroopCount >= Tile.GetUnits();
        IdleActiveContainerMaximised.SetActive(enough);
        IdleActiveContainerMinimised.SetActive(!enough);
        IdleCooldownContainer.SetActive(IsOngoing && !IsWon);
        IdleCompleteContainer.SetActive(IsWon);
        IdleActiveContainer.SetActive(!IsWon && !IsOngoing);
    }

    public override void OnSendArmy()
    {
        if (Troops.TroopCount < Tile.GetUnits())
        {
            ArmyPanel.Instance?.Display();
            return;
        }
        Tile.StartExploration();
        Troops.SpendTroops(Tile.GetUnits());
    }

    public override void OnSkipComplete()
    {
        base.OnSkipComplete();
        ForceResetRewards();
    }

    public override void OnCollect()
    {
        // EndExploration is handed to the panel, not called here.
        RewardPanelController.Required.Reward(tileData?.rewards ?? [], canDouble: true, Tile.EndExploration, dooberRewards: true);
        if (attached is { IsAlive: true })
            ContextUIController.Instance.RemoveContext(attached);
    }
}
