/*
 * Adds two shares to GameConfig: WithKingdom covers villagers, dormitories and the keep's perks,
 * WithBoosters the chests and timed boosters. Create calls them one after the other, and each
 * returns a copy with its own properties set. Their tables are built row by row through Perk and
 * Booster, which derive the text key from the enum member and load the picture through Icon.
 */
namespace Valdrenn.Content;

public static partial class GameSettings
{
    /// <summary>
    /// Passed by the perks on speed, time, radius and the like, such as Worker_Movement.
    /// </summary>
    const string ShareFormat = "Perk.Format.Share";
    /// <summary>
    /// Passed by the perks that deal in whole things, such as Worker_Carry, Army_Count and
    /// Add_Worker.
    /// </summary>
    const string CountFormat = "Perk.Format.Count";

    /// <summary>
    /// The worker stat keys are written out with "Worker" in them, because Stat in the hero's
    /// settings already makes "Stat.MovementSpeed" for the king. In WorkerRarityMap a better rarity
    /// gains on both sides: from Common to Legendary, Stamina climbs from 100 to 500 while
    /// SleepTime drops by 60 a step, from 600 to 360.
    /// </summary>
    static GameConfig WithKingdom(this GameConfig config) => config with
    {
        SinkResourcesActivationDelay = 0.6f,
        SinkResourceAddStackDelay = 0.1f,
        OrderContextUIProxDistanceSqr = 55,
        Bodies = Passersby.Bodies,
        Hairs = Passersby.Hairs,
        Heads = Passersby.Heads,
        AssignCageWorkersToPoolAtLevel = 9,
        WorkerStatMap =
        [
            new("Stat.Worker.MovementSpeed", Icon("boot"), WorkerStatType.MovementSpeed),
            new("Stat.Worker.ItemCarry", Icon("bag"), WorkerStatType.ItemCarry),
        ],
        WorkerRarityMap =
        [
            new(Rarity.Common, Stamina: 100, SleepTime: 600),
            new(Rarity.Uncommon, Stamina: 150, SleepTime: 540),
            new(Rarity.Rare, Stamina: 220, SleepTime: 480),
            new(Rarity.Epic, Stamina: 320, SleepTime: 420),
            new(Rarity.Legendary, Stamina: 500, SleepTime: 360),
        ],
        DormitoryLevels = [new(50, 1.25f), new(120, 1.5f), new(250, 2)],
        KeepUpgradeStatMap =
        [
            Perk(KeepUpgradeType.Worker_Movement, "boot", ShareFormat),
            Perk(KeepUpgradeType.Worker_Harvest, "worker", ShareFormat),
            Perk(KeepUpgradeType.Worker_Carry, "bag", CountFormat),
            Perk(KeepUpgradeType.Building_Storage, "chest", CountFormat),
            Perk(KeepUpgradeType.Army_Regen_Time, "barracks", ShareFormat),
            Perk(KeepUpgradeType.Army_Count, "troops", CountFormat),
            Perk(KeepUpgradeType.King_Harvest_Speed, "axe", ShareFormat),
            Perk(KeepUpgradeType.King_Harvest_Radius, "radius", ShareFormat),
            Perk(KeepUpgradeType.King_Boost_Duration, "clock", ShareFormat),
            Perk(KeepUpgradeType.King_Change_Instant_Harvest, "star", ShareFormat),
            Perk(KeepUpgradeType.Add_Worker, "worker_contract_0", CountFormat),
        ],
    };

    /// <summary>
    /// Each type in RVChestDynamicBoosterPool also has its row in BoosterConfigs, which gives its
    /// duration and pictures; keep that so when adding to the pool. The reverse does not hold:
    /// ResourceRespawn and the boosters for damage, attack and health are configured but are not in
    /// the pool.
    /// </summary>
    static GameConfig WithBoosters(this GameConfig config) => config with
    {
        ChestRVTemplateId = ChestTemplates.AdChest,
        GearChestTemplateId = ChestTemplates.GearChest,
        GearChestStoreChestIds = ["gear_chest", "big_chest"],
        ChestRVTrailVFX = ChestTemplates.Trail,
        ChestRVRelativePlacementDistance = 5,
        FreeChestEverySpawn = 5,
        HCChestEverySpawn = 3,
        HCChestEveryRoyalSpawn = 5,
        RVChestDynamicBoosterPool =
        [
            BoosterType.PlayerDoubleMovementSpeed,
            BoosterType.PlayerDoubleHarvestRadius,
            BoosterType.PlayerDoubleHarvestSpeed,
            BoosterType.WorkerDoubleHarvestResourceSpawn,
            BoosterType.WorkerDoubleMovementSpeed,
            BoosterType.WorkerDoubleHarvestCarry,
            BoosterType.ResourceInstantGrow,
        ],
        BoosterConfigs =
        [
            Booster(BoosterType.PlayerDoubleMovementSpeed, seconds: 60, "boot", King),
            Booster(BoosterType.PlayerDoubleHarvestRadius, seconds: 60, "radius", King),
            Booster(BoosterType.PlayerDoubleHarvestSpeed, seconds: 60, "axe", King),
            Booster(BoosterType.WorkerDoubleHarvestResourceSpawn, seconds: 120, "axe", Villagers),
            Booster(BoosterType.WorkerDoubleMovementSpeed, seconds: 120, "boot", Villagers),
            Booster(BoosterType.WorkerDoubleHarvestCarry, seconds: 120, "bag", Villagers),
            Booster(BoosterType.ResourceInstantGrow, seconds: 45, "clock", Land),
            Booster(BoosterType.ResourceRespawn, seconds: 5, "star", Land),
            Booster(BoosterType.PlayerDoubleDamage, seconds: 60, "swords", King),
            Booster(BoosterType.PlayerDoubleAttackRange, seconds: 60, "radius", King),
            Booster(BoosterType.PlayerDoubleAttackSpeed, seconds: 60, "clock", King),
            Booster(BoosterType.PlayerDoubleHP, seconds: 60, "heart", King),
            Booster(BoosterType.ArmyDoubleDamage, seconds: 60, "swords", Army),
            Booster(BoosterType.ArmyDoubleAttackSpeed, seconds: 60, "clock", Army),
            Booster(BoosterType.ArmyDoubleHP, seconds: 60, "heart", Army),
        ],
    };

    /// <summary>
    /// Worker_Carry, for example, gets the key "Perk.Worker_Carry", underscore included, so a
    /// renamed enum member needs its text renamed too.
    /// </summary>
    static KeepUpgradeStatMap Perk(KeepUpgradeType type, string icon, string format) =>
        new($"Perk.{type}", type, Icon(icon), format);

    // A booster's back says whom it helps, by its colour; its dial darkens round it as the time runs out.
    static Sprite King => Shapes.Medal(Tone.Gold);

    /// <summary>
    /// A property and not a field, so Shapes.Medal is called again for every worker row that reads
    /// it.
    /// </summary>
    static Sprite Villagers => Shapes.Medal(Tone.Go);

    static Sprite Land => Shapes.Medal(Tone.Sky);

    static Sprite Army => Shapes.Medal(Tone.Danger);

    /// <summary>
    /// The type serves twice, as the row's identity and as its text key: ResourceRespawn gives
    /// "Booster.ResourceRespawn". The icon is a bare name under Icons, while backIcon is a finished
    /// sprite from one of the four medals above.
    /// </summary>
    static BoosterConfig Booster(BoosterType type, float seconds, string icon, Sprite backIcon) =>
        new(type, seconds, Icon(icon), backIcon, $"Booster.{type}");
}
