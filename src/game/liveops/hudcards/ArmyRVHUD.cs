/*
 * Decides once, in OnCreate, whether to show the troop offer and how large it is. A click asks for
 * a rewarded ad, and OnRewardedArmy grants the amount, saves the time and hides the card. That
 * saved time holds the offer back when the card is next created.
 */
namespace Valdrenn.LiveOps;

/// <summary>Offers troops for an ad, once in a while, beside the troop counter.</summary>
public sealed class ArmyRVHUD : Component
{
    const string LastRewardKey = "army_rv";
    const string Placement = "army_rv";

    public required SceneObject Container { get; init; }
    public required Button ArmyRVButton { get; init; }
    public required Label ArmyRVCounter { get; init; }

    /// <summary>Where the troops fly to: the troop counter.</summary>
    public required TroopCountHUD TroopCounter { get; init; }

    /// <summary>
    /// Fixed in OnCreate, so the amount granted matches the label.
    /// </summary>
    public int rvAmount { get; private set; }

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    public void OnArmyRV() => Ads.ShowRewardedAd(Placement, OnRewardedArmy);

    public void OnRewardedArmy()
    {
        InventoryController.Instance.AddTroops(rvAmount);
        Database.Instance.SetData(LastRewardKey, Time.Now, save: true);
        Container.SetActive(false);
        var icon = DataLoader.Instance.GetItemData(ItemIds.Troops)?.image ?? ItemIds.Troops;
        SceneCacheController.BurstIcons(icon, (Owner.Parent ?? Owner).Position, null, TroopCounter.Container, count: 20,
            animationTime: 0.5f);
    }

    protected override void OnCreate()
    {
        // A player with no saved reward counts as last rewarded a year ago, which passes any timer
        // shorter than that.
        var last = Database.Instance.GetData(LastRewardKey, Time.Now.AddYears(-1));
        // With UnlockMapAt at 4, the offer needs level 5.
        var shown = (Time.Now - last).TotalSeconds > GameConfig.TroopRVRewardTimer && Ads.IsRVFeatureAvailable()
            && PlayerLevelXPController.Instance.level >= GameConfig.UnlockMapAt + 1;
        Container.SetActive(shown);
        var capacity = TroopController.Instance?.TroopCapacity ?? 0;
        // A share of 0.1 with capacity 345 gives 34.5, cut to 34 before MRound; a missing
        // controller means capacity 0 and so the minimum of 10.
        rvAmount = ConversionUtils.MRound((int)Math.Max(10, GameConfig.TroopRVRewardPerc * capacity), 10);
        ArmyRVCounter.Text = $"+{rvAmount}";
        ArmyRVButton.Clicked += OnArmyRV;
        if (shown)
            Publisher.RewardedAdSuggested(Placement);
    }
}
