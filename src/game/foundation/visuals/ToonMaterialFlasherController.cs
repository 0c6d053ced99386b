namespace Valdrenn.Foundation;

/// <summary>Steps the flashes that are under way, so that a resting flasher costs nothing.</summary>
public sealed class ToonMaterialFlasherController : SceneSingleton<ToonMaterialFlasherController>
{
    readonly List<ToonMaterialFlasher> ToonMaterialFlashers = [];

    public void Add(ToonMaterialFlasher flasher)
    {
        if (!ToonMaterialFlashers.Contains(flasher))
            ToonMaterialFlashers.Add(flasher);
    }

    protected override void Tick() =>
        ToonMaterialFlashers.RemoveAll(flasher => !flasher.IsAlive || !flasher.UpdateFlash(Time.Delta));
}
