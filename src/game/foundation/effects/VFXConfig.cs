namespace Valdrenn.Foundation;

/// <summary>The visual effects by id. An effect switches itself off when it is over, and is then used again.</summary>
public sealed class VFXConfig(IReadOnlyList<VFXConfig.VFXMap> map)
{
    readonly Dictionary<string, List<SceneObject>> pool = [];
    int prunedForScene = -1;

    public IReadOnlyList<VFXMap> Map => map;

    /// <summary>None for no id, and for an unknown one, which is reported.</summary>
    public SceneObject? Spawn(string? id, Vector3 position)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        if (!pool.TryGetValue(id, out var instances))
            pool[id] = instances = [];
        // The pool outlives scenes: after a change of scene, what the old one took with it goes from every list, or a seldom
        // effect keeps its dead. Within a scene the search below passes over the dead, so spawns need not sweep the lists.
        if (prunedForScene != Scenes.OpenedInFrame)
        {
            prunedForScene = Scenes.OpenedInFrame;
            foreach (var list in pool.Values)
                list.RemoveAll(instance => !instance.IsAlive);
        }

        if (instances.Find(instance => instance is { IsAlive: true, IsActiveInHierarchy: false }) is not { } effect)
            return Create(id, position, instances);
        effect.Position = position;
        effect.SetActive(true);
        return effect;
    }

    SceneObject? Create(string id, Vector3 position, List<SceneObject> instances)
    {
        if (map.FirstOrDefault(row => row.id == id) is not { } found)
        {
            Log.Missing("effect", id);
            return null;
        }
        instances.Add(Rng.Pick(found.templates).Instantiate(position: position));
        return instances[^1];
    }

    /// <summary>Of several templates, one is picked at random.</summary>
    public sealed record VFXMap(string id, params Template[] templates);
}
