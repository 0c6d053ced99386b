namespace Valdrenn.Account;

/// <summary>Reads the logged-in player's account, and reads and writes profiles.</summary>
sealed class VarrowPlayerServiceAccountInfo(v1.PlayerService.PlayerServiceClient playerService, ILoginService loginService)
{
    const int DefaultTimeoutSeconds = 5;

    readonly v1.PlayerService.PlayerServiceClient _playerService = playerService;
    readonly ILoginService _loginService = loginService;

    public async Task<GetPlayerAccountResponse> GetPlayerAccountAsync(
        v1.GetPlayerAccountRequest request, CancellationToken cancellationToken)
    {
        var (reply, errors) = await VarrowUtils.DoRequestV2(
            request, _loginService, DefaultTimeoutSeconds, _playerService.GetPlayerAccountAsync, cancellationToken);
        return reply is null
            ? ServerResponse.Failed<GetPlayerAccountResponse>(errors)
            : new(VarrowUtils.CreatePlayerAccount(reply.PlayerAccount));
    }

    public async Task<GetMultiplePlayersInfoResponse> GetMultiplePlayersInfoAsync(
        v1.GetPlayersInfoRequest request, CancellationToken cancellationToken)
    {
        var (reply, errors) = await VarrowUtils.DoRequestV2(
            request, _loginService, DefaultTimeoutSeconds, _playerService.GetPlayersInfoAsync, cancellationToken);
        return reply switch
        {
            null => ServerResponse.Failed<GetMultiplePlayersInfoResponse>(errors),
            { Success.PlayerInfo: { } profiles } =>
                new(profiles.ToDictionary(entry => entry.Key, entry => VarrowUtils.CreateAccountInfo(entry.Value))),
            { HasError: true, Error: v1.GetPlayersInfoResponse.Types.Error.FetchSizeLimitReached } =>
                ServerResponse.Failed<GetMultiplePlayersInfoResponse>(GetMultiplePlayersInfoResponse.FetchSizeLimitReachedError),
            _ => ServerResponse.Failed<GetMultiplePlayersInfoResponse>(RequestErrors.ExceptionError),
        };
    }

    public async Task<SetPlayerInfoResponse> SetPlayerInfoAsync(
        v1.SetPlayerInfoRequest request, CancellationToken cancellationToken)
    {
        var (reply, errors) = await VarrowUtils.DoRequestV2(
            request, _loginService, DefaultTimeoutSeconds, _playerService.SetPlayerInfoAsync, cancellationToken);
        return reply switch
        {
            null => ServerResponse.Failed<SetPlayerInfoResponse>(errors),
            { Success.PlayerInfo: { } stored } => new(stored.Nickname, stored.Avatar, stored.CountryCode),
            { HasError: true, Error: v1.SetPlayerInfoResponse.Types.Error.NicknameAlreadyUsed } =>
                ServerResponse.Failed<SetPlayerInfoResponse>(SetPlayerInfoResponse.NicknameAlreadyUsedError),
            _ => ServerResponse.Failed<SetPlayerInfoResponse>(RequestErrors.ExceptionError),
        };
    }
}
