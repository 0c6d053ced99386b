/*
 * Counts down on an object, stops its particles, waits for the last of them and then destroys the
 * object or switches it off. AutoDestroyController calls ForceUpdate every tick while the
 * component is active. The state runs from idle through execute (counting) to destroy (ending),
 * and an idle one with autoStart begins again by itself.
 */
namespace Valdrenn.Foundation;

/// <summary>
/// Ends its object after a time, once its particles have died out. A pooled object is switched off in place of that.
/// </summary>
public sealed class AutoDestroy : Component
{
    readonly List<ParticleSystem> particleSystems = [];
    /// <summary>
    /// Below zero until a particle system is found, so that there is no wait without particles.
    /// </summary>
    float maxParticleDuration = -1;
    float currentTimer;
    float particleWait;
    bool execute;
    bool destroy;
    /// <summary>
    /// Set once the object has been seen off screen; from then on it ends even if it comes back
    /// into view.
    /// </summary>
    bool ignoreOffScreenDestroy;
    /// <summary>
    /// The time given to Restart, used in place of destroyAfter until Stop clears it.
    /// </summary>
    float? onceAfter;

    public event Action<AutoDestroy>? onAutoDestroy;

    public bool checkForParticles { get; init; } = true;

    /// <summary>Start the countdown whenever it is idle.</summary>
    public bool autoStart { get; set; } = true;

    public bool disableInsteadOfDestroy { get; set; }
    public bool destroyWhenOffScreen { get; set; }
    public bool startWhenVisible { get; set; }
    public bool unparentIfDisabled { get; set; } = true;
    public float destroyAfter { get; set; }

    /// <summary>Back to 1 at every start.</summary>
    public float speedupAutoDestroy { get; set; } = 1;

    /// <summary>
    /// The last particle may be born as emission ends: 2 seconds of emission and lives of up to 3
    /// make 5.
    /// </summary>
    public static float GetParticleLifetime(ParticleSystem system) => system.Duration + system.Lifetime.Max;

    public void ResetAutoDestroy()
    {
        (execute, destroy, ignoreOffScreenDestroy) = (true, false, false);
        (currentTimer, particleWait, speedupAutoDestroy) = (onceAfter ?? destroyAfter, maxParticleDuration, 1);
    }

    /// <summary>
    /// Starts over with another time, for this use alone: the next user of a pooled object gets the authored one.
    /// </summary>
    public void Restart(float seconds)
    {
        onceAfter = seconds;
        // While it counts, the particles are still playing; in any other state they may have been
        // stopped and must be played again.
        if (!execute)
            SetParticleSystems(true);
        ResetAutoDestroy();
    }

    /// <summary>
    /// Returns to idle. With autoStart on, the next update starts the countdown again if the object
    /// is still active.
    /// </summary>
    public void Stop() => (execute, destroy, ignoreOffScreenDestroy, onceAfter) = (false, false, false, null);

    /// <summary>Switching it off leaves the particles alone from now on, but keeps the wait for them.</summary>
    public void SetCheckForParticles(bool isChecking)
    {
        particleSystems.Clear();
        if (isChecking)
            GatherParticleSystems();
    }

    public void SetParticleSystems(bool enable)
    {
        foreach (var system in particleSystems)
        {
            if (enable && !system.IsEmitting)
                system.Play(withChildren: false);
            else if (!enable)
                system.Stop(withChildren: false);
        }
    }

    public void ForceUpdate(float deltaTime)
    {
        if (autoStart && !execute && !destroy)
        {
            // A pooled object had its particles stopped at its last end, so they are set going
            // again before the new countdown.
            if (disableInsteadOfDestroy)
                particleSystems.ForEach(PlayIfIdle);
            if (!startWhenVisible || Utils.IsVisible(Position))
                ResetAutoDestroy();
        }
        // Ends only below zero: with 1 second, a speedup of 2 and steps of 0.25, the timer goes
        // 0.5, 0, -0.5 and ends on the third update. The speedup does not shorten the particle
        // wait.
        if (execute && (currentTimer -= speedupAutoDestroy * deltaTime) < 0)
        {
            (execute, destroy) = (false, true);
            SetParticleSystems(false);
        }
        if (destroy)
            Autodestroy(deltaTime);
    }

    protected override void OnCreate() => GatherParticleSystems();

    protected override void OnActivate() => AutoDestroyController.Required.Add(this);

    /// <summary>
    /// The controller may already be gone when the scene closes, hence the null check.
    /// </summary>
    protected override void OnDeactivate() => AutoDestroyController.Instance?.Remove(this);

    static void PlayIfIdle(ParticleSystem system)
    {
        if (!system.IsPlaying)
            system.Play(withChildren: false);
    }

    void GatherParticleSystems()
    {
        if (!checkForParticles)
            return;
        particleSystems.AddRange(Owner.GetAllInChildren<ParticleSystem>(includeInactive: true));
        foreach (var system in particleSystems)
            maxParticleDuration = MathF.Max(maxParticleDuration, GetParticleLifetime(system));
    }

    void Autodestroy(float deltaTime)
    {
        // One branch runs per update, so the object ends at the earliest one update after its
        // particle wait is over.
        if (particleWait > 0)
        {
            particleWait -= deltaTime;
        }
        else if (destroyWhenOffScreen && !ignoreOffScreenDestroy)
        {
            ignoreOffScreenDestroy = !Utils.IsVisible(Position);
        }
        else if (disableInsteadOfDestroy)
        {
            Owner.SetActive(false);
            if (unparentIfDisabled)
                Owner.SetParent(null);
            // Stop comes before the event, or it would undo a Restart made by a handler.
            Stop();
            onAutoDestroy?.Invoke(this);
        }
        else
        {
            // Handlers are told first, while the object still exists.
            onAutoDestroy?.Invoke(this);
            Owner.Destroy();
        }
    }
}
