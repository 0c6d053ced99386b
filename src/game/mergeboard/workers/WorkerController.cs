namespace Valdrenn.MergeBoard;

/// <summary>
/// A helper beside the board. While its ad-bought time runs it walks to items and taps them for the player: items with
/// loot first, otherwise items that have a copy to pull in.
/// </summary>
public sealed class WorkerController : Component
{
    static readonly List<WorkerController> instances = [];

    public enum State { None, Idle, GoingToItem, Action }

    bool skipFrame;
    float actionDelay;
    Vector3 startPos;

    /// <summary>Raised at each of its taps, for its look.</summary>
    public event Action? onTap;

    /// <summary>Every live worker, in creation order.</summary>
    public static IReadOnlyList<WorkerController> Instances => instances;

    public required NavigationAgent navigationAgent { get; init; }

    public State currentState { get; private set; }
    public ItemInstance? targetItem { get; private set; }

    /// <summary>Only active workers look for work.</summary>
    public bool active { get; set; }

    static GameConfig gameConfig => AssetSingleton<GameConfig>.Instance;

    public void ChangeState(State state)
    {
        if (state == currentState)
            return;
        (currentState, skipFrame) = (state, true);
        navigationAgent.IsStopped = false;
    }

    public void SeachForActions()
    {
        if (!active)
            return;
        var spawner = ItemSpawnerManager.Required;
        var fieldHasSpace = GridManager.Required.HasSpace(false);
        foreach (var id in spawner.Ids.ToList())
        {
            var items = spawner.GetItems(id);
            foreach (var item in items)
            {
                if (!item.CanSelect())
                    continue;
                if (item.loot is not null)
                {
                    if (!fieldHasSpace || IsAnyoneTargeting(item))
                        continue;
                    targetItem = item;
                    return;
                }
                if (item.Item.evolveTo == "" || items.Count < 2)
                    continue;
                var free = items.Where(other => other.CanSelect() && !IsAnyoneTargeting(other)).ToList();
                if (free.Count > 1)
                {
                    targetItem = Rng.Pick(free);
                    return;
                }
            }
        }
    }

    /// <summary>
    /// Drops a target that can no longer be worked: a full field for one with a loot table (used up or not), no partner
    /// for one without, or time is up.
    /// </summary>
    public void ValidateItem()
    {
        if (targetItem is not { } item)
            return;
        var keep = active && item.CanSelect() && (item.loot is not null
            ? GridManager.Required.HasSpace(false)
            : ItemSpawnerManager.Required.GetItems(item.Item.id).Count(other => other.CanSelect()) > 1);
        if (!keep)
            targetItem = null;
    }

    protected override void OnCreate() => instances.Add(this);

    protected override void OnBegin()
    {
        startPos = Position;
        ChangeState(State.Idle);
    }

    protected override void OnRemove() => instances.Remove(this);

    protected override void Tick()
    {
        switch (currentState)
        {
            case State.Idle:
                Idle();
                break;
            case State.GoingToItem:
                GoToItem();
                break;
            case State.Action:
                Act();
                break;
        }
    }

    static bool IsAnyoneTargeting(ItemInstance item) => instances.Exists(worker => worker.targetItem == item);

    void Idle()
    {
        SeachForActions();
        if (targetItem is not null)
            ChangeState(State.GoingToItem);
        else
            navigationAgent.Destination = startPos;
    }

    void GoToItem()
    {
        ValidateItem();
        if (targetItem is not { } item)
        {
            ChangeState(State.Idle);
            return;
        }
        if (skipFrame)
        {
            navigationAgent.Destination = item.Position;
            skipFrame = false;
            return;
        }
        if (navigationAgent.RemainingDistance < navigationAgent.Radius)
            ChangeState(State.Action);
    }

    void Act()
    {
        navigationAgent.IsStopped = true;
        ValidateItem();
        if (targetItem is not { } item)
        {
            ChangeState(State.Idle);
            return;
        }
        actionDelay -= Time.Delta;
        if (actionDelay >= 0)
            return;
        item.OnSelect();
        onTap?.Invoke();
        actionDelay = gameConfig.TapAndHoldDelay;
        Sounds.Play("pop", rangePitch: false);
    }
}
