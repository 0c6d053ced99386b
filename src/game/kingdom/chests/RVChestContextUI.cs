/*
 * Setup picks one of three ways to open the chest (an ad, gems or nothing to pay) and builds the
 * icons of its contents once. The base class opens and shuts the widget afterwards, and each
 * button ends in Chest.Reward.
 */
namespace Valdrenn.Kingdom;

/// <summary>A mark over an ad chest that opens, while the king stands at it, into its contents and the way to get them.</summary>
public sealed class RVChestContextUI : ThrownChestContextUI<ChestRVController>
{
    const string Placement = "rv_chest";

    public required Template ResourceIconTemplate { get; init; }
    public required Template BoosterIconTemplate { get; init; }
    public required Button RVButton { get; init; }
    public required Button FreeButton { get; init; }

    static int Price => AssetSingleton<GameConfig>.Instance.HCChestCost;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        // Free wins over gems, and gems over the ad, so exactly one of the three buttons shows.
        RVButton.Owner.SetActive(!Chest.IsHC && !Chest.IsFree);
        HCButton.Owner.SetActive(Chest.IsHC && !Chest.IsFree);
        FreeButton.Owner.SetActive(Chest.IsFree);
        RVButton.Clicked += () => Ads.ShowRewardedAd(Placement, Chest.Reward);
        FreeButton.Clicked += Chest.Reward;
        HCCost.Text = $"{Price}";
        BuildIcons();
        // The base class switches this only when the widget opens or shuts, so the first state has
        // to be set here.
        IdleContainer?.SetActive(true);
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        if (RVButton.Owner.IsActive)
            Publisher.RewardedAdSuggested(Placement);
    }

    protected override void OnHC()
    {
        // Rewarded is tested before the spend, so a second click on an opened chest costs no gems.
        if (!Chest.Rewarded && Gems.TrySpend(Price, Placement, sayShort: false))
            Chest.Reward();
    }

    void BuildIcons()
    {
        foreach (var booster in Chest.GetRewardBoosters())
            BoosterIconTemplate.Instantiate<ActiveBoosterIcon>(IconContainer).Init(booster);
        foreach (var (itemId, amount) in Chest.GetRewardItems())
        {
            var cell = ResourceIconTemplate.Instantiate<OrderComponent>(IconContainer);
            cell.Init(itemId);
            cell.Refresh(0, amount);
        }
    }
}
