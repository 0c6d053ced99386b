namespace Valdrenn.LiveOps;

/// <summary>Speeds the king up and widens his reach for a while.</summary>
public sealed class DynamicHUDPlayerHarvest : DynamicHUDRVItem
{
    static readonly BoosterType[] Boosters =
    [
        BoosterType.PlayerDoubleMovementSpeed, BoosterType.PlayerDoubleHarvestRadius, BoosterType.PlayerDoubleHarvestSpeed,
        BoosterType.ResourceInstantGrow,
    ];

    /// <summary>Owners of no-ads get it without an ad.</summary>
    public bool GiveForFreeIfNoAds { get; init; }

    public override string GetAdPlacementId() => "hud_player_harvest";

    public override void OnSelect()
    {
        if (GiveForFreeIfNoAds && Ads.IsNoAdsActive())
            OnRVCompleted();
        else
            base.OnSelect();
    }

    protected override void Reward()
    {
        base.Reward();
        var duration = KeepUpgradeController.StatInScene(KeepUpgradeType.King_Boost_Duration);
        foreach (var booster in Boosters)
            GameBoostersController.Instance?.ActivateDefault(booster, duration);
    }
}
