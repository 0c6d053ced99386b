namespace Valdrenn.Engine;

/// <summary>Something in the world that is drawn. Without a window it is never asked to, and costs nothing.</summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> ActiveRenderers = [];

    int slot;

    /// <summary>In no particular order.</summary>
    public static IReadOnlyList<Renderer> Active => ActiveRenderers;

    /// <summary>Called once a frame for each camera that sees the object's layer. It must not change the scene.</summary>
    public abstract void Draw(IDrawList list);

    private protected override void Register()
    {
        slot = ActiveRenderers.Count;
        ActiveRenderers.Add(this);
    }

    private protected override void Unregister()
    {
        var last = ActiveRenderers[^1];
        (ActiveRenderers[slot], last.slot) = (last, slot);
        ActiveRenderers.RemoveAt(ActiveRenderers.Count - 1);
    }
}
