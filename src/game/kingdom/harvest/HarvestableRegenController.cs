/*
 * Once a harvest leaves the node empty, TryHarvest restarts its timer and hands it to
 * HarvestableRegenUpdateController, which calls UpdateRegenTimer in batches. When the timer passes
 * FullRegenTime, all stacks return together and SetReady wakes the node.
 */
namespace Valdrenn.Kingdom;

/// <summary>A resource node that grows back.</summary>
public sealed class HarvestableRegenController : HarvestableController
{
    float currentTimer;

    /// <summary>Seconds to regrow, before the multiplier of the player's level.</summary>
    public required float RegenTime { get; init; }

    /// <summary>
    /// Read anew on each use, so a change of the multiplier also affects a regrowth under way.
    /// </summary>
    float FullRegenTime => RegenTime * PlayerLevelXPController.Instance.LevelXPData.resourceTimeRegeMult;

    public override bool TryHarvest(HarvesterController harvester, bool animateSpawn, int count)
    {
        var yielded = base.TryHarvest(harvester, animateSpawn, count);
        if (CanHarvest() || DestroyIfDepleted)
            return yielded;

        // The reset comes before the booster, which can only raise the timer: with 60 seconds to
        // regrow and 5 to remain, it goes from 0 to 55.
        currentTimer = 0;
        if (GameBoostersController.IsActive(BoosterType.ResourceInstantGrow))
            SetTimerToRemainingSeconds(GameBoostersController.InstantGrowSeconds);
        HarvestableRegenUpdateController.Required.Add(this);
        return yielded;
    }

    /// <summary>Never sets the regrowth back.</summary>
    public void SetTimerToRemainingSeconds(float seconds) => currentTimer = MathF.Max(currentTimer, FullRegenTime - seconds);

    public void UpdateRegenTimer(float deltaTime)
    {
        // A full node that is locked or outside the circle has nothing to regrow.
        if (CanHarvest() || currentStacks >= HarvestStacks)
            return;
        currentTimer += deltaTime;
        if (currentTimer <= FullRegenTime)
            return;
        (currentTimer, currentStacks) = (0, HarvestStacks);
        SetReady(true, animate: true);
    }
}
