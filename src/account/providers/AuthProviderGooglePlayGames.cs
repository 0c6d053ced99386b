using System.Diagnostics.CodeAnalysis;

namespace Valdrenn.Account;

/// <summary>Signs in with the games service, and proves that to the backend with a code that serves for one call.</summary>
public sealed class AuthProviderGooglePlayGames : IAuthProvider
{
    const int SecondsForTheService = 10;
    const int SecondsForThePlayer = 120;

    public Task InitializeAsync(CancellationToken cancellationToken)
    {
        if (Application.IsDebugBuild)
            Games.DebugLogEnabled = true;
        Games.Activate();
        GooglePlayGamesLogger.Log("Auth provider initialized");
        return Task.CompletedTask;
    }

    /// <summary>Silently first; with the service's own sign-in only if that was refused and the player asked to log in.</summary>
    public async Task<bool> LoginInProviderAsync(LoginSource loginSource, CancellationToken cancellationToken)
    {
        GooglePlayGamesLogger.Log("Login started");
        var outcome = await TryAutomaticSignInAsync(cancellationToken);
        if (outcome is (Finished: true, not SignInStatus.Success) && loginSource == LoginSource.ManuallyTriggered)
            outcome = await TryManualSignInAsync(cancellationToken);
        return outcome is (Finished: true, SignInStatus.Success);
    }

    public Task<bool> LogoutFromProviderAsync(CancellationToken cancellationToken) => Task.FromResult(false);

    public async Task<AuthenticationResponse?> LoginInVarrowAsync(
        IPlayerService playerService, bool createAccount, CancellationToken cancellationToken)
    {
        GooglePlayGamesLogger.Log("Login in Varrow started");
        if (!IsLoggedCheckWithError(out var error))
            return ServerResponse.Failed<AuthenticationResponse>(error);
        var code = await RetrieveServerTokenAsync(cancellationToken);
        GooglePlayGamesLogger.Log($"Server token retrieved: {code?.Length ?? 0}");
        if (string.IsNullOrEmpty(code))
            return ServerResponse.Failed<AuthenticationResponse>(GooglePlayErrors.ServerTokenError);

        var response = await playerService.AuthenticateGooglePlayGamesLoginAsync(code, createAccount, cancellationToken);
        GooglePlayGamesLogger.Log($"Authentication in Varrow finished: {response}");
        return response;
    }

    public async Task<LinkResponse> LinkToVarrowAsync(
        IPlayerService playerService, VarrowAccessToken accessToken, CancellationToken cancellationToken)
    {
        GooglePlayGamesLogger.Log("Link account to Varrow started");
        if (!IsLoggedCheckWithError(out var error))
            return ServerResponse.Failed<LinkResponse>(error);
        if (await RetrieveServerTokenAsync(cancellationToken) is not { Length: > 0 } code)
            return ServerResponse.Failed<LinkResponse>(GooglePlayErrors.ServerTokenError);

        var response = await playerService.LinkGooglePlayGamesAsync(accessToken, code, cancellationToken);
        GooglePlayGamesLogger.Log($"Linking finished: {response}");
        return response;
    }

    public async Task<UnlinkResponse> UnlinkFromVarrowAsync(
        IPlayerService playerService, VarrowAccessToken accessToken, CancellationToken cancellationToken)
    {
        GooglePlayGamesLogger.Log("Unlink account from Varrow started");
        if (!IsLoggedCheckWithError(out var error))
            return ServerResponse.Failed<UnlinkResponse>(error);

        var response = await playerService.UnlinkGooglePlayGamesAsync(accessToken, cancellationToken);
        GooglePlayGamesLogger.Log($"Unlink account finished: {response}");
        return response;
    }

    public string GetProviderName() => AuthProviderIdentifiers.GooglePlayGames;

    public int GetProviderPriority() => int.MaxValue;

    public bool IsLoggedInProvider() => Games.IsAuthenticated;

    public string GetAccountID() => Games.UserId;

    public bool IsAccountChanged(string savedUserID) => GetAccountID() != savedUserID;

    public bool IsAvailable() => !Application.IsEditor;

    static async Task<(bool Finished, SignInStatus Status)> TryAutomaticSignInAsync(CancellationToken token)
    {
        GooglePlayGamesLogger.Log("Trying automatic authentication");
        return Report("Automatic", await Ask(Games.Authenticate, SignInStatus.InternalError, SecondsForTheService, token));
    }

    static async Task<(bool Finished, SignInStatus Status)> TryManualSignInAsync(CancellationToken token)
    {
        GooglePlayGamesLogger.Log("Trying manual authentication");
        return Report("Manual", await Ask(Games.ManuallyAuthenticate, SignInStatus.InternalError, SecondsForThePlayer, token));
    }

    static (bool Finished, SignInStatus Status) Report(string kind, (bool Finished, SignInStatus Status) outcome)
    {
        var line = $"{kind} authentication finished. Status: {outcome.Status}";
        if (outcome.Status == SignInStatus.InternalError)
            GooglePlayGamesLogger.LogError(line);
        else
            GooglePlayGamesLogger.Log(line);
        return outcome;
    }

    static async Task<string?> RetrieveServerTokenAsync(CancellationToken token)
    {
        GooglePlayGamesLogger.Log("Requesting server token");
        var (finished, code) = await Ask<string?>(Games.RequestServerSideAccess, null, SecondsForTheService, token);
        if (finished)
            GooglePlayGamesLogger.Log($"Server token request finished: {code?.Length ?? 0}");
        return code;
    }

    /// <summary>Sends a request that the games service answers by callback, or never.</summary>
    static async Task<(bool Finished, T Answer)> Ask<T>(
        Action<Action<T>> request, T unanswered, int seconds, CancellationToken token)
    {
        var completion = new Completion<T>(unanswered);
        request(completion.Complete);
        var finished = await VarrowUtils.WaitOperationFinishes(() => completion.Finished, seconds, token);
        return (finished, finished ? completion.Answer : unanswered);
    }

    bool IsLoggedCheckWithError([NotNullWhen(false)] out ErrorType? error) =>
        (error = IsLoggedInProvider() ? null : GooglePlayErrors.NotLoggedInGooglePlayGamesError) is null;

    /// <summary>
    /// Where a callback leaves its answer, from whichever thread the service calls it: the answer is written before the
    /// flag, and the wait reads the flag before the answer.
    /// </summary>
    sealed class Completion<T>(T unanswered)
    {
        volatile bool finished;

        public T Answer { get; private set; } = unanswered;
        public bool Finished => finished;

        public void Complete(T answer)
        {
            Answer = answer;
            finished = true;
        }
    }
}
