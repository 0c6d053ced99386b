namespace Valdrenn.Account;

/// <summary>
/// The client's whole view of the backend. A failed request comes back as errors in the response; only the refresh and
/// the sign-ins answer none, when the call failed or its session cannot be read.
/// </summary>
public interface IPlayerService
{
    Task<AuthenticationResponse?> RefreshSessionAsync(
        VarrowAccessToken tokenToRefresh, CancellationToken cancellationToken = default);

    Task<GetPlayerAccountResponse> GetPlayerAccountAsync(
        VarrowAccessToken varrowAccessToken, CancellationToken cancellationToken = default);

    Task<SetPlayerInfoResponse> SetPlayerInfoAsync(
        RequestSetPlayerInfo setPlayerInfoRequest, CancellationToken cancellationToken = default);

    Task<GetMultiplePlayersInfoResponse> GetMultiplePlayersInfoRequestAsync(
        RequestGetMultiplePlayersInfo getMultiplePlayersInfoRequest, CancellationToken cancellationToken = default);

    Task<AuthenticationResponse?> AuthenticateAppleGameCenterLoginAsync(
        GameCenterServerSignature signature, bool create, CancellationToken cancellationToken = default);

    Task<AuthenticationResponse?> AuthenticateGooglePlayGamesLoginAsync(
        string authCde, bool create, CancellationToken cancellationToken = default);

    Task<AuthenticationResponse?> AuthenticateFacebookLoginAsync(
        string token, bool create, CancellationToken cancellationToken = default);

    Task<AuthenticationResponse?> AuthenticateDeviceIdAsync(
        string deviceId, bool create, CancellationToken cancellationToken = default);

    Task<LinkResponse> LinkAppleGameCenterAsync(
        VarrowAccessToken varrowAccessToken, GameCenterServerSignature signature, CancellationToken cancellationToken = default);

    Task<UnlinkResponse> UnlinkAppleGameCenterAsync(
        VarrowAccessToken varrowAccessToken, CancellationToken cancellationToken = default);

    Task<LinkResponse> LinkGooglePlayGamesAsync(
        VarrowAccessToken varrowAccessToken, string authCode, CancellationToken cancellationToken = default);

    Task<UnlinkResponse> UnlinkGooglePlayGamesAsync(
        VarrowAccessToken varrowAccessToken, CancellationToken cancellationToken = default);

    Task<LinkResponse> LinkFacebookAsync(
        VarrowAccessToken varrowAccessToken, string token, CancellationToken cancellationToken = default);

    Task<UnlinkResponse> UnlinkFacebookAsync(VarrowAccessToken varrowAccessToken, CancellationToken cancellationToken = default);

    Task<LinkResponse> LinkDeviceIdAsync(
        VarrowAccessToken varrowAccessToken, string deviceId, CancellationToken cancellationToken = default);

    Task<UnlinkResponse> UnlinkDeviceIdAsync(VarrowAccessToken varrowAccessToken, CancellationToken cancellationToken = default);
}
