namespace Valdrenn.Account;

/// <summary>All that the second stage of the client's start is built from.</summary>
public sealed class InitializationParameters
{
    public required VarrowClient VarrowClient { get; set; }
    public required IAuthProvider[]? AuthProviders { get; set; }
    public required bool LoginOnInitialization { get; set; }
    public required bool AutoResolveAccountChange { get; set; }
    public required string Realm { get; set; }
    public required string VarrowClientId { get; set; }
    public required string VarrowGameSecret { get; set; }
    public required string EnvironmentKey { get; set; }
    public required byte[] AccessTokenSalt { get; set; }
    public required IAnalyticsProxy? AnalyticsProxy { get; set; }
    public required ConnectivityChecker ConnectivityChecker { get; set; }

    /// <summary>Whether the publisher's services are told which player is logged in.</summary>
    public required bool SetOrvexGamesId { get; set; }

    /// <summary>A substitute for the backend. Left empty, it is filled with the real service.</summary>
    public IPlayerService? PlayerService { get; set; }

    public static InitializationParameters From(
        DaruduDeraSettings settings, VarrowClient varrowClient, ConnectivityChecker connectivityChecker) => new()
        {
            VarrowClient = varrowClient,
            AuthProviders = settings.AuthProvidersQueue?.QueueProviders,
            LoginOnInitialization = settings.LoginOnInitialization,
            AutoResolveAccountChange = settings.AutoResolveAccountChange,
            Realm = settings.Realm,
            VarrowClientId = settings.VarrowClientId,
            VarrowGameSecret = settings.VarrowGameSecret,
            EnvironmentKey = settings.EnvironmentKey,
            AccessTokenSalt = settings.AccessTokenSalt,
            AnalyticsProxy = new DaruduDeraAnalyticsAdapter(),
            ConnectivityChecker = connectivityChecker,
            SetOrvexGamesId = Application.IsPlaying,
        };
}
