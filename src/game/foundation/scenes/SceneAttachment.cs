namespace Valdrenn.Foundation;

/// <summary>The one object that outlives every scene. It hosts long routines and relays pause and quit.</summary>
public sealed class SceneAttachment : Component
{
    static SceneAttachment? instance;

    readonly List<Action<bool>> pauseListeners = [];
    readonly List<Action<bool>> lastPauseListeners = [];
    readonly List<Action> quitListeners = [];
    bool booted;

    public static SceneAttachment GetInstance() => instance is { IsAlive: true }
        ? instance
        : instance = new SceneObject("_sceneAttachment") { KeepAcrossScenes = true }.Instantiate().Add(new SceneAttachment());

    public static bool InstanceExists() => instance is { IsAlive: true };

    public static void ListenPause(Action<bool> callback) => GetInstance().pauseListeners.Add(callback);

    /// <summary>For the save, which has to see what all other listeners have stored.</summary>
    public static void ListenPauseLast(Action<bool> callback) => GetInstance().lastPauseListeners.Add(callback);

    /// <summary>Through the host, which it makes when there is none: a caller being destroyed asks <see cref="InstanceExists"/> first.</summary>
    public static void RemovePause(Action<bool> callback)
    {
        var host = GetInstance();
        if (!host.pauseListeners.Remove(callback))
            host.lastPauseListeners.Remove(callback);
    }

    public static void ListenQuit(Action callback) => GetInstance().quitListeners.Add(callback);

    public static void RemoveQuit(Action callback) => GetInstance().quitListeners.Remove(callback);

    public static Routine AttachRoutine(IEnumerator<Wait> routine) => GetInstance().StartRoutine(routine);

    public static void StopOneRoutine(Routine? handle) => handle?.Stop();

    public static void StopRoutines() => GetInstance().StopAllRoutines();

    /// <summary>Runs the routine on the host, where it survives the one that waits for it.</summary>
    public static IEnumerator<Wait> WaitRoutine(IEnumerator<Wait> routine)
    {
        yield return Wait.For(AttachRoutine(routine));
    }

    protected override void OnBegin() => StartRoutine(Boot());

    protected override void OnPauseChanged(bool paused)
    {
        if (!booted)
            return;
        foreach (var listener in pauseListeners.Concat(lastPauseListeners).ToArray())
            Guard.Raise(listener, paused);
    }

    protected override void OnQuit()
    {
        if (!booted)
            return;
        foreach (var listener in quitListeners.ToArray())
            Guard.Run(listener);
    }

    IEnumerator<Wait> Boot()
    {
        yield return Wait.EndOfFrame;
        booted = true;
    }
}
