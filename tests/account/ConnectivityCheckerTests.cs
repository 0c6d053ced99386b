using Valdrenn.Account;

namespace Valdrenn.Tests;

public sealed class ConnectivityCheckerTests
{
    [Fact]
    public void CallersShareOneProbeWhichASimulationReplaces() => Device.Bare(game =>
    {
        var probe = new EndlessProbe();
        var checker = new ConnectivityChecker(10, probe, ConnectionStatus.Online, 0.5f, defaultSimulated: false);
        List<string> changes = [];
        checker.ConnectivityStatusChanged += (from, to) => changes.Add($"{from} {to}");

        Task[] callers = [checker.GetConnectivityStatus(), checker.GetConnectivityStatus()];
        checker.SetSimulatedResponse(ConnectionStatus.Offline);
        game.Wait(0.4f);
        checker.SetSimulatedResponse(ConnectionStatus.Online);
        game.Wait(0.4f);
        Assert.Empty(changes);
        game.Until(() => callers.All(caller => caller.IsCompleted), within: 0.3f);
        Assert.Equal(1, probe.Checks);

        checker.SetConnectionStatusCheck(new AlwaysOfflineCheck());
        checker.StopSimulation();
        checker.StartChecking();
        game.Wait(25);
        Assert.Equal(["Undetermined Online", "Online Offline"], changes);
    });

    sealed class EndlessProbe : IConnectionStatusCheck
    {
        public int Checks { get; private set; }

        public Task<ConnectionStatus> Check(CancellationToken cancellationToken)
        {
            Checks++;
            return new TaskCompletionSource<ConnectionStatus>().Task.WaitAsync(cancellationToken);
        }
    }
}
