using System.Runtime.InteropServices;

namespace Valdrenn.Foundation;

/// <summary>Steps every countdown of the scene from one tick.</summary>
public sealed class AutoDestroyController : SceneSingleton<AutoDestroyController>
{
    readonly List<AutoDestroy> autoDestroys = [];

    public void Add(AutoDestroy autoDestroy) => autoDestroys.Add(autoDestroy);

    /// <summary>Keeps the others in their order. A busy fight ends dozens of effects a frame among hundreds.</summary>
    public void Remove(AutoDestroy autoDestroy)
    {
        var listed = CollectionsMarshal.AsSpan(autoDestroys);
        for (var i = 0; i < listed.Length; i++)
        {
            if (ReferenceEquals(listed[i], autoDestroy))
            {
                autoDestroys.RemoveAt(i);
                return;
            }
        }
    }

    protected override void Tick()
    {
        for (var i = 0; i < autoDestroys.Count; i++)
            autoDestroys[i].ForceUpdate(Time.Delta);
    }
}
