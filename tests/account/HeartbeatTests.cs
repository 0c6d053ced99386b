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
        var (login, backend, connection) = Start(game, ConnectionStatus.Online);

        game.Await(login.TriggerAutoLoginAsync(LoginReason.NewLogin));
        Assert.True(login.IsLogged(out _));

        // Every refresh goes unanswered, and the connection is lost with the last of them.
        var session = backend.Reply;
        backend.Reply = new RpcException(new(StatusCode.Unavailable, "down"));
        var refreshes = 0;
        backend.BeforeReply = async () =>
        {
            if (++refreshes < 3)
                return;
            backend.BeforeReply = () => Task.FromResult(backend.Reply = session);
            connection.SetSimulatedResponse(ConnectionStatus.Offline);
            await connection.GetConnectivityStatus();
        };
        Heartbeat(login, backend, connection, loginOnInitialization: false);
        game.Until(() => connection.LastConnectionStatusDetected == ConnectionStatus.Offline, within: 5);

        LogOutAndReturn(game, login, connection);
    });

    [Fact]
    public void ALogoutWhileTheFirstLoginWaitsForTheConnectionIsNotUndoneWhenItReturns() => Device.Bare(game =>
    {
        var (login, backend, connection) = Start(game, ConnectionStatus.Offline);

        Heartbeat(login, backend, connection, loginOnInitialization: true);
        game.Wait(1);

        LogOutAndReturn(game, login, connection);
    });

    /// <summary>
    /// A login service with the device's provider, and a backend that hands out sessions with less than five minutes left,
    /// which the heartbeat refreshes at once.
    /// </summary>
    static (OrvexLogin, ScriptedBackend, ConnectivityChecker) Start(GameDriver game, ConnectionStatus connected)
    {
        var connection = new ConnectivityChecker(10, new AlwaysOfflineCheck(), connected, 0.01f, defaultSimulated: true);
        game.Await(connection.GetConnectivityStatus());
        var (login, backend) = (new OrvexLogin([1, 2, 3, 4, 5, 6, 7, 8]), new ScriptedBackend());
        var device = new AuthProviderDeviceId();
        game.Await(device.InitializeAsync(default));
        game.Await(login.InitializeAsync([device], "env", backend.ServiceFor(login), null));

        var claims = $$"""{"playerId":"p","exp":{{new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds() + 200}}}""";
        backend.Reply = new v1.AuthenticationResponse { Success = new() { PlayerAccount = new() } };
        backend.Trailers = new()
        {
            { "session-id", $"h.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims))}.s" },
            { "refresh-token", "r" },
        };
        return (login, backend, connection);
    }

    static void Heartbeat(OrvexLogin login, ScriptedBackend backend, ConnectivityChecker connection, bool loginOnInitialization)
    {
        var heartbeat = new OrvexLoginHeartbeat(connection, login, backend.ServiceFor(login));
        heartbeat.KeepUserLogged(loginOnInitialization).Forget();
    }

    static void LogOutAndReturn(GameDriver game, OrvexLogin login, ConnectivityChecker connection)
    {
        game.Await(login.LogoutAsync());
        connection.SetSimulatedResponse(ConnectionStatus.Online);
        game.Await(connection.GetConnectivityStatus());
        game.Wait(3);
        game.Await(() => !login.IsLoginInProcess());

        Assert.False(login.IsLogged(out _));
        Assert.True(login.HasUserManuallyLoggedOut());
    }
}
