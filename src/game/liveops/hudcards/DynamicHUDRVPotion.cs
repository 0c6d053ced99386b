/*
 * Chooses the potion afresh at each showing and presents it through the base class, whose Reward
 * later pays out what was presented.
 */
namespace Valdrenn.LiveOps;

/// <summary>Offers the potions that the king's next upgrades take, by his average stat level.</summary>
public sealed class DynamicHUDRVPotion : ResourceCard
{
    static readonly StatType[] AveragedStats = [StatType.Health, StatType.Damage, StatType.MovementSpeed, StatType.HarvestRadius];

    protected override int MostIcons => int.MaxValue;

    public override bool CanShow() => PlayerLevel >= GameConfig.UnlockKingUpgradeAt && base.CanShow();

    public override string GetAdPlacementId() => "hud_potion";

    public override void Show(float showTime)
    {
        base.Show(showTime);
        // The average loses its fraction: levels 3, 4, 4 and 4 give 3.75, so row 3. An amount of 5
        // with a divider of 10 would come to 0, and is raised to 1.
        var level = Math.Max(1, (int)AveragedStats.Average(PlayerUpgradeStats.GetLevel));
        if (DataLoader.Instance.GetKingUpgradeData(level) is { } row)
            Present(new(row.orderItem, Math.Max(1, row.orderAmount / Math.Max(1, GameConfig.DynamicRVPotionDivider))));
    }
}
