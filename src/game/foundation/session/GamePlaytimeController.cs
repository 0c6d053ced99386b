using System.Globalization;

namespace Valdrenn.Foundation;

/// <summary>The player's total play time in seconds, counted while the game has the focus.</summary>
public sealed class GamePlaytimeController
{
    internal const string Key = "savefile_playtime";
    const string LegacyKey = "SessionTimeSeconds";

    // A float could no longer take in a frame's time after some days of play.
    double seconds;

    GamePlaytimeController()
    {
        TakeOverLegacyTime();
        SyncPlaytime();
    }

    public static GamePlaytimeController Instance => field ??= new();

    public float PlayTime => (float)seconds;
    public int PlayTimeSec => (int)PlayTime;

    static float SavedPlaytime
    {
        get => Database.Instance.GetData(Key, 0f);
        set => Database.Instance.SetData(Key, value, save: true);
    }

    public void Tick()
    {
        if (Application.HasFocus)
            seconds += Time.UnscaledDelta;
    }

    public void Save()
    {
        if (PlayTime > SavedPlaytime)
            SavedPlaytime = PlayTime;
    }

    public void SyncPlaytime() => seconds = SavedPlaytime;

    public void ResetPlaytime() => seconds = SavedPlaytime = 0;

    static void TakeOverLegacyTime()
    {
        if (!Preferences.HasKey(LegacyKey))
            return;
        var text = Preferences.GetString(LegacyKey);
        if (float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var legacy) && legacy > 0 && float.IsFinite(legacy))
            SavedPlaytime = legacy;
        Preferences.DeleteKey(LegacyKey);
        Preferences.Save();
    }
}
