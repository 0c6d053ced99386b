/*
 * Ties the controls of the settings window to the services behind them. OnCreateSingleton fills
 * the controls from the stored values, subscribes the handlers and hides the window; OnBegin then
 * has the audio controller set its volumes. After that each change goes straight to its service,
 * with no step to confirm it. Only the progress reset asks first, twice, and ends by quitting the
 * game.
 */
namespace Valdrenn.Foundation;

/// <summary>Sound, vibration, language and the progress reset. The stored volumes reach the mixer through it alone.</summary>
public sealed class SettingsPanel : SceneSingleton<SettingsPanel>
{
    const string VibrationKey = "vibration";

    (float Effects, float Music) audioVolumes;

    public required SceneObject Container { get; init; }

    /// <summary>The terms of service and the privacy policy, which this game never shows.</summary>
    public SceneObject[] TermsLinks { get; init; } = [];
    public required SceneObject CloudStateOn { get; init; }
    public required SceneObject CloudStateOff { get; init; }
    public required Dropdown LanguageDropdown { get; init; }
    public required Button OrvexPrivacy { get; init; }
    public required Button SettingsHUDButton { get; init; }
    public required Button SettingsCloseButton { get; init; }
    public required Button DeleteDataButton { get; init; }
    public required Button RestorePurchasesButton { get; init; }
    public required Toggle MusicToggle { get; init; }
    public required Toggle SoundEffectsToggle { get; init; }
    public required Toggle VibrationToggle { get; init; }

    static AudioController AudioController => AssetSingleton<AudioController>.Instance;
    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    public void Open() => Container.SetActive(true);

    public void Close() => Container.SetActive(false);

    protected override void OnCreateSingleton()
    {
        SetUpSwitches();
        SetUpLanguages();
        SettingsHUDButton.Clicked += Open;
        SettingsCloseButton.Clicked += Close;
        DeleteDataButton.Clicked += OnDeleteData;
        foreach (var link in TermsLinks)
            link.SetActive(false);

        OrvexPrivacy.Owner.SetActive(false);
        Privacy.FlowCompleted += OnPrivacyFlowCompleted;
        RestorePurchasesButton.Owner.SetActive(false);

        // Both must hold: a player who is signed in but whose save is not synced sees the off
        // mark.
        var isInCloud = PlayerAuthenticator.Instance.IsAuthenticated && Database.Instance.IsCloudSaveSynced;
        CloudStateOn.SetActive(isInCloud);
        CloudStateOff.SetActive(!isInCloud);
        Close();
    }

    protected override void OnBegin() => AudioController.InitAudioVolumes();

    /// <summary>
    /// The event outlives the panel and would otherwise keep it in memory and call it after its
    /// removal. Unsubscribing is harmless if the flow has already completed.
    /// </summary>
    protected override void OnRemove() => Privacy.FlowCompleted -= OnPrivacyFlowCompleted;

    void SetUpSwitches()
    {
        audioVolumes = AudioController.GetAudioVolumes();
        // The switch shows only whether there is any volume: a stored 0.4 reads as on, and
        // switching off and on again makes it 1.
        SoundEffectsToggle.SetWithoutNotify(audioVolumes.Effects > float.Epsilon);
        MusicToggle.SetWithoutNotify(audioVolumes.Music > float.Epsilon);
        // A save without this key counts as vibration on.
        Haptics.Enabled = Database.Instance.GetData(VibrationKey, true);
        VibrationToggle.SetWithoutNotify(Haptics.Enabled);

        MusicToggle.Changed += OnMusicChange;
        SoundEffectsToggle.Changed += OnSFXChange;
        VibrationToggle.Changed += OnVibrationChange;
    }

    void SetUpLanguages()
    {
        // The options keep the order of GameConfig.Languages, because OnLanguageChange uses the
        // chosen index to look up that same array.
        LanguageDropdown.Options = [.. GameConfig.Languages.Select(language => language.Name)];
        LanguageDropdown.SetWithoutNotify(DataLoader.Instance.GetLanguageDefinitionIndexByCode(LocalizationService.CurrentLanguage));
        LanguageDropdown.Changed += OnLanguageChange;
    }

    void OnSFXChange(bool on) => SetVolumes(audioVolumes with { Effects = on ? 1 : 0 });

    void OnMusicChange(bool on) => SetVolumes(audioVolumes with { Music = on ? 1 : 0 });

    void SetVolumes((float Effects, float Music) volumes)
    {
        // The pair is remembered because the audio controller takes both volumes at once: changing
        // the music must pass on the effects volume as it stands.
        audioVolumes = volumes;
        AudioController.SetAudioVolume(volumes.Effects, volumes.Music);
    }

    static void OnVibrationChange(bool on)
    {
        Haptics.Enabled = on;
        Database.Instance.SetData(VibrationKey, on, save: true);
    }

    static void OnLanguageChange(int index) => LocalizationService.CurrentLanguage = GameConfig.Languages[index].Code;

    void OnPrivacyFlowCompleted()
    {
        OrvexPrivacy.Owner.SetActive(Privacy.RegionNeedsConsent);
        OrvexPrivacy.Clicked += OnORVEXPrivacy;
        // One completion is enough: a second would subscribe the click handler again, and a single
        // click would then ask for the consent screen twice.
        Privacy.FlowCompleted -= OnPrivacyFlowCompleted;
    }

    static void OnORVEXPrivacy()
    {
        if (Privacy.RegionNeedsConsent)
            Privacy.ShowConsentScreen();
    }

    // The second question waits a frame, as the dialog clears its callback once the first answer has run.
    static void OnDeleteData() => Ask("UI.Label.AreYouSure", "UI.Label.ProgressReset",
        () => Tween.Call(float.Epsilon, () => Ask("UI.Label.LastChance", "UI.Label.ProgressResetConfirm", OnDeleteConfirm)));

    /// <summary>
    /// Without a YesNoPanel nothing is asked and onYes never runs, so progress cannot be reset
    /// unconfirmed.
    /// </summary>
    static void Ask(string titleKey, string questionKey, Action onYes) =>
        YesNoPanel.Instance?.Show(
            DataLoader.Instance.GetLocalized(titleKey), DataLoader.Instance.GetLocalized(questionKey), onYes, null);

    static void OnDeleteConfirm()
    {
        // The order matters. The save must be written while saving is still allowed, as
        // PlayerData.Save does nothing after SetSave(false). Blocking it next keeps the autosave
        // from writing again while the screen fades out before the game quits.
        Database.Instance.ForceResetSave();
        PlayerData.Save();
        PlayerData.SetSave(false);
        LoadingScreen.Required.Fade(true, Application.Quit, 1, 0.5f);
    }
}
