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
        if (++frames % framesKept != 0)
            return;
        foreach (var (key, entry) in entries)
        {
            if (entry.Era != era && entries.Remove(key))
                entry.Resource.Dispose();
        }
        era++;
    }
}
