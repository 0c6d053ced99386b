namespace Valdrenn.Engine;

public sealed partial class SceneObject
{
    readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>For loops that run over every object each frame.</summary>
    internal List<Component> ComponentList => components;

    /// <summary>The hooks that any component ever added here overrides.</summary>
    internal Hook Hooks { get; private set; }

    /// <summary>On an active object in the world, the component is created and activated inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        Hooks |= component.Hooks;
        if (IsInWorld && IsAlive)
        {
            ComponentIndex.Add(component);
            component.RefreshPresence();
            component.RefreshHooks();
        }
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && (component.IsAlive || !IsAlive))
                return match;
        }
        return null;
    }

    /// <summary>For a component that the object's template is known to hold.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>On this object or the nearest one above it.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>On this object or the first one below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            if (children[i].IsSearched(includeInactive))
                found = children[i].GetInChildren<T>(includeInactive);
        }
        return found;
    }

    /// <summary>On this object and all below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    internal void Forget(Component component) => components.Remove(component);

    bool IsSearched(bool includeInactive) => IsAlive && (IsActive || includeInactive);

    void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && component.IsAlive)
                found.Add(match);
        }
        foreach (var child in children)
        {
            if (child.IsSearched(includeInactive))
                child.Collect(found, includeInactive);
        }
    }
}
