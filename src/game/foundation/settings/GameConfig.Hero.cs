namespace Valdrenn.Foundation;

// The king, his gear and his enemies.
public sealed partial record GameConfig
{
    public int UnlockKingUpgradeAt { get; init; }
    public int MountAtLevel { get; init; } = 10;
    public StatMap[] StatMap { get; init; } = [];
    [Names(ContentKind.Template)]
    public string PlayerNotMountedTemplate { get; init; } = "";
    [Names(ContentKind.Template)]
    public string PlayerMountedTemplate { get; init; } = "";
    [Names(ContentKind.Template)]
    public string NPCAntagonistTemplate { get; init; } = "";
    public float NPCFlyingMinAltitude { get; init; }

    public GearTypeMap[] GearTypeMap { get; init; } = [];
    public GearTierUpgradeData[] GearTierUpgradeDatas { get; init; } = [];
    public float RecoupBlueprintFromTrashPerc { get; init; } = 0.3f;

    /// <summary>What a stat gains for each rarity that its piece stands above the one that unlocked it.</summary>
    public float GearStatRarityMult { get; init; } = 0.1f;

    public int GearSetResetDays { get; init; } = 3;
    public float GearSetDamageBonus { get; init; } = 1;
    public float GearSetHealthBonus { get; init; } = 1;
}
