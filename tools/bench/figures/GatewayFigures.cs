/*
 * Starts a gateway process, loads it with 64 concurrent clients and reports its call rate and 99th
 * percentile latency for a small and a large number of players. Drive signs every player in, then
 * runs one PlayAsync loop per client against a shared start time and merges their latencies. Each
 * Player keeps the token and call options from its latest sign-in or refresh, and only the client
 * that owns it uses them.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using Grpc.Core;
using Grpc.Net.Client;
using Grpc.Net.Client.Web;
using v1;

namespace Valdrenn.Tools;

/// <summary>The account gateway as a program of its own, on a folder of its own, under the calls of many games at once.</summary>
static class GatewayFigures
{
    const int Clients = 64;
    const int ProfilesPerFetch = 5;
    /// <summary>
    /// Shared out among the clients, this caps each loop at 2,000,000 / 64 = 31,250 calls.
    /// </summary>
    const int MostCalls = 2_000_000;
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    static readonly TimeSpan Measured = TimeSpan.FromSeconds(6);

    /// <summary>
    /// Calls a second, and how long the slowest of a hundred take, for 64 games that call at once, each as soon as its
    /// last call is answered: a mix of sign-ins, refreshes, changed profiles and looks at accounts and profiles.
    /// </summary>
    [Figures("gateway")]
    static void Gateway(Meter meter)
    {
        foreach (var players in (int[])[100, 10_000])
        {
            // Each player count gets a folder and a gateway process of its own, so the second run
            // does not start on the players of the first.
            var (rate, p99) = Drive(Path.Combine(meter.Game.Device.DataFolder, $"gateway-{players}"), players);
            meter.Report($"calls_per_s_{players}", rate);
            meter.Report($"p99_ms_{players}", p99);
        }
    }

    static (double CallsPerSecond, double P99Milliseconds) Drive(string folder, int playerCount)
    {
        using var gateway = new GatewayProcess(folder);
        // HTTP/1.1 carries one call at a time on a connection, so 64 connections are needed for
        // all clients to call at once.
        using var channel = GrpcChannel.ForAddress(gateway.Address, new()
        {
            HttpHandler = new GrpcWebHandler(new SocketsHttpHandler { MaxConnectionsPerServer = Clients }),
            HttpVersion = HttpVersion.Version11,
        });
        var service = new PlayerService.PlayerServiceClient(channel);
        var settings = gateway.Settings;
        var credentials = Encoding.UTF8.GetBytes($"{settings.ClientId}:{settings.Realm}:{settings.Secret}");
        // Only sign-in and refresh use these options; the other calls go out with the player's
        // own.
        var game = new CallOptions(new Metadata { { "authorization", "Basic " + Convert.ToBase64String(credentials) } });

        // Each client has players of its own, so that no two refresh the same session.
        var players = new Player[playerCount];
        // Every player is signed in before the clock starts, since the loops need a session for
        // each call and look up the Id of any player.
        Parallel.ForAsync(0, playerCount, new ParallelOptions { MaxDegreeOfParallelism = Clients }, async (i, _) =>
        {
            players[i] = new($"bench-device-{i}");
            await SignIn(service, game, players[i]);
        }).GetAwaiter().GetResult();

        var start = Stopwatch.GetTimestamp();
        var clients = Enumerable.Range(0, Clients)
            .Select(client => Task.Run(() => PlayAsync(service, game, players, client, start)))
            .ToArray();
        // Rethrows what a client threw, so one failed call ends the whole figure instead of
        // thinning out its numbers.
        Task.WaitAll(clients);
        var latencies = clients.SelectMany(client => client.Result).Order().ToArray();
        // The latencies are sorted, so for 1,000 calls this picks index 990. The product stays
        // within an int, as the cap on calls keeps it below 198 million.
        return (latencies.Length / Measured.TotalSeconds, latencies.Length == 0 ? 0 : latencies[latencies.Length * 99 / 100]);
    }

    /// <summary>Calls until the time is up, and returns how long each call took once the warm-up was over.</summary>
    static async Task<List<double>> PlayAsync(
        PlayerService.PlayerServiceClient service, CallOptions game, Player[] players, int client, long start)
    {
        // Seeded with the client's number, so each client draws the same sequence of choices in
        // every run.
        var chance = new Random(client);
        // Players are dealt out by remainder: of 100, client 0 gets 0 and 64, and client 40 only
        // 40. There must be at least as many players as clients, or some would have none to pick
        // from.
        var mine = Enumerable.Range(0, players.Length).Where(i => i % Clients == client).Select(i => players[i]).ToArray();
        List<double> latencies = [];
        for (var calls = 0; calls < MostCalls / Clients; calls++)
        {
            var before = Stopwatch.GetTimestamp();
            var since = Stopwatch.GetElapsedTime(start, before);
            // Judged by when a call would start, so one begun just before the ninth second still
            // runs to its end and counts.
            if (since > WarmUp + Measured)
                break;
            var player = mine[chance.Next(mine.Length)];
            string AnyId() => players[chance.Next(players.Length)].Id;
            // The bounds are cumulative: 30 in 100 calls read the account, 20 fetch profiles, 15
            // change one, 20 sign in and 15 refresh.
            switch (chance.Next(100))
            {
                case < 30:
                    await service.GetPlayerAccountAsync(new(), player.Call);
                    break;
                case < 50:
                    await service.GetPlayersInfoAsync(
                        new() { PlayerId = { Enumerable.Range(0, ProfilesPerFetch).Select(_ => AnyId()) } },
                        player.Call);
                    break;
                case < 65:
                    await service.SetPlayerInfoAsync(new() { Avatar = $"avatar-{chance.Next(1000)}" }, player.Call);
                    break;
                case < 85:
                    await SignIn(service, game, player);
                    break;
                default:
                    await Refresh(service, game, player);
                    break;
            }
            // Uses the time at which the call started, so a call that straddles the end of the
            // warm-up is left out.
            if (since > WarmUp)
                latencies.Add(Stopwatch.GetElapsedTime(before).TotalMilliseconds);
        }
        return latencies;
    }

    static async Task SignIn(PlayerService.PlayerServiceClient service, CallOptions game, Player player)
    {
        using var call = service.AuthenticateDeviceIdAsync(new() { DeviceId = player.DeviceId, Create = true }, game);
        player.Id = (await call).Success.PlayerId;
        // Trailers can be read only once the call has finished, hence after the await above.
        player.Keep(call.GetTrailers());
    }

    static async Task Refresh(PlayerService.PlayerServiceClient service, CallOptions game, Player player)
    {
        using var call = service.RefreshSessionAsync(new() { RefreshToken = player.RefreshToken }, game);
        if ((await call).Success is null)
            throw new InvalidOperationException("A refresh token did not serve.");
        player.Keep(call.GetTrailers());
    }

    sealed class Player(string deviceId)
    {
        public string DeviceId { get; } = deviceId;
        public string Id { get; set; } = "";
        public string RefreshToken { get; private set; } = "";
        public CallOptions Call { get; private set; }

        /// <summary>
        /// Replaces token and call options together, so the next call and the next refresh both use
        /// the latest answer.
        /// </summary>
        public void Keep(Metadata trailers)
        {
            RefreshToken = trailers.GetValue("refresh-token") ?? "";
            Call = new(new Metadata { { "authorization", "Bearer " + trailers.GetValue("session-id") } });
        }
    }
}
