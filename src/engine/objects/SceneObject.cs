namespace Valdrenn.Engine;

/// <summary>
/// A node of the scene tree. A new object is only a description: no hook runs and no search finds it until it enters
/// the world with a scene, by <see cref="Instantiate"/>, or by being given a parent that is in the world.
/// </summary>
public sealed partial class SceneObject
{
    readonly List<SceneObject> children = [];

    public SceneObject(string name, params ReadOnlySpan<SceneObject> children)
    {
        Name = name;
        foreach (var child in children)
            child.SetParent(this, keepWorldPose: false);
    }

    public string Name { get; set; }
    public string? Tag { get; set; }

    /// <summary>0 to 31. Decides what the object collides with and which cameras draw it.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>In sibling order. A destroyed child stays listed until the frame ends.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>For loops that run over every object each frame.</summary>
    internal List<SceneObject> ChildList => children;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.NotifyChildrenChanged();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || !IsAlive)
            return;
        if (parent is not null && parent.IsUnder(this))
            throw new InvalidOperationException($"{this} cannot become a child of {parent}.");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        LeaveParent();
        Parent = parent;
        parent?.children.Add(this);
        parent?.CountListeners(listeners);
        JoinTree(parent?.TreeRoot);
        if (IsInWorld && parent is null)
            World.AddRoot(this);
        InvalidatePose();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        parent?.NotifyChildrenChanged();

        if (parent is { IsAlive: false })
            Destroy();
        else if (parent is { IsInWorld: true } && !IsInWorld)
            World.Enter([this]);
        else if (IsInWorld)
            RefreshActivity();
    }

    /// <summary>True for the object itself and for all below it.</summary>
    public bool IsUnder(SceneObject ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>The first object of that name below this one, depth first.</summary>
    public SceneObject? FindChild(string name) => Descendants().FirstOrDefault(child => child.Name == name);

    /// <summary>Everything alive below this object, depth first.</summary>
    public IEnumerable<SceneObject> Descendants() =>
        children.Where(child => child.IsAlive).SelectMany(child => child.Descendants().Prepend(child));

    public void SetLayerInChildren(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerInChildren(layer);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    void LeaveParent()
    {
        if (Parent is { } parent)
        {
            parent.CountListeners(-listeners);
            parent.children.Remove(this);
            parent.NotifyChildrenChanged();
        }
        else if (IsInWorld)
        {
            World.RemoveRoot(this);
        }
    }

    void NotifyChildrenChanged()
    {
        foreach (var component in components)
            component.OnChildrenChanged();
    }
}
