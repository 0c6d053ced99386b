namespace Valdrenn.Engine;

public sealed partial class SceneObject
{
    /// <summary>The object's own switch, whatever its parents say.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>In the world, alive, and switched on along with every parent.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>False from the moment of <see cref="Destroy()"/>. A dead object can still be read and written.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Set on a root, its tree survives scene loads.</summary>
    public bool KeepAcrossScenes { get; set; }

    /// <summary>Set on a root, its tree goes on ticking while the game is held.</summary>
    public bool RunsWhileHeld { get; set; }

    internal bool IsInWorld { get; private set; }

    /// <summary>Activation hooks of the whole tree run inside this call.</summary>
    public void SetActive(bool active)
    {
        if (IsActive == active)
            return;
        IsActive = active;
        Parent?.NotifyChildrenChanged();
        if (IsInWorld)
            RefreshActivity();
    }

    /// <summary>Brings a freshly built tree into the world, creating and activating its components inside this call.</summary>
    public SceneObject Instantiate(SceneObject? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        if (IsInWorld)
            throw new InvalidOperationException($"{this} is already in the world.");
        if (position is { } at)
            LocalPosition = parent?.PointToLocal(at) ?? at;
        if (rotation is { } turn)
            LocalRotation = parent is null ? turn : Quaternion.Inverse(parent.Rotation) * turn;

        if (parent is null)
            World.Enter([this]);
        else
            SetParent(parent, keepWorldPose: false);
        return this;
    }

    /// <summary>
    /// Deactivates the tree at once. Its removal hooks follow before the next physics step or at the frame's end.
    /// </summary>
    public void Destroy()
    {
        if (!IsAlive)
            return;
        MarkDead();
        Parent?.NotifyChildrenChanged();
        RefreshActivity();
        World.RemoveLater(this);
    }

    public void Destroy(float delay) => Tween.Call(delay, Destroy).On(this);

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    internal void JoinWorld()
    {
        if (!IsAlive)
            return;
        if (!IsInWorld)
        {
            IsInWorld = true;
            foreach (var component in components)
                ComponentIndex.Add(component);
        }
        foreach (var child in children)
            child.JoinWorld();
    }

    /// <summary>
    /// Settles who is active and tells the engine's own systems, so that the hooks that follow see a whole world.
    /// </summary>
    internal void RefreshPresence(List<Component> changed)
    {
        var active = IsAlive && IsInWorld && IsActive && (Parent?.IsActiveInHierarchy ?? true);
        if (active == IsActiveInHierarchy)
            return;
        IsActiveInHierarchy = active;
        foreach (var component in components)
        {
            component.RefreshPresence();
            changed.Add(component);
        }
        foreach (var child in children)
            child.RefreshPresence(changed);
    }

    internal void FinishRemoval()
    {
        RunRemovalHooks();
        LeaveParent();
    }

    void RefreshActivity() => World.RefreshActivity([this]);

    void MarkDead()
    {
        IsAlive = false;
        foreach (var child in children)
            child.MarkDead();
    }

    void RunRemovalHooks()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].FinishRemoval();
        for (var i = 0; i < children.Count; i++)
            children[i].RunRemovalHooks();
    }
}
