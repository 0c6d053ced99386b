namespace Valdrenn.Account;

/// <summary>Knows the player by the device, and so gives everybody an account without a single tap.</summary>
public sealed class AuthProviderDeviceId : IAuthProvider
{
    const string Tag = "AuthProvider-DeviceId";

    string deviceId = "";

    public Task InitializeAsync(CancellationToken cancellationToken)
    {
        deviceId = DeviceIdentity.Id;
        SocialLogger.Log(Tag, "Auth provider initialized");
        return Task.CompletedTask;
    }

    public Task<bool> LoginInProviderAsync(LoginSource loginSource, CancellationToken cancellationToken) => Task.FromResult(true);

    public Task<bool> LogoutFromProviderAsync(CancellationToken cancellationToken) => Task.FromResult(false);

    public async Task<AuthenticationResponse?> LoginInVarrowAsync(
        IPlayerService playerService, bool createAccount, CancellationToken cancellationToken)
    {
        SocialLogger.Log(Tag, $"Login in Varrow started: {deviceId.Length}");
        var response = await playerService.AuthenticateDeviceIdAsync(deviceId, createAccount, cancellationToken);
        SocialLogger.Log(Tag, $"Authentication in Varrow finished: {response?.Success}");
        return response;
    }

    public async Task<LinkResponse> LinkToVarrowAsync(
        IPlayerService playerService, VarrowAccessToken accessToken, CancellationToken cancellationToken)
    {
        SocialLogger.Log(Tag, "Link account to Varrow started");
        var response = await playerService.LinkDeviceIdAsync(accessToken, deviceId, cancellationToken);
        SocialLogger.Log(Tag, $"Linking finished: {response}");
        return response;
    }

    public async Task<UnlinkResponse> UnlinkFromVarrowAsync(
        IPlayerService playerService, VarrowAccessToken accessToken, CancellationToken cancellationToken)
    {
        SocialLogger.Log(Tag, "Unlink account from Varrow started");
        var response = await playerService.UnlinkDeviceIdAsync(accessToken, cancellationToken);
        SocialLogger.Log(Tag, $"Unlink account finished: {response}");
        return response;
    }

    public string GetProviderName() => AuthProviderIdentifiers.DeviceID;

    public int GetProviderPriority() => int.MinValue;

    public bool IsLoggedInProvider() => true;

    public string GetAccountID() => deviceId;

    /// <summary>A backend may put a prefix and an underscore before the id.</summary>
    public bool IsAccountChanged(string savedUserID) => deviceId != savedUserID[(savedUserID.IndexOf('_') + 1)..];

    public bool IsAvailable() => true;
}
