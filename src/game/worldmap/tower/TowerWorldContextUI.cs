/*
 * Draws the tower's lock, idle face and token badge, taking the open state from
 * TowerWorldTileController. Setup sets the lock and idle faces, while UpdateContextUI keeps only
 * the badge up to date. The badge in turn decides whether the out-of-view indicator may show, so
 * the indicator follows the state the badge was last given.
 */
namespace Valdrenn.WorldMap;

/// <summary>The tower's face on the map: its lock until the player's level opens it, then a badge once the tokens are full.</summary>
public sealed class TowerWorldContextUI : OutOfViewContextUI
{
    TowerWorldTileController? controller;

    public required SceneObject IdleContainer { get; init; }
    public required SceneObject LockedLevelContainer { get; init; }
    public required SceneObject Notification { get; init; }
    public required Button AutoFocusButton { get; init; }
    public required Label LockedLevel { get; init; }

    public static bool IsUnlocked() => TowerWorldTileController.IsOpen();

    /// <summary>Reads the stack alone; the entry panel is what fills it.</summary>
    public static bool HasMaxTokens()
    {
        var config = AssetSingleton<GameConfig>.Instance;
        return InventoryController.Instance.Has(config.TowerTokenItemId, config.TowerTokenAmount);
    }

    public void OnAutoFocus() => controller?.FocusCamera();

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        controller = attached?.Get<TowerWorldTileController>();
        AutoFocusButton.Clicked += OnAutoFocus;
        // Shown one higher than the value the tower is tested against: with a setting of 9, IsOpen
        // asks for level >= 9 and the label reads 10.
        LockedLevel.Text = $"{AssetSingleton<GameConfig>.Instance.ZuvavidiTowerAt + 1}";
        // IsUnlocked is also false when the tower is switched off, so the second test keeps the
        // level lock from showing then; in that case neither face is active.
        LockedLevelContainer.SetActive(!IsUnlocked() && DVR.EnableZuvavidiTower);
        IdleContainer.SetActive(IsUnlocked());
    }

    protected override bool ShowContainer() => base.ShowContainer() && DVR.EnableZuvavidiTower;

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        var badge = IsUnlocked() && HasMaxTokens();
        // Sets the badge only when its state changes.
        if (Notification.IsActive != badge)
            Notification.SetActive(badge);
    }

    protected override void UpdateOutOfViewIndicator(bool show)
    {
        // The indicator points to the tower only when there are full tokens to spend; otherwise it
        // is hidden here directly, without the base class.
        if (show && Notification.IsActive && DVR.EnableZuvavidiTower)
            base.UpdateOutOfViewIndicator(show);
        else
            OutOfIndicatorPos.SetActive(false);
    }
}
