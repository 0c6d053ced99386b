namespace Valdrenn.Engine;

/// <summary>A piece of behaviour on a scene object. It costs nothing per frame for the hooks that it does not override.</summary>
public abstract partial class Component
{
    SceneObject? owner;
    bool removedAlone;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");

    /// <summary>The owner's position in the world.</summary>
    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    /// <summary>A disabled component is still created and keeps its routines, but gets no other hook.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshPresence();
            RefreshHooks();
        }
    } = true;

    public bool IsAlive => !removedAlone && (owner?.IsAlive ?? true);

    /// <summary>Alive and enabled, on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Destroys this component and leaves its object be.</summary>
    public void RemoveFromOwner()
    {
        if (!IsAlive)
            return;
        removedAlone = true;
        RefreshPresence();
        RefreshHooks();
        World.RemoveLater(this);
    }

    /// <summary>Runs the steps up to their first wait. The routine ends when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    public void StopAllRoutines() => RoutineEpoch++;

    public override string ToString() => $"{owner} ({GetType().Name})";

    /// <summary>Once, when the object is first active in the world. Its whole scene or template exists by then.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnActivate() { }

    /// <summary>Once, before the first tick and after every creation hook of the same scene or template.</summary>
    protected virtual void OnBegin() { }

    protected virtual void PhysicsTick() { }

    protected virtual void Tick() { }

    /// <summary>After every tick, routine and tween of the frame.</summary>
    protected virtual void LateTick() { }

    protected virtual void OnDeactivate() { }

    /// <summary>
    /// Once, if the component was created. <see cref="Scenes.IsUnloading"/> tells whether its whole scene is going.
    /// </summary>
    protected virtual void OnRemove() { }

    protected virtual void OnPauseChanged(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }

    /// <summary>For the engine's own components: join a system. Runs before any hook of the trees being activated.</summary>
    private protected virtual void Register() { }

    private protected virtual void Unregister() { }

    /// <summary>A child of the owner was added, moved, destroyed or switched on or off.</summary>
    internal virtual void OnChildrenChanged() { }
}
