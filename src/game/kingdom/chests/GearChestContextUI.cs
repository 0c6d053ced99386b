/*
 * Fills in a gear chest's gem price and possible drops once, in Setup. The base class then opens
 * the widget and routes the gem button to OnHC.
 */
namespace Valdrenn.Kingdom;

/// <summary>Shows what a gear chest may hold, and sells it for gems.</summary>
public sealed class GearChestContextUI : ThrownChestContextUI<ChestGearController>
{
    public required RewardController RewardController { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        HCCost.Text = $"{Chest.StoreData?.hcPrice ?? 0}";
        RewardController.BuildRewardList(Chest.StoreData?.rarityDrop ?? [], IconContainer, rollRewardDrop: false);
    }

    protected override void OnHC()
    {
        // A chest without store data opens without payment; otherwise a failed spend leaves it
        // shut.
        if (Chest.IsAlive && (Chest.StoreData is not { } pack || Gems.TrySpend(pack.hcPrice, $"gear_chest_{pack.packId}", sayShort: false)))
            Chest.Reward();
    }
}
