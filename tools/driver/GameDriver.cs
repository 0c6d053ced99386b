using System.Runtime.CompilerServices;

namespace Valdrenn.Tools;

/// <summary>Something that a player could not have done, or that the game got wrong.</summary>
public sealed class PlayException(string message) : Exception(message);

/// <summary>Plays the game without a window, frame by frame, and fails as soon as the game logs a fault.</summary>
public sealed partial class GameDriver : IDisposable
{
    readonly List<LogEntry> log = [];
    readonly Queue<string> faults = [];
    Action? atEnd;
    bool killed;

    internal GameDriver(Device device)
    {
        Device = device;
        Log.Written += Record;
    }

    public Device Device { get; }
    public ManualClock Clock => Device.Clock;
    public TimeSpan FrameTime { get; set; } = TimeSpan.FromSeconds(1.0 / 60);
    public IReadOnlyList<LogEntry> Logged => log;
    public bool HasFault => faults.Count > 0;

    /// <summary>Raised after every frame that logged no fault, for whoever watches the game as it runs.</summary>
    public event Action? Stepped;

    /// <summary>Starts the engine and the platform, and no game.</summary>
    public void StartEngine()
    {
        Runtime.Start(Clock, Device.Seed);
        Own(LocalPlatform.Start(Device.DataFolder));
    }

    /// <summary>Launches the game without stepping it, for those who watch the boot itself.</summary>
    public void Launch(string? scene = null, bool debug = false) => Own(Content.Launch.Start(
        new() { DataFolder = Device.DataFolder, Clock = Clock, Seed = Device.Seed, Scene = scene, Debug = debug }));

    /// <summary>Launches the game and steps it through the boot, until its first scene has faded in.</summary>
    /// <param name="scene">Without one the game goes its own way, which on a new device is the intro.</param>
    /// <param name="prepare">Runs before the boot, to seed the save and set the <see cref="Conditions"/>.</param>
    /// <param name="debug">Installs the testers' panel, as <c>--debug</c> does.</param>
    public void Boot(string? scene = null, Action? prepare = null, bool debug = false)
    {
        Launch(scene, debug);
        prepare?.Invoke();
        Until(() => Scenes.Active is not ("" or SceneNames.Boot));
        Step();
        Until(() => LoadingScreen.Instance is not { IsActive: true });
    }

    /// <summary>Replaces the scene with the given objects and steps to the end of their first frame.</summary>
    public void Stage(params SceneObject[] objects)
    {
        var name = $"Stage {Scenes.BuildOrder.Count}";
        Scenes.Register(name, () => [.. objects]);
        Scenes.Load(name);
        Step(2);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameTime);
            Runtime.Step();
            ThrowOnFault();
            Stepped?.Invoke();
        }
    }

    public void Wait(float seconds) => Step((int)Math.Ceiling(seconds / FrameTime.TotalSeconds - 1e-3));

    /// <summary>Steps until the condition holds, and fails if that takes more game time than given.</summary>
    public void Until(Func<bool> condition, float within = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0.0; !condition(); waited += FrameTime.TotalSeconds)
        {
            if (waited > within)
                throw new PlayException($"Waited {within} s in \"{Scenes.Active}\" in vain for {what}");
            Step();
        }
    }

    /// <summary>Minimises the window, lets time pass, and comes back.</summary>
    public void LeaveFor(TimeSpan time)
    {
        Application.SetPaused(true);
        Clock.Advance(time);
        Application.SetPaused(false);
        Step();
    }

    /// <summary>Runs something that is meant to log faults, and returns them in place of failing.</summary>
    public IReadOnlyList<string> ExpectFaults(Action action)
    {
        var from = log.Count;
        Log.Written += Forgive;
        action();
        Log.Written -= Forgive;
        return [.. log.Skip(from).Where(entry => entry.Level == LogLevel.Fault).Select(entry => entry.Message)];

        void Forgive(LogEntry _) => faults.Clear();
    }

    /// <summary>Ends the process as a crash would, with no pause and no quit.</summary>
    public void Kill() => killed = true;

    /// <summary>Closes the window: pause, then quit.</summary>
    public void Quit()
    {
        if (!killed)
            Runtime.Stop();
        ThrowOnFault();
    }

    /// <summary>Ties to the run what the operating system would release with the process.</summary>
    public T Own<T>(T resource) where T : IDisposable
    {
        atEnd = resource.Dispose + atEnd;
        return resource;
    }

    public void Dispose() => atEnd?.Invoke();

    void Record(LogEntry entry)
    {
        log.Add(entry);
        if (entry.Level == LogLevel.Fault)
            faults.Enqueue(entry.Message);
    }

    void ThrowOnFault()
    {
        if (faults.Count > 0)
            throw new PlayException(string.Join(Environment.NewLine, faults));
    }
}
