/*
 * Runs the gateway as a separate process on a temporary data folder and checks what the folder
 * holds after kills, restarts, a second start, damaged files and data left by older formats. A
 * test starts a GatewayProcess, calls it through the nested Client, ends it and starts another on
 * the same folder to compare the answers. One gateway must be gone before the next starts, because
 * a second one on a folder in use exits with code 1. One test also edits players.db directly
 * through SQLite, between two gateway runs.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Grpc.Core;
using Grpc.Net.Client;
using Grpc.Net.Client.Web;
using Microsoft.Data.Sqlite;
using v1;
using SignInError = v1.AuthenticationResponse.Types.Error;

namespace Valdrenn.Tests;

/// <summary>The gateway as a program of its own, on a data folder that outlives it.</summary>
public sealed class GatewayStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("gateway-").FullName;

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Three rounds run on one folder: each first checks what earlier rounds were told, then lets
    /// eight writers sign in and rename players until the gateway is killed. Round 0 has nothing to
    /// check; its entries are checked in rounds 1 and 2.
    /// </summary>
    [Fact]
    public async Task WhatWasAnsweredOutlivesAKillInTheMiddleOfWrites()
    {
        // Keyed by device id. A null nickname means that the sign-in was answered but the rename
        // was not, so the stored name may be the old or the new one.
        ConcurrentDictionary<string, (string Id, string? Nickname)> acknowledged = [];
        for (var kill = 0; kill < 3; kill++)
        {
            using var gateway = new GatewayProcess(folder);
            using var client = new Client(gateway);
            foreach (var (device, (id, nickname)) in acknowledged)
            {
                var found = client.Players.AuthenticateDeviceId(new() { DeviceId = device }, client.Game).Success;
                var info = found.PlayerAccount.PlayerInfo;
                // With a null nickname the stored name is compared with itself, which leaves only
                // the player id to be checked.
                Assert.Equal((id, nickname ?? info.Nickname), (found.PlayerId, info.Nickname));
            }

            using var stop = new CancellationTokenSource();
            var writers = Enumerable.Range(0, 8).Select(writer => Task.Run(async () =>
            {
                for (var n = 0; !stop.IsCancellationRequested; n++)
                {
                    var device = $"k{kill}w{writer}n{n}";
                    var session = await client.SignIn(device);
                    // Recorded before the rename is sent, so a kill between the two answers still
                    // leaves the player to be checked.
                    acknowledged[device] = (session.Id, null);
                    var nickname = $"N{kill}.{writer}.{n}";
                    try
                    {
                        await client.Players.SetPlayerInfoAsync(new() { Nickname = nickname }, session.Call);
                    }
                    catch (RpcException)
                    {
                        return;
                    }
                    acknowledged[device] = (session.Id, nickname);
                }
            }, TestContext.Current.CancellationToken)).ToArray();

            await Task.Delay(700 + 300 * kill, TestContext.Current.CancellationToken);
            // Killed before the writers are told to stop, so that calls are still under way when
            // the process dies.
            gateway.Kill();
            await stop.CancelAsync();
            // The continuation ignores each writer's failure, so WhenAll only waits. Without this
            // wait a writer could still use the client after it is disposed at the end of the
            // round.
            await Task.WhenAll(writers.Select(writer => writer.ContinueWith(_ => { }, TaskScheduler.Default)));
        }
        // Guards against a run in which hardly anything was written and the checks above had
        // little to prove.
        Assert.True(acknowledged.Count > 50, $"only {acknowledged.Count} calls were answered");
    }

    [Fact]
    public async Task ASecondGatewayOnTheFolderStopsWithAClearLineAndWritesNothing()
    {
        using var first = new GatewayProcess(folder);
        using (var client = new Client(first))
            await client.SignIn("ann");
        // The first copies its log into the store in the background, once a second.
        var before = Snapshot();
        // Repeats until two snapshots 1.5 seconds apart are equal, or ten waits have passed.
        // Without it a late background copy by the first gateway could look like a write by the
        // second.
        for (var wait = 0; wait < 10 && (await Settled()) is var settled && !settled.SequenceEqual(before); wait++)
            before = settled;

        var (exitCode, said) = GatewayProcess.RunToEnd(folder);

        Assert.Equal(1, exitCode);
        Assert.Contains($"The gateway cannot start. Another gateway is using {folder}", said);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public async Task AnOldPlayersFileIsBroughtInOnceAndKeptAside()
    {
        var old = Path.Combine(folder, "players.json");
        // The file holds the lower-case hex SHA-256 of the refresh token, not the token; the plain
        // text sent below must lead to the same hash.
        File.WriteAllText(old, JsonSerializer.Serialize(new[]
        {
            new
            {
                id = "p-ann",
                nickname = "Ann",
                avatar = "fox",
                countryCode = "FR",
                createdAt = "2026-01-02T03:04:05+00:00",
                modifiedAt = "2026-02-03T04:05:06+00:00",
                links = new Dictionary<string, string> { ["DEVICE_ID"] = "ann", ["GOOGLE_PLAY_GAMES"] = "gamer" },
                refreshTokens = new[] { Convert.ToHexStringLower(SHA256.HashData("ann's refresh token"u8)) },
            },
        }));
        var content = File.ReadAllText(old);

        using (var gateway = new GatewayProcess(folder))
        using (var client = new Client(gateway))
        {
            var refreshed = client.Players.RefreshSession(new() { RefreshToken = "ann's refresh token" }, client.Game).Success;
            Assert.Equal("p-ann", refreshed.PlayerId);
            Assert.Equal(new() { Nickname = "Ann", Avatar = "fox", CountryCode = "FR" }, refreshed.PlayerAccount.PlayerInfo);
            Assert.Equal(DateTimeOffset.Parse("2026-01-02T03:04:05Z"), refreshed.PlayerAccount.CreatedAt.ToDateTimeOffset());
            Assert.Equal("gamer", refreshed.PlayerAccount.ProviderCredentials["GOOGLE_PLAY_GAMES"].AccountId);
            // Bob exists only in the new store, so finding him after the second start shows that
            // the old file did not replace it.
            await client.SignIn("bob");
        }
        Assert.False(File.Exists(old));
        Assert.Equal(content, File.ReadAllText(old + ".imported"));

        // A file that turns up later is not brought in again.
        File.Copy(old + ".imported", old);
        using (var gateway = new GatewayProcess(folder))
        using (var client = new Client(gateway))
        {
            var ann = client.Players.AuthenticateDeviceId(new() { DeviceId = "ann" }, client.Game).Success;
            Assert.Equal("p-ann", ann.PlayerId);
            var cyd = client.Players.AuthenticateDeviceId(new() { DeviceId = "cyd" }, client.Game);
            Assert.Equal(SignInError.PlayerNotFound, cyd.Error);
            Assert.NotNull(client.Players.AuthenticateDeviceId(new() { DeviceId = "bob" }, client.Game).Success);
        }
    }

    [Fact]
    public async Task NicknamesOfAnOlderStoreThatLookAlikeAreRenamedOnceAndKeptAside()
    {
        // In order: a plain name, the same with an invisible joiner, the same in fullwidth
        // capitals, a lone zero-width space, and a name with a direction override that resembles
        // no other here.
        string[] older = ["Knight", "Knight\u200D", "\uFF2B\uFF2E\uFF29\uFF27\uFF28\uFF34", "\u200B", "Ann\u202E"];
        var ids = new string[older.Length];
        using (var gateway = new GatewayProcess(folder))
        using (var client = new Client(gateway))
        {
            for (var i = 0; i < older.Length; i++)
                ids[i] = (await client.SignIn($"device-{i}")).Id;
        }
        // As an older gateway stored them, which told nicknames apart by their capitals alone.
        using (var store = Store())
        {
            // Dropping the table and setting user_version back to 1 makes the store look older, so
            // the next start has to upgrade it.
            Execute(store, "DROP TABLE former_nicknames");
            // SQLite's built-in upper changes only ASCII letters, so the five keys all differ
            // although three of the names read as Knight.
            for (var i = 0; i < older.Length; i++)
                Execute(store, "UPDATE players SET nickname = $n, nickname_key = upper($n) WHERE id = $id", ("$n", older[i]), ("$id", ids[i]));
            Execute(store, "PRAGMA user_version = 1");
        }

        string[] renamed;
        using (var gateway = new GatewayProcess(folder))
        using (var client = new Client(gateway))
        {
            var now = Enumerable.Range(0, older.Length)
                .Select(i => client.Players.AuthenticateDeviceId(new() { DeviceId = $"device-{i}" }, client.Game))
                .Select(answer => answer.Success.PlayerAccount.PlayerInfo.Nickname)
                .ToArray();
            // The first Knight keeps the name. Its two look-alikes and the invisible name get the
            // Settler numbers that follow the five players, 6 to 8, and the last name stays
            // because no other looks like it.
            Assert.Equal(["Knight", "Settler6", "Settler7", "Settler8", "Ann\u202E"], now);
            renamed = [.. gateway.Notes];
            Assert.Equal(3, renamed.Length);
            Assert.All(renamed.Zip(ids[1..4]), note => Assert.Contains($"Player {note.Second} was called", note.First));
            Assert.Contains("\"Knight\\u{200D}\"", renamed[0]);

            var newcomer = await client.SignIn("newcomer");
            Assert.True(client.Players.SetPlayerInfo(new() { Nickname = "knight" }, newcomer.Call).HasError);
        }

        using (var gateway = new GatewayProcess(folder))
        using (var client = new Client(gateway))
        {
            await client.SignIn("device-0");
            Assert.Empty(gateway.Notes);
        }
        using (var store = Store())
        {
            using var query = store.CreateCommand();
            query.CommandText = "SELECT player_id, nickname FROM former_nicknames ORDER BY rowid";
            using var rows = query.ExecuteReader();
            var kept = new List<(string, string)>();
            while (rows.Read())
                kept.Add((rows.GetString(0), rows.GetString(1)));
            Assert.Equal([(ids[1], older[1]), (ids[2], older[2]), (ids[3], older[3])], kept);
        }

        SqliteConnection Store()
        {
            // Without pooling, disposing the connection closes the file, so the gateway started
            // next does not find it held by the test.
            var store = new SqliteConnection($"Data Source={Path.Combine(folder, "players.db")};Pooling=False");
            store.Open();
            return store;
        }

        static void Execute(SqliteConnection store, string sql, params (string Name, string Value)[] values)
        {
            using var command = store.CreateCommand();
            command.CommandText = sql;
            foreach (var (name, value) in values)
                command.Parameters.AddWithValue(name, value);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// A file that cannot be read stops the start with code 1 and a line naming the file; its
    /// content must stay as it was, so that nothing is lost to a fresh store.
    /// </summary>
    [Theory]
    [InlineData("players.json", "[{", "players.json is damaged")]
    [InlineData("players.db", "not a store, but long enough to be taken for one by mistake", "players.db cannot be used")]
    public void ItDoesNotStartOverADamagedFile(string name, string content, string line)
    {
        File.WriteAllText(Path.Combine(folder, name), content);

        var (exitCode, said) = GatewayProcess.RunToEnd(folder);

        Assert.Equal(1, exitCode);
        Assert.Contains(line, said);
        Assert.Equal(content, File.ReadAllText(Path.Combine(folder, name)));
    }

    [Fact]
    public async Task AGamesCodeServesOnceAlsoAfterARestart()
    {
        using (var gateway = new GatewayProcess(folder))
        using (var client = new Client(gateway))
        {
            var ann = await client.SignIn("ann");
            Assert.False(client.Players.LinkGooglePlayGamesLogin(new() { AuthCode = "1.gamer" }, ann.Call).HasError);
            // The kill leaves no orderly shutdown in which the used code could be saved, so it
            // must already be stored when the link is answered.
            gateway.Kill();
        }
        using (var gateway = new GatewayProcess(folder))
        using (var client = new Client(gateway))
        {
            var again = client.Players.AuthenticateGooglePlayGamesLogin(new() { AuthCode = "1.gamer" }, client.Game);
            Assert.Equal(SignInError.WrongCredentials, again.Error);
            // A new code for the same account works, so the refusal above is due to the used code
            // and not to the account.
            Assert.NotNull(client.Players.AuthenticateGooglePlayGamesLogin(new() { AuthCode = "2.gamer" }, client.Game).Success);
        }
    }

    async Task<SortedDictionary<string, (long, DateTime)>> Settled()
    {
        await Task.Delay(TimeSpan.FromSeconds(1.5), TestContext.Current.CancellationToken);
        return Snapshot();
    }

    /// <summary>
    /// Takes names, sizes and write times, not contents. The ordinal sort gives equal folders the
    /// same order, which SequenceEqual needs.
    /// </summary>
    SortedDictionary<string, (long, DateTime)> Snapshot() => new(Directory.EnumerateFiles(folder)
        .Select(path => new FileInfo(path))
        .ToDictionary(file => file.Name, file => (file.Length, file.LastWriteTimeUtc)), StringComparer.Ordinal);

    /// <summary>A foreign gRPC client of the gateway, with the game's credentials.</summary>
    public sealed class Client : IDisposable
    {
        readonly GrpcChannel channel;

        public Client(GatewayProcess gateway)
        {
            channel = GrpcChannel.ForAddress(
                gateway.Address,
                new() { HttpHandler = new GrpcWebHandler(new HttpClientHandler()), HttpVersion = HttpVersion.Version11 });
            Players = new(channel);
            var settings = gateway.Settings;
            Game = Basic($"{settings.ClientId}:{settings.Realm}:{settings.Secret}");
        }

        public PlayerService.PlayerServiceClient Players { get; }
        public GrpcChannel Channel => channel;
        public CallOptions Game { get; }

        public static CallOptions Basic(string credentials) =>
            new(new Metadata { { "authorization", "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes(credentials)) } });

        public static CallOptions Bearer(string token) => new(new Metadata { { "authorization", "Bearer " + token } });

        /// <summary>
        /// Create makes the player if the device id is unknown, so one call serves new and
        /// returning players. The tokens come in the trailers, which can be read only once the call
        /// is complete, hence the await before them.
        /// </summary>
        public async Task<Session> SignIn(string deviceId)
        {
            using var call = Players.AuthenticateDeviceIdAsync(new() { DeviceId = deviceId, Create = true }, Game);
            var id = (await call).Success.PlayerId;
            return new(id, call.GetTrailers().GetValue("session-id") ?? "", call.GetTrailers().GetValue("refresh-token") ?? "");
        }

        public void Dispose() => channel.Dispose();
    }

    public sealed record Session(string Id, string Token, string RefreshToken)
    {
        public CallOptions Call => Client.Bearer(Token);
    }
}
