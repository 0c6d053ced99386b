using System.Collections.Concurrent;

namespace Valdrenn.Engine;

/// <summary>
/// For checks of the content: once started, records the type of every component that enters the world, across every
/// copy of the game that the process loads. Nothing in the game starts it.
/// </summary>
public static class ComponentCensus
{
    const string Key = "Valdrenn.ComponentCensus";

    // Looked up once per copy of the game, which starts after the census when there is one.
    static readonly ConcurrentDictionary<string, byte>? Counted = Store;

    static ConcurrentDictionary<string, byte>? Store => AppDomain.CurrentDomain.GetData(Key) as ConcurrentDictionary<string, byte>;

    public static void Start()
    {
        if (Store is null)
            AppDomain.CurrentDomain.SetData(Key, new ConcurrentDictionary<string, byte>());
    }

    /// <summary>The full names of the types seen so far.</summary>
    public static IReadOnlyCollection<string> Seen => Store?.Keys.Order(StringComparer.Ordinal).ToArray() ?? [];

    internal static void Note(Component component)
    {
        if (Counted is { } store)
            store.TryAdd(component.GetType().FullName ?? component.GetType().Name, 0);
    }
}
