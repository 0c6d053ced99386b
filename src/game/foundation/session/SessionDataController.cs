using System.Globalization;

namespace Valdrenn.Foundation;

/// <summary>Knows when the player first started the game.</summary>
public static class SessionDataController
{
    internal const string Key = "first_session_start_time";

    /// <summary>In local time.</summary>
    public static DateTime FirstGameStartTime => new(Math.Clamp(Database.Instance.GetData(Key, 0L), 0, DateTime.MaxValue.Ticks));

    /// <summary>Runs once, before the first scene, and is the first to open the save.</summary>
    public static void OnStartUp()
    {
        if (Database.Instance.GetData(Key, -1L) >= 0)
            return;
        // Older versions kept the time among the preferences.
        if (!long.TryParse(Preferences.GetString(Key), CultureInfo.InvariantCulture, out var ticks))
            ticks = Time.Now.Ticks;
        Database.Instance.SetData(Key, ticks, save: true);
    }
}
