namespace Valdrenn.Account;

public sealed partial class OrvexLogin
{
    /// <summary>Deletes the session and the cached account, and keeps later starts from logging in unasked.</summary>
    public async Task LogoutAsync(CancellationToken cancellationToken = default)
    {
        await WaitForLoginToEnd(cancellationToken);
        var userId = Player?.PlayerId ?? "NotLogged";
        Track("logout_start", new() { ["user_id"] = userId });
        Reset(becauseOfLogout: true);
        Track("logout_success", new() { ["user_id"] = userId });
        SocialLogger.Log(Tag, "The user was completely logged out and local authentication data was deleted.");
        LoggedOut?.Invoke();
    }

    /// <summary>Back to the state of a first start. Nobody is told.</summary>
    public async Task ResetAsync()
    {
        await WaitForLoginToEnd(CancellationToken.None);
        Reset(becauseOfLogout: false);
        SocialLogger.Log(Tag, "The login state was reset, all data was deleted.");
    }

    public bool HasUserManuallyLoggedOut() => Preferences.HasKey(GetLoggedOutKey());

    public string GetLoggedOutKey() => $"{_environmentKey}_{LoggedOutKey}";

    /// <summary>Also for a refreshed session to reach the disk, or it would log the player back in right after.</summary>
    Task WaitForLoginToEnd(CancellationToken cancellationToken) =>
        PublisherTasks.WaitUntil(() => !_isLoginInProgress && _sessionsBeingStored == 0, cancellationToken);

    void Reset(bool becauseOfLogout)
    {
        _accessTokenManager?.Forget();
        _playerManager?.Forget(deleteAccountCache: true);
        SetLogoutState(becauseOfLogout);
    }

    void SetLogoutState(bool hasLoggedOut)
    {
        if (hasLoggedOut)
            Preferences.SetInt(GetLoggedOutKey(), 1);
        else
            Preferences.DeleteKey(GetLoggedOutKey());
        Preferences.Save();
    }
}
