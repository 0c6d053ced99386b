/*
 * Keeps the current session in memory and in an encrypted file, which is found by accessTokenName.
 * A loaded token passes through SetAccessTokenAsync like any other, only with saving off. Forget
 * drops both copies.
 */
namespace Valdrenn.Account;

/// <summary>The current session and its file, which lets a login outlive the process.</summary>
public sealed class AccessTokenManager(string persistentDataPath, string accessTokenName, byte[] salt)
{
    const string Tag = "AccessTokenManager";
    const string FileExtension = ".access_token";

    readonly CacheSystem<VarrowAccessTokenCacheItem> _cacheSystem =
        new(persistentDataPath, FileExtension, serializationInOtherThread: true, int.MaxValue);

    public VarrowAccessToken? AccessToken { get; private set; }

    /// <summary>True for any token that can be read, expired or not.</summary>
    public async Task<bool> TryToLoadAndSetAsync()
    {
        var (_, item) = await _cacheSystem.Load(new(accessTokenName, salt, null), accessTokenName);
        if (item?.VarrowAccessToken is not { } stored)
            return false;
        // The token has just come from the file, so it is not written there again.
        await SetAccessTokenAsync(stored, saveOnDisk: false);
        return true;
    }

    public async Task SetAccessTokenAsync(VarrowAccessToken accessToken, bool saveOnDisk)
    {
        // Set before the save is awaited, so readers of AccessToken see the new session while its
        // file is still being written.
        AccessToken = accessToken;
        SocialLogger.Log(Tag, accessToken.ToString());
        if (saveOnDisk)
            await SaveTokenAsync(accessToken);
    }

    public void Forget()
    {
        AccessToken = null;
        _cacheSystem.TryToUnload(accessTokenName, delete: true);
    }

    Task SaveTokenAsync(VarrowAccessToken accessToken) =>
        _cacheSystem.Cache(new(accessTokenName, salt, accessToken), accessTokenName, overrideIfExist: true);
}
