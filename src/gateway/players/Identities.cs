using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;

namespace Valdrenn.Gateway;

/// <summary>An account with one of the sign-in providers, and the one-time code that proved it, if any.</summary>
readonly record struct Identity(string Provider, string AccountId, string? Code = null);

/// <summary>
/// Turns what a provider gave the client into an identity, or into none if it is unusable. There is no real provider to
/// ask, so a proof is checked for its form alone. Text that no client would send is refused as an invalid argument.
/// </summary>
static class Identities
{
    public const string Device = "DEVICE_ID";
    public const string Games = "GOOGLE_PLAY_GAMES";
    public const string Facebook = "FACEBOOK_LOGIN";
    public const string GameCenter = "APPLE_GAME_CENTER";

    public const int LongestId = 128;
    public const int LongestProof = 4096;
    public const int LongestSignature = 1024;

    public static Identity? OfDevice(string deviceId) =>
        RequireId(deviceId, "A device id") == "" ? null : new(Device, deviceId);

    /// <summary>The token is a secret and the account id is not, so the one is a digest of the other.</summary>
    public static Identity? OfFacebook(string token) =>
        RequireProof(token, "A login token") == "" ? null : new(Facebook, Digest(token));

    public static Identity? OfGameCenter(string teamPlayerId, ByteString signature)
    {
        RequireId(teamPlayerId, "A team player id");
        if (signature.Length > LongestSignature)
            throw Invalid($"A signature has at most {LongestSignature} bytes.");
        return teamPlayerId == "" || signature.IsEmpty ? null : new(GameCenter, teamPlayerId);
    }

    /// <summary>The games service's code is a nonce, a dot and the user id. It serves once.</summary>
    public static Identity? OfGamesCode(string code) =>
        RequireProof(code, "An auth code").Split('.', 2) is [not "", not "" and var userId]
            && RequireId(userId, "The user id of an auth code") == userId
            ? new(Games, userId, code)
            : null;

    public static string Digest(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>A player's id, or an account's with a provider: up to <see cref="LongestId"/> printable characters.</summary>
    public static string RequireId(string id, string what) => Require(id, what, LongestId);

    /// <summary>A token or code: up to <see cref="LongestProof"/> printable characters.</summary>
    public static string RequireProof(string proof, string what) => Require(proof, what, LongestProof);

    public static RpcException Invalid(string rule) => new(new Status(StatusCode.InvalidArgument, rule));

    /// <summary>Text that came as bytes that are not UTF-8 holds the replacement character.</summary>
    public static bool IsPrintable(string text) => !text.Any(c => char.IsControl(c) || c == '\uFFFD');

    static string Require(string text, string what, int longest) =>
        text.Length <= longest && IsPrintable(text)
            ? text
            : throw Invalid($"{what} has at most {longest} printable characters.");
}
