/*
 * Checks which rpc the player service calls for each operation, and the exact protobuf bytes of
 * its request. A table pairs each call with its rpc name and hexadecimal body, and one loop runs
 * it against a ScriptedBackend, which notes a request before answering it. The token of the link
 * and unlink calls is absent from the expected bodies, so a token that slipped into a message
 * would fail the test.
 */
using Valdrenn.Account;

namespace Valdrenn.Tests;

/// <summary>What the player service puts on the wire: the right rpc, and in it only what its caller gave.</summary>
public sealed class RequestShapeTests
{
    [Fact]
    public void EveryOperationSendsItsOwnRpcWithItsCallersValues() => Device.Bare(game =>
    {
        var (backend, login) = (new ScriptedBackend(), new FakeLoginService());
        var service = backend.ServiceFor(login);
        login.Login();
        var token = new VarrowAccessToken("session", "r", new());
        var signature = new GameCenterServerSignature("t", [1], [2], "u", 5);
        // Each field is a tag, then a length and the value: 0A opens field 1, 01 is its length and
        // 74 is the letter t. The order is the message's, not the constructor's: "u", the fourth
        // argument, travels as field 2. The number 5 has no length, only tag 28.
        const string GameCenterFields = "0A0174" + "120175" + "1A0101" + "220102" + "2805";

        // The platform is always the default one, and no nickname is ever sent with a sign-in.
        (Func<Task> Call, string Rpc, string Request)[] cases =
        [
            (() => service.AuthenticateDeviceIdAsync("abc", create: true), "AuthenticateDeviceId", "0A03616263" + "1801"),
            (() => service.AuthenticateGooglePlayGamesLoginAsync("a", create: false), "AuthenticateGooglePlayGamesLogin", "0A0161"),
            (() => service.AuthenticateFacebookLoginAsync("a", create: true), "AuthenticateFacebookLogin", "0A0161" + "1001"),
            (() => service.AuthenticateAppleGameCenterLoginAsync(signature, create: true),
                "AuthenticateAppleGameCenterLogin", GameCenterFields + "3001"),
            (() => service.RefreshSessionAsync(token), "RefreshSession", "0A0172"),
            (() => service.LinkDeviceIdAsync(token, "abc"), "LinkDeviceId", "0A03616263"),
            (() => service.LinkGooglePlayGamesAsync(token, "a"), "LinkGooglePlayGamesLogin", "0A0161"),
            (() => service.LinkFacebookAsync(token, "a"), "LinkFacebookLogin", "0A0161"),
            (() => service.LinkAppleGameCenterAsync(token, signature), "LinkAppleGameCenterLogin", GameCenterFields),
            (() => service.UnlinkDeviceIdAsync(token), "UnlinkDeviceId", ""),
            (() => service.UnlinkGooglePlayGamesAsync(token), "UnlinkGooglePlayGamesLogin", ""),
            (() => service.UnlinkFacebookAsync(token), "UnlinkFacebookLogin", ""),
            (() => service.UnlinkAppleGameCenterAsync(token), "UnlinkAppleGameCenterLogin", ""),
            (() => service.GetPlayerAccountAsync(token), "GetPlayerAccount", ""),
            (() => service.GetMultiplePlayersInfoRequestAsync(new(["a", "b"])), "GetPlayersInfo", "0A0161" + "0A0162"),

            // All three profile fields travel, empty ones included.
            (() => service.SetPlayerInfoAsync(new("", "", "")), "SetPlayerInfo", "0A00" + "1200" + "1A00"),
        ];
        foreach (var (call, rpc, request) in cases)
        {
            // The lambda sends nothing until it is called, so the list then holds this case's
            // traffic alone, and a second rpc would fail the comparison too.
            backend.Sent.Clear();
            // No reply is scripted, so the rpc ends in the backend's default exception, after its
            // request was recorded.
            game.Await(call());
            Assert.Equal([(rpc, request)], backend.Sent);
        }
    });
}
