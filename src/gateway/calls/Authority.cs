using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Reason = v1.AuthenticationError.Types.UnauthenticatedErrorType;

namespace Valdrenn.Gateway;

/// <summary>Signs session tokens, and checks who is calling: the game by its secret, a player by such a token.</summary>
sealed class Authority(GatewaySettings settings, TimeProvider clock)
{
    const string Issuer = "valdrenn-gateway";

    static readonly string RefusalTrailer = AuthenticationError.Descriptor.FullName + "-bin";
    static readonly byte[] ZeroReason = [AuthenticationError.TypeFieldNumber << 3, 0];

    readonly JsonWebTokenHandler tokens = new() { SetDefaultTimesOnTokenCreation = false };
    readonly SymmetricSecurityKey key = new(Encoding.UTF8.GetBytes(settings.SigningKey));

    /// <summary>
    /// The reason goes in a trailer. The first reason encodes to no bytes, and an empty trailer gets lost on the way, so
    /// it is written out as the field with its zero value, which reads back the same.
    /// </summary>
    public static RpcException Refusal(Reason reason) => new(
        new Status(StatusCode.Unauthenticated, reason.ToString()),
        new Metadata
        {
            { RefusalTrailer, reason == default ? ZeroReason : new AuthenticationError { Type = reason }.ToByteArray() },
        });

    public string IssueToken(string playerId) => tokens.CreateToken(new SecurityTokenDescriptor
    {
        Issuer = Issuer,
        Expires = clock.GetUtcNow().UtcDateTime.AddSeconds(settings.TokenLifeSeconds),
        SigningCredentials = new(key, SecurityAlgorithms.HmacSha256),
        Claims = new Dictionary<string, object>
        {
            ["playerId"] = playerId,
            ["gameId"] = settings.ClientId,
            ["realm"] = settings.Realm,

            // Keeps two tokens of the same second apart.
            [JwtRegisteredClaimNames.Jti] = Guid.NewGuid().ToString("N"),
        },
    });

    public void RequireGame(ServerCallContext call)
    {
        var credentials = string.IsNullOrWhiteSpace(settings.Realm)
            ? $"{settings.ClientId}:{settings.Secret}"
            : $"{settings.ClientId}:{settings.Realm}:{settings.Secret}";
        var expected = Encoding.UTF8.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes(credentials)));
        if (!CryptographicOperations.FixedTimeEquals(expected, Encoding.UTF8.GetBytes(Authorization(call, "Basic "))))
            throw Refusal(Reason.TokenInvalid);
    }

    /// <summary>The id of the player whose token came with the call.</summary>
    public async Task<string> RequirePlayerAsync(ServerCallContext call)
    {
        var token = Authorization(call, "Bearer ");
        if (!tokens.CanReadToken(token))
            throw Refusal(Reason.TokenInvalid);

        // The library would judge the lifetime by the system's clock, and with five minutes of grace.
        var result = await tokens.ValidateTokenAsync(token, new TokenValidationParameters
        {
            IssuerSigningKey = key,
            ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
            ValidIssuer = Issuer,
            ValidateAudience = false,
            ValidateLifetime = false,
        });
        if (result is not { IsValid: true, SecurityToken: JsonWebToken verified })
            throw Refusal(Reason.TokenVerificationError);
        var now = clock.GetUtcNow().UtcDateTime;
        if (now >= verified.ValidTo)
            throw Refusal(Reason.TokenExpired);
        if (now < verified.ValidFrom)
            throw Refusal(Reason.TokenInvalid);
        return verified.TryGetPayloadValue<string>("playerId", out var playerId) && playerId != ""
            ? playerId
            : throw Refusal(Reason.TokenInvalid);
    }

    static string Authorization(ServerCallContext call, string scheme)
    {
        var header = call.RequestHeaders.GetValue("authorization") ?? throw Refusal(Reason.MissingHeader);
        return header.StartsWith(scheme, StringComparison.Ordinal) ? header[scheme.Length..] : throw Refusal(Reason.TokenInvalid);
    }
}
