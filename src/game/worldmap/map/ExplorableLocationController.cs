namespace Valdrenn.WorldMap;

/// <summary>
/// A tile or a region of the world map. It is explored for a time with troops; the end time is saved, so an expedition
/// goes on while the game is closed, and its rewards wait until they are collected.
/// </summary>
public abstract class ExplorableLocationController : HighlightableObject
{
    public const string SoonestTimerKey = "expedition_soonest_timer";
    public const string SoonestUnitCountKey = "expedition_soonest_unit_count";
    const int SkippedSecondsAgo = 100;

    DateTime? endTimeCache;

    /// <summary>Raised once an expedition has started, with its end time stored.</summary>
    public static event Action<ExplorableLocationController>? onExplorationStart;

    /// <summary>Raised once an expedition's rewards have been collected.</summary>
    public static event Action<ExplorableLocationController>? onExplorationEnd;

    /// <summary>The camera shows it once it has been explored.</summary>
    public bool HighlightOnExplorationEnd { get; init; }

    [Names(ContentKind.Sound)]
    public string OnSelectSFX { get; init; } = "button_click";

    /// <summary>Takes the selection when this one may not be selected.</summary>
    public ExplorableLocationController? SelectableNeighbour { get; set; }

    /// <summary>Where the camera looks; the location itself when none.</summary>
    public SceneObject? Pivot { get; init; }

    public ExplorerUnitController? ExplorerUnitController { get; set; }

    public bool CanForceSelect { get; set; }

    /// <summary>Added to the north of the point that the camera pans to, so that the widget above fits.</summary>
    public float SelectionVerticalOffset { get; set; } = 7;

    public UniqueID UniqueID => field ??= Owner.Require<UniqueID>();

    public DateTime explorationEndTime
    {
        get => endTimeCache ??= Database.Instance.GetData(EndTimeKey, DateTime.MinValue);
        set
        {
            endTimeCache = value;
            Database.Instance.SetData(EndTimeKey, value, save: true);
        }
    }

    static DateTime FarFuture => Time.Now.AddYears(1);

    string EndTimeKey => $"exploration_end_time{UniqueID.ID}";

    public abstract bool IsExplored();

    public virtual bool IsUnlocked() => true;

    /// <summary>In seconds.</summary>
    public abstract int GetTotalDuration();

    /// <summary>The troops that an expedition takes.</summary>
    public abstract int GetUnits();

    public virtual bool CanSelect() => true;

    public virtual void SetSelect(bool highlight, bool playSFX)
    {
        if (highlight && playSFX)
            Sounds.Play(OnSelectSFX);
    }

    public bool IsExplorationOngoing() => explorationEndTime != DateTime.MinValue && explorationEndTime > Time.Now;

    /// <summary>The expedition is back, and its rewards wait.</summary>
    public bool IsExplorationUncollected() => explorationEndTime != DateTime.MinValue && explorationEndTime <= Time.Now;

    /// <summary>Whole seconds; negative once the expedition is back.</summary>
    public int GetRemainingTime() => (int)(explorationEndTime - Time.Now).TotalSeconds;

    public DateTime GetEndTime() => explorationEndTime;

    public virtual void StartExploration()
    {
        explorationEndTime = Time.Now.AddSeconds(GetTotalDuration());
        ExplorerUnitController = ExplorerUnitController.Create()?.Setup(this);
        CheckSoonestExploration();
        Database.Instance.SetData(SoonestUnitCountKey, 0, save: true);
        onExplorationStart?.Invoke(this);
        PlayerData.Save();
    }

    public void SkipExploration() => explorationEndTime = Time.Now.AddSeconds(-SkippedSecondsAgo);

    public virtual void EndExploration()
    {
        if (HighlightOnExplorationEnd)
            CameraHighlightController.Instance?.Highlight(this);
        Database.Instance.SetData(SoonestTimerKey, FarFuture, save: true);
        Database.Instance.SetData(SoonestUnitCountKey, 0, save: true);
        onExplorationEnd?.Invoke(this);
        PlayerData.Save();
    }

    /// <summary>Pans the camera, at its own height, to the location.</summary>
    public void FocusCamera() =>
        CameraHighlightController.Instance?.MoveTo(Pivot ?? Owner, new Vector3(0, 0, SelectionVerticalOffset));

    public void CheckSoonestExploration()
    {
        if (explorationEndTime < Database.Instance.GetData(SoonestTimerKey, FarFuture))
            Database.Instance.SetData(SoonestTimerKey, explorationEndTime, save: true);
    }

    public void SetExplorationSoonestTimer()
    {
        if (IsExplorationOngoing())
            CheckSoonestExploration();
        else if (IsExplorationUncollected())
            Database.Instance.SetData(SoonestTimerKey, Time.Now.AddSeconds(1), save: true);
    }

    public void SetSoonestUnitCount()
    {
        if (!IsUnlocked() || IsExplored() || IsExplorationOngoing() || IsExplorationUncollected() || GetUnits() <= 0)
            return;
        var soonest = Database.Instance.GetData(SoonestUnitCountKey, 0);
        if (soonest == 0 || GetUnits() < soonest)
            Database.Instance.SetData(SoonestUnitCountKey, GetUnits(), save: true);
    }

    /// <summary>Subclasses load their sheet row first.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        SetExplorationSoonestTimer();
        SetSoonestUnitCount();
        onExplorationStart += OnExplorationStartCallback;
        onExplorationEnd += OnExplorationEndCallback;
    }

    protected override void OnBegin()
    {
        if (IsExplorationOngoing())
            ExplorerUnitController = ExplorerUnitController.Create()?.Setup(this);
    }

    protected override void OnRemove()
    {
        onExplorationStart -= OnExplorationStartCallback;
        onExplorationEnd -= OnExplorationEndCallback;
    }

    protected virtual void OnExplorationStartCallback(ExplorableLocationController location) => SetSoonestUnitCount();

    protected virtual void OnExplorationEndCallback(ExplorableLocationController location)
    {
        SetExplorationSoonestTimer();
        SetSoonestUnitCount();
    }

    /// <summary>World-map locations play no effect or sound of their own when the camera arrives.</summary>
    public override void Highlight() { }
}
