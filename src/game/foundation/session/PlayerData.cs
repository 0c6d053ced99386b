namespace Valdrenn.Foundation;

/// <summary>The gate through which the game saves, the last played scene, and the timers that pace interstitials.</summary>
public static class PlayerData
{
    const string AdFreeTimeKey = "ad_free_time";
    const string LastSceneKey = "last_played_scene";

    static bool canSave = true;
    static float adFreeGameplayTime;
    static float adFreeSessionTime;
    static float interInterval;
    static float interDelayAfterRV;

    // Runs at the first use, which the boot holds back until the cloud copy and the remote values are in.
    static PlayerData()
    {
        adFreeGameplayTime = Database.Instance.GetData(AdFreeTimeKey, 0f);
        interDelayAfterRV = DVR.InterstitialSecondsAfterRv + 1f;
        SceneLevelId = GetLastPlayedScene();
    }

    /// <summary>The last played scene's name.</summary>
    public static string SceneLevelId { get; private set; }

    public static void Save()
    {
        if (canSave)
            Database.Instance.ForceWriteSave();
    }

    /// <summary>Called every frame: saves a changed state once the last save is old enough, so a crash costs little.</summary>
    public static void AutoSave()
    {
        if (canSave)
            Database.Instance.AutoSave();
    }

    public static void SetSave(bool allowed) => canSave = allowed;

    public static string GetLastPlayedScene() => Database.Instance.GetData(LastSceneKey, "");

    public static void SetLevelId(string id)
    {
        SceneLevelId = id;
        Database.Instance.SetData(LastSceneKey, id, save: true);
    }

    public static void AddToAdTimers(float seconds)
    {
        adFreeGameplayTime += seconds;
        adFreeSessionTime += seconds;
        interInterval += seconds;
        interDelayAfterRV += seconds;
        Database.Instance.SetData(AdFreeTimeKey, adFreeGameplayTime, save: true);
    }

    public static bool CanShowInterstitial() =>
        adFreeGameplayTime > DVR.FirstInterstitialSeconds
        && adFreeSessionTime > DVR.TimerInterstitialSessionAdFree
        && interInterval > DVR.InterstitialFrequencySeconds
        && interDelayAfterRV > DVR.InterstitialSecondsAfterRv;

    public static void ResetInterInterval() => interInterval = 0;

    public static void ResetInterDelayAfterRV() => interDelayAfterRV = 0;
}
