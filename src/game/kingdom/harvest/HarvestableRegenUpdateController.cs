/*
 * Depleted nodes enter through Add. Tick sums the frame times until they exceed RegenEverySecs,
 * gives the whole sum to each living node, and then drops the dead and the regrown, so regrowth is
 * only as exact as that interval.
 */
namespace Valdrenn.Kingdom;

/// <summary>Advances the regrowth of all depleted nodes in batches, so that a node needs no tick of its own.</summary>
public sealed class HarvestableRegenUpdateController : SceneSingleton<HarvestableRegenUpdateController>
{
    readonly List<HarvestableRegenController> HarvestableRegenControllers = [];
    float cummulativeSeconds;

    public float RegenEverySecs { get; init; } = 5;

    public void Add(HarvestableRegenController node)
    {
        // A node listed twice would get each batch twice and regrow at double speed.
        if (!HarvestableRegenControllers.Contains(node))
            HarvestableRegenControllers.Add(node);
    }

    public void SetTimerToRemainingSeconds(float remainingSeconds)
    {
        foreach (var node in HarvestableRegenControllers)
            node.SetTimerToRemainingSeconds(remainingSeconds);
    }

    protected override void Tick()
    {
        cummulativeSeconds += Time.Delta;
        if (cummulativeSeconds <= RegenEverySecs)
            return;
        foreach (var node in HarvestableRegenControllers.Where(node => node.IsAlive))
            node.UpdateRegenTimer(cummulativeSeconds);
        // A regrown node that is still locked fails CanHarvest and stays listed, but its timer no
        // longer advances.
        HarvestableRegenControllers.RemoveAll(node => !node.IsAlive || node.CanHarvest());
        cummulativeSeconds = 0;
    }
}
