namespace Valdrenn.Account;

/// <summary>
/// A player service without a backend, which answers at once and forgets everything with the process. Its tokens are no
/// JSON Web Tokens, so they do not load again after a restart.
/// </summary>
public sealed class FakePlayerServiceAsset : IPlayerService
{
    readonly FakePlayerDatabase playerDatabase = new();

    ILoginService? _loginService;

    public int SecondsToExpireToken { get; set; } = 3600;

    public static FakePlayerServiceAsset Create(ILoginService loginService) => new() { _loginService = loginService };

    public void Initialize(ILoginService loginService) => _loginService = loginService;

    public Task<AuthenticationResponse?> RefreshSessionAsync(
        VarrowAccessToken tokenToRefresh, CancellationToken cancellationToken) =>
        Task.FromResult<AuthenticationResponse?>(StartSession(tokenToRefresh.Payload.PlayerId));

    /// <summary>Answers a default account, and not the stored one.</summary>
    public Task<GetPlayerAccountResponse> GetPlayerAccountAsync(
        VarrowAccessToken varrowAccessToken, CancellationToken cancellationToken) =>
        Task.FromResult(playerDatabase.SearchPlayerByActiveToken(varrowAccessToken) is null
            ? ServerResponse.Failed<GetPlayerAccountResponse>(ServerResponse.PlayerNotAuthenticatedError)
            : new(new()));

    public Task<SetPlayerInfoResponse> SetPlayerInfoAsync(RequestSetPlayerInfo request, CancellationToken cancellationToken)
    {
        if (LoggedPlayer()?.PlayerAccount.AccountInfo is not { } info)
            return Task.FromResult(ServerResponse.Failed<SetPlayerInfoResponse>(ServerResponse.PlayerNotAuthenticatedError));
        if (playerDatabase.IsNicknameAlreadyInUse(request.Nickname))
            return Task.FromResult(ServerResponse.Failed<SetPlayerInfoResponse>(SetPlayerInfoResponse.NicknameAlreadyUsedError));
        (info.Nickname, info.Avatar, info.Country) = (request.Nickname, request.Avatar, request.CountryCode);
        return Task.FromResult(new SetPlayerInfoResponse(info.Nickname, info.Avatar, info.Country));
    }

    public Task<GetMultiplePlayersInfoResponse> GetMultiplePlayersInfoRequestAsync(
        RequestGetMultiplePlayersInfo request, CancellationToken cancellationToken)
    {
        Dictionary<string, PlayerAccountInfo> profiles = [];
        foreach (var id in request.PlayerIds)
        {
            if (playerDatabase.SearchOrCreatePlayer(id, createIfNotExist: false)?.PlayerAccount.AccountInfo is { } info)
                profiles[id] = info;
        }
        return Task.FromResult(new GetMultiplePlayersInfoResponse(profiles));
    }

    public Task<AuthenticationResponse?> AuthenticateAppleGameCenterLoginAsync(
        GameCenterServerSignature signature, bool create, CancellationToken cancellationToken) =>
        FakeAuthentication(AuthProviderIdentifiers.AppleGameCenter, null, create);

    public Task<AuthenticationResponse?> AuthenticateGooglePlayGamesLoginAsync(
        string authCde, bool create, CancellationToken cancellationToken) =>
        FakeAuthentication(AuthProviderIdentifiers.GooglePlayGames, null, create);

    public Task<AuthenticationResponse?> AuthenticateFacebookLoginAsync(
        string token, bool create, CancellationToken cancellationToken) =>
        FakeAuthentication(AuthProviderIdentifiers.Facebook, null, create);

    public Task<AuthenticationResponse?> AuthenticateDeviceIdAsync(
        string deviceId, bool create, CancellationToken cancellationToken) =>
        FakeAuthentication(AuthProviderIdentifiers.DeviceID, null, create);

    public Task<LinkResponse> LinkAppleGameCenterAsync(
        VarrowAccessToken varrowAccessToken, GameCenterServerSignature signature, CancellationToken cancellationToken) =>
        FakeLinkProvider(varrowAccessToken, AuthProviderIdentifiers.AppleGameCenter, signature.ToString());

    public Task<UnlinkResponse> UnlinkAppleGameCenterAsync(
        VarrowAccessToken varrowAccessToken, CancellationToken cancellationToken) =>
        FakeUnlink(varrowAccessToken, AuthProviderIdentifiers.AppleGameCenter);

    public Task<LinkResponse> LinkGooglePlayGamesAsync(
        VarrowAccessToken varrowAccessToken, string authCode, CancellationToken cancellationToken) =>
        FakeLinkProvider(varrowAccessToken, AuthProviderIdentifiers.GooglePlayGames, authCode);

    public Task<UnlinkResponse> UnlinkGooglePlayGamesAsync(
        VarrowAccessToken varrowAccessToken, CancellationToken cancellationToken) =>
        FakeUnlink(varrowAccessToken, AuthProviderIdentifiers.GooglePlayGames);

    public Task<LinkResponse> LinkFacebookAsync(
        VarrowAccessToken varrowAccessToken, string token, CancellationToken cancellationToken) =>
        FakeLinkProvider(varrowAccessToken, AuthProviderIdentifiers.Facebook, token);

    public Task<UnlinkResponse> UnlinkFacebookAsync(VarrowAccessToken varrowAccessToken, CancellationToken cancellationToken) =>
        FakeUnlink(varrowAccessToken, AuthProviderIdentifiers.Facebook);

    public Task<LinkResponse> LinkDeviceIdAsync(
        VarrowAccessToken varrowAccessToken, string deviceId, CancellationToken cancellationToken) =>
        FakeLinkProvider(varrowAccessToken, AuthProviderIdentifiers.DeviceID, deviceId);

    public Task<UnlinkResponse> UnlinkDeviceIdAsync(VarrowAccessToken varrowAccessToken, CancellationToken cancellationToken) =>
        FakeUnlink(varrowAccessToken, AuthProviderIdentifiers.DeviceID);

    FakePlayerAuthData? LoggedPlayer() => _loginService is not null && _loginService.IsLogged(out var player)
        ? playerDatabase.SearchPlayerByActiveToken(player.AccessToken)
        : null;

    VarrowAccessToken CreateFakeAccessToken(string playerId)
    {
        var expiry = Time.UtcNow.AddSeconds(SecondsToExpireToken);
        return new(
            Guid.NewGuid().ToString(),
            Guid.NewGuid().ToString(),
            new(Application.Identifier, nameof(FakePlayerServiceAsset), playerId, "fakeRealm", expiry));
    }

    /// <summary>Hands out a copy of the account, since a logout empties the one that the client holds.</summary>
    AuthenticationResponse StartSession(string playerId)
    {
        var token = CreateFakeAccessToken(playerId);
        var player = playerDatabase.SearchOrCreatePlayer(playerId, createIfNotExist: false);
        player?.LastToken = token;
        return new(token, player is null ? null : new(player.PlayerAccount));
    }

    Task<AuthenticationResponse?> FakeAuthentication(string authProviderName, string? authProviderCredentials, bool create) =>
        Task.FromResult<AuthenticationResponse?>(
            playerDatabase.SearchOrCreatePlayer(authProviderName, authProviderCredentials, create) is { } player
                ? StartSession(player.PlayerId)
                : ServerResponse.Failed<AuthenticationResponse>(AuthenticationResponse.PlayerNotFoundError));

    Task<LinkResponse> FakeLinkProvider(VarrowAccessToken varrowAccessToken, string providerName, string providerCredentials)
    {
        var response = new LinkResponse();
        if (playerDatabase.SearchOrCreatePlayer(providerName, providerCredentials, createIfNotExist: false) is { } holder)
        {
            response.ErrorRegistry.AddError(holder.PlayerId == varrowAccessToken.Payload.PlayerId
                ? LinkResponse.AlreadyLinkedError
                : LinkResponse.CredentialLinkedToOtherPlayerError);
        }
        else if (playerDatabase.SearchPlayerByActiveToken(varrowAccessToken) is { } player)
            player.Link(providerName, providerCredentials);
        else
            response.ErrorRegistry.AddError(LinkResponse.WrongCredentialsError);
        return Task.FromResult(response);
    }

    Task<UnlinkResponse> FakeUnlink(VarrowAccessToken accessToken, string providerName)
    {
        var response = new UnlinkResponse();
        if (playerDatabase.SearchPlayerByActiveToken(accessToken) is not { } player)
            response.ErrorRegistry.AddError(ServerResponse.PlayerNotAuthenticatedError);
        else if (player.PlayerAccount.CredentialOf(providerName) is not { IsLinked: true })
            response.ErrorRegistry.AddError(UnlinkResponse.CredentialIsNotLinkedError);
        else if (player.CountLinkedProviders() == 1)
            response.ErrorRegistry.AddError(UnlinkResponse.LastLinkedCredentialError);
        else
            player.Unlink(providerName);
        return Task.FromResult(response);
    }
}
