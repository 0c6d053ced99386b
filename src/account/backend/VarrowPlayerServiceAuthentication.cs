using System.Runtime.CompilerServices;
using System.Text;
using Google.Protobuf;
using Grpc.Core;
using WireError = v1.AuthenticationResponse.Types.Error;

namespace Valdrenn.Account;

/// <summary>
/// Trades a credential or a refresh token for a session. These calls are authorised by the game, not the player.
/// </summary>
sealed class VarrowPlayerServiceAuthentication(
    v1.PlayerService.PlayerServiceClient playerService, string realm, string varrowClientId, string varrowGameSecret)
{
    const string Tag = "VarrowPlayerServiceAuthentication";

    readonly Metadata _authMetadata = GetAuthMetadata(realm, varrowClientId, varrowGameSecret);

    public async Task<AuthenticationResponse?> RefreshSessionAsync(
        VarrowAccessToken tokenToRefresh, CancellationToken cancellationToken)
    {
        if (tokenToRefresh.RefreshToken is { Length: > 0 } refreshToken)
        {
            var request = new v1.RefreshSessionRequest { RefreshToken = refreshToken };
            return await Authenticate(playerService.RefreshSessionAsync, request, cancellationToken);
        }

        var response = new AuthenticationResponse();
        response.ErrorRegistry.AddErrorWithDetails(AuthenticationResponse.RefreshTokenError, "Refresh token is empty or null");
        return response;
    }

    public Task<AuthenticationResponse?> AuthenticatePlayerWithAppleGameCenter(
        GameCenterServerSignature signature, bool create, CancellationToken cancellationToken)
    {
        var request = new v1.AuthenticateAppleGameCenterLoginRequest
        {
            TeamPlayerID = signature.TeamPlayerID,
            Signature = ByteString.CopyFrom(signature.Signature),
            Salt = ByteString.CopyFrom(signature.Salt),
            PublicKeyURL = signature.PublicKeyURL,
            Timestamp = signature.Timestamp,
            Create = create,
        };
        return Authenticate(playerService.AuthenticateAppleGameCenterLoginAsync, request, cancellationToken);
    }

    public Task<AuthenticationResponse?> AuthenticatePlayerWithGooglePlayGames(
        string authCode, bool create, CancellationToken cancellationToken)
    {
        var request = new v1.AuthenticateGooglePlayGamesLoginRequest { AuthCode = authCode, Create = create };
        return Authenticate(playerService.AuthenticateGooglePlayGamesLoginAsync, request, cancellationToken);
    }

    public Task<AuthenticationResponse?> AuthenticatePlayerWithFacebook(
        string token, bool create, CancellationToken cancellationToken)
    {
        var request = new v1.AuthenticateFacebookLoginRequest { Token = token, Create = create };
        return Authenticate(playerService.AuthenticateFacebookLoginAsync, request, cancellationToken);
    }

    public Task<AuthenticationResponse?> AuthenticatePlayerWithDeviceId(
        string deviceId, bool create, CancellationToken cancellationToken)
    {
        var request =
            new v1.AuthenticateDeviceIdRequest { DeviceId = deviceId, Platform = VarrowUtils.GetPlatform(), Create = create };
        return Authenticate(playerService.AuthenticateDeviceIdAsync, request, cancellationToken);
    }

    static Metadata GetAuthMetadata(string realm, string varrowClientId, string varrowGameSecret)
    {
        var credentials = string.IsNullOrWhiteSpace(realm)
            ? $"{varrowClientId}:{varrowGameSecret}"
            : $"{varrowClientId}:{realm}:{varrowGameSecret}";
        SocialLogger.Log(Tag, $"Authentication string: {credentials.Length}");
        return new() { { "authorization", "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes(credentials)) } };
    }

    static AuthenticationResponse? ProcessAuthenticationResponse(
        v1.AuthenticationResponse? serverAuthenticationResponse, Metadata? responseMetadata, string? traceId)
    {
        if (serverAuthenticationResponse is not { } reply)
        {
            SocialLogger.LogError(Tag, "Server authentication response is null!");
            return null;
        }
        if (reply.ResponseCase == v1.AuthenticationResponse.ResponseOneofCase.Error)
            return ServerResponse.Failed<AuthenticationResponse>(Translate(reply.Error));

        SocialLogger.Log(Tag, $"Player authenticated: Player Id: {reply.Success?.PlayerId} Trace Id: {traceId} ");
        var token = new VarrowAccessToken();
        var account = VarrowUtils.CreatePlayerAccount(reply.Success?.PlayerAccount);
        var trailers = responseMetadata ?? Metadata.Empty;
        if (token.TryToDeserializeAndOverwrite(trailers.GetValue("session-id"), trailers.GetValue("refresh-token")))
            return new(token, account);
        SocialLogger.LogError(Tag, "Can't extract session payload ");
        return null;
    }

    static ErrorType Translate(WireError error) => error switch
    {
        WireError.WrongCredentials => AuthenticationResponse.WrongCredentialsError,
        WireError.PlayerNotFound => AuthenticationResponse.PlayerNotFoundError,
        _ => AuthenticationResponse.UnknownError,
    };

    async Task<AuthenticationResponse?> Authenticate<TRequest>(
        Rpc<TRequest, v1.AuthenticationResponse> rpc,
        TRequest request,
        CancellationToken cancellationToken,
        [CallerMemberName] string operation = "")
    {
        var (reply, traceId, trailers) = await VarrowUtils.DoRequest(
            () => rpc(request, _authMetadata, VarrowUtils.GetRequestTimeout(), cancellationToken), operation);
        return ProcessAuthenticationResponse(reply, trailers, traceId);
    }
}
