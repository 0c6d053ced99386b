namespace Valdrenn.Foundation;

// Sailing, troops, trade points and sieges.
public sealed partial record GameConfig
{
    public int UnlockMapAt => DVR.UnlockMapAtLevel;
    [Names(ContentKind.Template)]
    public string PlayerSailTemplate { get; init; } = "";
    public int FarmlandResourceCollectSeconds { get; init; } = 28800;

    public int TroopBaseGainAmount { get; init; }
    public int TroopBaseGainPeriod { get; init; }

    /// <summary>Gems per missing troop.</summary>
    public float ReplenishTroopCost { get; init; }

    /// <summary>The share of the troop capacity that an ad gives.</summary>
    public float TroopRVRewardPerc { get; init; }

    public float TroopRVRewardTimer { get; init; }

    public TradePointPortrait[] TradePointPortraits { get; init; } = [];

    /// <summary>The fixed rewards of the first trade point.</summary>
    public RewardMap[] TradePointRewardsDemo { get; init; } = [];

    public TradePointReward[] TradePointRewards { get; init; } = [];

    /// <summary>What the siege camp is raised from, unless a configuration says otherwise.</summary>
    public static readonly string[] SiegeResources = [ItemIds.Fruit, ItemIds.Wood, ItemIds.Stone];

    public string[] SiegeResourceRotation { get; init; } = SiegeResources;
    public float SiegeConstructionSkipCostMult { get; init; } = 0.15f;
}
