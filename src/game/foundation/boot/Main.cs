namespace Valdrenn.Foundation;

/// <summary>
/// The heartbeat of a gameplay scene: it starts the services, counts the time played and saves when the player leaves.
/// </summary>
public class Main : Component
{
    static bool toldOfFailedSave;

    /// <summary>The name of the scene that holds this object.</summary>
    public required string LevelId { get; init; }

    static NotificationsManager NotificationsManager => AssetSingleton<NotificationsManager>.Instance;

    public static void UpdateFPSBaseOnBattery() => Application.TargetFrameRate = Battery.Level switch
    {
        _ when Battery.IsCharging => 60,
        < 0.1f => 30,
        < 0.3f => 45,
        _ => 60,
    };

    protected override void OnCreate()
    {
        AssetSingleton<ApplovinAdManager>.Instance.SetConsent(true).Inititalise();
        AssetSingleton<AudioController>.Instance.UpdateQuickSearchTables();
        SceneAttachment.ListenPauseLast(OnPause);
        NotificationsManager.InitLocal(analytics: false);
        if (SceneNames.CanResume(LevelId))
            PlayerData.SetLevelId(LevelId);
        UpdateFPSBaseOnBattery();
        Ads.OnGameEnter();
    }

    protected override void OnBegin() => PlayerData.Save();

    protected override void OnRemove()
    {
        if (SceneAttachment.InstanceExists())
            SceneAttachment.RemovePause(OnPause);
    }

    protected override void Tick()
    {
        PlayerData.AddToAdTimers(Time.Delta);
        GamePlaytimeController.Instance.Tick();
        PlayerData.AutoSave();
        if (Database.Instance.HasFailedToWrite && !toldOfFailedSave)
            TellOfFailedSave();
    }

    protected virtual void OnPause(bool paused)
    {
        // Whatever goes wrong with a notification, the save has to follow.
        Guard.Run(paused ? NotificationsManager.OnPauseScheduleLocal : NotificationsManager.ResetLocal);
        PlayerData.Save();
    }

    // Waits for the dialog to be free, since showing it again would drop its caller's callback.
    static void TellOfFailedSave()
    {
        if (ConfirmationPanel.Instance is not { Container.IsActive: false } dialog)
            return;
        toldOfFailedSave = true;
        dialog.ShowLocalized("UI.Confirm.Oops", "UI.Confirm.SaveFailed");
    }
}
