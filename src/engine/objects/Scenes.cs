namespace Valdrenn.Engine;

/// <summary>A scene's root objects, in creation order.</summary>
public sealed class Scene : List<SceneObject>;

/// <summary>Holds one scene at a time and changes it between frames.</summary>
public static class Scenes
{
    static readonly OrderedDictionary<string, Func<Scene>> Builders = [];
    static readonly Dictionary<string, Action> Preparations = [];
    static readonly Dictionary<string, Task> Prepared = [];
    static string? requested;

    /// <summary>Raised once the old scene is gone and before the new one is built.</summary>
    public static event Action<string>? Unloaded;

    /// <summary>Raised when the new scene's creation hooks have run.</summary>
    public static event Action<string>? Loaded;

    /// <summary>The name of the loaded scene; empty before the first.</summary>
    public static string Active { get; private set; } = "";

    public static IReadOnlyList<string> BuildOrder => Builders.Keys;

    public static int ActiveIndex => Builders.IndexOf(Active);

    /// <summary>The <see cref="Time.Frame"/> at whose end the loaded scene was built.</summary>
    public static int OpenedInFrame { get; private set; } = -1;

    /// <summary>True while the old scene's objects get their last hooks.</summary>
    public static bool IsUnloading { get; private set; }

    /// <summary>Appends a scene to the build order.</summary>
    /// <param name="prepare">
    /// Work that the scene's first build would otherwise do on its own frame, which <see cref="Prepare"/> starts on
    /// another thread. It may only compute what nothing else is changing: the plans that the build reads.
    /// </param>
    public static void Register(string name, Func<Scene> build, Action? prepare = null)
    {
        Builders.Add(name, build);
        if (prepare is not null)
            Preparations.Add(name, prepare);
    }

    public static bool Exists(string name) => Builders.ContainsKey(name);

    /// <summary>Replaces the scene at the end of this frame. Of several requests in one frame the last holds.</summary>
    public static void Load(string name)
    {
        if (Exists(name))
            requested = name;
        else
            Log.Missing("scene", name);
    }

    /// <summary>
    /// Starts the scene's preparation, once, while something covers the change to it; the scene waits for it when it
    /// is built. A failure is left for the build, which meets it again and reports it.
    /// </summary>
    public static void Prepare(string name)
    {
        if (Preparations.TryGetValue(name, out var prepare) && !Prepared.ContainsKey(name))
            Prepared[name] = Task.Run(prepare);
    }

    internal static void ApplyRequest()
    {
        if (requested is { } name)
            Open(name);
    }

    static void Open(string name)
    {
        requested = null;
        if (Active != "")
            Unload();

        if (Prepared.TryGetValue(name, out var preparing))
            AwaitQuietly(preparing);
        Active = name;
        OpenedInFrame = Time.Frame;
        Time.RestartSceneTime();
        Guard.Run(() => World.Enter([.. Builders[name]()]));
        Guard.Raise(Loaded, name);
    }

    // A preparation that failed has computed nothing: the build does that work again, and reports the fault if it repeats.
    static void AwaitQuietly(Task preparing)
    {
        try
        {
            preparing.Wait();
        }
        catch (AggregateException)
        {
        }
    }

    static void Unload()
    {
        World.RemoveTheDead();
        IsUnloading = true;
        // A removal hook may leave new objects behind, such as a parting effect.
        while (World.Roots.Where(root => !root.KeepAcrossScenes).ToList() is { Count: > 0 } leaving)
        {
            leaving.ForEach(root => root.Destroy());
            World.RemoveTheDead();
        }
        IsUnloading = false;
        Guard.Raise(Unloaded, Active);
    }
}
