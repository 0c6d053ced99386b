/*
 * Checks how the connectivity checker combines a running probe, a simulated answer and the callers
 * that wait for either. The probes here give no answer of their own accord, so an online result
 * can only come from the simulation. Changes are collected as "from to" texts, which shows both
 * their order and that none is reported twice.
 */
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
        // The second simulated answer starts the delay of 0.5 anew: nothing has changed after 0.4
        // + 0.4 = 0.8 seconds, and the callers finish near 0.4 + 0.5 = 0.9.
        checker.SetSimulatedResponse(ConnectionStatus.Online);
        game.Wait(0.4f);
        Assert.Empty(changes);
        game.Until(() => callers.All(caller => caller.IsCompleted), within: 0.3f);
        Assert.Equal(1, probe.Checks);

        // The endless probe has to go before the simulation stops, as it would never answer.
        // However often the new one says offline in 25 seconds, only the step from online is
        // reported.
        checker.SetConnectionStatusCheck(new AlwaysOfflineCheck());
        checker.StopSimulation();
        checker.StartChecking();
        game.Wait(25);
        Assert.Equal(["Undetermined Online", "Online Offline"], changes);
    });

    [Fact]
    public void AProbeThatAnswersItsCancellationIsNotJoinedByTheNextCaller() => Device.Bare(game =>
    {
        var checker = new ConnectivityChecker(10, new PingLikeProbe(), ConnectionStatus.Online, 0.5f, defaultSimulated: false);
        List<string> changes = [];
        checker.ConnectivityStatusChanged += (from, to) => changes.Add($"{from} {to}");

        var before = checker.GetConnectivityStatus();
        // This cancels the probe that the first caller waits for. Its late offline answer must
        // reach neither caller, nor show up as a change.
        checker.SetSimulatedResponse(ConnectionStatus.Online);
        var after = checker.GetConnectivityStatus();
        game.Until(() => before.IsCompleted && after.IsCompleted, within: 1);

        Assert.Equal((ConnectionStatus.Online, ConnectionStatus.Online), (before.Result, after.Result));
        Assert.Equal(["Undetermined Online"], changes);
    });

    /// <summary>Like a ping, it does not fail when cancelled, and says offline a moment later.</summary>
    sealed class PingLikeProbe : IConnectionStatusCheck
    {
        public async Task<ConnectionStatus> Check(CancellationToken cancellationToken)
        {
            // The continuation also runs when the delay is cancelled and ends normally, so the
            // await does not throw and the method goes on to its answer.
            await Task.Delay(Timeout.Infinite, cancellationToken).ContinueWith(_ => { }, TaskScheduler.Default);
            return ConnectionStatus.Offline;
        }
    }

    sealed class EndlessProbe : IConnectionStatusCheck
    {
        public int Checks { get; private set; }

        public Task<ConnectionStatus> Check(CancellationToken cancellationToken)
        {
            Checks++;
            // Nobody completes this task, so only cancellation ends the wait, and then with an
            // exception.
            return new TaskCompletionSource<ConnectionStatus>().Task.WaitAsync(cancellationToken);
        }
    }
}
