namespace Valdrenn.WorldMap;

/// <summary>
/// The campaign against the warlords: who has been found and beaten, how far it has come, and the one conflict under way,
/// which leads from the sabotage to the siege and on to the fight. It lives for the process.
/// </summary>
public sealed class WarlordController
{
    public const string ModeId = "warlord";
    const string IndexKey = "warlord_index";
    const string DiscoveredKey = "discovered_warlords";
    const string DefeatedKey = "defeated_warlords";
    const string ConflictKey = "ongoing_conflict";
    public const string SiegeKey = "ongoing_siege";

    readonly HashSet<string> discoveredWarlords;
    readonly HashSet<string> defeatedWarlords;
    OngoingConflictData? ongoingConflict;

    WarlordController()
    {
        var save = Database.Instance;
        CurrentIndex = save.GetData(IndexKey, 0);
        discoveredWarlords = [.. save.GetData<string[]>(DiscoveredKey, []) ?? []];
        if (Warlords.LastOrDefault() is { } last)
            discoveredWarlords.Add(last.id);
        defeatedWarlords = [.. save.GetData<string[]>(DefeatedKey, []) ?? []];
        // The store keeps this very object, so a change to its fields reaches the disk at the next save. A conflict
        // against a warlord whom the sheet no longer holds could lead nowhere, and counts as none.
        ongoingConflict = save.GetData<OngoingConflictData>(ConflictKey);
        if (ongoingConflict?.GetWarlordData() is null)
            ongoingConflict = null;
    }

    public static WarlordController Instance => field ??= new();

    /// <summary>The conflicts won so far, up to the last warlord's place.</summary>
    public int CurrentIndex { get; set; }

    static List<WarlordData> Warlords => DataLoader.Instance.WarlordList;

    public bool IsDiscovered(WarlordData row) => discoveredWarlords.Contains(row.id);

    public bool IsDefeated(WarlordData row) => defeatedWarlords.Contains(row.id);

    public bool IsInProgress(WarlordData row) => ongoingConflict?.WarlordId == row.id;

    /// <summary>He may be attacked: found, and reached by the campaign or left behind unbeaten.</summary>
    public bool IsActive(WarlordData row) =>
        IsDiscovered(row) && (row.index == CurrentIndex || (!IsDefeated(row) && row.index < CurrentIndex));

    /// <summary>The last warlord is always known, so this needs another.</summary>
    public bool IsAnyDiscovered() => discoveredWarlords.Count > 1;

    public bool HasOngoingConflict() => ongoingConflict is not null;

    public OngoingConflictData? GetOngoingConflict() => ongoingConflict;

    /// <summary>For the testers: the saved conflict stays, and is back at the next start.</summary>
    public void ForgetOngoingConflict() => ongoingConflict = null;

    public void MarkDiscovered(WarlordData row)
    {
        if (!discoveredWarlords.Add(row.id))
            return;
        Database.Instance.SetData(DiscoveredKey, discoveredWarlords.ToArray(), save: true);
        Analytics.DiscoverWarlord(row.index);
    }

    /// <summary>Starts a conflict with him, in place of any other.</summary>
    public void AttackWarlord(WarlordData row)
    {
        ongoingConflict = new() { WarlordId = row.id, IsReplay = IsDefeated(row) && row.replayable, SabotageIndex = 0 };
        Database.Instance.SetData(ConflictKey, ongoingConflict, save: true);
    }

    public void EnterSabotageForOngoingConflict() => Travel(SceneNames.Sabotage, SceneType.Tower, () =>
    {
        if (ongoingConflict?.GetWarlordData() is not { } row)
            return;
        SabotageController.SetNextSabotage(new(row.sabotages, ongoingConflict.SabotageIndex, isPartOfSiege: true));
        // Leaving a sabotage by its exit keeps these; they must not pile up from one visit to the next.
        SabotageController.OnPresetEnd -= OnSabotagePresetEnd;
        SabotageController.OnPresetEnd += OnSabotagePresetEnd;
        SabotageController.OnEnd -= OnSabotageEnd;
        SabotageController.OnEnd += OnSabotageEnd;
    });

    /// <summary>On from where the conflict was left: the siege once the sabotage is done, else the sabotage.</summary>
    public void ContinueOngoingConflict()
    {
        if (ongoingConflict is not { } conflict)
            return;
        if (conflict.IsSabotagingDone())
            EnterSiegeForOngoingConflict();
        else
            EnterSabotageForOngoingConflict();
    }

    public void EnterSiegeForOngoingConflict() => Travel(SceneNames.Siege, SceneType.Tower);

    public void EnterCombatForOngoingConflict() => Travel(SceneNames.Combat, SceneType.RoguelikeCombat, () =>
    {
        if (ongoingConflict?.GetWarlordData() is not { } row)
            return;
        DynamicHUDRVCombatHP.StaticShow = false;
        SceneCacheController.CalculateStatsForBonusGearSet = !row.HasSetRequirement();
        RoguelikeCombatController.ModeId = ModeId;
        RoguelikeCombatController.LoadLevelWhenLeaving = SceneNames.Siege;
        RoguelikeCombatController.CombatLevelData = GetCombatLevelData(row);
        RoguelikeCombatController.onCombatEndOneShot += OnCombatEnd;
    });

    /// <summary>The hardest level of the saga, at the warlord's own difficulty and for his reward.</summary>
    public CombatLevelData GetCombatLevelData(WarlordData row) =>
        DataLoader.Instance.GetCombatLevelData(int.MaxValue).ForWarlord(row.combatDiffMult, row.reward);

    public void OnSabotagePresetEnd(int nextIndex)
    {
        if (ongoingConflict is not null)
            ongoingConflict.SabotageIndex = nextIndex;
    }

    /// <summary>A sabotage is never lost.</summary>
    public void OnSabotageEnd(bool win)
    {
        SabotageController.OnPresetEnd -= OnSabotagePresetEnd;
        SabotageController.OnEnd -= OnSabotageEnd;
        if (ongoingConflict is not null)
            EnterSiegeForOngoingConflict();
    }

    public void OnCombatEnd(bool win)
    {
        if (win)
            MarkOngoingAsDefeated();
        else
            ResetSiegeProgress();
    }

    public void MarkOngoingAsDefeated()
    {
        if (ongoingConflict is not { } conflict)
            return;
        var save = Database.Instance;
        if (CurrentIndex < Warlords.Count - 1)
            save.SetData(IndexKey, ++CurrentIndex, save: true);
        if (conflict.GetWarlordData() is { } row && defeatedWarlords.Add(row.id))
        {
            save.SetData(DefeatedKey, defeatedWarlords.ToArray(), save: true);
            WarlordOverviewPanel.AnimateGeneralDefeatOnNextPanelOpen = row.index;
            Analytics.DefeatWarlord(row.index);
        }
        RoguelikeCombatController.LoadLevelWhenLeaving = SceneNames.Map;
        ongoingConflict = null;
        save.RemoveData(ConflictKey);
        ResetSiegeProgress();
    }

    public void ResetSiegeProgress() => Database.Instance.RemoveData(SiegeKey);

    /// <summary>The last row: known from the start, and his defeat has words of its own.</summary>
    public static bool IsFinalWarlord(WarlordData row) => row.index == Warlords.Count - 1;

    static void Travel(string scene, SceneType kind, Action? beforeLoad = null) =>
        LoadingScreen.Required.ChangeScene(scene, kind, () =>
        {
            PlayerData.Save();
            beforeLoad?.Invoke();
        });
}
