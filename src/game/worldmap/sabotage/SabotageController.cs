namespace Valdrenn.WorldMap;

/// <summary>
/// Plays the presets that whoever started the sabotage handed over, one after the other. It knows nothing of warlords:
/// its starter follows it through the static notifications.
/// </summary>
public sealed partial class SabotageController : SceneSingleton<SabotageController>
{
    const float StepFadeTime = 0.2f, StepFadeDelay = 0.5f, StepFadeOutDelay = 0.2f;

    static SabotageData? _nextSabotageData;

    SabotageData? sabotageData;
    bool endsAtBegin;

    public static event Action<SabotagePresetController>? OnPresetLoad;

    public static event Action<int>? OnPresetEnd;

    public static event Action<bool>? OnEnd;

    public required SabotagePresetTemplate[] Presets { get; init; }

    public SabotagePresetController? CurrentPreset { get; private set; }

    /// <summary>Kept for the process: a later sabotage with none of its own plays it again.</summary>
    public static void SetNextSabotage(SabotageData data) => _nextSabotageData = data;

    public SabotageData? GetSabotageData() => sabotageData;

    public void AdvancePreset()
    {
        if (sabotageData is not { } data || CurrentPreset?.Objective.IsUnlocked() != true)
            return;
        if (data.PresetIndex >= data.Presets.Length)
        {
            FinishSabotage(true);
            return;
        }
        Utils.SetInputState(false);
        LoadingScreen.Required.Fade(true, () =>
        {
            // A preset that is not there ends the sabotage, whose own fade must not be undone.
            if (!LoadPreset(data.Presets[data.PresetIndex]))
                return;
            LoadingScreen.Required.Fade(false, () => Utils.SetInputState(true), StepFadeTime, StepFadeOutDelay);
        }, StepFadeTime, StepFadeDelay);
    }

    public void Hint()
    {
        if (CurrentPreset is { } preset)
            CameraHighlightController.Instance?.Highlight(preset.Objective, 2);
    }

    /// <summary>False when the preset is missing, which ends the sabotage.</summary>
    public bool LoadPreset(string presetId)
    {
        CurrentPreset?.Owner.Destroy();
        CurrentPreset = null;
        if (Array.Find(Presets, preset => preset.Name == presetId) is not { } template)
        {
            FinishSabotage(true);
            return false;
        }
        CurrentPreset = template.Build.Instantiate<SabotagePresetController>();
        OnPlayerSpawn(PlayerController.Instance);
        CameraHighlightController.Instance?.Highlight(CurrentPreset.Objective, 1);
        CurrentPreset.Objective.OnUnlock += FinishPreset;
        OnPresetLoad?.Invoke(CurrentPreset);
        return true;
    }

    /// <summary>Puts the king at the preset's start, where a respawn after a death also puts him.</summary>
    public void OnPlayerSpawn(PlayerController? player)
    {
        if (CurrentPreset is not { } preset || player is null)
            return;
        var (at, turn) = (preset.PlayerSpawn.Position, preset.PlayerSpawn.Rotation);
        var body = player.NPCController.GetRigidbody();
        (body.Position, body.Rotation) = (at, turn);
        foreach (var point in PlayerSpawnerController.Instance?.PlayerSpawnPoints ?? [])
            (point.Position, point.Rotation) = (at, turn);
    }

    public void FinishPreset(LockController objective)
    {
        objective.OnUnlock -= FinishPreset;
        if (sabotageData is not { } data)
            return;
        data.PresetIndex++;
        OnPresetEnd?.Invoke(data.PresetIndex);
    }

    public static void FinishSabotage(bool win) => OnEnd?.Invoke(win);

    protected override void OnCreateSingleton()
    {
        if (_nextSabotageData is not { } next)
            return;
        sabotageData = new(next);
        if (sabotageData.PresetIndex >= sabotageData.Presets.Length)
            return;
        // An end raised now would lead on behind a fade that the scene's own first frame undoes.
        var first = sabotageData.Presets[sabotageData.PresetIndex];
        endsAtBegin = !Array.Exists(Presets, preset => preset.Name == first);
        if (!endsAtBegin)
            LoadPreset(first);
    }

    protected override void OnBegin()
    {
        if (endsAtBegin)
            FinishSabotage(true);
    }
}
