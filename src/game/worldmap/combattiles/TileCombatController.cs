namespace Valdrenn.WorldMap;

/// <summary>
/// A tile held by a horde: its sheet row's duration is the number of the combat level to fight. A won fight marks the
/// tile visited, which the map shows when it loads again after the run.
/// </summary>
public sealed class TileCombatController : TileController
{
    const string VisitedTilesKey = "visitedTiles";

    public CombatLevelData? CombatLevel => WorldTileData is { } row ? DataLoader.Instance.GetCombatLevelData(row.duration) : null;

    /// <summary>The camera stands further off a hard fight's tile, whose card is taller.</summary>
    const float HardSelectionOffset = 9;

    public override string GetContextUIId() => "tile_combat_context_ui";

    protected override void OnCreate()
    {
        base.OnCreate();
        if (CombatLevel is { isHard: true })
            SelectionVerticalOffset = HardSelectionOffset;
    }

    public void Battle()
    {
        if (CombatLevel is not { } level)
            return;
        Analytics.SendEnterGameMode("saga_combat");
        Analytics.SendCombatLevel("saga_combat", level.level, "start");
        var (from, id) = (Scenes.Active, UniqueID.ID);
        LoadingScreen.Required.ChangeScene(SceneNames.Combat, SceneType.RoguelikeCombat, () =>
        {
            SceneCacheController.RogueliteCombatLevelIndex = level.level;
            SceneCacheController.CalculateStatsForBonusGearSet = level.isHard;
            RoguelikeCombatController.ModeId = "saga_combat";
            RoguelikeCombatController.CombatLevelData = level;
            RoguelikeCombatController.LoadLevelWhenLeaving = from;
            RoguelikeCombatController.onCombatEndOneShot += win => OnCombatEnd(id, win);
        });
    }

    // The map is not loaded during the run: the visited set is written to the store, where the map reads it on load.
    static void OnCombatEnd(uint id, bool win)
    {
        if (!win)
            return;
        var visited = Database.Instance.GetData<uint[]>(VisitedTilesKey, []) ?? [];
        if (!visited.Contains(id))
            Database.Instance.SetData(VisitedTilesKey, (uint[])[.. visited, id], save: true);
    }
}
