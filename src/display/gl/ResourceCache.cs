using System.Runtime.InteropServices;

namespace Valdrenn.Display;

/// <summary>The graphics memory behind the engine's objects: made on first use, and freed when long out of use.</summary>
sealed class ResourceCache<TKey, TResource>(Func<TKey, TResource> create, int framesKept)
    where TKey : notnull
    where TResource : class, IDisposable
{
    readonly Dictionary<TKey, (TResource Resource, int Era)> entries = [];
    int frames;
    int era;
    int marked;

    public TResource this[TKey key]
    {
        get
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out var known);
            entry = (known ? entry.Resource : create(key), era);
            return entry.Resource;
        }
    }

    /// <summary>As the indexer, but makes nothing.</summary>
    public TResource? Find(TKey key) => entries.ContainsKey(key) ? this[key] : null;

    public void EndFrame()
    {
        if (++frames % framesKept == 0)
            Drop(era);
    }

    /// <summary>
    /// Frees at once what has not been used since <see cref="Mark"/>, as after a change of scene, when what the old
    /// scene showed is not seen again soon.
    /// </summary>
    public void DropUnmarked() => Drop(marked);

    /// <summary>Starts the span of use that <see cref="DropUnmarked"/> looks at.</summary>
    public void Mark() => marked = ++era;

    // Frees what was last used before the era given, and starts a new one.
    void Drop(int oldestKept)
    {
        foreach (var (key, entry) in entries)
        {
            if (entry.Era < oldestKept && entries.Remove(key))
                entry.Resource.Dispose();
        }
        era++;
    }
}
