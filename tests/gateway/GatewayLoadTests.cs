using System.Diagnostics;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Grpc.Core;
using Microsoft.Data.Sqlite;
using v1;

namespace Valdrenn.Tests;

/// <summary>The gateway as a program of its own, beside clients and an output that take more than their share.</summary>
public sealed class GatewayLoadTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("gateway-").FullName;

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task AFloodOfIdleConnectionsNeitherStopsItNorKeepsItFromAnotherClient()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Only Unix lowers the number of files that a program may open.");
        // Far more connections than the gateway may open files, but few enough for the test's own limit.
        const int flood = 500;
        using var gateway = new GatewayProcess(folder, new GatewayStart { FileLimit = 512 });
        using var client = new GatewayStoreTests.Client(gateway);
        var ann = await client.SignIn("ann");
        var port = new Uri(gateway.Address).Port;
        List<Socket> idle = [];
        try
        {
            using var flooding = new CancellationTokenSource();
            var answered = Task.Run(async () =>
            {
                var calls = 0;
                for (; calls < 10 || !flooding.IsCancellationRequested; calls++)
                {
                    var account = await client.Players.GetPlayerAccountAsync(
                        new(), ann.Call.WithDeadline(DateTime.UtcNow.AddSeconds(5)));
                    Assert.NotNull(account.PlayerAccount);
                }
                return calls;
            }, TestContext.Current.CancellationToken);

            for (var i = 0; i < flood; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                idle.Add(socket);
                await socket.ConnectAsync("127.0.0.1", port, TestContext.Current.CancellationToken);
            }
            await flooding.CancelAsync();
            Assert.True(await answered >= 10);

            // One that comes after the flood is served as well, while the flood still stands.
            using (var late = new GatewayStoreTests.Client(gateway))
                Assert.NotEmpty((await late.SignIn("bob")).Id);
            var closed = idle.Count(socket => socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0);
            Assert.InRange(closed, flood / 2, flood);
        }
        finally
        {
            foreach (var socket in idle)
                socket.Dispose();
        }
    }

    [Fact]
    public async Task NoCallWaitsForAnOutputThatNobodyReadsAndTheDroppedLinesAreCounted()
    {
        // Beyond what the output's pipe and the journal's own room hold together.
        const int calls = 16_000;
        const int callers = 16;
        using var gateway = new GatewayProcess(folder, new GatewayStart { OutputHeld = true });
        using var client = new GatewayStoreTests.Client(gateway);
        var ping = new VarrowService.VarrowServiceClient(client.Channel);

        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, callers).Select(_ => Task.Run(async () =>
        {
            for (var call = 0; call < calls / callers; call++)
                await ping.PingAsync(new(), deadline: DateTime.UtcNow.AddSeconds(5), cancellationToken: TestContext.Current.CancellationToken);
        }, TestContext.Current.CancellationToken)));
        var took = clock.Elapsed;

        gateway.ReadOutput();
        var dropped = 0L;
        for (var wait = 0; wait < 100 && dropped == 0; wait++)
        {
            await Task.Delay(100, TestContext.Current.CancellationToken);
            dropped = gateway.Notes.Select(note => Regex.Match(note, "^([0-9]+) lines were dropped"))
                .Where(match => match.Success)
                .Sum(match => long.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.True(dropped > 0, $"nothing was dropped in {took.TotalSeconds:F1} s");
        Assert.Equal(calls, gateway.Calls + dropped);
        Assert.NotNull(await ping.PingAsync(new(), deadline: DateTime.UtcNow.AddSeconds(5), cancellationToken: TestContext.Current.CancellationToken));
    }
}
