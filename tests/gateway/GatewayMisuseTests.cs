using System.Net.Http.Headers;
using System.Text;
using Google.Protobuf;
using Grpc.Core;
using Microsoft.Data.Sqlite;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using v1;
using Reason = v1.AuthenticationError.Types.UnauthenticatedErrorType;

namespace Valdrenn.Tests;

/// <summary>One gateway process, called as no game of ours would call it.</summary>
public sealed class GatewayMisuseTests : IClassFixture<GatewayMisuseTests.Running>
{
    /// <summary>Replaced in the encoded request by bytes that are not UTF-8.</summary>
    const string Marker = "@@@@";

    readonly Running running;

    public GatewayMisuseTests(Running running) => this.running = running;

    GatewayStoreTests.Client Client => running.Client;

    [Fact]
    public async Task TokensThatNameNoPlayerOrAreNotYetValidAreUnauthenticatedWithTheirReason()
    {
        var ann = await Client.SignIn("token-ann");
        var now = DateTime.UtcNow;

        Assert.NotNull(Client.Players.GetPlayerAccount(new(), Token(new() { ["playerId"] = ann.Id }, now.AddMinutes(-1))));
        AssertRefused(Reason.TokenInvalid, Token(new() { ["realm"] = "local" }));
        AssertRefused(Reason.TokenInvalid, Token(new() { ["playerId"] = "" }));
        AssertRefused(Reason.TokenNotFound, Token(new() { ["playerId"] = 7 }));
        AssertRefused(Reason.TokenNotFound, Token(new() { ["playerId"] = "nobody" }));
        AssertRefused(Reason.TokenInvalid, Token(new() { ["playerId"] = ann.Id }, notBefore: now.AddMinutes(1)));
        AssertRefused(Reason.MissingHeader, new CallOptions());

        void AssertRefused(Reason reason, CallOptions call)
        {
            var refusal = Assert.Throws<RpcException>(() => Client.Players.GetPlayerAccount(new(), call));
            var trailer = refusal.Trailers.GetValueBytes("v1.AuthenticationError-bin");
            Assert.NotNull(trailer);
            Assert.Equal(
                (StatusCode.Unauthenticated, reason), (refusal.StatusCode, AuthenticationError.Parser.ParseFrom(trailer).Type));
        }

        CallOptions Token(Dictionary<string, object> claims, DateTime? notBefore = null) =>
            GatewayStoreTests.Client.Bearer(new JsonWebTokenHandler { SetDefaultTimesOnTokenCreation = false }.CreateToken(
                new SecurityTokenDescriptor
                {
                    Issuer = "valdrenn-gateway",
                    Expires = now.AddHours(1),
                    NotBefore = notBefore,
                    Claims = claims,
                    SigningCredentials = new(
                        new SymmetricSecurityKey(Encoding.UTF8.GetBytes(running.Gateway.Settings.SigningKey)),
                        SecurityAlgorithms.HmacSha256),
                }));
    }

    [Theory]
    [InlineData("device id", "", 0)]
    [InlineData("device id", "128", 0)]
    [InlineData("device id", "129", 3)]
    [InlineData("device id", "control", 3)]
    [InlineData("device id", "not UTF-8", 3)]
    [InlineData("login token", "", 0)]
    [InlineData("login token", "4096", 0)]
    [InlineData("login token", "4097", 3)]
    [InlineData("login token", "control", 3)]
    [InlineData("login token", "not UTF-8", 3)]
    [InlineData("auth code", "", 0)]
    [InlineData("auth code", "4096", 0)]
    [InlineData("auth code", "4097", 3)]
    [InlineData("auth code", "control", 3)]
    [InlineData("auth code", "not UTF-8", 3)]
    [InlineData("auth code's user", "128", 0)]
    [InlineData("auth code's user", "129", 3)]
    [InlineData("team player id", "", 0)]
    [InlineData("team player id", "128", 0)]
    [InlineData("team player id", "129", 3)]
    [InlineData("team player id", "not UTF-8", 3)]
    [InlineData("signature", "1024", 0)]
    [InlineData("signature", "1025", 3)]
    [InlineData("refresh token", "", 0)]
    [InlineData("refresh token", "4096", 0)]
    [InlineData("refresh token", "4097", 3)]
    [InlineData("refresh token", "control", 3)]
    [InlineData("player id", "", 0)]
    [InlineData("player id", "128", 0)]
    [InlineData("player id", "129", 3)]
    [InlineData("player id", "not UTF-8", 3)]
    [InlineData("nickname", "", 3)]
    [InlineData("nickname", "24", 0)]
    [InlineData("nickname", "25", 3)]
    [InlineData("nickname", "control", 3)]
    [InlineData("nickname", "not UTF-8", 3)]
    [InlineData("avatar", "", 3)]
    [InlineData("avatar", "64", 0)]
    [InlineData("avatar", "65", 3)]
    [InlineData("avatar", "control", 3)]
    [InlineData("avatar", "not UTF-8", 3)]
    public async Task InputBeyondItsLimitsIsRefusedAsAnInvalidArgumentAndNothingIsStored(string field, string form, int status)
    {
        var player = await Client.SignIn($"input-{field}-{form}");
        var text = form switch
        {
            "" => "",
            "control" => field == "auth code" ? "a\u0007bcdefgh" : "a\u0007b",
            "not UTF-8" => field == "auth code" ? $"{Marker}.user" : Marker,
            _ => new string(field == "nickname" ? 'n' : field[0], Number(form)),
        };
        var game = $"{running.Gateway.Settings.ClientId}:{running.Gateway.Settings.Realm}:{running.Gateway.Settings.Secret}";
        var asGame = new AuthenticationHeaderValue("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes(game)));
        var asPlayer = new AuthenticationHeaderValue("Bearer", player.Token);
        var signature = ByteString.CopyFrom(new byte[field == "signature" ? Number(form) : 1]);
        (string Method, IMessage Request, AuthenticationHeaderValue Caller) call = field switch
        {
            "device id" => ("AuthenticateDeviceId", new AuthenticateDeviceIdRequest { DeviceId = text, Create = true }, asGame),
            "login token" => (
                "AuthenticateFacebookLogin", new AuthenticateFacebookLoginRequest { Token = text, Create = true }, asGame),
            "auth code" => ("AuthenticateGooglePlayGamesLogin",
                new AuthenticateGooglePlayGamesLoginRequest
                {
                    AuthCode = form is "4096" or "4097" or "control" ? $"{text[..^5]}.user" : text,
                    Create = true,
                },
                asGame),
            "auth code's user" => (
                "LinkGooglePlayGamesLogin", new LinkGooglePlayGamesLoginRequest { AuthCode = $"nonce.{text}" }, asPlayer),
            "team player id" or "signature" => ("AuthenticateAppleGameCenterLogin",
                new AuthenticateAppleGameCenterLoginRequest
                {
                    TeamPlayerID = field == "signature" ? "team" : text,
                    Signature = signature,
                    Create = true,
                },
                asGame),
            "refresh token" => ("RefreshSession", new RefreshSessionRequest { RefreshToken = text }, asGame),
            "player id" => ("GetPlayersInfo", new GetPlayersInfoRequest { PlayerId = { text } }, asPlayer),
            "nickname" => ("SetPlayerInfo", new SetPlayerInfoRequest { Nickname = text }, asPlayer),
            _ => ("SetPlayerInfo", new SetPlayerInfoRequest { Avatar = text }, asPlayer),
        };
        var before = running.StoreContent();

        var (answered, reason) = await RawCall(call.Method, call.Request, call.Caller);

        Assert.Equal(status, answered);
        if (status != 0)
        {
            Assert.False(string.IsNullOrWhiteSpace(reason));
            Assert.Equal(before, running.StoreContent());
        }
    }

    static int Number(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Sends the request as bytes, so that they can be what no generated client would send.</summary>
    async Task<(int Status, string? Reason)> RawCall(string method, IMessage request, AuthenticationHeaderValue caller)
    {
        var body = request.ToByteArray();
        var marker = body.AsSpan().IndexOf(Encoding.ASCII.GetBytes(Marker));
        if (marker >= 0)
            new byte[] { 0xC3, 0x28, 0xFF, 0xFE }.CopyTo(body, marker);
        var frame = new byte[5 + body.Length];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(1), body.Length);
        body.CopyTo(frame, 5);

        using var http = new HttpClient();
        using var content = new ByteArrayContent(frame) { Headers = { ContentType = new("application/grpc-web") } };
        using var message = new HttpRequestMessage(HttpMethod.Post, $"{running.Gateway.Address}/v1.PlayerService/{method}")
        {
            Content = content,
            Headers = { Authorization = caller },
        };
        using var reply = await http.SendAsync(message, TestContext.Current.CancellationToken);
        var trailers = reply.Headers.ToDictionary(header => header.Key, header => string.Join(",", header.Value));
        var text = Encoding.UTF8.GetString(await reply.Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken));
        foreach (var line in text.Split("\r\n"))
        {
            if (line.Split(": ", 2) is [var name, var value] && name.StartsWith("grpc-", StringComparison.Ordinal))
                trailers[name] = value;
        }
        return (Number(trailers["grpc-status"]), trailers.GetValueOrDefault("grpc-message"));
    }

    public sealed class Running : IDisposable
    {
        readonly string folder = Directory.CreateTempSubdirectory("gateway-").FullName;

        public Running()
        {
            Gateway = new(folder);
            Client = new(Gateway);
        }

        public GatewayProcess Gateway { get; }
        public GatewayStoreTests.Client Client { get; }

        /// <summary>Every row of the store, as another program reads it.</summary>
        public string StoreContent()
        {
            var path = Path.Combine(folder, "players.db");
            using var store = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
            store.Open();
            var content = new StringBuilder();
            foreach (var table in (string[])["players", "links", "refresh_tokens", "redeemed_codes"])
            {
                using var query = store.CreateCommand();
                query.CommandText = $"SELECT * FROM {table} ORDER BY 1";
                using var rows = query.ExecuteReader();
                while (rows.Read())
                {
                    for (var i = 0; i < rows.FieldCount; i++)
                        content.Append(rows.GetValue(i)).Append('|');
                    content.AppendLine();
                }
            }
            return content.ToString();
        }

        public void Dispose()
        {
            Client.Dispose();
            Gateway.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }
}
