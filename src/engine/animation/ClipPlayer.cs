using System.Runtime.CompilerServices;

namespace Valdrenn.Engine;

/// <summary>
/// Mixes clips onto joints: the loops that are switched on, each over those listed before it, and on top one clip that plays
/// through. Time and events run on off screen, but nothing is posed there.
/// </summary>
public abstract class ClipPlayer : Component
{
    const float FadeSeconds = 0.1f;
    const float ViewMargin = 0.25f;

    /// <summary>So that a pose period of two frames is not missed by a rounding of the frame times.</summary>
    const float PeriodSlack = 1e-4f;

    // Spreads the phases of a crowd evenly, whatever its size.
    const float GoldenRatio = 0.618034f;

    /// <summary>What each clip of a list has been seen to write, as <see cref="Pose.Written"/> tells it. All players share it.</summary>
    static readonly ConditionalWeakTable<IReadOnlyList<Clip>, ulong[]> Writes = [];

    static int created;

    ulong[] written = [];

    Pose? pose;
    Clip? action;
    float actionPhase;
    float actionWeight;
    float clock;

    // The share of the pose period by which this player's turns are spread from the others', the time since its last
    // pose, and the time that its loops have not yet faded by.
    float stagger;
    float sincePose;
    float unposed;
    bool posed;

    /// <summary>A clip passed one of its <see cref="Clip.Events"/>.</summary>
    public event Action<string>? EventRaised;

    /// <summary>What the clips move, by the index that they use. A model leaves out the joints that it lacks.</summary>
    public required IReadOnlyList<SceneObject?> Joints { get; init; }

    public required IReadOnlyList<Clip> Clips { get; init; }

    /// <summary>For UI, whose position means nothing to a camera.</summary>
    public bool PosesOffScreen { get; init; }

    public float Speed { get; set; } = 1;

    /// <summary>
    /// The least time in seconds from one pose to the next, which holds between them; 0 poses every frame. For a crowd of
    /// figures too small on screen for the difference to show: their turns are spread, so that each frame poses a share.
    /// </summary>
    public float PosePeriod { get; set; }

    /// <summary>The name of the clip that plays through or holds its end.</summary>
    public string? CurrentAction => action?.Name;

    private protected LoopState[] Loops =>
        field ??= [.. Clips.Select(clip => clip.Name == Clip.Idle ? new LoopState { IsOn = true, Weight = 1 } : default)];

    protected override void OnCreate()
    {
        pose = new(Joints);
        written = Writes.GetValue(Clips, clips => new ulong[clips.Count]);
        stagger = created++ * GoldenRatio % 1;
        clock = stagger * 10;
    }

    // A pooled character comes back on its feet, and shows so in its first frame.
    protected override void OnDeactivate() => (action, posed) = (null, false);

    protected override void Tick()
    {
        var delta = Time.Delta * Speed;
        clock += delta;
        AdvanceAction(delta);
        unposed += delta;
        if (posed && (sincePose += Time.Delta) < PosePeriod - PeriodSlack)
            return;
        sincePose = posed ? MathF.Min(sincePose - PosePeriod, PosePeriod) : stagger * PosePeriod;
        if (pose is not null && (PosesOffScreen || IsSeen()))
        {
            Mix(pose, unposed);
            posed = true;
        }
        unposed = 0;
    }

    private protected int IndexOf(string name)
    {
        for (var i = 0; i < Clips.Count; i++)
        {
            if (Clips[i].Name == name)
                return i;
        }
        return -1;
    }

    private protected void PlayThrough(Clip clip)
    {
        if (action is not null && (clip.IsMinor || (action.EndedOnlyBy is { } ender && ender != clip.Name)))
            return;
        actionWeight = action is null ? 0 : actionWeight;
        (action, actionPhase) = (clip, 0);
    }

    void AdvanceAction(float delta)
    {
        if (action is not { } clip)
            return;
        var (from, to) = (actionPhase, MathF.Min(actionPhase + delta / clip.Length, 1));
        var fadeOut = clip.Playback == Playback.Hold ? 1 : (1 - to) * clip.Length / FadeSeconds;
        actionWeight = Maths.Clamp01(MathF.Min(actionWeight + 2 * delta / FadeSeconds, fadeOut));
        actionPhase = to;
        if (to >= 1 && clip.Playback != Playback.Hold)
            action = null;
        for (var i = 0; i < clip.Events.Count && from < to; i++)
        {
            var (phase, name) = clip.Events[i];
            if ((phase > from || from == 0) && phase <= to)
                EventRaised?.Invoke(name);
        }
    }

    void Mix(Pose pose, float delta)
    {
        var loops = Loops;
        pose.Begin();
        // A loop at full weight sets outright what it writes, so a loop below it that writes nothing else would not be seen.
        var (settled, hidden) = (0UL, 0UL);
        for (var i = loops.Length - 1; i >= 0; i--)
        {
            ref var loop = ref loops[i];
            loop.Weight = Maths.MoveTowards(loop.Weight, loop.IsOn ? 1 : 0, delta / FadeSeconds);
            var writes = written[i];
            if (writes != 0 && (writes & ~settled) == 0 && i < 64)
                hidden |= 1UL << i;
            if (loop.Weight >= 1)
                settled |= writes & ~Pose.Beyond;
        }
        for (var i = 0; i < loops.Length; i++)
        {
            if (loops[i].Weight <= 0 || (hidden & (1UL << i)) != 0)
                continue;
            var clip = Clips[i];
            pose.Weight = loops[i].Weight;
            Pose.Written = 0;
            clip.Poser(pose, clock / clip.Length % 1);
            written[i] |= Pose.Written;
        }
        pose.Weight = actionWeight;
        action?.Poser(pose, actionPhase);
        pose.Apply();
    }

    bool IsSeen()
    {
        var cameras = Camera.Active;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Sees(Position, ViewMargin))
                return true;
        }
        return false;
    }

    private protected struct LoopState
    {
        public bool IsOn;
        public float Weight;
    }
}
