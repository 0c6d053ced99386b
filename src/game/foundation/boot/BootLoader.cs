/*
 * Runs the start of the game as one routine: OnCreate sets up audio and frame rate, then OnBegin
 * starts Boot. Boot waits in turn for the connectivity answer, the publisher and remote config,
 * the sign-in and, if signed in, the cloud save. Only then does it start ads and notifications,
 * migrate the save and load one scene.
 */
namespace Valdrenn.Foundation;

/// <summary>Waits for the online services, brings the save up to date and opens the first real scene.</summary>
public sealed class BootLoader : Component
{
    public const string IntroShownKey = "intro_story_loaded";
    const float SecondsOfPatience = 10;

    /// <summary>Opened in place of the intro and of the scene last played.</summary>
    public string? FirstScene { get; init; }

    protected override void OnCreate()
    {
        AssetSingleton<AudioController>.Instance.UpdateQuickSearchTables();
        Application.TargetFrameRate = 60;
        Application.NeverSleep = true;
    }

    protected override void OnBegin() => StartRoutine(Boot());

    IEnumerator<Wait> Boot()
    {
        // The checker's first Tick sends its ping. Asked earlier, IsWaitingResponse would be false
        // and the next wait would end at once.
        yield return Wait.EndOfFrame;
        var internet = InternetConnectivityCheck.Instance;
        yield return Patiently(() => !internet.IsWaitingResponse());
        yield return Patiently(() => (Publisher.IsInitialized && RemoteConfig.IsInitialized) || !internet.IsAvailable());
        yield return Patiently(() => PlayerAuthenticator.Instance.IsInitialized);
        if (PlayerAuthenticator.Instance.IsAuthenticated)
        {
            Database.Instance.SyncToCloudSave();
            yield return Patiently(() => Database.Instance.IsCloudSaveSynced);
            Database.Instance.GiveUpCloudLoad();
        }

        InitServices();
        // Comes after the cloud wait, so that a save taken from there is migrated too.
        Guard.Run(UpdateMigrationController.Migrate);
        if (FirstScene is not null)
            Load(FirstScene);
        else if (DVR.EnableStoryIntro)
            TryLoadIntroStory();
        else
            LoadNextScene();
    }

    // A service that never answers must not keep the player from the game.
    static Wait Patiently(Func<bool> answered)
    {
        // Each call has its own deadline, so the four waits in Boot can take 40 seconds together.
        var deadline = Time.RealTime + SecondsOfPatience;
        return Wait.Until(() => answered() || Time.RealTime >= deadline);
    }

    static void InitServices()
    {
        AssetSingleton<ApplovinAdManager>.Instance.SetConsent(true).Inititalise();
        AssetSingleton<NotificationsManager>.Instance.InitLocal(analytics: true);
        if (Publisher.IsInitialized)
            InitAnalyticsConsent();
        else
            Publisher.Initialized += InitAnalyticsConsent;
    }

    static void InitAnalyticsConsent()
    {
        // Ends the subscription once the event has fired; on the direct path there is none to
        // remove.
        Publisher.Initialized -= InitAnalyticsConsent;
        MobileAnalytics.SetCollectionEnabled(true);
        foreach (var kind in Enum.GetValues<ConsentKind>())
            MobileAnalytics.SetConsent(kind, granted: true);
    }

    static void TryLoadIntroStory()
    {
        if (Database.Instance.GetData(IntroShownKey, false))
        {
            LoadNextScene();
            return;
        }
        // Saved before the intro loads, so quitting midway does not bring it back.
        Database.Instance.SetData(IntroShownKey, true, save: true);
        Load(SceneNames.Intro);
    }

    static void LoadNextScene()
    {
        var last = PlayerData.GetLastPlayedScene();
        // Without a resumable scene, the next in build order opens: from index 0, that is 1.
        Load(SceneNames.CanResume(last) ? last : Scenes.BuildOrder[Scenes.ActiveIndex + 1]);
    }

    static void Load(string scene)
    {
        SceneCacheController.ActiveSceneType = SceneNames.KindOf(scene);
        Scenes.Load(scene);
    }
}
