using Grpc.Core;

namespace Valdrenn.Account;

/// <summary>The player service over gRPC-Web: three parts that share one stub.</summary>
public sealed class VarrowPlayerService : IPlayerService
{
    readonly VarrowPlayerServiceAccountInfo _accountInfo;
    readonly VarrowPlayerServiceAuthentication _authentication;
    readonly VarrowPlayerServiceAccountLinking _linking;

    public VarrowPlayerService(
        ChannelBase channel, ILoginService loginService, string realm, string varrowClientId, string varrowGameSecret)
    {
        var client = new v1.PlayerService.PlayerServiceClient(channel);
        _accountInfo = new(client, loginService);
        _authentication = new(client, realm, varrowClientId, varrowGameSecret);
        _linking = new(client);
    }

    public Task<AuthenticationResponse?> RefreshSessionAsync(
        VarrowAccessToken tokenToRefresh, CancellationToken cancellationToken) =>
        _authentication.RefreshSessionAsync(tokenToRefresh, cancellationToken);

    /// <summary>Always asks as the logged-in player, whatever token is given.</summary>
    public Task<GetPlayerAccountResponse> GetPlayerAccountAsync(
        VarrowAccessToken varrowAccessToken, CancellationToken cancellationToken) =>
        _accountInfo.GetPlayerAccountAsync(new(), cancellationToken);

    public Task<SetPlayerInfoResponse> SetPlayerInfoAsync(RequestSetPlayerInfo request, CancellationToken cancellationToken) =>
        _accountInfo.SetPlayerInfoAsync(
            new() { Nickname = request.Nickname, Avatar = request.Avatar, CountryCode = request.CountryCode }, cancellationToken);

    public Task<GetMultiplePlayersInfoResponse> GetMultiplePlayersInfoRequestAsync(
        RequestGetMultiplePlayersInfo request, CancellationToken cancellationToken) =>
        _accountInfo.GetMultiplePlayersInfoAsync(new() { PlayerId = { request.PlayerIds } }, cancellationToken);

    public Task<AuthenticationResponse?> AuthenticateAppleGameCenterLoginAsync(
        GameCenterServerSignature signature, bool create, CancellationToken cancellationToken) =>
        _authentication.AuthenticatePlayerWithAppleGameCenter(signature, create, cancellationToken);

    public Task<AuthenticationResponse?> AuthenticateGooglePlayGamesLoginAsync(
        string authCde, bool create, CancellationToken cancellationToken) =>
        _authentication.AuthenticatePlayerWithGooglePlayGames(authCde, create, cancellationToken);

    public Task<AuthenticationResponse?> AuthenticateFacebookLoginAsync(
        string token, bool create, CancellationToken cancellationToken) =>
        _authentication.AuthenticatePlayerWithFacebook(token, create, cancellationToken);

    public Task<AuthenticationResponse?> AuthenticateDeviceIdAsync(
        string deviceId, bool create, CancellationToken cancellationToken) =>
        _authentication.AuthenticatePlayerWithDeviceId(deviceId, create, cancellationToken);

    public Task<LinkResponse> LinkAppleGameCenterAsync(
        VarrowAccessToken varrowAccessToken, GameCenterServerSignature signature, CancellationToken cancellationToken) =>
        _linking.LinkAppleGameCenterAsync(varrowAccessToken, signature, cancellationToken);

    public Task<UnlinkResponse> UnlinkAppleGameCenterAsync(
        VarrowAccessToken varrowAccessToken, CancellationToken cancellationToken) =>
        _linking.UnlinkAppleGameCenterAsync(varrowAccessToken, cancellationToken);

    public Task<LinkResponse> LinkGooglePlayGamesAsync(
        VarrowAccessToken varrowAccessToken, string authCode, CancellationToken cancellationToken) =>
        _linking.LinkGooglePlayGamesAsync(varrowAccessToken, authCode, cancellationToken);

    public Task<UnlinkResponse> UnlinkGooglePlayGamesAsync(
        VarrowAccessToken varrowAccessToken, CancellationToken cancellationToken) =>
        _linking.UnlinkGooglePlayGamesAsync(varrowAccessToken, cancellationToken);

    public Task<LinkResponse> LinkFacebookAsync(
        VarrowAccessToken varrowAccessToken, string token, CancellationToken cancellationToken) =>
        _linking.LinkFacebookAsync(varrowAccessToken, token, cancellationToken);

    public Task<UnlinkResponse> UnlinkFacebookAsync(VarrowAccessToken varrowAccessToken, CancellationToken cancellationToken) =>
        _linking.UnlinkFacebookAsync(varrowAccessToken, cancellationToken);

    public Task<LinkResponse> LinkDeviceIdAsync(
        VarrowAccessToken varrowAccessToken, string deviceId, CancellationToken cancellationToken) =>
        _linking.LinkDeviceIdAsync(varrowAccessToken, deviceId, cancellationToken);

    public Task<UnlinkResponse> UnlinkDeviceIdAsync(VarrowAccessToken varrowAccessToken, CancellationToken cancellationToken) =>
        _linking.UnlinkDeviceIdAsync(varrowAccessToken, cancellationToken);
}
