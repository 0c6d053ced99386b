/*
 * Keeps the root objects, the components waiting to begin, the dead waiting for removal and the
 * lists of what ticks. Trees come in through Enter, which joins them and then refreshes their
 * activity; components passed to Enlist with needsBegin set wait for BeginNewcomers. Leaving takes
 * two steps: RemoveLater only queues, and RemoveTheDead finishes the removals and then sweeps the
 * index that the searches read.
 */
namespace Valdrenn.Engine;

/// <summary>Every object that is in play, and the searches over them.</summary>
public static class World
{
    static readonly List<SceneObject> RootList = [];
    static readonly Queue<Component> Beginning = [];
    static readonly Queue<SceneObject> DeadObjects = [];
    static readonly Queue<Component> DeadComponents = [];
    static readonly Stack<List<Component>> SpareLists = [];

    public static IReadOnlyList<SceneObject> Roots => RootList;

    internal static HookList PhysicsTicks { get; } = new(Hook.PhysicsTick);
    internal static HookList Ticks { get; } = new(Hook.Tick);
    internal static HookList LateTicks { get; } = new(Hook.LateTick);

    /// <summary>The oldest component of that type or a derived one. Cheap enough to ask every frame.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var component in ComponentIndex.Of<T>())
        {
            if (IsSearched(component, includeInactive))
                return component as T;
        }
        return null;
    }

    /// <summary>A snapshot, oldest first.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var component in ComponentIndex.Of<T>())
        {
            if (IsSearched(component, includeInactive) && component is T match)
                found.Add(match);
        }
        return found;
    }

    /// <summary>The first active object with that tag. This walks the tree, so keep the answer.</summary>
    public static SceneObject? FindWithTag(string tag) =>
        RootList.SelectMany(root => root.Descendants().Prepend(root))
            .FirstOrDefault(candidate => candidate.IsActiveInHierarchy && candidate.Tag == tag);

    internal static void AddRoot(SceneObject root) => RootList.Add(root);

    internal static void RemoveRoot(SceneObject root) => RootList.Remove(root);

    internal static void Enter(ReadOnlySpan<SceneObject> trees)
    {
        foreach (var tree in trees)
        {
            // A tree that has a parent is reached through it, so listing it here too would make
            // walks from the roots meet it twice.
            if (tree.Parent is null)
                AddRoot(tree);
            tree.JoinWorld();
        }
        // Comes after the loop, so that hooks run from here find all the new roots listed.
        RefreshActivity(trees);
    }

    internal static void RefreshActivity(ReadOnlySpan<SceneObject> trees)
    {
        // If a component's refresh leads back in here, the nested call takes another list, and the
        // one being looped over below stays unchanged.
        var changed = SpareLists.TryPop(out var spare) ? spare : [];
        foreach (var tree in trees)
            tree.RefreshPresence(changed);
        foreach (var component in changed)
            component.RefreshHooks();
        changed.Clear();
        SpareLists.Push(changed);
    }

    internal static void Enlist(Component component, bool needsBegin)
    {
        if (needsBegin)
            Beginning.Enqueue(component);
        PhysicsTicks.Offer(component);
        Ticks.Offer(component);
        LateTicks.Offer(component);
    }

    internal static void BeginNewcomers()
    {
        if (!Runtime.IsHeld)
        {
            // Also takes components that a Begin adds to the queue.
            while (Beginning.TryDequeue(out var component))
                component.Begin();
            return;
        }
        // Looks once at each component queued at the start. With A, B and C waiting and only B out
        // of reach, A and C begin and B is queued again; looping until the queue is empty would
        // never end on B.
        for (var left = Beginning.Count; left > 0; left--)
        {
            var component = Beginning.Dequeue();
            if (Runtime.Reaches(component.Owner))
                component.Begin();
            else
                Beginning.Enqueue(component);
        }
    }

    internal static void Broadcast(Hook hook)
    {
        foreach (var component in FindAll<Component>())
        {
            // Asked again because the list is a snapshot, and an earlier component's hook may have
            // switched this one off.
            if (component.IsActiveAndEnabled)
                component.Call(hook);
        }
    }

    internal static void RemoveLater(SceneObject dead) => DeadObjects.Enqueue(dead);

    internal static void RemoveLater(Component dead) => DeadComponents.Enqueue(dead);

    internal static void RemoveTheDead()
    {
        // Finishing a removal may queue more, so this repeats until both queues are empty.
        while (DeadComponents.Count + DeadObjects.Count > 0)
        {
            while (DeadComponents.TryDequeue(out var component))
            {
                component.FinishRemoval();
                component.Owner.Forget(component);
            }
            while (DeadObjects.TryDequeue(out var dead))
                dead.FinishRemoval();
        }
        ComponentIndex.Sweep();
    }

    static bool IsSearched(Component component, bool includeInactive) =>
        component.IsAlive && (includeInactive || component.Owner.IsActiveInHierarchy);
}
