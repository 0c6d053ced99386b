namespace Valdrenn.Foundation;

/// <summary>Steps every countdown of the scene from one tick.</summary>
public sealed class AutoDestroyController : SceneSingleton<AutoDestroyController>
{
    readonly List<AutoDestroy> autoDestroys = [];

    public void Add(AutoDestroy autoDestroy) => autoDestroys.Add(autoDestroy);

    public void Remove(AutoDestroy autoDestroy) => autoDestroys.Remove(autoDestroy);

    protected override void Tick()
    {
        for (var i = 0; i < autoDestroys.Count; i++)
            autoDestroys[i].ForceUpdate(Time.Delta);
    }
}
