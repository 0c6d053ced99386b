namespace Valdrenn.Engine;

/// <summary>
/// A change over time. None of its callbacks runs inside the call that creates it. A tween with a target stops
/// silently when that is destroyed; a free one outlives objects and scenes.
/// </summary>
public sealed partial class Tween
{
    static readonly List<Tween> Running = [];

    readonly float duration;
    readonly Func<Action<float>>? prepare;

    // The common kinds change their target without a closure, so that a crowd of tweens calls through no delegates.
    readonly Channel channel;
    readonly IFaded? faded;
    readonly Vector3 to;
    Vector3 from;

    SceneObject? target;
    Easing ease = Ease.Linear;
    Action<float>? apply;
    Action? onStart;
    Action<float>? onUpdate;
    Action? onComplete;
    float delay;
    float elapsed;
    bool unscaled;
    bool started;
    bool ended;

    /// <param name="prepare">Called after the delay, so that a tween starts from where its target is by then.</param>
    Tween(float duration, SceneObject? target, Func<Action<float>>? prepare)
    {
        this.duration = duration;
        this.target = target;
        this.prepare = prepare;
        Running.Add(this);
    }

    /// <summary>Starts from where the channel is after the delay.</summary>
    Tween(float duration, SceneObject target, Channel channel, Vector3 to, IFaded? faded = null)
        : this(duration, target, prepare: null) => (this.channel, this.to, this.faded) = (channel, to, faded);

    enum Channel
    {
        None,
        Position,
        LocalPosition,
        LocalScale,
        Alpha,
    }

    public bool IsRunning => !ended && (target?.IsAlive ?? true);

    /// <summary>Makes room for this many running tweens at once, so that a burst of them allocates nothing more.</summary>
    public static void EnsureCapacity(int tweens) => Running.EnsureCapacity(tweens);

    public static bool IsTweening(SceneObject target) => Running.Exists(tween => tween.target == target && tween.IsRunning);

    /// <summary>Stops the object's tweens where they stand. Tweens that their completions start run on.</summary>
    public static void Cancel(SceneObject target, bool runCompletions = false)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].target == target)
                Running[i].Cancel(runCompletions);
        }
    }

    public void Cancel(bool runCompletion = false)
    {
        if (!IsRunning)
            return;
        ended = true;
        if (runCompletion)
            Guard.Run(onComplete);
    }

    /// <summary>Ties the tween to an object, to end with it and be cancelled through it.</summary>
    public Tween On(SceneObject owner) => Set(target = owner);

    public Tween After(float seconds) => Set(delay = seconds);

    public Tween Eased(Easing easing) => Set(ease = easing);

    public Tween Unscaled() => Set(unscaled = true);

    /// <summary>Called when the delay is over.</summary>
    public Tween OnStart(Action action) => Set(onStart += action);

    /// <summary>Called every frame with the eased progress.</summary>
    public Tween OnUpdate(Action<float> action) => Set(onUpdate += action);

    public Tween OnComplete(Action? action) => Set(onComplete += action);

    internal static void AdvanceAll()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var tween = Running[i];
            try
            {
                if (tween.IsRunning && Runtime.Reaches(tween.target))
                    tween.Advance();
            }
            catch (Exception exception)
            {
                tween.ended = true;
                Log.Exception(exception, "a tween");
            }
        }
        Running.RemoveAll(tween => !tween.IsRunning);
    }

    void Advance()
    {
        elapsed += unscaled ? Time.UnscaledDelta : Time.Delta;
        if (elapsed < delay)
            return;
        if (!started)
        {
            started = true;
            onStart?.Invoke();
            apply = prepare?.Invoke();
            from = Read();
            if (!IsRunning)
                return;
        }

        var progress = duration > 0 ? MathF.Min((elapsed - delay) / duration, 1) : 1;
        var eased = ease(progress);
        if (channel == Channel.None)
            apply?.Invoke(eased);
        else
            Write(eased);
        onUpdate?.Invoke(eased);
        if (progress >= 1)
            Cancel(runCompletion: true);
    }

    Vector3 Read() => channel switch
    {
        Channel.Position => target!.Position,
        Channel.LocalPosition => target!.LocalPosition,
        Channel.LocalScale => target!.LocalScale,
        Channel.Alpha => new(faded!.Alpha, 0, 0),
        _ => default,
    };

    void Write(float eased)
    {
        switch (channel)
        {
            case Channel.Position: target!.Position = Vector3.Lerp(from, to, eased); break;
            case Channel.LocalPosition: target!.LocalPosition = Vector3.Lerp(from, to, eased); break;
            case Channel.LocalScale: target!.LocalScale = Vector3.Lerp(from, to, eased); break;
            case Channel.Alpha: faded!.Alpha = float.Lerp(from.X, to.X, eased); break;
        }
    }

    Tween Set<T>(T _) => this;
}
