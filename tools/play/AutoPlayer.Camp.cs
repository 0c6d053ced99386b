namespace Valdrenn.Tools;

// Harvesting, delivering and building.
public sealed partial class AutoPlayer
{
    /// <summary>Well inside the reach of the king's axe, and outside any node.</summary>
    const float HarvestDistance = 2.4f;

    /// <summary>A pile is worth a walk this many units longer for each piece on it.</summary>
    const float DetourPerPiece = 3;

    /// <summary>Nobody watches a longer timer; he comes back when it has run out.</summary>
    const float LongestWatchedTimer = 20;

    static Vector3 Here => GameDriver.King.Position;

    static bool IsDoneByItself(BuildingController building) => !building.isUpgradeOngoing
        || building.GetTotalUpgradeTime() <= AssetSingleton<GameConfig>.Instance.ConstructionAutocompleteSeconds;

    static int Lacking(Order line) => Math.Max(line.targetAmount - line.currentAmount - GameDriver.Held(line.itemId), 0);

    static bool IsOpen(BuildingController building) =>
        building.OrderBox is { IsActiveAndEnabled: true } && building.CanInteract();

    /// <summary>Takes one step towards the building's next level.</summary>
    public void Raise(BuildingController building)
    {
        if (building.isAnimating)
            game.Wait(0.5f);
        else if (building.isUpgradeOngoing)
            Finish(building);
        else if (!IsOpen(building))
            EarnXP();
        else if (building.CachedCurrentOrder.Find(line => Lacking(line) > 0) is { } wanted)
            Obtain(wanted.itemId);
        else
            Deliver(building);
    }

    /// <summary>
    /// Empties one node or pile of the item, or of anything for an empty id; waits a little when there is none.
    /// </summary>
    public void Gather(string itemId)
    {
        var node = World.FindAll<HarvestableController>()
            .Where(node => (itemId == "" || node.Id == itemId) && node.CanHarvest())
            .MinBy(node => node.Position.FlatDistance(Here));
        var pile = World.FindAll<StackBox>()
            .Where(pile => pile.CollectedHarvestProduces.GetValueOrDefault(itemId) > 0)
            .MinBy(Effort);

        if (pile is not null && (node is null || Effort(pile) < node.Position.FlatDistance(Here) - 4 * DetourPerPiece))
        {
            game.Walk(to: pile);
        }
        else if (node is not null)
        {
            game.Walk(to: node, within: HarvestDistance);
            StandUntil(() => !node.CanHarvest(), $"{node} to be spent");
        }
        else
        {
            game.Wait(2);
        }

        static float Effort(StackBox pile) => pile.Position.FlatDistance(Here) - pile.CurrentStack * DetourPerPiece;
    }

    /// <summary>Works on whichever open upgrade is nearest to done.</summary>
    void EarnXP()
    {
        var next = SceneCacheController.buildingControllers
            .Where(building => building.CurrentBuildingUpgradeData.xp > 0 && (building.isUpgradeOngoing || IsOpen(building)))
            .MinBy(building => building.CachedCurrentOrder.Sum(Lacking));
        if (next is not null)
            Raise(next);
        else if (SceneCacheController.buildingControllers.Exists(building => building.isAnimating))
            game.Wait(0.5f);
        else
            throw new PlayException($"No building gives XP at level {Level}.");
    }

    void Deliver(BuildingController building)
    {
        var order = building.CachedCurrentOrder;
        game.Walk(to: BoxOf(building));
        StandUntil(() => order.TrueForAll(line => line.IsFilled()), $"{building} to take the goods");
    }

    void Finish(BuildingController building)
    {
        game.Walk(to: BoxOf(building));
        if (building.GetRemainingUpgradeTime() > LongestWatchedTimer)
            game.LeaveFor(TimeSpan.FromSeconds(building.GetRemainingUpgradeTime()));
        StandUntil(() => building.GetRemainingUpgradeTime() <= 0, $"{building} to be finished");
        game.Wait(0.5f);
        if (!IsDoneByItself(building)
            && World.FindAll<ConstructionBlock>().Find(block => block.Building == building) is { } block)
            TapWhenShown(block.ConstructionCompleteButton);
    }

    static BuildingController BuildingOf(string id) =>
        SceneCacheController.GetBuilding(id) ?? throw new PlayException($"There is no building \"{id}\".");

    static OrderBox BoxOf(BuildingController building) =>
        building.OrderBox ?? throw new PlayException($"{building} has no order box.");
}
