using System.Buffers.Text;
using System.Text;
using Grpc.Core;
using Valdrenn.Account;

namespace Valdrenn.Tests;

/// <summary>The heartbeat against a backend that answers as the test says, and a connection that the test cuts.</summary>
public sealed class HeartbeatTests
{
    [Fact]
    public void ALogoutWhileOfflineAfterAFailedRefreshIsNotUndoneWhenTheConnectionReturns() => Device.Bare(game =>
    {
        var checker =
            new ConnectivityChecker(10, new AlwaysOfflineCheck(), ConnectionStatus.Online, 0.01f, defaultSimulated: true);
        game.Await(checker.GetConnectivityStatus());
        var (backend, device) = (new ScriptedBackend(), new AuthProviderDeviceId());
        var login = new OrvexLogin([1, 2, 3, 4, 5, 6, 7, 8]);
        var service = backend.ServiceFor(login);
        game.Await(device.InitializeAsync(default));
        game.Await(login.InitializeAsync([device], "env", service, null));

        // A session with less than five minutes left, so that the heartbeat refreshes it at once.
        var claims = $$"""{"playerId":"p","exp":{{new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds() + 200}}}""";
        backend.Reply = new v1.AuthenticationResponse { Success = new() { PlayerAccount = new() } };
        backend.Trailers = new()
        {
            { "session-id", $"h.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims))}.s" },
            { "refresh-token", "r" },
        };
        Assert.NotNull(game.Await(login.LoginAsync(device, LoginSource.AutoTriggered, LoginReason.NewLogin)));

        // Every refresh goes unanswered, and the connection is lost with the last of them.
        var session = backend.Reply;
        backend.Reply = new RpcException(new(StatusCode.Unavailable, "down"));
        var refreshes = 0;
        backend.BeforeReply = async () =>
        {
            if (++refreshes < 3)
                return;
            backend.BeforeReply = () => Task.FromResult(backend.Reply = session);
            checker.SetSimulatedResponse(ConnectionStatus.Offline);
            await checker.GetConnectivityStatus();
        };
        new OrvexLoginHeartbeat(checker, login, service).KeepUserLogged(loginOnInitialization: false).Forget();
        game.Until(() => checker.LastConnectionStatusDetected == ConnectionStatus.Offline, within: 5);

        game.Await(login.LogoutAsync());
        checker.SetSimulatedResponse(ConnectionStatus.Online);
        game.Await(checker.GetConnectivityStatus());
        game.Wait(3);
        game.Await(() => !login.IsLoginInProcess());

        Assert.False(login.IsLogged(out _));
        Assert.True(login.HasUserManuallyLoggedOut());
    });
}
