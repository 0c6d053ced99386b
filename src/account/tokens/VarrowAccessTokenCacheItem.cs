/*
 * Stands between the cache system, which deals in bytes, and the session, which deals in text,
 * with encryption under the token's name and the salt in both directions.
 */
namespace Valdrenn.Account;

/// <summary>Turns a session into the bytes of its encrypted file, and back.</summary>
public sealed class VarrowAccessTokenCacheItem(string accessTokenName, byte[] salt, VarrowAccessToken? varrowAccessToken)
    : ICacheItem<VarrowAccessTokenCacheItem>
{
    const string Tag = "VarrowAccessTokenCacheItem";

    public VarrowAccessTokenCacheItem() : this("", [], null) { }

    public VarrowAccessToken? VarrowAccessToken { get; private set; } = varrowAccessToken;

    public byte[]? SerializeAsset() =>
        VarrowAccessToken is { } token ? AccessTokenEncryption.Encrypt(token.Serialize(), accessTokenName, salt) : null;

    public void ItemSavedInCache(CacheSystem<VarrowAccessTokenCacheItem> cacheSystem, string fileNameWithoutExtension) { }

    public bool DeserializeAsset(byte[] bytes)
    {
        if (AccessTokenEncryption.Decrypt(accessTokenName, bytes, salt) is not { } text)
            return false;
        // Text without the separator gives one piece, and the refresh token is then empty.
        var pieces = text.Split(VarrowAccessToken.TokensSeparator);
        var token = new VarrowAccessToken();
        // Reads into a fresh token that is kept only on success, so a failure leaves the item's
        // earlier token alone.
        if (!token.TryToDeserializeAndOverwrite(pieces[0], pieces.ElementAtOrDefault(1) ?? ""))
        {
            SocialLogger.LogError(
                Tag, $"An access token was found in the file system but we failed to decode it: {pieces[0].Length}");
            return false;
        }
        VarrowAccessToken = token;
        return true;
    }

    public void UnloadAsset() => VarrowAccessToken = null;
}
