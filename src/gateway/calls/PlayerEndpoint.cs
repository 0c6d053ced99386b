namespace Valdrenn.Gateway;

/// <summary>The sixteen calls that the account client can send. The other seven answer UNIMPLEMENTED.</summary>
sealed class PlayerEndpoint(Authority authority, Identities identities, Players players) : PlayerService.PlayerServiceBase
{
    public override Task<AuthenticationResponse> AuthenticateDeviceId(
        AuthenticateDeviceIdRequest request, ServerCallContext context) =>
        AsGame(context, () => players.SignIn(Identities.OfDevice(request.DeviceId), request.Create));

    public override Task<AuthenticationResponse> AuthenticateGooglePlayGamesLogin(
        AuthenticateGooglePlayGamesLoginRequest request, ServerCallContext context) =>
        AsGame(context, () => players.SignIn(identities.RedeemGamesCode(request.AuthCode), request.Create));

    public override Task<AuthenticationResponse> AuthenticateFacebookLogin(
        AuthenticateFacebookLoginRequest request, ServerCallContext context) =>
        AsGame(context, () => players.SignIn(Identities.OfFacebook(request.Token), request.Create));

    public override Task<AuthenticationResponse> AuthenticateAppleGameCenterLogin(
        AuthenticateAppleGameCenterLoginRequest request, ServerCallContext context) =>
        AsGame(context, () => players.SignIn(Identities.OfGameCenter(request.TeamPlayerID, request.Signature), request.Create));

    public override Task<AuthenticationResponse> RefreshSession(RefreshSessionRequest request, ServerCallContext context) =>
        AsGame(context, () => players.Refresh(request.RefreshToken));

    public override Task<LinkResponse> LinkDeviceId(LinkDeviceIdRequest request, ServerCallContext context) =>
        AsPlayer(context, player => players.Link(player, Identities.OfDevice(request.DeviceId)));

    public override Task<LinkResponse> LinkGooglePlayGamesLogin(
        LinkGooglePlayGamesLoginRequest request, ServerCallContext context) =>
        AsPlayer(context, player => players.Link(player, identities.RedeemGamesCode(request.AuthCode)));

    public override Task<LinkResponse> LinkFacebookLogin(LinkFacebookLoginRequest request, ServerCallContext context) =>
        AsPlayer(context, player => players.Link(player, Identities.OfFacebook(request.Token)));

    public override Task<LinkResponse> LinkAppleGameCenterLogin(
        LinkAppleGameCenterLoginRequest request, ServerCallContext context) =>
        AsPlayer(context, player => players.Link(player, Identities.OfGameCenter(request.TeamPlayerID, request.Signature)));

    public override Task<UnlinkResponse> UnlinkDeviceId(UnlinkRequest request, ServerCallContext context) =>
        AsPlayer(context, player => players.Unlink(player, Identities.Device));

    public override Task<UnlinkResponse> UnlinkGooglePlayGamesLogin(UnlinkRequest request, ServerCallContext context) =>
        AsPlayer(context, player => players.Unlink(player, Identities.Games));

    public override Task<UnlinkResponse> UnlinkFacebookLogin(UnlinkRequest request, ServerCallContext context) =>
        AsPlayer(context, player => players.Unlink(player, Identities.Facebook));

    public override Task<UnlinkResponse> UnlinkAppleGameCenterLogin(UnlinkRequest request, ServerCallContext context) =>
        AsPlayer(context, player => players.Unlink(player, Identities.GameCenter));

    public override Task<GetPlayerAccountResponse> GetPlayerAccount(GetPlayerAccountRequest request, ServerCallContext context) =>
        AsPlayer(context, player => new GetPlayerAccountResponse { PlayerAccount = player.ToAccount() });

    public override Task<GetPlayersInfoResponse> GetPlayersInfo(GetPlayersInfoRequest request, ServerCallContext context) =>
        AsPlayer(context, _ => players.Profiles(request.PlayerId));

    public override Task<SetPlayerInfoResponse> SetPlayerInfo(SetPlayerInfoRequest request, ServerCallContext context) =>
        AsPlayer(context, player => players.ChangeProfile(player, request));

    /// <summary>Signs a player in for the game and, if that succeeds, sends the new session along in the trailers.</summary>
    Task<AuthenticationResponse> AsGame(ServerCallContext context, Func<AuthenticationResponse> signIn)
    {
        authority.RequireGame(context);
        lock (players.Gate)
        {
            var response = signIn();
            if (response.Success is { PlayerId: var playerId })
            {
                context.ResponseTrailers.Add("refresh-token", players.IssueRefreshToken(playerId));
                context.ResponseTrailers.Add("session-id", authority.IssueToken(playerId));
            }
            return Task.FromResult(response);
        }
    }

    async Task<TResponse> AsPlayer<TResponse>(ServerCallContext context, Func<Player, TResponse> answer)
    {
        var playerId = await authority.RequirePlayerAsync(context);
        lock (players.Gate)
        {
            return answer(players.Find(playerId)
                ?? throw Authority.Refusal(AuthenticationError.Types.UnauthenticatedErrorType.TokenNotFound));
        }
    }
}
