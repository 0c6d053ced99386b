using System.Collections.Concurrent;
using Valdrenn.Account;

namespace Valdrenn.Tests;

/// <summary>
/// The account client, started as the developer screen starts it, on the bare engine and against the real gateway.
/// </summary>
sealed class TestClient
{
    readonly ConcurrentQueue<string> lines = [];

    OrvexLoginInitializationToken? services;

    TestClient(GameDriver game)
    {
        Game = game;
        Gateway = game.StartGateway();
        Log.Written += entry => lines.Enqueue(entry.Message);
    }

    public static DaruduDeraSettings Settings => AccountSettings.DeveloperScreen.GetEnvironmentSettings();
    public static IAuthProvider DeviceProvider => Providers[0];
    public static IAuthProvider GamesProvider => Providers[1];

    public GameDriver Game { get; }
    public LocalGateway Gateway { get; }
    public OrvexLoginInitializationToken Services => services ?? throw new InvalidOperationException("Not started.");
    public OrvexLogin Login => Services.OrvexLogin;
    public List<LoginReason> Completions { get; } = [];
    public IEnumerable<string> Lines => lines;

    /// <summary>Logged or not, as long as no login is under way.</summary>
    public OrvexPlayer? Current
    {
        get
        {
            Login.IsLogged(out var player);
            return player;
        }
    }

    public OrvexPlayer Player => Current ?? throw new PlayException("There is no player.");

    public static string[] Events => [.. AnalyticsRecord.Recent
        .Where(sent => sent.Parameters.Contains(("category", "orvex_login")))
        .Select(sent => sent.Name)];

    static IAuthProvider[] Providers => Settings.AuthProvidersQueue?.QueueProviders ?? [];

    /// <summary>One run of the game on the device. The gateway is up, and the client not yet started.</summary>
    public static void Run(Device device, Action<TestClient> play) => device.Run(game =>
    {
        game.StartEngine();
        play(new(game));
    });

    public static void RunOnce(Action<TestClient> play)
    {
        using var device = new Device();
        Run(device, play);
    }

    public static string[] StoredFiles(Device device, string folder) =>
        Directory.GetFiles(Path.Combine(device.DataFolder, folder));

    public void Start(Action<InitializationParameters>? adjust = null)
    {
        new OrvexLogin([]).LoggedIn += (reason, _) => Completions.Add(reason);
        var core = Game.Await(DaruduDeraInitializer.InitializeAsync(Settings));
        var parameters = InitializationParameters.From(Settings, core.VarrowClient, core.ConnectivityChecker);
        adjust?.Invoke(parameters);
        services = Game.Await(OrvexLoginInitializer.InitializeAsync(parameters));
    }

    /// <summary>Starts, and waits for the automatic login to have gone through both providers.</summary>
    public void StartAndLogIn(Action<InitializationParameters>? adjust = null)
    {
        Start(adjust);
        AwaitLine("Login/Linking finished: GOOGLE_PLAY_GAMES");
        Game.Await(() => !Login.IsLoginInProcess());
    }

    public void AwaitLine(string words) => Game.Await(() => Count(words) > 0, words);

    public int Count(string words) => lines.Count(line => line.Contains(words));

    /// <summary>Lets the time pass in one leap, and gives what was waiting for it a few frames.</summary>
    public void Leap(double seconds)
    {
        Game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        var frames = 0;
        Game.Await(() => ++frames > 5);
    }
}
