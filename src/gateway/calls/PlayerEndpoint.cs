namespace Valdrenn.Gateway;

/// <summary>The sixteen calls that the account client can send. The other seven answer UNIMPLEMENTED.</summary>
sealed class PlayerEndpoint(Authority authority, Players players) : PlayerService.PlayerServiceBase
{
    public override Task<AuthenticationResponse> AuthenticateDeviceId(
        AuthenticateDeviceIdRequest request, ServerCallContext context) =>
        AsGame(context, session => players.SignIn(session, Identities.OfDevice(request.DeviceId), request.Create));

    public override Task<AuthenticationResponse> AuthenticateGooglePlayGamesLogin(
        AuthenticateGooglePlayGamesLoginRequest request, ServerCallContext context) =>
        AsGame(context, session => players.SignIn(session, Identities.OfGamesCode(request.AuthCode), request.Create));

    public override Task<AuthenticationResponse> AuthenticateFacebookLogin(
        AuthenticateFacebookLoginRequest request, ServerCallContext context) =>
        AsGame(context, session => players.SignIn(session, Identities.OfFacebook(request.Token), request.Create));

    public override Task<AuthenticationResponse> AuthenticateAppleGameCenterLogin(
        AuthenticateAppleGameCenterLoginRequest request, ServerCallContext context) =>
        AsGame(context, session =>
            players.SignIn(session, Identities.OfGameCenter(request.TeamPlayerID, request.Signature), request.Create));

    public override Task<AuthenticationResponse> RefreshSession(RefreshSessionRequest request, ServerCallContext context) =>
        AsGame(context, session => players.Refresh(session, request.RefreshToken));

    public override Task<LinkResponse> LinkDeviceId(LinkDeviceIdRequest request, ServerCallContext context) =>
        Change(context, (session, player) => players.Link(session, player, Identities.OfDevice(request.DeviceId)));

    public override Task<LinkResponse> LinkGooglePlayGamesLogin(
        LinkGooglePlayGamesLoginRequest request, ServerCallContext context) =>
        Change(context, (session, player) => players.Link(session, player, Identities.OfGamesCode(request.AuthCode)));

    public override Task<LinkResponse> LinkFacebookLogin(LinkFacebookLoginRequest request, ServerCallContext context) =>
        Change(context, (session, player) => players.Link(session, player, Identities.OfFacebook(request.Token)));

    public override Task<LinkResponse> LinkAppleGameCenterLogin(
        LinkAppleGameCenterLoginRequest request, ServerCallContext context) =>
        Change(context, (session, player) =>
            players.Link(session, player, Identities.OfGameCenter(request.TeamPlayerID, request.Signature)));

    public override Task<UnlinkResponse> UnlinkDeviceId(UnlinkRequest request, ServerCallContext context) =>
        Change(context, (session, player) => players.Unlink(session, player, Identities.Device));

    public override Task<UnlinkResponse> UnlinkGooglePlayGamesLogin(UnlinkRequest request, ServerCallContext context) =>
        Change(context, (session, player) => players.Unlink(session, player, Identities.Games));

    public override Task<UnlinkResponse> UnlinkFacebookLogin(UnlinkRequest request, ServerCallContext context) =>
        Change(context, (session, player) => players.Unlink(session, player, Identities.Facebook));

    public override Task<UnlinkResponse> UnlinkAppleGameCenterLogin(UnlinkRequest request, ServerCallContext context) =>
        Change(context, (session, player) => players.Unlink(session, player, Identities.GameCenter));

    public override Task<GetPlayerAccountResponse> GetPlayerAccount(GetPlayerAccountRequest request, ServerCallContext context) =>
        Look(context, (_, player) => new GetPlayerAccountResponse { PlayerAccount = player.ToAccount() });

    public override Task<GetPlayersInfoResponse> GetPlayersInfo(GetPlayersInfoRequest request, ServerCallContext context) =>
        Look(context, (session, _) => Players.Profiles(session, request.PlayerId));

    public override Task<SetPlayerInfoResponse> SetPlayerInfo(SetPlayerInfoRequest request, ServerCallContext context) =>
        Change(context, (session, player) => players.ChangeProfile(session, player, request));

    /// <summary>Signs a player in for the game and, if that succeeds, sends the new session along in the trailers.</summary>
    async Task<AuthenticationResponse> AsGame(ServerCallContext context, Func<StoreSession, AuthenticationResponse> signIn)
    {
        authority.RequireGame(context);
        var (response, refreshToken) = await players.AsGame(signIn);
        if (refreshToken is not null)
        {
            context.ResponseTrailers.Add("refresh-token", refreshToken);
            context.ResponseTrailers.Add("session-id", authority.IssueToken(response.Success.PlayerId));
        }
        return response;
    }

    async Task<TResponse> Look<TResponse>(ServerCallContext context, Func<StoreSession, Player, TResponse> answer) =>
        await players.AsPlayer(await authority.RequirePlayerAsync(context), changes: false, answer);

    async Task<TResponse> Change<TResponse>(ServerCallContext context, Func<StoreSession, Player, TResponse> answer) =>
        await players.AsPlayer(await authority.RequirePlayerAsync(context), changes: true, answer);
}
