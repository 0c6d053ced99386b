namespace Valdrenn.Account;

public sealed record OrvexLoginInitializationToken(
    OrvexLogin OrvexLogin, IPlayerService PlayerService, AccountChangeDetection AccountChangeDetection);

/// <summary>The second stage of the client's start: everything that gets a player logged in and keeps them so.</summary>
public static class OrvexLoginInitializer
{
    const string PreviousPlayerIDKey = "PREVIOUS_PLAYER_ID_KEY";
    const string Tag = "OrvexLoginInitializer";

    public static Task<OrvexLoginInitializationToken> InitializeAsync(
        VarrowClient varrowClient, ConnectivityChecker connectivityChecker) =>
        InitializeAsync(DaruduDeraProjectSettings.Instance.Settings, varrowClient, connectivityChecker);

    public static Task<OrvexLoginInitializationToken> InitializeAsync(
        DaruduDeraSettings settings, VarrowClient varrowClient, ConnectivityChecker connectivityChecker) =>
        InitializeAsync(InitializationParameters.From(settings, varrowClient, connectivityChecker));

    public static async Task<OrvexLoginInitializationToken> InitializeAsync(InitializationParameters parameters)
    {
        var (orvexLogin, playerService) = await SetupOrvexLogin(parameters);
        var detection = await SetupAccountChangeDetection(parameters, orvexLogin);
        SetupLoginHeartbeat(parameters, orvexLogin, playerService);
        SetupOrvexGamesId(parameters, orvexLogin);
        return new(orvexLogin, playerService, detection);
    }

    static async Task<(OrvexLogin, IPlayerService)> SetupOrvexLogin(InitializationParameters parameters)
    {
        var orvexLogin = new OrvexLogin(parameters.AccessTokenSalt);
        var playerService = parameters.PlayerService ??= new VarrowPlayerService(
            parameters.VarrowClient.OpenChannel,
            orvexLogin,
            parameters.Realm,
            parameters.VarrowClientId,
            parameters.VarrowGameSecret);
        foreach (var provider in parameters.AuthProviders ?? [])
            await provider.InitializeAsync();
        await orvexLogin.InitializeAsync(
            parameters.AuthProviders, parameters.EnvironmentKey, playerService, parameters.AnalyticsProxy);
        return (orvexLogin, playerService);
    }

    static async Task<AccountChangeDetection> SetupAccountChangeDetection(
        InitializationParameters parameters, OrvexLogin orvexLogin)
    {
        var detection = new AccountChangeDetection(orvexLogin, parameters.AuthProviders);
        await Detect();
        SocialListenReturnFromPause.CreateInstanceAndListen(Detect);
        return detection;

        Task Detect() => detection.DetectProvidersAccountChangeAsync(parameters.AutoResolveAccountChange);
    }

    static void SetupLoginHeartbeat(InitializationParameters parameters, OrvexLogin orvexLogin, IPlayerService playerService)
    {
        var loggedOut = orvexLogin.HasUserManuallyLoggedOut();
        var autoLogin = parameters.LoginOnInitialization && !loggedOut;
        SocialLogger.Log(Tag, $"Starting OrvexLoginHeartbeat. Auto Login on initialization ? {autoLogin}. "
            + $"Login on initialization: {parameters.LoginOnInitialization}. User manually logged out: {loggedOut}");
        new OrvexLoginHeartbeat(parameters.ConnectivityChecker, orvexLogin, playerService).KeepUserLogged(autoLogin).Forget();
    }

    static void SetupOrvexGamesId(InitializationParameters parameters, OrvexLogin orvexLogin)
    {
        if (!parameters.SetOrvexGamesId)
            return;
        orvexLogin.LoggedIn += ReplacePublisherId;
        orvexLogin.LoggedOut += RestorePublisherId;
    }

    static void ReplacePublisherId(LoginReason reason, OrvexPlayer player)
    {
        // A refresh or a link completes a login too, and must not make the player's own id the one to go back to.
        if (Publisher.PlayerId == player.PlayerId)
            return;
        Preferences.SetString(PreviousPlayerIDKey, Publisher.PlayerId);
        Preferences.Save();
        Publisher.PlayerId = player.PlayerId;
    }

    static void RestorePublisherId()
    {
        if (Preferences.GetString(PreviousPlayerIDKey) is { Length: > 0 } previous)
            Publisher.PlayerId = previous;
    }
}
