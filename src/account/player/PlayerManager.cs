namespace Valdrenn.Account;

/// <summary>
/// Keeps the current player, and the account in a file, so that a session recovered offline still has a profile.
/// </summary>
public sealed class PlayerManager(string environmentKey)
{
    const string PlayerAccountFileName = "PlayerAccount";
    const string PlayerAccountPersistentDataPath = "PlayerAccount";

    readonly string _environmentKey = environmentKey;
    readonly CacheSystem<PlayerAccount> _playerAccountCache =
        new(PlayerAccountPersistentDataPath, ".json", serializationInOtherThread: true, int.MaxValue);
    OrvexPlayer? _player;

    public OrvexPlayer? Player => _player;

    /// <summary>A given account is stored; without one the stored account is read, or else a default one serves.</summary>
    public async Task<OrvexPlayer> SetupPlayerAsync(VarrowAccessToken varrowAccessToken, PlayerAccount? playerAccount)
    {
        var player = _player ??= new(varrowAccessToken);
        if (player.PlayerId == varrowAccessToken.Payload.PlayerId && player.Account is { } previous)
            playerAccount?.KeepManualUnlinksOf(previous);
        player.UpdateAccessToken(varrowAccessToken);

        player.SetAccount(playerAccount ?? (await TryLoadPlayerAccount(player)).Item ?? new());
        if (playerAccount is not null)
            await SavePlayerAccountAsync(player.PlayerId, playerAccount);
        return player;
    }

    /// <summary>Also empties the player's account object, for whoever still holds it.</summary>
    public void Forget(bool deleteAccountCache)
    {
        if (_player is not { } player)
            return;
        _player = null;
        _playerAccountCache.TryToUnload(GetPlayerAccountName(player.PlayerId), deleteAccountCache);
    }

    /// <summary>Records a link that the backend has accepted.</summary>
    public async Task LinkPlayerWithProvider(IAuthProvider provider)
    {
        if (_player is not { Account: { } account } player)
            return;
        account.MergeCredentials([new(provider.GetProviderName(), isLinked: true, provider.GetAccountID())]);
        await SavePlayerAccountAsync(player.PlayerId, account);
    }

    /// <summary>Records that the player unlinked a provider by hand, once the backend has accepted it.</summary>
    public async Task UnlinkPlayerFromProvider(IAuthProvider provider)
    {
        if (_player is not { Account: { } account } player)
            return;
        player.CredentialOf(provider)?.ManuallyUnlinked = true;
        await SavePlayerAccountAsync(player.PlayerId, account);
    }

    Task<(bool Found, PlayerAccount? Item)> TryLoadPlayerAccount(OrvexPlayer player) =>
        _playerAccountCache.Load(GetPlayerAccountName(player.PlayerId));

    string GetPlayerAccountName(string playerId) => $"{PlayerAccountFileName}_{_environmentKey}_{playerId}";

    Task SavePlayerAccountAsync(string playerId, PlayerAccount playerAccount) =>
        _playerAccountCache.Cache(playerAccount, GetPlayerAccountName(playerId), overrideIfExist: true);
}
