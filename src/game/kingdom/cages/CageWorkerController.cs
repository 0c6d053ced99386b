/*
 * Models a cage that can be opened once, and only inside the healed land. OnCreate removes a cage
 * already released, attaches the widget if the land covers it, or else listens for changes of the
 * circle. Release hands out the villagers, saves the release under the cage's own key and destroys
 * the cage, so the next load does not bring it back.
 */
namespace Valdrenn.Kingdom;

/// <summary>Captive villagers, who can be freed for gems or an ad once the healed land has reached their cage.</summary>
public abstract class CageBaseWorkerController : Component
{
    const int PriceStep = 5;

    /// <summary>An ad opens it, for players who see ads.</summary>
    public bool IsRV { get; init; }

    public required int WorkerCount { get; init; }
    public required int HCPricePerWorker { get; init; }
    public bool IsUnlocked { get; protected set; }

    /// <summary>
    /// The cast drops the fraction before rounding: 3 workers at 7 with a multiplier of 0.9 make
    /// 18.9, and 18 goes to MRound.
    /// </summary>
    public int GetHCPrice() =>
        ConversionUtils.MRound((int)(WorkerCount * HCPricePerWorker * DVR.HcWorkerCageCostMult), PriceStep);

    public abstract void Release();
}

/// <summary>
/// A cage whose villagers go straight to the keep while the player is new and it has room, and to the reward panel otherwise.
/// </summary>
public sealed class CageWorkerController : CageBaseWorkerController
{
    string ReleasedKey => $"worker_cage_{Owner.Require<UniqueID>().ID}";

    public override void Release()
    {
        if (!IsUnlocked || !IsAlive)
            return;
        if (KeepWithRoom() is { } keep)
        {
            // Each villager becomes a random worker of common rarity.
            for (var i = 0; i < WorkerCount; i++)
            {
                var worker = InventoryController.Instance.CreateWorkerInstance(DataLoader.Instance.GetRandomWorkerData().id,
                    Rarity.Common);
                BuildingsSlotController.Instance.AssignWorkerInstance(keep.Id, keep.UniqueID.ID, worker, true, Position);
            }
        }
        else
        {
            RewardPanelController.Required.Reward([new("worker", WorkerCount)], canDouble: true, dooberRewards: true);
        }
        Database.Instance.SetData(ReleasedKey, true, save: true);
        Owner.Destroy();
    }

    protected override void OnCreate()
    {
        if (Database.Instance.GetData(ReleasedKey, false))
        {
            Owner.Destroy();
            return;
        }
        var circle = CircleLandController.Required;
        if (IsUnlocked = circle.IsInsideHealed(Position))
            Owner.Require<ContextUIAttacher>().AttachContextUI();
        else
            circle.AddToDelegate(OnCircleChange);
    }

    /// <summary>
    /// The circle may be gone before the cage, hence Instance with a null check instead of
    /// Required.
    /// </summary>
    protected override void OnRemove() => CircleLandController.Instance?.RemoveFromDelegate(OnCircleChange);

    void OnCircleChange(float diameter)
    {
        var circle = CircleLandController.Required;
        if (!(IsUnlocked = circle.IsInsideHealed(Position)))
            return;
        // Leaving the delegate keeps later changes from attaching a second widget.
        circle.RemoveFromDelegate(OnCircleChange);
        Owner.Require<ContextUIAttacher>().AttachContextUI();
    }

    BuildingHarvestController? KeepWithRoom()
    {
        if (PlayerLevelXPController.Instance.level >= AssetSingleton<GameConfig>.Instance.AssignCageWorkersToPoolAtLevel)
            return null;
        var slots = BuildingsSlotController.Instance;
        // All or none: a count of 5 less 3 assigned workers leaves 2, too few for a cage of 3, so
        // null is returned and the reward panel gets all of them.
        return SceneCacheController.GetHarvestBuilding("keep") is { UniqueID.ID: var id } keep
            && slots.GetFreeWorkerSlotCount(keep.Id, id) - slots.GetAssignedWorkers(keep.Id, id).Count >= WorkerCount
                ? keep
                : null;
    }
}
