namespace Valdrenn.Engine;

/// <summary>A scene's root objects, in creation order.</summary>
public sealed class Scene : List<SceneObject>;

/// <summary>Holds one scene at a time and changes it between frames.</summary>
public static class Scenes
{
    static readonly OrderedDictionary<string, Func<Scene>> Builders = [];
    static readonly Dictionary<string, Action[]> Preparations = [];
    static readonly HashSet<string> Prepared = [];
    static string? requested;
    static string? toPrepare;
    static int nextStep;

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
    /// <param name="preparation">
    /// Work that the scene's first build would otherwise do on its own frame, which <see cref="Prepare"/> moves to
    /// earlier ones, a step a frame: the plans that the build reads, and the meshes that it shows.
    /// </param>
    public static void Register(string name, Func<Scene> build, params Action[] preparation)
    {
        Builders.Add(name, build);
        if (preparation.Length > 0)
            Preparations.Add(name, preparation);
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
    /// Has the scene's preparation done, once, a step at the end of each frame from this one, while something covers the
    /// change to it, so that its work and the build's do not add up to one long frame. A change of scene comes first, and
    /// a build that comes before the preparation is done does the rest itself. A failed step is left for the build,
    /// which meets it again and reports it.
    /// </summary>
    /// <remarks>
    /// It runs on the game's thread: the plans read the content's statics, whose first reading builds things that the
    /// game's thread is also building.
    /// </remarks>
    public static void Prepare(string name)
    {
        if (Preparations.ContainsKey(name) && !Prepared.Contains(name) && toPrepare != name)
            (toPrepare, nextStep) = (name, 0);
    }

    internal static void ApplyRequest()
    {
        if (requested is { } name)
            Open(name);
        else if (toPrepare is { } next)
        {
            var steps = Preparations[next];
            if (nextStep == steps.Length - 1)
            {
                toPrepare = null;
                Prepared.Add(next);
            }
            // A step that failed has computed nothing: the build does that work again, and reports the fault if it
            // repeats.
            try
            {
                steps[nextStep++]();
            }
            catch (Exception)
            {
            }
        }
    }

    static void Open(string name)
    {
        requested = null;
        if (Active != "")
        {
            Unload();
            // The old scene's objects are collected on another core while the new one is built, so that the build takes
            // up their room rather than adding to it.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }

        // Its build does what the preparation would have done, if that has not run.
        if (Preparations.ContainsKey(name))
            Prepared.Add(name);
        if (toPrepare == name)
            toPrepare = null;
        Active = name;
        OpenedInFrame = Time.Frame;
        Time.RestartSceneTime();
        Guard.Run(() => World.Enter([.. Builders[name]()]));
        Guard.Raise(Loaded, name);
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
