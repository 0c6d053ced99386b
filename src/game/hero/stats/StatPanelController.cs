/*
 * Rebuilds the list whenever the panel is displayed. ShowStats makes a row for each entry of
 * GameConfig.StatMap, in that order, and ShownValue picks its number, turning the two delays into
 * one that rises.
 */
namespace Valdrenn.Hero;

/// <summary>Lists all of the king's stats.</summary>
public sealed class StatPanelController : GamePanelController<StatPanelController>
{
    public required Button CloseButton { get; init; }
    public required Template StatHolderTemplate { get; init; }
    public required SceneObject StateHolderContainer { get; init; }

    protected override void InitPanel() => CloseButton.Clicked += Close;

    protected override void DisplayInternal() => ShowStats();

    static float ShownValue(List<GearInstance?> gears, StatType stat) => stat switch
    {
        StatType.AttackDelay => Quickness(gears, stat, raisedBy: StatType.Damage),
        StatType.HarvestDelay => Quickness(gears, stat, raisedBy: StatType.HarvestRadius),
        _ => PlayerUpgradeStats.CalculateKingStat(gears, stat),
    };

    /// <summary>A delay is shown as a number that grows by as much as the delay shrinks.</summary>
    static float Quickness(List<GearInstance?> gears, StatType delay, StatType raisedBy)
    {
        // The delay's row is chosen by the level of raisedBy, not by a level of its own. With 1 at
        // level 0, 0.75 now and 0.125 from gear, the result is 1 + 0.25 + 0.125 = 1.375, which
        // FormatValue writes as "1375".
        var (first, now) =
            (DataLoader.Instance.GetKingStat(0, delay),
                DataLoader.Instance.GetKingStat(PlayerUpgradeStats.GetLevel(raisedBy), delay));
        return first + (first - now) + PlayerUpgradeStats.GetStatWithGear(gears, delay);
    }

    void ShowStats()
    {
        // The old rows go first, or a second opening would add its list below the first.
        StateHolderContainer.DestroyChildren();
        var gears = InventoryController.Instance.GetGearEquipped();
        foreach (var row in GameConfig.StatMap)
            StatHolderTemplate.Instantiate<StatHolder>(StateHolderContainer).Init(row.StatType, ShownValue(gears, row.StatType));
    }
}
