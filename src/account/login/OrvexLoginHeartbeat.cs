namespace Valdrenn.Account;

/// <summary>Keeps the player logged in: refreshes the session before it expires, and logs in again if that fails.</summary>
public sealed class OrvexLoginHeartbeat(
    ConnectivityChecker connectivityChecker, OrvexLogin orvexLogin, IPlayerService playerService)
{
    const int SecondsToAutoRenewAccessToken = 300;
    const string Tag = "OrvexLoginHeartbeat";
    const int RefreshRetries = 3;

    static readonly TimeSpan Beat = TimeSpan.FromSeconds(1);
    static readonly TimeSpan PauseAfterTimeout = TimeSpan.FromSeconds(1);

    CancellationTokenSource? _cancellationTokenSource;

    /// <summary>Never completes: it is cancelled when the application stops playing, or ends with a failure of a step.</summary>
    public async Task KeepUserLogged(bool loginOnInitialization)
    {
        using var source = _cancellationTokenSource = new();
        if (loginOnInitialization)
            await AutoLoginOnInitialization(source.Token);
        while (true)
        {
            ThrowExceptionIfCancelledOrNotPlaying();
            await KeepAccessTokenFresh(source.Token);
            await MainThread.Delay(Beat, source.Token);
        }
    }

    void ThrowExceptionIfCancelledOrNotPlaying()
    {
        if (_cancellationTokenSource is { IsCancellationRequested: true } || !Application.IsPlaying)
            throw new OperationCanceledException();
    }

    async Task AutoLoginOnInitialization(CancellationToken cancellation)
    {
        SocialLogger.Log(Tag, "Auto login on initialization.");
        await WaitForInternetConnection(cancellation);

        // The player may have logged out while the device was offline.
        if (!cancellation.IsCancellationRequested && !orvexLogin.HasUserManuallyLoggedOut())
            await orvexLogin.TriggerAutoLoginAsync(LoginReason.NewLogin);
    }

    async Task KeepAccessTokenFresh(CancellationToken cancellation)
    {
        await WaitForInternetConnection(cancellation);
        if (!cancellation.IsCancellationRequested && CurrentToken() is { } token && HasToRefreshToken(token))
            await TryToRefreshTokenOrLoginAgain(token, cancellation);
    }

    /// <summary>Expired or not; none while a login runs.</summary>
    VarrowAccessToken? CurrentToken()
    {
        orvexLogin.IsLogged(out var player);
        return player?.AccessToken;
    }

    static bool HasToRefreshToken(VarrowAccessToken token) =>
        (token.ExpirationDateUtc - Time.UtcNow).TotalSeconds <= SecondsToAutoRenewAccessToken;

    async Task WaitForInternetConnection(CancellationToken cancellation)
    {
        if (connectivityChecker.LastConnectionStatusDetected == ConnectionStatus.Undetermined)
            await connectivityChecker.GetConnectivityStatus();
        if (!cancellation.IsCancellationRequested)
            await PublisherTasks.WaitUntil(
                () => connectivityChecker.LastConnectionStatusDetected == ConnectionStatus.Online, cancellation);
    }

    async Task TryToRefreshTokenOrLoginAgain(VarrowAccessToken token, CancellationToken cancellation)
    {
        SocialLogger.Log(Tag, $"Refreshing access token: {token.ExpirationDateUtc}");
        var response = await RefreshTokenAsync(token, RefreshRetries, cancellation);
        if (!IsStillCurrent(token))
            return;

        SocialLogger.Log(Tag, $"Access token refreshed: {response?.Success}");
        if (response is { Success: true, AccessToken: { } fresh })
        {
            await orvexLogin.SetupPlayerAndFinishLogin(fresh, LoginReason.TokenRefreshed, response.PlayerAccount);
            return;
        }

        // Offline this can take long, and a logout meanwhile is not to be undone.
        await WaitForInternetConnection(cancellation);
        if (IsStillCurrent(token))
            await orvexLogin.TriggerAutoLoginAsync(LoginReason.TokenRefreshed);
    }

    /// <summary>False, with a warning, once a logout or another login has replaced the session.</summary>
    bool IsStillCurrent(VarrowAccessToken token)
    {
        if (token.Equals(CurrentToken()))
            return true;
        SocialLogger.LogWarning(Tag, "Access token changed while it was refreshed. Refresh token aborted.");
        return false;
    }

    /// <summary>Tries again when a call gets no answer or times out, and not when it is refused.</summary>
    async Task<AuthenticationResponse?> RefreshTokenAsync(
        VarrowAccessToken varrowAccessToken, int refreshRetries, CancellationToken cancellation)
    {
        AuthenticationResponse? response = null;
        for (var attempt = 0; attempt < refreshRetries; attempt++)
        {
            await WaitForInternetConnection(cancellation);
            response = await playerService.RefreshSessionAsync(varrowAccessToken, cancellation);
            if (cancellation.IsCancellationRequested)
                break;
            if (response is null)
                continue;
            if (response.Success)
            {
                SocialLogger.Log(Tag, "Access token refreshed successfully");
                break;
            }
            if (!response.ErrorRegistry.HasErrorOfType(ServerResponse.TimeoutError))
            {
                SocialLogger.LogError(Tag, $"There was an error refreshing the access token: {response.ErrorRegistry}");
                break;
            }
            await MainThread.Delay(PauseAfterTimeout, cancellation);
        }
        return response;
    }
}
