namespace Valdrenn.Hero;

/// <summary>The keys that the king carries, in the order in which he found them.</summary>
public sealed class PlayerKeyController : Component
{
    readonly List<KeyController> keys = [];

    public void Collect(KeyController key)
    {
        if (!keys.Contains(key))
            keys.Add(key);
    }

    public int GetIndexOf(KeyController key) => keys.IndexOf(key);

    public bool HasKey(string id) => keys.Exists(key => key.Id == id);

    public void ConsumeKey(string id)
    {
        if (keys.Find(key => key.Id == id) is { } first && keys.Remove(first))
            first.Consume();
    }
}
