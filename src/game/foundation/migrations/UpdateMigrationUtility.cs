namespace Valdrenn.Foundation;

/// <summary>The running version, and the one that last loaded the save.</summary>
public static class UpdateMigrationUtility
{
    internal const string Key = "last_loaded_game_version";

    public static Version GetCurrentVersion() => Version.Parse(Application.Version);

    /// <summary>A save that names no version counts as up to date.</summary>
    public static Version GetOldVersion() =>
        Version.TryParse(Database.Instance.GetData(Key, ""), out var version) ? version : GetCurrentVersion();

    public static void SetOldVersion(Version version) => Database.Instance.SetData(Key, version.ToString(), save: true);

    public static bool IsVersionNewer(Version a, Version b) => a > b;

    public static bool IsVersionNewerOrSame(Version a, Version b) => a >= b;
}
