namespace Valdrenn.Engine;

/// <summary>Lists the world's components by type, in creation order. A type gets its list when first searched for.</summary>
static class ComponentIndex
{
    static readonly List<Component> Everything = [];
    static readonly List<(Type Type, List<Component> Members)> Searched = [];
    static readonly Dictionary<Type, List<Component>[]> ListsByClass = [];
    static int removals;

    /// <summary>May still hold destroyed components.</summary>
    public static List<Component> Of<T>() => Cache<T>.Members ??= Open(typeof(T));

    public static void Add(Component component)
    {
        ComponentCensus.Note(component);
        Everything.Add(component);
        foreach (var list in ListsFor(component.GetType()))
            list.Add(component);
    }

    public static void NoteRemoval() => removals++;

    /// <summary>Drops the dead once there are enough of them to be worth a pass.</summary>
    public static void Sweep()
    {
        if (removals * 4 <= Everything.Count)
            return;
        removals = 0;
        Everything.RemoveAll(component => !component.IsAlive);
        foreach (var (_, members) in Searched)
            members.RemoveAll(component => !component.IsAlive);
    }

    static List<Component>[] ListsFor(Type type) => ListsByClass.GetValueOrDefault(type) ?? Match(type);

    static List<Component>[] Match(Type type) =>
        ListsByClass[type] = [.. Searched.Where(entry => entry.Type.IsAssignableFrom(type)).Select(entry => entry.Members)];

    static List<Component> Open(Type type)
    {
        var members = Everything.FindAll(type.IsInstanceOfType);
        Searched.Add((type, members));
        ListsByClass.Clear();
        return members;
    }

    static class Cache<T>
    {
        public static List<Component>? Members;
    }
}
