namespace Valdrenn.Account;

public enum SetAccountInfoResult
{
    None,
    Success,
    NicknameAlreadyInUse,
    EmptyOrNullNickname,
    NetworkError,
    PlayerNotLogged,
    InvalidArgument,
}

// What the logged-in player can change about the account.
public sealed partial class OrvexLogin
{
    /// <summary>Unlinks the provider on the backend, and keeps the automatic login from linking it again.</summary>
    public async Task UnlinkProviderAsync(IAuthProvider provider)
    {
        if (!IsInitialized || !IsLogged(out var player))
            return;
        var name = provider.GetProviderName();
        if (player.CredentialOf(provider) is var credential and not { IsLinked: true })
        {
            SocialLogger.LogWarning(Tag, credential is null
                ? $"There are no credentials for the provider: {name}, "
                    + "credentials need to be requested from the server if they aren't present in the device"
                : $"The user is not linked to provider: {name}! Verify that the user is logged in before trying to unlink.");
            return;
        }

        var playerId = player.PlayerId;
        var response = await provider.UnlinkFromVarrowAsync(_playerService, player.AccessToken);
        if (!response.Success)
            SocialLogger.LogError(Tag, $"The user couldn't be unlinked from Varrow with {name}! Error: {response.ErrorRegistry}");
        else if (Player?.PlayerId == playerId)
            await _playerManager.UnlinkPlayerFromProvider(provider);
    }

    /// <summary>Changes the profile. Blank fields of the given record are filled with their current values first.</summary>
    public async Task<SetAccountInfoResult> SetPlayerInfo(
        PlayerAccountInfo newAccountInfo, CancellationToken cancellationToken = default)
    {
        if (!IsInitialized || !IsLogged(out var player))
            return SetAccountInfoResult.PlayerNotLogged;
        FillBlanks(newAccountInfo, from: player.Account?.AccountInfo ?? new());

        var playerId = player.PlayerId;
        using var request = new RequestSetPlayerInfo(newAccountInfo.Nickname, newAccountInfo.Avatar, newAccountInfo.Country);
        var response = await _playerService.SetPlayerInfoAsync(request, cancellationToken);
        if (!response.Success)
        {
            SocialLogger.LogError(Tag, $"Error setting new player info: {response.ErrorRegistry}");
            return Explain(response.ErrorRegistry);
        }

        // The player may have logged out while the request was under way.
        var stored = new PlayerAccountInfo(response.Nickname, response.Avatar, response.Country);
        if (Player is { Account: { } account } && Player.PlayerId == playerId && _accessTokenManager.AccessToken is { } token)
        {
            account.OverrideAccountInfo(stored);
            await _playerManager.SetupPlayerAsync(token, account);
        }
        SocialLogger.Log(Tag, $"New player info set: {stored}");
        return SetAccountInfoResult.Success;
    }

    static void FillBlanks(PlayerAccountInfo info, PlayerAccountInfo from)
    {
        info.Nickname = string.IsNullOrWhiteSpace(info.Nickname) ? from.Nickname : info.Nickname;
        info.Avatar = string.IsNullOrWhiteSpace(info.Avatar) ? from.Avatar : info.Avatar;
        info.Country = string.IsNullOrWhiteSpace(info.Country) ? from.Country : info.Country;
    }

    static SetAccountInfoResult Explain(ErrorRegistry errors) =>
        errors.HasErrorOfType(SetPlayerInfoResponse.NicknameAlreadyUsedError) ? SetAccountInfoResult.NicknameAlreadyInUse
        : errors.HasErrorOfType(RequestErrors.InvalidArgumentError) ? SetAccountInfoResult.InvalidArgument
        : SetAccountInfoResult.NetworkError;
}
