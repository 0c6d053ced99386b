/*
 * Pages through the saga and launches its fights. InitPanel numbers the nodes across all pages,
 * and DisplayInternal picks the page that holds the saved combat level. The arrows go through
 * Select, and both paths end in RefreshSagaMap and UpdateButtonStates, which work from
 * selectedSagaMapIndex. Fight hands the chosen level to the combat scene through static fields.
 */
namespace Valdrenn.Combat;

/// <summary>The saga of fights, page by page. The page with the next fight opens, its unreached part under a cloud.</summary>
public sealed class SagaMapPanelController : GamePanelController<SagaMapPanelController>
{
    const string LevelIndexKey = "combat_level_index";

    int selectedSagaMapIndex;

    public required SagaMapInstanceController[] SagaMapControllers { get; init; }
    public required Button LeftButton { get; init; }
    public required Button RightButton { get; init; }
    public required Button CloseButton { get; init; }
    public string? DialogId { get; init; }

    public int SelectedPage => selectedSagaMapIndex;

    /// <summary>
    /// A save with no stored level counts as level 0, the first node.
    /// </summary>
    public static int GetCurrentCombatLevel() => Database.Instance.GetData(LevelIndexKey, 0);

    public void OnLeftButton() => Select(selectedSagaMapIndex - 1);

    public void OnRightButton() => Select(selectedSagaMapIndex + 1);

    /// <summary>Starts the node's fight, which comes back to this scene.</summary>
    public void Fight(SagaMapNodeController node)
    {
        // A node past the sheet fights its last level, as its card shows.
        var level = DataLoader.Instance.GetCombatLevelData(node.levelIndex);
        Analytics.SendEnterGameMode("saga_combat");
        Analytics.SendCombatLevel("saga_combat", level.level, "start");
        // Read before the scene change begins, so that the callback returns the player to this
        // scene and not to whichever is active when it runs.
        var from = Scenes.Active;
        LoadingScreen.Required.ChangeScene(SceneNames.Combat, SceneType.RoguelikeCombat, () =>
        {
            SceneCacheController.SpawnPlayerAtSagaMapBuilding = true;
            SceneCacheController.RogueliteCombatLevelIndex = level.level;
            RoguelikeCombatController.ModeId = "saga_combat";
            RoguelikeCombatController.CombatLevelData = level;
            RoguelikeCombatController.LoadLevelWhenLeaving = from;
        });
    }

    protected override void InitPanel()
    {
        LeftButton.Clicked += OnLeftButton;
        RightButton.Clicked += OnRightButton;
        CloseButton.Clicked += Close;
        // Init returns the index after the page's last node, which numbers the pages without gaps:
        // pages of 10 and 8 nodes get 0 to 9 and 10 to 17.
        var level = 0;
        foreach (var page in SagaMapControllers)
            level = page.Init(level);
    }

    protected override void DisplayInternal()
    {
        var current = GetCurrentCombatLevel();
        // The last page is the fallback: once the saved level lies past every node, no page holds
        // it and the loop leaves this value.
        selectedSagaMapIndex = SagaMapControllers.Length - 1;
        for (var i = 0; i < SagaMapControllers.Length; i++)
        {
            if (SagaMapControllers[i].Holds(current))
                selectedSagaMapIndex = i;
        }
        RefreshSagaMap();
        UpdateButtonStates();
        DialogPanelController.Instance?.PlayDialog(DialogId);
    }

    void Select(int page)
    {
        // Clamping makes a step past either end stay put: from page 0, left asks for -1 and gets
        // 0. There must be at least one page, or Math.Clamp throws.
        selectedSagaMapIndex = Math.Clamp(page, 0, SagaMapControllers.Length - 1);
        RefreshSagaMap();
        UpdateButtonStates();
    }

    void RefreshSagaMap()
    {
        foreach (var page in SagaMapControllers)
            page.Owner.SetActive(false);
        // The delayed call keeps the page picked here, but reads the saved level only when it
        // runs.
        var chosen = SagaMapControllers[selectedSagaMapIndex];
        Tween.Call(Time.Delta, () =>
        {
            chosen.Owner.SetActive(true);
            chosen.Refresh(GetCurrentCombatLevel());
        }).On(Owner);
    }

    void UpdateButtonStates()
    {
        LeftButton.Owner.SetActive(selectedSagaMapIndex > 0);
        RightButton.Owner.SetActive(selectedSagaMapIndex < SagaMapControllers.Length - 1);
    }
}
