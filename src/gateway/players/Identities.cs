using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;

namespace Valdrenn.Gateway;

/// <summary>An account with one of the sign-in providers.</summary>
readonly record struct Identity(string Provider, string AccountId);

/// <summary>
/// Turns what a provider gave the client into an identity, or into none if it is unusable. There is no real provider to
/// ask, so a proof is checked for its form alone.
/// </summary>
sealed class Identities
{
    public const string Device = "DEVICE_ID";
    public const string Games = "GOOGLE_PLAY_GAMES";
    public const string Facebook = "FACEBOOK_LOGIN";
    public const string GameCenter = "APPLE_GAME_CENTER";

    readonly HashSet<string> redeemedCodes = [];

    public static Identity? OfDevice(string deviceId) => deviceId == "" ? null : new(Device, deviceId);

    /// <summary>The token is a secret and the account id is not, so the one is a digest of the other.</summary>
    public static Identity? OfFacebook(string token) => token == "" ? null : new(Facebook, Digest(token));

    public static Identity? OfGameCenter(string teamPlayerId, ByteString signature) =>
        teamPlayerId == "" || signature.IsEmpty ? null : new(GameCenter, teamPlayerId);

    public static string Digest(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>The games service's code is a nonce, a dot and the user id. It serves once.</summary>
    public Identity? RedeemGamesCode(string code) =>
        code.Split('.', 2) is [not "", not "" and var userId] && redeemedCodes.Add(code) ? new(Games, userId) : null;
}
