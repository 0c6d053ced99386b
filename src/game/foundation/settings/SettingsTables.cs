namespace Valdrenn.Foundation;

// The rows of the settings asset's tables. Names, descriptions and formats are text keys.

public sealed record RarityMap(
    Rarity Rarity, Color Color, [property: LocalizedString] string Name, int GearMaxLevel, float GearUpgradeReqMult, Sprite? GearLabel, Sprite? RarityBox);

public sealed record GearTypeMap(GearType GearType, Sprite? Icon, string BlueprintId);

public sealed record GearTierUpgradeData(Rarity Rarity, GearTierUpgradeThreshold[] Thresholds);

/// <summary>A gear level that is left by paying gems in place of blueprints.</summary>
public sealed record GearTierUpgradeThreshold(int Level, int Cost);

public sealed record StatMap([property: LocalizedString] string Name, Sprite? Image, StatType StatType);

public sealed record WorkerStatMap([property: LocalizedString] string Name, Sprite? Image, WorkerStatType StatType);

public sealed record KeepUpgradeStatMap(
    [property: LocalizedString] string Name,
    KeepUpgradeType KeepUpgradeType,
    Sprite? Icon,
    [property: LocalizedString] string ValueFormat);

public sealed record DormitoryLevel(int GemCost, float RestingSpeed)
{
    public string GetSpeedInPercentages() => FormattableString.Invariant($"+{(int)MathF.Round((RestingSpeed - 1) * 100)}%");
}

/// <summary>The rewards of the players up to a level.</summary>
public sealed record LevelRewardMap(int Level, RewardMap[] Rewards);

/// <summary>An ability slot of a run, and the combat level that opens it.</summary>
public sealed record CombatAbilitySlotLock(int slotIndex, int unlockLevel);

public sealed record BoosterConfig(
    BoosterType BoosterType, float BoosterTime, Sprite? Icon, Sprite? BackIcon, [property: LocalizedString] string Description);

public sealed record TradePointPortrait(Sprite? Sprite, [property: LocalizedString] string Name);

public sealed record TradePointReward(string Id, float Weight, int Amount);
