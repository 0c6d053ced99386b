namespace Valdrenn.LiveOps;

/// <summary>An offer of a bundle beside the packs it holds, each for sale alone. Buying any of them ends the offer.</summary>
public sealed class SpecialMultipackOfferPanel : SpecialOfferPanel
{
    public required SpecialOfferMap[] SpecialMultipackOfferMap { get; init; }

    protected override void InitPanel()
    {
        base.InitPanel();
        for (var i = 0; i < SpecialMultipackOfferMap.Length; i++)
        {
            var index = i;
            InitPack(SpecialMultipackOfferMap[i], (purchased, amount) => PurchaseMultipack(purchased, amount, index));
        }
    }

    protected override void DisplayInternal()
    {
        base.DisplayInternal();
        foreach (var single in SpecialMultipackOfferMap)
            BuildRewardList(single);
    }

    /// <summary>The bundle gives its own goods and those of every pack beside it, in one panel.</summary>
    protected override void OnRewardItemsSpecialOffer() =>
        Grant([.. SpecialOfferMap.Rewards, .. SpecialMultipackOfferMap.SelectMany(single => single.Rewards)]);

    void PurchaseMultipack(bool purchased, int amount, int index)
    {
        if (!purchased)
            return;
        var single = SpecialMultipackOfferMap[index];
        EndAsBought();
        Analytics.SendShopitemBuy(single.SpecialOfferId);
        Haptics.Heavy();
        Grant(single.Rewards);
        Close();
    }
}
