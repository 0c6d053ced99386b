namespace Valdrenn.Kingdom;

/// <summary>A thrown chest that holds the drop of one of the store's gear chests, at that chest's price.</summary>
public sealed class ChestGearController : ThrownChest
{
    public StoreData? StoreData { get; private set; }

    public void SetReward(string storePackId) => StoreData = DataLoader.Instance.GetStoreData(storePackId);

    public void Reward()
    {
        if (StoreData is { } pack)
            RewardPanelController.Required.Reward(pack.rarityDrop, canDouble: false, dooberRewards: true, chest3DId: "legendary");
        Owner.Destroy();
    }

    protected override void OnCreate() => SetReward(Rng.Pick(GameConfig.GearChestStoreChestIds));
}
