namespace Valdrenn.Account;

/// <summary>The providers' names, which are also the keys of their credentials on the wire and in the account cache.</summary>
public static class AuthProviderIdentifiers
{
    public const string DeviceID = "DEVICE_ID";
    public const string GooglePlayGames = "GOOGLE_PLAY_GAMES";
    public const string Facebook = "FACEBOOK_LOGIN";
    public const string AppleGameCenter = "APPLE_GAME_CENTER";
}

public enum LoginSource
{
    None,
    AutoTriggered,

    /// <summary>Only then may a provider show a sign-in of its own.</summary>
    ManuallyTriggered,
}

/// <summary>Connects one kind of identity, such as the device or the games service's user, with the backend.</summary>
public interface IAuthProvider
{
    Task InitializeAsync(CancellationToken cancellationToken = default);

    /// <summary>Signs in with the platform. <see cref="IsLoggedInProvider"/> must be current when the task ends.</summary>
    Task<bool> LoginInProviderAsync(LoginSource loginSource, CancellationToken cancellationToken = default);

    /// <summary>Signs out of the platform where that can be done, and tells whether it was.</summary>
    Task<bool> LogoutFromProviderAsync(CancellationToken cancellationToken = default);

    Task<AuthenticationResponse?> LoginInVarrowAsync(
        IPlayerService playerService, bool createAccount, CancellationToken cancellationToken = default);

    Task<LinkResponse> LinkToVarrowAsync(
        IPlayerService playerService, VarrowAccessToken accessToken, CancellationToken cancellationToken = default);

    Task<UnlinkResponse> UnlinkFromVarrowAsync(
        IPlayerService playerService, VarrowAccessToken accessToken, CancellationToken cancellationToken = default);

    string GetProviderName();

    /// <summary>Informative only: the queue's order decides which provider goes first.</summary>
    int GetProviderPriority();

    bool IsLoggedInProvider();

    string GetAccountID();

    /// <summary>Whether the platform's identity is no longer the one that was linked.</summary>
    bool IsAccountChanged(string savedUserID);

    bool IsAvailable();
}
