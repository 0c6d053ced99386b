namespace Valdrenn.Foundation;

/// <summary>A row of COMBAT_LEVELS. Each start and end pair is blended by how far the run has come.</summary>
public sealed class CombatLevelData(SheetRow row, int stageColumns)
{
    const int MostStages = 100;

    public int level { get; } = row.Int("level");
    public int targetKillCount => stageData.Sum(stage => stage.enemies);
    public int unlockLevel { get; } = row.Int("unlockLevel");
    public float difficultyScale { get; init; } = row.Float("difficultyScale");
    public float enemyStartSpawnFrequency { get; } = row.Float("enemyStartSpawnFrequency");
    public float enemyEndSpawnFrequency { get; } = row.Float("enemyEndSpawnFrequency");
    public float startDiffMult { get; } = row.Float("startDiffMult");
    public float endDiffMult { get; } = row.Float("endDiffMult");
    public float startMovementSpeedMult { get; } = row.Float("startMovementSpeedMult");
    public float endMovementSpeedMult { get; } = row.Float("endMovementSpeedMult");
    [Names(ContentKind.Template)]
    public string[] enemyPool { get; } = row.List("enemyPool");
    public string[] specialEnemies { get; } = row.List("specialEnemies");
    public List<RewardMap> winRewards { get; init; } = row.FillRewardList("winRewards");
    public List<RewardMap> loseRewards { get; init; } = row.FillRewardList("loseRewards");
    public List<CombatStageData> stageData { get; } = [.. Enumerable.Range(1, stageColumns)
        .TakeWhile(k => row.Text($"enemiesStage{k}") != "")
        .Select(k => new CombatStageData(row.Int($"enemiesStage{k}"), row.Int($"abilitiesStage{k}")))];
    public HashSet<string> availableCollectables { get; init; } = [.. row.List("availableCollectables")];
    public CombatWeaponType weaponUnlock { get; init; } =
        row.Has("weaponUnlock") ? row.Choice<CombatWeaponType>("weaponUnlock") : default;
    public float eliteSpawnCooldown { get; } = row.Float("eliteSpawnCooldown");
    [Names(ContentKind.Template)]
    public string eliteTemplateId { get; } = row.Text("eliteTemplateId");
    public bool isHard { get; init; } = row.Flag("isHard");
    public int environmentIndex { get; } = row.Int("environmentIndex");
    public float bigHordeSpawnCooldown { get; } = row.Float("bigHordeSpawnCooldown");

    /// <summary>This row as a warlord's stronghold: his difficulty and rewards, no loot but chests, and nothing to unlock.</summary>
    public CombatLevelData ForWarlord(float difficultyScale, List<RewardMap> winRewards) =>
        new(row, stageColumns)
        {
            difficultyScale = difficultyScale, winRewards = winRewards, loseRewards = [],
            availableCollectables = ["combat_chest"], weaponUnlock = CombatWeaponType.NONE, isHard = true,
        };

    /// <summary>This row again with another difficulty, win rewards and mark, for a fight that is not the saga's.</summary>
    public CombatLevelData With(float difficultyScale, List<RewardMap> winRewards, bool isHard) =>
        new(row, stageColumns) { difficultyScale = difficultyScale, winRewards = winRewards, isHard = isHard };

    /// <summary>This row for a fight of the treasure tower: its own difficulty, nothing to win or lose, chests alone to find.</summary>
    public CombatLevelData ForTower(float difficultyScale) => new(row, stageColumns)
    {
        difficultyScale = difficultyScale, winRewards = [], loseRewards = [], availableCollectables = ["combat_chest"],
        weaponUnlock = CombatWeaponType.NONE, isHard = false,
    };

    public static int CountStageColumns(SheetRow row) =>
        Enumerable.Range(1, MostStages).TakeWhile(k => row.Has($"enemiesStage{k}")).Count();
}

/// <summary>The kills that end a stage of a run, and the ability choices that it grants.</summary>
public sealed record CombatStageData(int enemies, int abilities);
