/*
 * Runs a villager's harvest round as a state machine that Tick advances: Idle reserves a node,
 * GotoHarvest walks to it, Harvest swings at it, and GotoDropHarvest takes the load to the
 * building's box. State changes go through SetState, which also frees the node when it is no
 * longer needed. Two counters track the load: swings are counted as they are made, pieces when
 * OnStackAdded reports them. The load is complete only when the pieces have arrived.
 */
namespace Valdrenn.Kingdom;

public sealed partial class NPCWorkerController
{
    public enum State { Idle, GotoHarvest, Harvest, GotoDropHarvest }

    HarvestableController? target;

    /// <summary>Swings made on this trip. Their pieces may still be in the air.</summary>
    int currentHarvestCarry;

    /// <summary>Pieces that have arrived on this trip.</summary>
    int realCarryAmount;

    public State CurrentState { get; private set; }

    /// <summary>
    /// Squared to match FlatDistanceSquared. Factors on it therefore act on the square: 3 allows
    /// about 1.73 radii, 2 about 1.41.
    /// </summary>
    float ReachSquared => HarvesterController.HarvestRadius * HarvesterController.HarvestRadius;

    /// <summary>
    /// The keep's bonus is cut to a whole number and added before the booster doubles: 3 with a
    /// bonus of 1.9 gives 4, and 8 with the booster.
    /// </summary>
    public int GetMaxHarvestCarry() => (MaxHarvestCarry + (int)KeepUpgradeController.StatInScene(KeepUpgradeType.Worker_Carry))
        * (GameBoostersController.IsActive(BoosterType.WorkerDoubleHarvestCarry) ? 2 : 1);

    protected override void Tick()
    {
        // Also true without a building, as after Dismiss. The state and the load are kept, so work
        // resumes where it paused.
        if (BuildingHarvestController is not { isAnimating: false } building || CameraHighlightController.IsBusy)
        {
            NPCController.Stop(resetCurrent: true);
            return;
        }
        switch (CurrentState)
        {
            case State.Idle: LookForWork(building); break;
            case State.GotoHarvest: WalkToNode(); break;
            case State.Harvest: WorkNode(); break;
            // Without a box this case does not match, and the villager keeps his load and state.
            case State.GotoDropHarvest when building.StackBox is { } box: CarryTo(box); break;
        }
    }

    void SetState(State state)
    {
        // Stops even if the state stays the same; the next Tick steers again.
        NPCController.Stop(resetCurrent: true);
        if (state == CurrentState)
            return;
        CurrentState = state;
        NPCController.Animator?.Owner.SetActive(true);
        // The two harvest states still need the node, so only these two give it back for others to
        // choose.
        if (state is State.Idle or State.GotoDropHarvest)
            ReleaseTarget();
        Owner.Get<ContextUIAttacher>()?.DeattachContextUI();
    }

    void ReleaseTarget()
    {
        target?.IsWorkerTarget = false;
        target = null;
    }

    void LookForWork(BuildingHarvestController building)
    {
        // A missing box and a full one both skip the search. Idle holds no target, so one found
        // here is new, and without it the villager goes to his waiting place.
        if (building.StackBox?.IsMax() == false)
            target = HarvestableController.GetClosestHarvestable(Position, building.CurrentBuildingUpgradeData.harvestId,
                inCircle: true);
        if (target is not null)
        {
            target.IsWorkerTarget = true;
            SetState(State.GotoHarvest);
        }
        else if (HasArrivedAt(GetIdlePosition(), 2 * Time.Delta * NPCController.MovementSpeed))
        {
            NPCController.Stop(resetCurrent: true);
        }
    }

    void WalkToNode()
    {
        // The node can be used up while he walks. Idle then frees it, and the next Tick looks for
        // another.
        if (target is not { IsAlive: true } node || !node.CanHarvest())
            SetState(State.Idle);
        else if (HasArrivedAt(node.Position, 3 * ReachSquared))
            SetState(State.Harvest);
    }

    /// <summary>
    /// The order matters. With a limit of 3, the third swing may use up the node while pieces are
    /// still flying; the wait for them is checked before the node, so he does not leave for another
    /// one. If the node ends earlier, Idle keeps both counters and the next node completes the
    /// load.
    /// </summary>
    void WorkNode()
    {
        // The load shrinks when a booster ends, and no further piece would come to say that it is complete.
        if (realCarryAmount >= GetMaxHarvestCarry())
            SetState(State.GotoDropHarvest);
        else if (currentHarvestCarry >= GetMaxHarvestCarry())
            return;
        else if (target is not { IsAlive: true } node || !node.CanHarvest())
            SetState(State.Idle);
        else if (HarvesterController.TryHarvest(node.Position))
            currentHarvestCarry++;
    }

    void CarryTo(StackBox box)
    {
        if (!HasArrivedAt(box.Position, 2 * ReachSquared))
            return;
        (currentHarvestCarry, realCarryAmount) = (0, 0);
        // The counters are already back at 0 here, so the next trip starts empty; going Idle alone
        // would not reset them.
        HarvesterController.DropHarvestsToBox(box);
        SetState(State.Idle);
    }

    /// <summary>Steers towards the point as long as the answer is no.</summary>
    bool HasArrivedAt(Vector3 point, float withinSquared)
    {
        if (Position.FlatDistanceSquared(point) < withinSquared)
            return true;
        NPCController.SetMovementDir((point - Position).Flat());
        return false;
    }

    /// <summary>
    /// Handles the harvester's onStackAdded, so it can end the harvest between two Ticks. One call
    /// may bring several pieces.
    /// </summary>
    void OnStackAdded(string produceId, int amount)
    {
        realCarryAmount += amount;
        if (realCarryAmount >= GetMaxHarvestCarry())
            SetState(State.GotoDropHarvest);
    }
}
