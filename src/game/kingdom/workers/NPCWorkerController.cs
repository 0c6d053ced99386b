namespace Valdrenn.Kingdom;

/// <summary>A villager at work: to the nearest free node, harvest a load, back to the building's pile, and again.</summary>
public sealed partial class NPCWorkerController : HighlightableObject
{
    int index;
    bool leavesAfterHighlight;

    /// <summary>Every worker of the scene that has a building.</summary>
    public static List<NPCWorkerController> ActiveWorkers { get; } = [];

    /// <summary>Its load, before the keep's perk and boosters.</summary>
    public int MaxHarvestCarry { get; private set; } = 3;

    public string SelectAnimationTrigger { get; init; } = "Select";

    public BuildingHarvestController? BuildingHarvestController { get; private set; }
    public WorkerInstance? WorkerInstance { get; private set; }
    public NPCController NPCController => field ??= Owner.Require<NPCController>();

    HarvesterController HarvesterController => field ??= Owner.Require<HarvesterController>();

    /// <summary>Binds the character, once, to a building and a saved worker.</summary>
    /// <param name="place">Its place in the queue of those waiting at the pile.</param>
    public void Init(BuildingHarvestController building, WorkerInstance worker, int place)
    {
        if (WorkerInstance is not null)
            return;
        (BuildingHarvestController, WorkerInstance, index) = (building, worker, place);
        var row = DataLoader.Instance.GetWorkerData(worker.id)
            ?? throw new InvalidOperationException($"No worker \"{worker.id}\".");
        NPCController.MovementSpeed = row.movementSpeed + worker.GetRarityStat(WorkerStatType.MovementSpeed).value;
        MaxHarvestCarry = row.harvestCarry + (int)worker.GetRarityStat(WorkerStatType.ItemCarry).value;
        HarvesterController.HarvestDelay = row.harvestDelay;
        ActiveWorkers.Add(this);
        ApplyKeepSpeed();
    }

    /// <summary>For a rescued villager whose building has no room: no work, and off to the pool after the welcome.</summary>
    public void Dismiss()
    {
        BuildingHarvestController = null;
        ActiveWorkers.Remove(this);
        leavesAfterHighlight = true;
    }

    public void ApplyKeepSpeed()
    {
        if (KeepUpgradeController.StatInScene(KeepUpgradeType.Worker_Movement) is > 1 and var speed)
            NPCController.MultMovemementSpeed(speed);
    }

    public void SetScared(bool scared) => NPCController.Animator?.SetBool("Scared", scared);

    public Vector3 GetIdlePosition() => BuildingHarvestController?.StackBox?.WorkerIdlePivot is { } pivot
        ? pivot.Position + pivot.Forward * HarvesterController.HarvestRadius * index
        : Position;

    public Vector3 GetDormitoryPosition() =>
        DormitoryController.Instance.IsUnlocked() && SceneCacheController.GetDormitoryBuilding() is { } dormitory
            ? dormitory.Position
            : BuildingHarvestController?.Position ?? Position;

    public override void Highlight()
    {
        base.Highlight();
        SetScared(false);
        if (!Utils.IsVisible(Position))
            return;
        NPCController.Stop(resetCurrent: true);
        NPCController.Animator?.SetTrigger(SelectAnimationTrigger);
        Sounds.Play(GameConfig.HelloSFX);
    }

    public override void HighlightCompleted()
    {
        if (leavesAfterHighlight)
            Owner.Destroy();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        HarvesterController.onStackAdded += OnStackAdded;
    }

    protected override void OnRemove()
    {
        ReleaseTarget();
        ActiveWorkers.Remove(this);
    }
}
