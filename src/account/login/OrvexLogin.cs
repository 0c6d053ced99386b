using System.Diagnostics.CodeAnalysis;

namespace Valdrenn.Account;

/// <summary>
/// The login service: it knows who is logged in, and keeps the token file and the account cache in step with that.
/// </summary>
public sealed partial class OrvexLogin(byte[] accessTokenSalt) : ILoginService
{
    const string Tag = "OrvexLogin";
    const string AnalyticsCategory = "orvex_login";
    const string AccessTokenName = "VarrowAccessToken";
    const string LoggedOutKey = "OrvexGames.OrvexLogin.LoggedOut";
    const string AccessTokenPersistentDataPath = "AccessTokens";

    static LoggedInEventHandler? loggedIn;

    IAnalyticsProxy? _analyticsProxy;
    AccessTokenManager? _accessTokenManager;
    PlayerManager? _playerManager;
    IPlayerService? _playerService;
    IAuthProvider[]? _authProviders;
    bool _isLoginInProgress;
    int _sessionsBeingStored;
    string _environmentKey = "";

    /// <summary>Hears the logins of every instance. A handler that is added while a player is logged is called at once.</summary>
    public event LoggedInEventHandler? LoggedIn
    {
        add
        {
            loggedIn += value;
            if (IsLogged(out var player))
                value?.Invoke(LoginReason.AlreadyLogged, player);
        }
        remove => loggedIn -= value;
    }

    public event Action? LoggedOut;

    [MemberNotNullWhen(true, nameof(_accessTokenManager), nameof(_playerManager), nameof(_playerService))]
    bool IsInitialized => _accessTokenManager is not null && _playerManager is not null && _playerService is not null;

    OrvexPlayer? Player => _playerManager?.Player;

    /// <summary>Recovers the stored session if there is one, even an expired one: the heartbeat will refresh it.</summary>
    public async Task InitializeAsync(
        IAuthProvider[]? authProviders, string environmentKey, IPlayerService playerService, IAnalyticsProxy? analyticsProxy)
    {
        SocialLogger.Log(Tag, "Initialization started");
        _analyticsProxy = analyticsProxy;
        _playerService = playerService;
        _authProviders = authProviders;
        _environmentKey = environmentKey;
        _playerManager = new(environmentKey);
        _accessTokenManager = new(AccessTokenPersistentDataPath, $"{AccessTokenName}_{environmentKey}", accessTokenSalt);
        if (await _accessTokenManager.TryToLoadAndSetAsync() && _accessTokenManager.AccessToken is { } stored)
            await SetupPlayerAndFinishLogin(stored, LoginReason.Recovered, null);
        SocialLogger.Log(Tag, "Initialization finished");
    }

    public bool IsLogged([NotNullWhen(true)] out OrvexPlayer? player)
    {
        player = _isLoginInProgress ? null : Player;
        return player is not null && player.AccessToken.IsValid();
    }

    public bool IsLoginInProcess() => _isLoginInProgress;

    /// <summary>Logs in with the provider, or links it to the player who is logged in. None on failure.</summary>
    public async Task<OrvexPlayer?> LoginAsync(IAuthProvider authProvider, LoginSource loginSource, LoginReason loginReason)
    {
        if (!IsInitialized)
        {
            SocialLogger.LogWarning(
                Tag, "Orvex Login has not been initialized. Please call InitializeAsync before trying to login.");
            return null;
        }

        var name = authProvider.GetProviderName();
        Track("login_start", new() { ["reason"] = loginReason });
        SocialLogger.Log(Tag, $"Login/Linking started: {name} - Source: {loginSource} - Reason: {loginReason}");
        _isLoginInProgress = true;
        try
        {
            var (result, token, account) =
                await SocialLoginFlow.AuthenticateOrLinkAsync(_playerService, authProvider, loginSource, Player);
            SocialLogger.Log(Tag, $"Login/Linking finished: {name} - Result: {result}");
            switch (result)
            {
                case SocialLoginFlowResult.UserLoggedInAndLinked when token is not null:
                    await SetupPlayerAndFinishLogin(token, loginReason, account);
                    break;
                case SocialLoginFlowResult.UserLinked when Player is { } player:
                    await _playerManager.LinkPlayerWithProvider(authProvider);
                    LoginCompleted(player, loginReason);
                    break;
                case SocialLoginFlowResult.Error:
                    Track("login_error", new() { ["reason"] = loginReason });
                    return null;
            }
            SetLogoutState(hasLoggedOut: false);
            return Player;
        }
        finally
        {
            _isLoginInProgress = false;
        }
    }

    public Task<OrvexPlayer?> LoginWithProviderAsync(IAuthProvider authProvider, LoginReason loginReason) =>
        LoginAsync(authProvider, LoginSource.ManuallyTriggered, loginReason);

    /// <summary>
    /// Tries every provider in turn: the first that succeeds logs in, and the later ones are linked to its player.
    /// </summary>
    public async Task TriggerAutoLoginAsync(LoginReason loginReason)
    {
        if (_authProviders is null or [])
        {
            SocialLogger.LogWarning(Tag, "You need to call InitializeAsync before triggering the auto login system.");
            return;
        }
        foreach (var provider in _authProviders)
        {
            if (CanAutoLoginInProvider(provider))
                await LoginAsync(provider, LoginSource.AutoTriggered, loginReason);
        }
    }

    public bool CanAutoLoginInProvider(IAuthProvider authProvider) =>
        authProvider.IsAvailable() && Player?.CredentialOf(authProvider) is not { ManuallyUnlinked: true };

    /// <summary>Installs a session and completes the login. Without an account, the cached one is used.</summary>
    public async Task<OrvexPlayer> SetupPlayerAndFinishLogin(
        VarrowAccessToken accessToken, LoginReason loginReason, PlayerAccount? playerAccount)
    {
        if (!IsInitialized)
            throw new InvalidOperationException($"Call {nameof(InitializeAsync)} first.");
        _sessionsBeingStored++;
        try
        {
            if (loginReason != LoginReason.Recovered)
                await _accessTokenManager.SetAccessTokenAsync(accessToken, saveOnDisk: true);
            var player = await _playerManager.SetupPlayerAsync(accessToken, playerAccount);
            LoginCompleted(player, loginReason);
            return player;
        }
        finally
        {
            _sessionsBeingStored--;
        }
    }

    void LoginCompleted(OrvexPlayer player, LoginReason loginReason)
    {
        Track("login_success", new()
        {
            ["reason"] = loginReason.ToString(),
            ["user_id"] = player.PlayerId,
            ["game_player_id"] = player.PlayerId,
        });
        SocialLogger.Log(Tag, $"Login/Linking completed: {player} - Reason: {loginReason}");
        loggedIn?.Invoke(loginReason, player);
        _isLoginInProgress = false;
    }

    void Track(string eventName, Dictionary<string, object> parameters) =>
        _analyticsProxy?.TrackEvent(eventName, AnalyticsCategory, parameters);
}
