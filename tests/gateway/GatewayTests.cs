/*
 * Calls a LocalGateway over gRPC-Web and checks its rules for tokens, linked credentials, profiles
 * and nicknames. The constructor builds a gateway and a client for each test on a Device, whose
 * clock a test can move to let tokens expire. SignIn yields a Session, whose Call carries the
 * player's token, while Game carries the credentials of the game itself. Refusals arrive in two
 * ways: as an RpcException, caught by Failure and unpacked by AssertRefused, or as an error inside
 * an ordinary reply.
 */
using System.Buffers.Text;
using System.Net;
using System.Text;
using Grpc.Core;
using Grpc.Net.Client;
using Grpc.Net.Client.Web;
using v1;
using Valdrenn.Gateway;
using Reason = v1.AuthenticationError.Types.UnauthenticatedErrorType;
using SignInError = v1.AuthenticationResponse.Types.Error;

namespace Valdrenn.Tests;

public sealed class GatewayTests : IDisposable
{
    readonly Device device = new();
    readonly LocalGateway gateway;
    readonly GrpcChannel channel;
    readonly PlayerService.PlayerServiceClient players;

    public GatewayTests()
    {
        gateway = new(device);
        channel = GrpcChannel.ForAddress(
            gateway.Address,
            new() { HttpHandler = new GrpcWebHandler(new HttpClientHandler()), HttpVersion = HttpVersion.Version11 });
        players = new(channel);
    }

    CallOptions Game => Basic($"{gateway.Settings.ClientId}:{gateway.Settings.Realm}:{gateway.Settings.Secret}");

    public void Dispose()
    {
        channel.Dispose();
        gateway.Dispose();
        device.Dispose();
    }

    [Fact]
    public async Task AnyGrpcWebClientCanPingItOverPlainHttp()
    {
        using var http = new HttpClient();
        // A gRPC-Web frame begins with one flag byte and a four-byte length, so five zero bytes
        // carry an empty message.
        using var emptyFrame = new ByteArrayContent(new byte[5]) { Headers = { ContentType = new("application/grpc-web") } };

        using var reply =
            await http.PostAsync($"{gateway.Address}/v1.VarrowService/Ping", emptyFrame, TestContext.Current.CancellationToken);

        var body = await reply.Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken);
        Assert.Equal(HttpVersion.Version11, reply.Version);
        // The reply has the same five-byte head. body[4] is the lowest byte of the big-endian
        // length, which is enough while the message is shorter than 256 bytes; the time must equal
        // the device's clock exactly.
        Assert.Equal(device.Clock.GetUtcNow(), PingResponse.Parser.ParseFrom(body, 5, body[4]).Timestamp.ToDateTimeOffset());
        // gRPC-Web puts the trailers as text in the last frame of the body, not in HTTP headers.
        Assert.Contains("grpc-status: 0", Encoding.ASCII.GetString(body));
        Assert.Contains("trace-id: ", Encoding.ASCII.GetString(body));
    }

    [Fact]
    public async Task AWrongSecretAndForgedOrExpiredTokensAreRefused()
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        var parts = ann.Token.Split('.');
        var unsigned = Base64Url.EncodeToString("""{"alg":"none"}"""u8);

        AssertRefused(
            Reason.TokenInvalid, () => players.AuthenticateDeviceId(new() { DeviceId = "ann" }, Basic("valdrenn:local:guess")));
        // Renewing a session needs the game's credentials, so even a valid player token is
        // refused; GetPlayerAccount below refuses the opposite mix-up.
        AssertRefused(Reason.TokenInvalid, () => players.RefreshSession(new() { RefreshToken = ann.RefreshToken }, ann.Call));
        AssertRefused(Reason.MissingHeader, () => players.GetPlayerAccount(new(), new CallOptions()));
        AssertRefused(Reason.TokenInvalid, () => players.GetPlayerAccount(new(), Game));
        AssertRefused(Reason.TokenInvalid, () => players.GetPlayerAccount(new(), Bearer("nonsense")));
        // Bob's payload between Ann's header and signature: each part is genuine, but the
        // signature does not match.
        AssertRefused(Reason.TokenVerificationError,
            () => players.GetPlayerAccount(new(), Bearer($"{parts[0]}.{bob.Token.Split('.')[1]}.{parts[2]}")));
        AssertRefused(Reason.TokenVerificationError, () => players.GetPlayerAccount(new(), Bearer($"{unsigned}.{parts[1]}.")));

        // A token serves for less than the full TokenLifeSeconds: with a life of 300 it would
        // still be accepted at 299 seconds and be expired at 300.
        device.Clock.Advance(TimeSpan.FromSeconds(gateway.Settings.TokenLifeSeconds - 1));
        Assert.NotNull(players.GetPlayerAccount(new(), ann.Call).PlayerAccount);
        device.Clock.Advance(TimeSpan.FromSeconds(1));
        AssertRefused(Reason.TokenExpired, () => players.GetPlayerAccount(new(), ann.Call));
    }

    [Fact]
    public async Task PlayersAndSessionsOutliveARestartAndARefreshTokenServesOnce()
    {
        Assert.Equal(SignInError.PlayerNotFound, players.AuthenticateDeviceId(new() { DeviceId = "ann" }, Game).Error);
        var ann = await SignIn("ann");
        players.SetPlayerInfo(new() { Nickname = "Ann" }, ann.Call);

        // A blank realm shortens the game's credentials from three parts to two, so they are built
        // by hand below.
        gateway.Restart(settings => settings with { Realm = " " });

        var game = Basic($"{gateway.Settings.ClientId}:{gateway.Settings.Secret}");
        var refreshed = players.RefreshSession(new() { RefreshToken = ann.RefreshToken }, game).Success;
        Assert.Equal((ann.Id, "Ann"), (refreshed.PlayerId, refreshed.PlayerAccount.PlayerInfo.Nickname));
        Assert.Equal(new() { Linked = true, AccountId = "ann" }, refreshed.PlayerAccount.ProviderCredentials["DEVICE_ID"]);
        var again = players.RefreshSession(new() { RefreshToken = ann.RefreshToken }, game);
        // The first call used up the refresh token. The refusal comes inside the reply, with no
        // exception.
        Assert.Equal(new() { Error = SignInError.WrongCredentials }, again);
    }

    /// <summary>
    /// In the codes the part after the dot names the account and the number makes the code new:
    /// 1.gamer and 3.gamer are two codes for one account.
    /// </summary>
    [Fact]
    public async Task ACredentialBelongsToOnePlayerWhoKeepsAtLeastOne()
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));

        Assert.Equal("CredentialIsNotLinked", Unlink(players.UnlinkGooglePlayGamesLogin(new(), ann.Call)));
        Assert.Equal("LastLinkedCredential", Unlink(players.UnlinkDeviceId(new(), ann.Call)));
        Assert.Equal("WrongCredentials", Link(ann, "no code"));
        Assert.Equal("done", Link(ann, "1.gamer"));
        Assert.Equal("CredentialTypeAlreadyLinked", Link(ann, "2.other"));
        Assert.Equal("CredentialLinkedToOtherPlayer", Link(bob, "3.gamer"));
        Assert.Equal(ann.Id, players.AuthenticateGooglePlayGamesLogin(new() { AuthCode = "4.gamer" }, Game).Success.PlayerId);
        Assert.Equal("done", Unlink(players.UnlinkGooglePlayGamesLogin(new(), ann.Call)));
        // The account is free again, but 4.gamer was used up by Ann's sign-in, so only the new
        // code 5.gamer succeeds.
        Assert.Equal("WrongCredentials", Link(bob, "4.gamer"));
        Assert.Equal("done", Link(bob, "5.gamer"));

        string Link(Session who, string code) =>
            players.LinkGooglePlayGamesLogin(new() { AuthCode = code }, who.Call) is { HasError: true } reply
                ? $"{reply.Error}"
                : "done";

        static string Unlink(UnlinkResponse reply) => reply.HasError ? $"{reply.Error}" : "done";
    }

    [Fact]
    public async Task ProfilesAreCheckedAndOnlyAnotherPlayersNicknameIsTaken()
    {
        var (ann, bob) = (await SignIn("ann"), await SignIn("bob"));
        players.SetPlayerInfo(new() { Nickname = " Ann ", CountryCode = "FR" }, ann.Call);

        // Ann's own name does not count as taken. The country code is not sent here and must
        // survive: the profile read below shows FR beside the new avatar.
        Assert.NotNull(players.SetPlayerInfo(new() { Nickname = "Ann", Avatar = "fox" }, ann.Call).Success);
        Assert.True(players.SetPlayerInfo(new() { Nickname = "ANN" }, bob.Call).HasError);
        Assert.All<SetPlayerInfoRequest>(
            [new() { Nickname = " " }, new() { Nickname = new('x', 25) }, new() { Avatar = "a\nb" }, new() { CountryCode = "" }],
            request => Assert.Equal(
                StatusCode.InvalidArgument, Failure(() => players.SetPlayerInfo(request, ann.Call)).StatusCode));

        // An unknown id is left out and a repeated one is answered once, so three ids give a
        // single entry.
        var found = players.GetPlayersInfo(new() { PlayerId = { ann.Id, "nobody", ann.Id } }, bob.Call).Success.PlayerInfo;
        Assert.Equal(new(ann.Id, new() { Nickname = "Ann", CountryCode = "FR", Avatar = "fox" }), Assert.Single(found));
        Assert.True(players.GetPlayersInfo(new() { PlayerId = { Enumerable.Repeat(ann.Id, 101) } }, bob.Call).HasError);
        Assert.Equal(StatusCode.Unimplemented, Failure(() => players.GetPlayerState(new(), ann.Call)).StatusCode);
    }

    /// <summary>
    /// A name is refused as invalid, taken because it looks like Knight, or set. The limit of 24
    /// counts visible characters: 24 flags pass although each is four UTF-16 units, 96 in all. A
    /// further bound on length stops a single character made of 97 marks. The Cyrillic letter,
    /// though alike to the eye, counts as different.
    /// </summary>
    [Theory]
    [InlineData("zero-width joiner", "Knight\u200D", "refused")]
    [InlineData("zero-width space", "Kni\u200Bght", "refused")]
    [InlineData("right-to-left override", "\u202EthginK", "refused")]
    [InlineData("noncharacter", "Kni\uFDD0ght", "refused")]
    [InlineData("fullwidth letters", "\uFF2B\uFF4E\uFF49\uFF47\uFF48\uFF54", "taken")]
    [InlineData("case", "kNIGHT", "taken")]
    [InlineData("variation selector", "Knight\uFE0F", "taken")]
    [InlineData("filler that shows nothing", "Knight\u3164", "taken")]
    [InlineData("space and filler", "Knight \u3164", "taken")]
    [InlineData("filler alone", "\u3164", "refused")]
    [InlineData("Cyrillic letter", "Kn\u0456ght", "set")]
    [InlineData("24 crowns", "👑 * 24", "set")]
    [InlineData("25 crowns", "👑 * 25", "refused")]
    [InlineData("24 accented letters", "e\u0301 * 24", "set")]
    [InlineData("25 accented letters", "e\u0301 * 25", "refused")]
    [InlineData("24 flags", "🇫🇷 * 24", "set")]
    [InlineData("one character of 97 marks", "\u0301 * 97", "refused")]
    public async Task ANicknameThatLooksLikeAnotherIsTakenAndOneThatHidesItselfIsRefused(
        string what, string nickname, string outcome)
    {
        // The order matters: the second player gets the default name Settler2, which is expected
        // below when the new name is not set.
        var (knight, other) = (await SignIn("knight"), await SignIn("other"));
        Assert.NotNull(players.SetPlayerInfo(new() { Nickname = "Knight" }, knight.Call).Success);
        // Expands the short form: "👑 * 24" splits into two parts and becomes 24 crowns. A name
        // without " * " gives one part and is left as it is.
        if (nickname.Split(" * ") is [var unit, var count])
            nickname = string.Concat(Enumerable.Repeat(unit, int.Parse(count, System.Globalization.CultureInfo.InvariantCulture)));

        var answer = Answer(() => players.SetPlayerInfo(new() { Nickname = nickname }, other.Call));

        Assert.True(answer == outcome, $"{what}: {answer}");
        var stored = players.GetPlayersInfo(new() { PlayerId = { knight.Id, other.Id } }, knight.Call).Success.PlayerInfo;
        // A name that is set comes back exactly as sent, and a failed change leaves both players'
        // names alone.
        Assert.Equal(("Knight", outcome == "set" ? nickname : "Settler2"), (stored[knight.Id].Nickname, stored[other.Id].Nickname));

        static string Answer(Func<SetPlayerInfoResponse> call)
        {
            try
            {
                return call().HasError ? "taken" : "set";
            }
            catch (RpcException refusal) when (refusal.StatusCode == StatusCode.InvalidArgument)
            {
                return "refused";
            }
        }
    }

    /// <summary>
    /// The exception comes from reading the settings, so a bad value is stopped before it reaches a
    /// gateway.
    /// </summary>
    [Fact]
    public void ItRefusesToStartOnBadSettings()
    {
        Assert.Throws<InvalidOperationException>(() => GatewaySettings.Read("--TokenLife", "310"));
        Assert.Throws<InvalidOperationException>(() => GatewaySettings.Read("--SigningKey", "short"));
    }

    static CallOptions Basic(string credentials) =>
        new(new Metadata { { "authorization", "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes(credentials)) } });

    static CallOptions Bearer(string token) => new(new Metadata { { "authorization", "Bearer " + token } });

    static RpcException Failure(Action call) => Assert.Throws<RpcException>(call);

    /// <summary>
    /// The reason travels as a binary trailer holding an AuthenticationError message. A missing
    /// trailer is parsed as empty bytes, which gives a message with its default type, and that is
    /// compared with the reason.
    /// </summary>
    static void AssertRefused(Reason reason, Action call)
    {
        var refusal = Failure(call);
        var trailer = refusal.Trailers.GetValueBytes("v1.AuthenticationError-bin") ?? [];
        Assert.Equal(
            (StatusCode.Unauthenticated, reason), (refusal.StatusCode, AuthenticationError.Parser.ParseFrom(trailer).Type));
        Assert.NotNull(refusal.Trailers.GetValue("trace-id"));
    }

    async Task<Session> SignIn(string deviceId)
    {
        using var call = players.AuthenticateDeviceIdAsync(new() { DeviceId = deviceId, Create = true }, Game);
        var id = (await call).Success.PlayerId;
        return new(id, call.GetTrailers().GetValue("session-id") ?? "", call.GetTrailers().GetValue("refresh-token") ?? "");
    }

    sealed record Session(string Id, string Token, string RefreshToken)
    {
        public CallOptions Call => Bearer(Token);
    }
}
