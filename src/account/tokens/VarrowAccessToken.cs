/*
 * Holds one session as two texts and the claims read from the first. TryToDeserializeAndOverwrite
 * unpacks the claims through JWTUtils, and stores the texts and the bearer header only once they
 * have parsed. Expiry is worked out from the claims at each call, against Time.UtcNow. Serialize
 * writes just the texts, since the claims can be read from them again.
 */
using Grpc.Core;

namespace Valdrenn.Account;

/// <summary>A session: the access token with its claims, and the refresh token. The two texts are its identity.</summary>
public sealed class VarrowAccessToken(string? accessToken, string? refreshToken, VarrowAccessTokenPayload payload)
{
    internal const string TokensSeparator = " \n ";

    const string Tag = "VarrowAccessToken";

    public VarrowAccessToken() : this(null, null, new()) { }

    public string? AccessToken { get; private set; } = accessToken;
    public string? RefreshToken { get; private set; } = refreshToken;
    public VarrowAccessTokenPayload Payload { get; private set; } = payload;

    /// <summary>What authorises a call as this player. Only a token that was read from its texts has it.</summary>
    public Metadata? BearerTokenMetadata { get; private set; }

    public DateTime ExpirationDateUtc => DateTime.UnixEpoch.AddSeconds(Payload.Exp);

    /// <summary>False if the access token cannot be read or names no player.</summary>
    public bool TryToDeserializeAndOverwrite(string? encodedAccessTokenAsJwt, string? refreshTokenJwt)
    {
        if (string.IsNullOrWhiteSpace(encodedAccessTokenAsJwt))
        {
            SocialLogger.LogError(Tag, "The given encodedAccessToken is null or empty. Access token can't bre created.");
            return false;
        }
        try
        {
            var claims = JWTUtils.UnpackAndReturnPayload(encodedAccessTokenAsJwt);
            FieldJson.Overwrite(Payload = new(), claims);
            (AccessToken, RefreshToken) = (encodedAccessTokenAsJwt, refreshTokenJwt);
            BearerTokenMetadata = new() { { "authorization", $"Bearer {AccessToken}" } };
            // The texts and the header are already stored here, so false for a missing player id
            // does not mean that the token is unchanged.
            return Payload.PlayerId != "";
        }
        catch (Exception failure)
        {
            SocialLogger.LogError(
                Tag, $"Error deserializing access token: {failure.Message} Encoced JWT: {encodedAccessTokenAsJwt.Length}");
            return false;
        }
    }

    public string Serialize() => AccessToken + TokensSeparator + RefreshToken;

    public bool HasExpired() => Time.UtcNow >= ExpirationDateUtc;

    public bool IsValid() => !string.IsNullOrEmpty(AccessToken) && !HasExpired();

    public void ExpireNow()
    {
        // Only the claims in memory change. The texts stay, so equality holds, and a copy read
        // back from Serialize has its real expiry again.
        if (IsValid())
            Payload = new(Payload.GameId, Payload.Iss, Payload.PlayerId, Payload.Realm, DateTime.MinValue);
    }

    public override bool Equals(object? obj) =>
        obj is VarrowAccessToken other && AccessToken == other.AccessToken && RefreshToken == other.RefreshToken;

    /// <summary>
    /// Follows the texts, so overwriting a token that serves as a dictionary key would lose its
    /// entry.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(AccessToken, RefreshToken);

    /// <summary>
    /// AccessTokenManager logs this, so the two texts appear only as lengths.
    /// </summary>
    public override string ToString() =>
        $"Access Token: Valid: {IsValid()} {ExpirationDateUtc.ToLocalTime()} Player Id: {Payload.PlayerId} "
        + $"AccessToken: {AccessToken?.Length ?? 0} \n Refresh Token: {RefreshToken?.Length ?? 0}";
}
