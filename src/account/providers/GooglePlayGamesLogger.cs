namespace Valdrenn.Account;

static class GooglePlayGamesLogger
{
    const string Tag = "AuthProvider-GooglePlayGames";

    static GooglePlayGamesLogger() => SocialLogger.CustomizeTag(Tag, "#00F076");

    public static void Log(string message) => SocialLogger.Log(Tag, message);

    public static void LogError(string message) => SocialLogger.LogError(Tag, message);
}
