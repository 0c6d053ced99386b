/*
 * Keeps the count of a pile per item, saves it, and hands it to the king when he stands in the
 * zone. On begin the saved pieces are laid again and then those earned while away, both through
 * Produce, which stops at MaxSize. Each change to the count is saved at once. The time is stored
 * on pause, quit and removal, and the next load or resume turns the gap since then into pieces.
 */
namespace Valdrenn.Kingdom;

/// <summary>
/// The pile beside a harvest building. Workers fill it, it grows while the player is away, and the king takes it whole.
/// </summary>
public sealed partial class StackBox : Component
{
    bool enableOfflineCollect = true;

    public int MaxSize { get; set; } = 10;

    /// <summary>The item that grows while the player is away.</summary>
    public string OfflineCollectProduceId { get; set; } = "";

    /// <summary>Pieces per production period.</summary>
    public int OfflineEarningsMult { get; set; } = 1;

    /// <summary>Where the building's workers wait.</summary>
    public required SceneObject WorkerIdlePivot { get; init; }

    public int CurrentStack { get; private set; }
    public Dictionary<string, int> CollectedHarvestProduces { get; } = [];

    /// <summary>
    /// Built on first use and then kept. The owner's UniqueID keeps the saves of different boxes
    /// apart.
    /// </summary>
    string ItemsKey => field ??= $"stacked_c_{Owner.Require<UniqueID>().ID}";
    string TimeKey => field ??= $"stacked_t_{Owner.Require<UniqueID>().ID}";

    bool ProducesOffline => enableOfflineCollect && OfflineCollectProduceId != "";

    /// <summary>
    /// Not a test for equality, since MaxSize can be set at any time and may fall below the count.
    /// </summary>
    public bool IsMax() => CurrentStack >= MaxSize;

    public void SetOfflineCollect(bool enable) => enableOfflineCollect = enable;

    public void SetContextUI(bool active)
    {
        if (active)
            Owner.Get<ContextUIAttacher>()?.AttachContextUI();
        else
            Owner.Get<ContextUIAttacher>()?.DeattachContextUI();
    }

    /// <summary>
    /// A full box takes nothing. Add3DStack passes one piece at a time, which keeps the total and
    /// the amounts per item in step.
    /// </summary>
    public void AddStack(int amount, string produceId)
    {
        if (IsMax())
            return;
        CollectedHarvestProduces[produceId] = CollectedHarvestProduces.GetValueOrDefault(produceId) + amount;
        CurrentStack = Math.Min(CurrentStack + amount, MaxSize);
        SaveStackedItems();
    }

    // Not at creation: the pile is cut to the box's size, and only now has the building surely set that.
    protected override void OnBegin()
    {
        // Saved pieces go first, so that offline earnings only get the room they leave.
        LoadSavedStacks();
        LoadOfflineCollectProduce();
        SceneAttachment.ListenPause(OnApplicationPause);
        SceneAttachment.ListenQuit(SaveStackTime);
    }

    protected override void OnRemove()
    {
        SaveStackTime();
        SceneAttachment.RemovePause(OnApplicationPause);
        SceneAttachment.RemoveQuit(SaveStackTime);
    }

    protected override void OnZoneStay(Collider other)
    {
        // This can run again while the king stays in the zone; once the pile is handed over, the
        // zero count ends it here.
        if (CurrentStack <= 0 || CircleLandController.Instance is { IsAnimating: true })
            return;
        if (other.Owner.Get<PlayerController>() is not { } king)
            return;

        Animate3dStackCollection(king.Owner);
        var carrier = king.Owner.Require<HarvesterController>();
        foreach (var (id, amount) in CollectedHarvestProduces)
        {
            carrier.AddStacks(id, amount);
            HarvesterController.ReportHarvest(id, amount);
        }
        // Cleared only after the loop has handed over the amounts, and then saved, so that a
        // reload does not bring back what the king has taken.
        CurrentStack = 0;
        CollectedHarvestProduces.Clear();
        SaveStackedItems();
    }

    void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveStackTime();
        else
            LoadOfflineCollectProduce();
    }

    void SaveStackedItems() => Database.Instance.SetData(ItemsKey, CollectedHarvestProduces, save: true);

    Dictionary<string, int> GetSavedStackedItems() => Database.Instance.GetData<Dictionary<string, int>>(ItemsKey, []);

    void SaveStackTime()
    {
        if (ProducesOffline)
            Database.Instance.SetData(TimeKey, Time.UtcNow, save: true);
    }

    /// <summary>
    /// With no saved time the default is the present, so about zero seconds have passed and a new
    /// box earns next to nothing.
    /// </summary>
    float GetSaveStackElapseTime() =>
        (float)(Time.UtcNow - Database.Instance.GetData(TimeKey, Time.UtcNow).ToUniversalTime()).TotalSeconds;

    void LoadSavedStacks()
    {
        // Copied before the loop, because each piece laid saves the pile under the very key that
        // is being read.
        foreach (var (id, count) in GetSavedStackedItems().ToArray())
            Produce(id, count);
    }

    void LoadOfflineCollectProduce()
    {
        if (ProducesOffline)
        {
            // Periods may be fractions: if one lasted 60 seconds, 150 seconds at a multiplier of 2
            // would be 2.5 * 2 = 5 pieces.
            var periods = GetSaveStackElapseTime() / AssetSingleton<GameConfig>.Instance.CollectOfflineResourceEverySec;
            Produce(OfflineCollectProduceId, periods * OfflineEarningsMult);
        }
        // Restarts the clock, so that the time just paid for is not paid again at the next resume.
        SaveStackTime();
    }

    /// <summary>A begun piece counts as whole.</summary>
    void Produce(string id, float pieces)
    {
        // For 2.5 pieces the loop runs at 0, 1 and 2 and lays three; for zero it lays none.
        for (var made = 0; made < pieces && !IsMax(); made++)
            Add3DStack(id);
    }
}
