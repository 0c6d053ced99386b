namespace Valdrenn.LiveOps;

/// <summary>
/// A chest that opens for gems, keys or a daily ad. Its rows form a cycle: each applies from its place in it on, and the last
/// is the guaranteed prize.
/// </summary>
public class GearChestPackController : PackController
{
    List<StoreData> allStoreData = [];

    public required string Chest3DId { get; init; }
    public bool CanRV { get; init; }

    /// <summary>The key of a text that takes the number of openings left until the guarantee.</summary>
    [LocalizedString]
    public required string GuaranteedTextString { get; init; }

    public required ChestCellParts Parts { get; init; }

    int GuaranteeAt => allStoreData[^1].openCount;

    public override void AwakeInit()
    {
        base.AwakeInit();
        allStoreData = Data.GetAllStoreData(IapId);
        Parts.RVButton.Clicked += OnRVButton;
        Parts.KeyButtonSpend.Clicked += OnKeyButton;
        Parts.KeyIcon.Sprite = KeySprite;
    }

    public override void OnDisplay()
    {
        base.OnDisplay();
        SuggestAd(Parts.RVButton.Owner.IsActive);
    }

    public override void OnDailyShopUpdate()
    {
        DailyAdOffered = true;
        UpdateRVButton();
    }

    /// <summary>The day's free opening for an ad, while ads are wanted.</summary>
    protected void UpdateRVButton() => Parts.RVButton.Owner.SetActive(OffersAd);

    bool OffersAd => CanRV && DailyAdOffered && Ads.IsRVFeatureAvailable();

    protected virtual void OnRVButton() => Ads.ShowRewardedAd(AdPlacement, OnRVComplete);

    protected virtual void OnRVComplete()
    {
        DailyAdOffered = false;
        UpdateRVButton();
        OnPurchaseResult(true, 1);
    }

    /// <summary>Opens as many chests as the keys allow, all at once.</summary>
    protected virtual void OnKeyButton()
    {
        if (HasKeys && Row.requiresItemId is { } key)
        {
            var openings = Inventory.GetCount(key) / Row.rewardAmount;
            Inventory.RemoveStacks(key, openings * Row.rewardAmount);
            OnPurchaseResult(true, openings);
        }
        else if (PurchaseButton is { Owner.IsActive: true })
        {
            StorePanelController.Required.ScrollToCategory(StoreCategory.GemPack);
        }
    }

    protected virtual void RewardChestReward(int quantity)
    {
        var (last, counter) = (GuaranteeAt, Counter);
        List<RewardMap> chances = [];
        for (var i = 1; i <= quantity; i++)
        {
            // Each open takes the place in the cycle that it would take on its own, however many turns a bulk open runs.
            var place = (counter + i) % (last + 1);
            chances.AddRange(RowAt(place).rarityDrop);
        }
        var payload = Row.ignoreGearSet.Count > 0
            ? new Dictionary<string, object> { [RewardController.IgnoreSetKey] = Row.ignoreGearSet }
            : null;
        RewardPanelController.Required.Reward(chances, canDouble: false, chest3DId: Chest3DId, payload: payload);
        for (counter += quantity; counter >= last; counter -= last + 1) { }
        Counter = counter;
    }

    /// <summary>The first row, or a later one whose place has come and that lies beyond the one chosen so far.</summary>
    StoreData RowAt(int place)
    {
        var choice = allStoreData[0];
        foreach (var row in allStoreData.Skip(1))
        {
            if (place >= row.openCount && place > choice.openCount)
                choice = row;
        }
        return choice;
    }

    protected override void OnPurchaseResult(bool purchased, int quantity)
    {
        if (purchased)
            RewardChestReward(quantity);
        base.OnPurchaseResult(purchased, quantity);
    }

    protected override void UpdateUI(bool purchased, int quantity)
    {
        base.UpdateUI(purchased, quantity);
        Parts.GuaranteedText.Owner.SetActive(allStoreData.Count > 1);
        if (GuaranteeAt > 0)
            Parts.GuaranteedText.Text = Data.GetLocalized(GuaranteedTextString, GuaranteeAt - Counter);

        var takesKeys = !string.IsNullOrEmpty(Row.requiresItemId);
        UpdateRVButton();
        PurchaseButton?.Owner.SetActive(!takesKeys || (IsHCPurcheasable && !OffersAd));
        Parts.KeyButtonSpend.Owner.SetActive(takesKeys);
        if (!takesKeys)
            return;
        Parts.KeyNotif.SetActive(HasKeys);
        Parts.KeyTextCount.Text = $"{Inventory.GetCount(Row.requiresItemId)}/{Row.rewardAmount}";
    }
}

/// <summary>The widgets that every kind of chest has.</summary>
public sealed record ChestCellParts(
    Label GuaranteedText, Button RVButton, Button KeyButtonSpend, Image KeyIcon, Label KeyTextCount, SceneObject KeyNotif);

/// <summary>Its rows name villagers in place of gear.</summary>
public sealed class VillagerChestPackController : GearChestPackController;

/// <summary>Can be opened ten at a time.</summary>
public sealed class BigGearChestPackController : GearChestPackController
{
    const int Batch = 10;

    public required Button Open10Button { get; init; }
    public required Label Open10CostText { get; init; }

    public override void AwakeInit()
    {
        base.AwakeInit();
        Open10Button.Clicked += OnOpen10;
        Open10CostText.Text = $"{Row.hcPrice * Batch}";
    }

    void OnOpen10()
    {
        if (IsHCPurcheasable)
            BuyWithGems(Batch);
    }
}

/// <summary>Stays out of sight until the player holds one of its keys, or has found the first warlord.</summary>
public sealed class KingGearChestpackController : GearChestPackController
{
    public override void AwakeInit()
    {
        base.AwakeInit();
        Owner.SetActive(false);
    }

    public override void OnDisplay()
    {
        Owner.SetActive(Inventory.Has(Row.requiresItemId, 1)
            || (Data.GetWarlordData(0) is { } first && WarlordController.Instance.IsDiscovered(first)));
        base.OnDisplay();
    }
}
