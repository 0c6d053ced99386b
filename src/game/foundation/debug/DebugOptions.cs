/*
 * Gives testers jumps in progress, scene loads, combat results, ads and UI toggles, which
 * DebugEntry finds by reflection and DebugPanel turns into buttons and text fields. A button works
 * on the values last typed into the fields, so both must use the same instance. The level jumps
 * meet in GoToLevel, which writes the save key by key and then reloads the active scene to have it
 * read. Most scene buttons end in FadeAndLoad, which sets the scene type and loads once the fade
 * calls back. Many services exist only in some scenes, and a button that finds its service missing
 * often does nothing.
 */
using CategoryAttribute = System.ComponentModel.CategoryAttribute;

namespace Valdrenn.Foundation;

/// <summary>
/// The testers' shortcuts. Only the debug panel calls them: its public parameterless methods are buttons and its public
/// properties editable values, listed by category in the order declared here, each labelled by its display name or else
/// its own name. They act on the game's services directly and check little.
/// </summary>
public sealed partial class DebugOptions
{
    /// <summary>
    /// An entry without a category is left out of the panel, so a new button or field needs one of
    /// these.
    /// </summary>
    const string Progress = "Progress", SceneLoads = "Scenes", Combat = "Combat", App = "App", Ads = "Ads", UI = "UI", Warlords = "Warlords", Mediation = "Show Mediation Debugger";
    const string AdPlacement = "debug_panel";
    const int TaskPoints = 800;
    const float HealedDiameter = 145;
    const int PastEveryTaskGroup = 999;
    /// <summary>
    /// The stats that GoToLevel raises together. Their enum names become part of the save keys, as
    /// in player_stat_level_Damage, so renaming a member changes the key that is written.
    /// </summary>
    static readonly StatType[] JumpedStats =
        [StatType.HarvestDelay, StatType.Damage, StatType.HarvestRadius, StatType.Health, StatType.MovementSpeed];

    /// <summary>
    /// The panel's default instance. It holds what was typed into the fields for as long as the
    /// game runs; nothing here writes those values to the save.
    /// </summary>
    public static DebugOptions Current { get; } = new();

    /// <summary>Declared for the panel; no entry raises it.</summary>
    public event Action<object, string>? PropertyChanged;

    /// <summary>
    /// Public, but kept off the panel by its parameter: only parameterless methods become buttons.
    /// </summary>
    public void OnPropertyChanged(string propertyName) => PropertyChanged?.Invoke(this, propertyName);

    [Category(Progress), DisplayName("Collect all resources")]
    public void CollectAllResources()
    {
        // The ids are copied first, so that the loop does not walk the live key collection while
        // the inventory takes in each stack.
        foreach (var id in DataLoader.Instance.ItemData.Keys.ToList())
            InventoryController.Instance.AddStacks(id, 100);
    }

    [Category(Progress), DisplayName("Collect Daily Task Points")]
    public void CollectDailyTaskPoints()
    {
        if (DailyTaskController.Instance is not { } tasks)
            return;
        tasks.Points += TaskPoints;
        tasks.WeeklyPoints += TaskPoints;
    }

    [Category(Progress), DisplayName("Level up")]
    public void LevelUp()
    {
        var player = PlayerLevelXPController.Instance;
        // Adds just what is missing to the threshold: with a threshold of 500 and 120 earned, 380.
        player.AddXP(player.LevelXPData.xpThreshold - player.currentXP);
    }

    /// <summary>
    /// The buildings are listed before the first upgrade runs, so one that only becomes reachable
    /// through these upgrades waits for the next press.
    /// </summary>
    [Category(Progress), DisplayName("Upgrade all buildings")]
    public void UpgradeAllBuildings() => ReachableOf<BuildingController>().ForEach(building => building.ForceCompleteUpgrade());

    [Category(Progress), DisplayName("Collect all light shards")]
    public void HealAllBecons() => ReachableOf<HealingBeaconController>().ForEach(beacon => beacon.ForceCompleteOrder());

    [Category(Progress), DisplayName("Complete current task")]
    public void ForceCompleteMainTask() => MainTaskHUD.Instance?.ForceCompleteTask();

    [Category(Progress), DisplayName("Unlock all regions")]
    public void UnlockAllRegions()
    {
        // Without a map controller no region is touched, but the scene still reloads.
        if (MapController.Instance is not null)
        {
            foreach (var region in World.FindAll<RegionController>().Where(region => !region.IsExplored()))
                region.EndExploration();
        }
        ReloadScene();
    }

    [Category(Progress), DisplayName("Reset Daily / Weekly Rewards")]
    public void ResetDailyWeekly() => DailyTaskController.Instance?.CheckReset(true);

    /// <summary>
    /// Labels count levels from 1 and the save from 0, so LV12 is passed as 11. Tier and stat level
    /// are left at GoToLevel's defaults, 1 and 4.
    /// </summary>
    [Category(Progress), DisplayName("Go to LV12")]
    public void LoadLv12() => GoToLevel(11);

    [Category(Progress), DisplayName("Go to LV30")]
    public void LoadLv30() => GoToLevel(29, tier: 3, statLevel: 10);

    [Category(Progress), DisplayName("Go to LV45")]
    public void LoadLv45() => GoToLevel(44, tier: 4, statLevel: 15);

    [Category(Progress), DisplayName("Go to LV99")]
    public void LoadLv99() => GoToLevel(98, tier: 5, statLevel: 21);

    [Category(Progress), DisplayName("Go to map level")]
    public void LoadMapLevel() => GoToLevel(AssetSingleton<GameConfig>.Instance.UnlockMapAt - 1);

    /// <summary>
    /// Starts at 0, so the button below adds nothing until a number is typed. The panel writes the
    /// text here every tick while it is open, and keeps the last value when the text is no number.
    /// </summary>
    [Category(Progress)]
    public int GemAmount { get; set; }

    [Category(Progress), DisplayName("Get Gem Amount")]
    public void GetGemAmount() => InventoryController.Instance.AddStacks(ItemIds.Gems, GemAmount);

    [Category(Progress)]
    public string MountId { get; set; } = "";

    [Category(Progress), DisplayName("Set Mount Id")]
    public void SetMountId() => PlayerUpgradeStats.SetMountId(MountId, recalculateStats: true);

    /// <summary>Fills the tower's tokens to a full stack, or brings a larger count down to it.</summary>
    [Category(Progress), DisplayName("Reset Zuvavidi Tower Timer")]
    public void ResetZuvavidiTowerTimer()
    {
        var config = AssetSingleton<GameConfig>.Instance;
        var inventory = InventoryController.Instance;
        // The difference is signed: with a full stack of 5, holding 2 adds 3 and holding 8 adds
        // -3.
        inventory.AddStacks(config.TowerTokenItemId, config.TowerTokenAmount - inventory.GetCount(config.TowerTokenItemId));
    }

    [Category(SceneLoads), DisplayName("Load world map")]
    public void LoadWorldLevel()
    {
        // Comparing with true lets a missing controller count as not animating, so the load goes
        // ahead in scenes that have none.
        if (CameraHighlightController.Instance?.IsAnimating() == true)
            return;
        FadeAndLoad(SceneNames.Map, SceneType.Sail);
    }

    [Category(SceneLoads), DisplayName("Load combat scene")]
    public void LoadRoguelikeCombat()
    {
        if (CameraHighlightController.Instance?.IsAnimating() == true)
            return;
        FadeAndLoad(SceneNames.Combat, SceneType.RoguelikeCombat);
    }

    [Category(SceneLoads), DisplayName("Load Frostland")]
    public void LoadFrostland() => LoadOutpost("Game_Outpost_0_0");

    [Category(SceneLoads), DisplayName("Load Desertland")]
    public void LoadDesertland() => LoadOutpost("Game_Outpost_1_0");

    [Category(SceneLoads), DisplayName("Load Emberland")]
    public void LoadEmberland() => LoadOutpost("Game_Outpost_2_0");

    [Category(SceneLoads), DisplayName("Load Murkland")]
    public void LoadMurkland() => LoadOutpost("Game_Outpost_3_0");

    [Category(SceneLoads), DisplayName("Load Roseland")]
    public void LoadRoseland() => LoadOutpost("Game_Outpost_4_0");

    [Category(SceneLoads), DisplayName("Load Vikingland")]
    public void LoadVikingland() => LoadOutpost("Game_Outpost_5_0");

    [Category(SceneLoads), DisplayName("Load Jadeland")]
    public void LoadJadeland() => LoadOutpost("Game_Outpost_6_0");

    /// <summary>
    /// Does nothing during a camera highlight or outside a scene with a combat controller.
    /// </summary>
    [Category(Combat), DisplayName("Win combat")]
    public void WinRoguelikeCombat()
    {
        if (CameraHighlightController.Instance?.IsAnimating() != true)
            RoguelikeCombatController.Instance?.ForceWinCombatLevel();
    }

    [Category(Combat), DisplayName("Lose combat")]
    public void LoseRoguelikeCombat()
    {
        if (CameraHighlightController.Instance?.IsAnimating() != true)
            RoguelikeCombatController.Instance?.ForceLoseCombatLevel();
    }

    [Category(Combat), DisplayName("Spawn more enemies")]
    public void ForceSpawnEnemyCircle() => EnemyCircleSpawner.Instance?.ForceSpawnEnemies();

    [Category(App)]
    public void ForceOpenAppReview() => ReviewPopup.Instance?.TryReview(true);

    /// <summary>
    /// Both callbacks are empty: the ad is only shown, and no reward or follow-up hangs on how it
    /// ends.
    /// </summary>
    [Category(Ads)]
    public void ShowInterstitial() => LiveOps.Ads.ShowInterstitialAd(AdPlacement, () => { }, () => { }, instant: false, forced: true);

    [Category(Ads)]
    public void ShowRewarded()
    {
        Publisher.RewardedAdSuggested(AdPlacement);
        LiveOps.Ads.ShowRewardedAd(AdPlacement, () => { }, () => { }, ignoreConfirmation: true);
    }

    [Category(Ads)]
    public void ShowBanner()
    {
        var ads = AssetSingleton<ApplovinAdManager>.Instance;
        ads.LoadBanner();
        ads.ShowBanner();
    }

    [Category(Ads)]
    public void HideBanner()
    {
        var ads = AssetSingleton<ApplovinAdManager>.Instance;
        ads.LoadBanner();
        ads.HideBanner();
    }

    [Category(UI)]
    public void ToggleHUD()
    {
        // The HUD's root is reached as the parent of the joystick's object, so moving the joystick
        // in the hierarchy changes what this hides.
        if (JoystickHUD.Instance?.Owner.Parent is { } hud)
            ToggleCanvasGroup(hud);
    }

    [Category(UI)]
    public void ToggleContextUI()
    {
        var widgets = ContextUIController.Instance;
        // The widgets live under two parents, and each is toggled by its own state. If one is
        // already hidden, a press swaps them.
        ToggleCanvasGroup(widgets.ParentFirstSiblings);
        ToggleCanvasGroup(widgets.ParentLastSiblings);
    }

    [Category(UI)]
    public void ToggleAllUI()
    {
        if (World.FindWithTag("Canvas") is { } canvas)
            ToggleCanvasGroup(canvas);
    }

    [Category(Warlords)]
    public void ShowWarlordPanel() => WarlordOverviewPanel.Instance?.Display();

    /// <summary>Forgets the conflict until the next start, which reads it from the save again.</summary>
    [Category(Warlords)]
    public void ResetOngoingConflict()
    {
        // The conflict is forgotten before the scene changes, so the map does not open with it
        // still in memory. Only the two scenes that play out a conflict are left; elsewhere the
        // tester stays put.
        WarlordController.Instance.ForgetOngoingConflict();
        if (Scenes.Active is SceneNames.Siege or SceneNames.Sabotage)
            LoadingScreen.Required.ChangeScene(SceneNames.Map, SceneType.Sail);
    }

    /// <summary>
    /// Preset names parted by colons; the default gives two. Text without a colon gives a single
    /// name.
    /// </summary>
    [Category(Warlords)]
    public string ChosenSabotage { get; set; } = "SabotagePreset_0:SabotagePreset_1";

    [Category(Warlords)]
    public void LoadChosenSabotage()
    {
        // Must come before the load, since the choice is handed over through static state and not
        // with the scene change.
        SabotageController.SetNextSabotage(new(ChosenSabotage.Split(':'), 0, isPartOfSiege: false));
        FadeAndLoad(SceneNames.Sabotage, SceneType.Tower);
    }

    [Category(App)]
    public void ResetProgress()
    {
        // The order matters: the reset save is written first, then saving is switched off, so that
        // quitting does not store the old session's state over it.
        Database.Instance.ForceResetSave();
        PlayerData.Save();
        PlayerData.SetSave(false);
        Application.Quit();
    }

    /// <summary>
    /// DebugEntry.Invoke does not wrap exceptions, so this one leaves the button as an
    /// InvalidOperationException with its own message.
    /// </summary>
    [Category(App)]
    public void ThrowExceptionsCrashalytics() => throw new InvalidOperationException("test exception please ignore");

    [Category(Mediation)]
    public void ShowMediationDebugger() => Platform.Mediation.ShowMediationDebugger();

    /// <summary>Hides the layer and makes it inert to the pointer, or brings it back.</summary>
    public static void ToggleCanvasGroup(SceneObject layer)
    {
        // The group is added on the first toggle and reused after that.
        var group = layer.Get<FadeGroup>() ?? layer.Add(new FadeGroup { IgnoresParentGroups = true });
        // Alpha goes by its value, so 0.6 becomes 0 and 0.5 becomes 1, while the two flags below
        // are simply inverted. The three stay in step only if they agreed before the call.
        group.Alpha = group.Alpha > 0.5f ? 0 : 1;
        group.Interactable = !group.Interactable;
        group.BlocksPointer = !group.BlocksPointer;
    }

    /// <summary>
    /// Buildings of the loaded scene that are unlocked and whose unlock level the player has
    /// reached; at level 11, one that asks for 11 is in and one that asks for 12 is out. The result
    /// is a copy, so callers may change the buildings while walking it.
    /// </summary>
    static List<T> ReachableOf<T>() where T : BuildingController
    {
        var level = PlayerLevelXPController.Instance.level;
        return World.FindAll<T>().Where(building => building.IsUnlocked() && building.GetBuildingUnlockLevel() <= level).ToList();
    }

    /// <summary>
    /// Rewrites the save as if the player had got there, the king's tier and stats with it, and reloads the scene, which
    /// reads it anew.
    /// </summary>
    static void GoToLevel(int level, int tier = 1, int statLevel = 4)
    {
        var save = Database.Instance;
        var scene = Scenes.Active;
        save.SetData("player_level", level, save: true);
        save.SetData("player_currentXP", 0, save: true);
        // The running controller is set along with the save, so that it does not hold the old
        // level until the reload.
        PlayerLevelXPController.Instance.Override(level, 0);
        // Keys with the scene's name in them cover the active scene alone; other scenes keep their
        // own circle and mount state.
        save.SetData($"saved_diameter_{scene}", HealedDiameter, save: true);
        foreach (var building in World.FindAll<BuildingController>().Where(building => building.GetBuildingUnlockLevel() <= level))
        {
            // A building at its top level has no row to start from, and stays where it is.
            if (DataLoader.Instance.GetBuildingUpgradeData(building.Id, building.level, returnLastIfNull: false) is not { } row)
                continue;
            // Climbs to the first row that asks for the target level or more. For level 11 and
            // rows asking for 5, 9 and 14, it stops at the 14 row, the upgrade still to be earned.
            // A building already there keeps its level, so none is lowered. The lookup must return
            // null past the last row: getting the last one again would keep the loop running.
            while (row.minPlayerLevel < level
                && DataLoader.Instance.GetBuildingUpgradeData(building.Id, row.level + 1, returnLastIfNull: false) is { } next)
                row = next;
            save.SetData($"b_level_{IdOf(building)}", row.level, save: true);
        }
        save.SetData($"force_mount_{scene}", true, save: true);
        // Only nodes that vanish when depleted are marked as harvested; the others keep their
        // state.
        foreach (var node in World.FindAll<HarvestableController>().Where(node => node.DestroyIfDepleted))
            save.SetData($"harvest_{IdOf(node)}", true, save: true);
        // The key is built from the object's name, so sights that share a name share one mark.
        foreach (var sight in World.FindAll<CircleInclusionHighlightController>())
            save.SetData(CircleInclusionHighlightController.InclusionKey(sight.Owner.Name), true, save: true);
        save.SetData("player_tier", tier, save: true);
        foreach (var stat in JumpedStats)
            save.SetData($"player_stat_level_{stat}", statLevel, save: true);
        // Counts the fights unlocked below the target level: with unlocks at 3, 7 and 11 and a
        // target of 11, the index is 2, and the fight of level 11 is still to come.
        var fights = DataLoader.Instance.CombatLevelData.Values.Count(fight => fight.unlockLevel < level);
        save.SetData("combat_level_index", fights, save: true);
        save.SetData("main_task_index", PastEveryTaskGroup, save: true);
        // Without a dialog controller there is nothing to mark. Unlike the writes above, these
        // pass on each dialog's own choice of whether its completion is persisted.
        foreach (var dialog in DialogPanelController.Instance?.DialogDataManager.DialogDatas.Where(dialog => dialog.CacheCompletion) ?? [])
            save.SetData($"completed_dialog_{dialog.Id}", true, save: dialog.PersistCompletion);
        ReloadScene();
    }

    static void LoadOutpost(string outpost)
    {
        if (CameraHighlightController.Instance?.IsAnimating() != true)
            FadeAndLoad(outpost, SceneType.Harvest);
    }

    /// <summary>Unlike a scene change of the game's, it leaves the player's input on during the fade.</summary>
    static void FadeAndLoad(string scene, SceneType kind) => LoadingScreen.Required.Fade(true, () =>
    {
        // Set inside the callback, just before the load, so that the old scene keeps its own type
        // while it fades.
        SceneCacheController.ActiveSceneType = kind;
        Scenes.Load(scene);
    });

    static void ReloadScene()
    {
        // Read before the fade, so the scene that comes back is the one the button was pressed in.
        // The scene type is left as it is.
        var scene = Scenes.Active;
        LoadingScreen.Required.Fade(true, () => Scenes.Load(scene));
    }

    /// <summary>
    /// The number that ties an object to its save keys: a building with ID 7 is saved as b_level_7.
    /// The object must carry a UniqueID.
    /// </summary>
    static uint IdOf(Component component) => component.Owner.Require<UniqueID>().ID;
}
