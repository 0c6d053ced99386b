/*
 * Builds the game's GameConfig by passing a blank one through a chain of With steps, one for each
 * feature's share. GameAssets calls Create and keeps the result in its list of assets. The helpers
 * Grade and Icon live here, and Icon also serves the other parts of the class.
 */
namespace Valdrenn.Content;

/// <summary>The authored settings asset. Each feature fills in its share from a file of its own.</summary>
public static partial class GameSettings
{
    /// <summary>
    /// Every step returns a copy, so a step left out of this chain has no effect. No two steps set
    /// the same property and none reads an earlier one's, so their order is free.
    /// </summary>
    public static GameConfig Create() => new GameConfig()
        .WithFoundation()
        .WithEffects()
        .WithKingdom()
        .WithBoosters()
        .WithDailyTasks()
        .WithHero()
        .WithCombat()
        .WithLiveOps()
        .WithWorldMap();

    /// <summary>
    /// IconTemplate and ArrowIndicatorTemplate repeat the values of GuideTemplates.IconCellId and
    /// GroundArrowId as plain strings; change both places together.
    /// </summary>
    static GameConfig WithFoundation(this GameConfig config) => config with
    {
        TerrainLayer = LayerMask.Of(GameLayers.Terrain),
        HarvestableLayer = LayerMask.Of(GameLayers.Harvestable),
        EnemyLayer = LayerMask.Of(GameLayers.Enemy),
        CameraOrthoSizeBasic = 17,
        CameraOrthoSizeAccelerating = 18,
        CameraOrthoSizeSpeedboost = 20,
        CameraZoomPerRadiusUnit = 0.6f,
        CameraZoomMult = 1.5f,
        UnlockCamerZoomAtLevel = 3,
        UnlockStoreAtLevel = 5,
        ShowNoAdsPopupAtLevel = 13,
        ShowNoAdsPopupEveryLevelUp = 10,
        ShowNoAdsPopupEveryInterAmount = 8,
        IconTemplate = "icon_cell",
        ArrowIndicatorTemplate = "ground_arrow",
        Languages = [new("English", "English", "en"), new("Français", "French", "fr")],
        RarityMap =
        [
            Grade(Rarity.Common, gearMaxLevel: 9, blueprintMult: 1),
            Grade(Rarity.Uncommon, gearMaxLevel: 19, blueprintMult: 1.1f),
            Grade(Rarity.Rare, gearMaxLevel: 29, blueprintMult: 1.25f),
            Grade(Rarity.Epic, gearMaxLevel: 39, blueprintMult: 1.5f),
            Grade(Rarity.Legendary, gearMaxLevel: 49, blueprintMult: 2),
        ],
    };

    /// <summary>
    /// Ids written as plain strings are not checked by the compiler, unlike those taken from
    /// FightEffects and EnemyTemplates.
    /// </summary>
    static GameConfig WithEffects(this GameConfig config) => config with
    {
        HighlightVFX = "highlight",
        EnemyCircleVFX = FightEffects.RaidCircle,
        EnemySpawnTrailVFX = FightEffects.RaidTrail,
        EnemyAttackTelegraphVFX = FightEffects.Telegraph,
        NPCAntagonistTemplate = EnemyTemplates.AntagonistId,
        DecorationNPCText = ["Remark.Goblins", "Remark.Potions", "Remark.Raid", "Remark.Grass", "Remark.Work"],
        BuildingHighlightVFX = "building_highlight",
        BuildingSmokeVFX = "building_smoke",
        BuildingConstructionVFX = "construction",
        BuildingConstructionDoneVFX = "construction_done",
        InstaHarvestVFX = "insta_harvest",
        SpeedBoostVFX = "speed_boost",
        PlayerBoostVFX = "player_boost",
        WorkersBoostVFX = "workers_boost",
        HighlightSFX = "highlight",
        ContructionSFX = "construction",
        HelloSFX = "hello",
        ArmyYesSirSFX = "yes_sir",
        EvilLaught = "evil_laugh",
    };

    static RarityMap Grade(Rarity rarity, int gearMaxLevel, float blueprintMult)
    {
        // The enum's number is the index, so Tone.Rarities must follow the order of Rarity and
        // have a tone for each graded one; a missing one throws.
        var tone = Tone.Rarities[(int)rarity];
        var plate = Shapes.Plate(tone);
        // One plate serves as both label and box.
        return new(rarity, tone.Main, $"Rarity.{rarity}", gearMaxLevel, blueprintMult, GearLabel: plate, RarityBox: plate);
    }

    /// <summary>
    /// "boot" loads "Icons/boot"; the result may be null.
    /// </summary>
    static Sprite? Icon(string name) => Sprite.Load($"Icons/{name}");
}
