namespace Valdrenn.Tools;

/// <summary>A throw-away data folder and a clock. Each run on it is a new process, so a second run is a restart.</summary>
public sealed class Device : IDisposable
{
    public Device() : this(Directory.CreateTempSubdirectory("valdrenn-").FullName) { }

    /// <summary>A device on a folder that some other process filled.</summary>
    public Device(string dataFolder) => DataFolder = dataFolder;

    public string DataFolder { get; }

    /// <summary>Starts on a Tuesday at noon, far from any day's or week's end.</summary>
    public ManualClock Clock { get; } = new(new DateTimeOffset(new DateTime(2030, 1, 15, 12, 0, 0, DateTimeKind.Local)));

    public int Seed { get; set; } = 1;

    /// <summary>Plays once on a new device.</summary>
    public static void PlayOnce(Action<GameDriver> play, string? scene = null, Action? prepare = null)
    {
        using var device = new Device();
        device.Play(play, scene, prepare);
    }

    /// <summary>Runs once on a new device, with the engine started and no game: an empty world.</summary>
    public static void Bare(Action<GameDriver> play)
    {
        using var device = new Device();
        device.Run(game =>
        {
            game.StartEngine();
            play(game);
        });
    }

    /// <summary>Boots the real game, into the given scene if there is one, plays, and closes the window.</summary>
    public void Play(Action<GameDriver> play, string? scene = null, Action? prepare = null) => Run(game =>
    {
        game.Boot(scene, prepare);
        play(game);
    });

    /// <summary>A new process in which nothing has started yet. It fails on any logged fault that was not expected.</summary>
    public void Run(Action<GameDriver> play) => FreshProcess.Run(() =>
    {
        using var game = new GameDriver(this);
        play(game);
        game.Quit();
    });

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);
}
