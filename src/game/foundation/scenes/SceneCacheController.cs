namespace Valdrenn.Foundation;

/// <summary>State that a whole scene shares, and the values that one scene hands to the next. None of it is saved.</summary>
public static partial class SceneCacheController
{
    static readonly List<IGamePanelController> ActivePanels = [];

    /// <summary>The kind of the scene being loaded.</summary>
    public static SceneType ActiveSceneType { get; set; }

    public static int RogueliteCombatLevelIndex { get; set; }

    /// <summary>Whether the king's damage and health include the bonus of a complete gear set.</summary>
    public static bool CalculateStatsForBonusGearSet { get; set; }

    public static bool SpawnPlayerAtSagaMapBuilding { get; set; }

    /// <summary>The id of the quest location at which the king returns from a fight.</summary>
    public static string? SpawnPlayerAtQuestLocation { get; set; }

    public static bool IsAnyPanelOpen => ActivePanels.Count > 0;

    public static void AddActivePanel(IGamePanelController panel)
    {
        if (!ActivePanels.Contains(panel))
            ActivePanels.Add(panel);
    }

    public static void RemoveActivePanel(IGamePanelController panel) => ActivePanels.Remove(panel);
}
