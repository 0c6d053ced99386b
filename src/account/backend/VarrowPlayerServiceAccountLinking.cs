using System.Runtime.CompilerServices;
using Google.Protobuf;
using LinkError = v1.LinkResponse.Types.Error;
using UnlinkError = v1.UnlinkResponse.Types.Error;

namespace Valdrenn.Account;

/// <summary>Attaches a provider's credential to the player whom the given token names, and detaches it again.</summary>
sealed class VarrowPlayerServiceAccountLinking(v1.PlayerService.PlayerServiceClient playerService)
{
    const string Tag = "VarrowPlayerServiceAccountLinking";

    readonly v1.PlayerService.PlayerServiceClient _playerService = playerService;

    public Task<LinkResponse> LinkAppleGameCenterAsync(
        VarrowAccessToken accessToken, GameCenterServerSignature signature, CancellationToken cancellationToken)
    {
        var request = new v1.LinkAppleGameCenterLoginRequest
        {
            TeamPlayerID = signature.TeamPlayerID,
            PublicKeyURL = signature.PublicKeyURL,
            Signature = ByteString.CopyFrom(signature.Signature),
            Salt = ByteString.CopyFrom(signature.Salt),
            Timestamp = signature.Timestamp,
        };
        return Link(_playerService.LinkAppleGameCenterLoginAsync, request, accessToken, cancellationToken);
    }

    public Task<UnlinkResponse> UnlinkAppleGameCenterAsync(VarrowAccessToken accessToken, CancellationToken cancellationToken) =>
        Unlink(_playerService.UnlinkAppleGameCenterLoginAsync, accessToken, cancellationToken);

    public Task<LinkResponse> LinkGooglePlayGamesAsync(
        VarrowAccessToken accessToken, string authCode, CancellationToken cancellationToken)
    {
        var request = new v1.LinkGooglePlayGamesLoginRequest { AuthCode = authCode };
        return Link(_playerService.LinkGooglePlayGamesLoginAsync, request, accessToken, cancellationToken);
    }

    public Task<UnlinkResponse> UnlinkGooglePlayGamesAsync(VarrowAccessToken accessToken, CancellationToken cancellationToken) =>
        Unlink(_playerService.UnlinkGooglePlayGamesLoginAsync, accessToken, cancellationToken);

    public Task<LinkResponse> LinkFacebookAsync(VarrowAccessToken accessToken, string token, CancellationToken cancellationToken)
    {
        var request = new v1.LinkFacebookLoginRequest { Token = token };
        return Link(_playerService.LinkFacebookLoginAsync, request, accessToken, cancellationToken);
    }

    public Task<UnlinkResponse> UnlinkFacebookAsync(VarrowAccessToken accessToken, CancellationToken cancellationToken) =>
        Unlink(_playerService.UnlinkFacebookLoginAsync, accessToken, cancellationToken);

    public Task<LinkResponse> LinkDeviceIdAsync(
        VarrowAccessToken accessToken, string deviceId, CancellationToken cancellationToken)
    {
        var request = new v1.LinkDeviceIdRequest { DeviceId = deviceId, Platform = VarrowUtils.GetPlatform() };
        return Link(_playerService.LinkDeviceIdAsync, request, accessToken, cancellationToken);
    }

    public Task<UnlinkResponse> UnlinkDeviceIdAsync(VarrowAccessToken accessToken, CancellationToken cancellationToken) =>
        Unlink(_playerService.UnlinkDeviceIdAsync, accessToken, cancellationToken);

    static async Task<LinkResponse> Link<TRequest>(
        Rpc<TRequest, v1.LinkResponse> rpc,
        TRequest request,
        VarrowAccessToken accessToken,
        CancellationToken cancellationToken,
        [CallerMemberName] string operation = "")
    {
        var (reply, traceId, _) = await VarrowUtils.DoRequest(
            () => rpc(request, accessToken.BearerTokenMetadata, VarrowUtils.GetRequestTimeout(), cancellationToken), operation);
        return ProcessLinkResponse(reply, traceId);
    }

    static async Task<UnlinkResponse> Unlink(
        Rpc<v1.UnlinkRequest, v1.UnlinkResponse> rpc,
        VarrowAccessToken accessToken,
        CancellationToken cancellationToken,
        [CallerMemberName] string operation = "")
    {
        var (reply, traceId, _) = await VarrowUtils.DoRequest(
            () => rpc(new(), accessToken.BearerTokenMetadata, VarrowUtils.GetRequestTimeout(), cancellationToken), operation);
        return ProcessUnlinkResponse(reply, traceId);
    }

    static LinkResponse ProcessLinkResponse(v1.LinkResponse? serverResponse, string? traceId)
    {
        if (serverResponse is null)
            return ServerResponse.Failed<LinkResponse>(LinkResponse.UnknownError);
        if (!serverResponse.HasError)
        {
            SocialLogger.Log(Tag, $"Account linked to the player. Trace Id: {traceId} ");
            return new();
        }

        var response = ServerResponse.Failed<LinkResponse>(serverResponse.Error switch
        {
            LinkError.WrongCredentials => LinkResponse.WrongCredentialsError,
            LinkError.CredentialTypeAlreadyLinked => LinkResponse.AlreadyLinkedError,
            LinkError.CredentialLinkedToOtherPlayer => LinkResponse.CredentialLinkedToOtherPlayerError,
            _ => LinkResponse.UnknownError,
        });
        var report = $"Trace Id: {traceId} Error: {response.ErrorRegistry}";
        if (serverResponse.Error == LinkError.CredentialTypeAlreadyLinked)
            SocialLogger.LogWarning(Tag, $"Credential type already linked to the player. {report}");
        else
            SocialLogger.LogError(Tag, $"Error linking account. {report}");
        return response;
    }

    static UnlinkResponse ProcessUnlinkResponse(v1.UnlinkResponse? serverResponse, string? traceId)
    {
        if (serverResponse is null)
            return ServerResponse.Failed<UnlinkResponse>(UnlinkResponse.UnknownError);
        if (!serverResponse.HasError)
        {
            SocialLogger.Log(Tag, $"Account unlinked successfully. Trace Id: {traceId} ");
            return new();
        }

        var response = ServerResponse.Failed<UnlinkResponse>(serverResponse.Error switch
        {
            UnlinkError.CredentialIsNotLinked => UnlinkResponse.CredentialIsNotLinkedError,
            UnlinkError.LastLinkedCredential => UnlinkResponse.LastLinkedCredentialError,
            _ => UnlinkResponse.UnknownError,
        });
        SocialLogger.LogError(Tag, $"Error unlinking account. Trace Id: {traceId} Error: {response.ErrorRegistry}");
        return response;
    }
}
