/*
 * Shows the sabotage's state as SabotageController announces it through static events.
 * OnPresetLoad puts up the task, and OnPresetEnd swaps it for the completed side and sends the
 * progress steps on their flight. The complete button then calls AdvancePreset, which loads the
 * next preset and so comes back to OnPresetLoad, or ends the sabotage. The bar's value comes from
 * the controller's data, which is null when no sabotage was handed over.
 */
namespace Valdrenn.WorldMap;

/// <summary>The sabotage's task, its steps with the siege that follows, and the ways on, to the lock and out.</summary>
public sealed class SabotageHUD : SceneSingleton<SabotageHUD>
{
    const float FlyDelay = 1, FlySeconds = 0.5f, HoldSeconds = 2, FlyScale = 1.75f;

    public required SceneObject ActiveTaskContainer { get; init; }
    public required SceneObject CompleteTaskContainer { get; init; }
    public required Label TaskDescriptionLabel { get; init; }
    public required Button CompletePresetButton { get; init; }
    public required Button HintButton { get; init; }
    public required Button ExitButton { get; init; }

    /// <summary>One step for each preset that a sabotage may hold.</summary>
    public required SceneObject[] PresetContainers { get; init; }

    public required SceneObject SiegeContainer { get; init; }
    public required SceneObject ProgressContainer { get; init; }
    public required Slider Progress { get; init; }

    static SabotageController.SabotageData? Data => SabotageController.Instance?.GetSabotageData();

    protected override void OnCreateSingleton()
    {
        SabotageController.OnPresetLoad += OnPresetLoad;
        SabotageController.OnPresetEnd += OnPresetEnd;
        CompletePresetButton.Clicked += () => SabotageController.Instance?.AdvancePreset();
        HintButton.Clicked += () => SabotageController.Instance?.Hint();
        ExitButton.Clicked += OnExit;
    }

    protected override void OnBegin()
    {
        // With nothing handed over there is no step to show, and only the way out.
        var data = Data;
        for (var i = 0; i < PresetContainers.Length; i++)
            PresetContainers[i].SetActive(i < (data?.Presets.Length ?? 0));
        SiegeContainer.SetActive(data?.IsPartOfSiege == true);
    }

    protected override void OnSceneUnloaded(string scene)
    {
        // The events are static and outlive the scene, so a handler left on them would keep this
        // HUD referenced and be called for later sabotages.
        SabotageController.OnPresetLoad -= OnPresetLoad;
        SabotageController.OnPresetEnd -= OnPresetEnd;
        base.OnSceneUnloaded(scene);
    }

    void OnPresetLoad(SabotagePresetController preset)
    {
        TaskDescriptionLabel.Text = DataLoader.Instance.GetLocalized(preset.ObjectiveDescription);
        ActiveTaskContainer.SetActive(true);
        CompleteTaskContainer.SetActive(false);
        // Set at once here, while the end of a preset animates it. With three presets and a siege,
        // one preset done gives 1 / (3 + 1) = 0.25.
        Progress.Value = Data?.Progress ?? 0;
        SpecialOffersController.Instance?.SetHUDInterctability(true);
    }

    /// <summary>
    /// The index goes unused: FinishPreset raises PresetIndex before this event, so the data's
    /// Progress already counts the finished preset when the bar fills.
    /// </summary>
    void OnPresetEnd(int index)
    {
        Haptics.Heavy();
        ActiveTaskContainer.SetActive(false);
        CompleteTaskContainer.SetActive(true);
        ExitButton.Owner.SetActive(false);
        AnimateFromCenterScreen(ProgressContainer, FlyDelay);
        SpecialOffersController.Instance?.SetHUDInterctability(false);
    }

    /// <summary>The steps fly to their holder's middle, fill up there with a fanfare, and go back.</summary>
    void AnimateFromCenterScreen(SceneObject widget, float delay)
    {
        // Taken in world space before the tweens start, since the way back uses Move, while the
        // way out uses MoveLocal to the parent's origin.
        var home = widget.Position;
        Tween.MoveLocal(widget, Vector3.Zero, FlySeconds).After(delay).Eased(Ease.OutQuart);
        Tween.Scale(widget, FlyScale, FlySeconds).After(delay).Eased(Ease.OutQuart).OnComplete(() =>
        {
            Sounds.Play("royal_0");
            if (Data is { } data)
                Tween.Value(Progress.Value, data.Progress, FlySeconds, value => Progress.Value = value).On(Progress.Owner);
        });
        // HoldSeconds counts from the start of the way out, not from its end. With a delay of 1,
        // the steps fly out from 1 to 1.5 seconds, the bar fills until 2, and they return from 3
        // to 3.5.
        Tween.Move(widget, home, FlySeconds).After(delay + HoldSeconds).Eased(Ease.InOutQuart);
        Tween.Scale(widget, 1, FlySeconds).After(delay + HoldSeconds).Eased(Ease.OutBack);
    }

    void OnExit() => YesNoPanel.Instance?.Show(
        DataLoader.Instance.GetLocalized("Buttons.Leave"), DataLoader.Instance.GetLocalized("UI.Label.SabotageLeave"), Leave);

    /// <summary>
    /// Changes the scene without calling FinishSabotage, so leaving this way does not itself raise
    /// OnEnd.
    /// </summary>
    static void Leave() => LoadingScreen.Required.ChangeScene(SceneNames.Map, SceneType.Sail);
}
