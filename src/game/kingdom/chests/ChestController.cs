/*
 * Opens a chest when the player touches it on healed land, then hands out its items, XP and gear
 * over time. OnCreate fills SpawnItems, or removes a one-time chest that was opened before;
 * OnBegin leaves a chest outside the healed circle dormant and listens until its land heals. A
 * touch runs from OnZoneStay through OnTouchStay to Reward, which waits OpenAnimDelay and then has
 * Open throw the items. GrantTheRest schedules the XP and gear. Items must be added before Reward
 * runs, because it takes its timing from SpawnItems.
 */
namespace Valdrenn.Kingdom;

/// <summary>
/// A chest in the world that opens at the king's touch and showers him with its contents. In the blight it lies dormant.
/// </summary>
public class ChestController : Component
{
    const float IgnoresTouchFor = 1;
    const float GearAfterRewardTimes = 4;

    readonly ChestContents SpawnItems = [];
    readonly List<string> GearIds = [];
    /// <summary>
    /// Scene time at creation. OnTouchStay counts IgnoresTouchFor from here, so a touch after 0.5
    /// seconds is ignored and one after 1.2 seconds counts.
    /// </summary>
    float timer;

    public required SceneObject SpawnPivot { get; init; }
    public required Animator Animator { get; init; }
    public GuaranteedResource[] GuaranteedResources { get; init; } = [];

    /// <summary>Once opened it never comes back.</summary>
    public bool RewardOneTime { get; init; }

    public bool HighlightOnTrigger { get; init; } = true;
    public SceneObject[] DestroyWhenRewarded { get; init; } = [];
    public SceneObject[] ActiveWhenRewarded { get; init; } = [];
    public SceneObject[] ActiveWhenInCircle { get; init; } = [];
    public float OpenAnimDelay { get; init; } = 1.1f;
    public string SelectAnimTrigger { get; init; } = "Select";
    public string OpenAnimTrigger { get; init; } = "Open";
    public int RewardXP { get; set; }
    public bool Rewarded { get; private set; }

    /// <summary>
    /// Needs a UniqueID on the owner. Reward builds this key for one-time and other chests alike,
    /// while OnCreate reads it only for one-time chests.
    /// </summary>
    string RewardedKey => $"rewarded_{Owner.Require<UniqueID>().ID}";

    /// <summary>
    /// Without a circle controller the comparison of null with false gives true, so the chest is
    /// awake from the start. OnBegin therefore reaches Required only when a controller exists.
    /// </summary>
    bool IsOnHealedLand => CircleLandController.Instance?.IsInsideHealed(Position) != false;

    public IReadOnlyDictionary<string, int> GetSpawnItems() => SpawnItems;

    public void AddReward(string itemId, int count) => SpawnItems.Put(itemId, count);

    /// <summary>
    /// The same id may be added twice and then gives two pieces.
    /// </summary>
    public void AddGearReward(string gearId)
    {
        if (gearId != "")
            GearIds.Add(gearId);
    }

    /// <summary>Opens the chest, and returns how long its shower takes.</summary>
    public virtual float Reward(bool highlight)
    {
        if (Rewarded)
            return 0;
        // Set before the delayed opening is scheduled, so that further touches during
        // OpenAnimDelay cannot open the chest again.
        Rewarded = true;
        Database.Instance.SetData(RewardedKey, true, save: true);
        Animator.SetTrigger(SelectAnimTrigger);
        Sounds.Play("success", rangePitch: false);
        ActiveWhenRewarded.SetActive(true);

        // Counts pieces, not kinds: 3 of one item and 2 of another make 5 times SecondsPerItem.
        // OpenAnimDelay is not part of it.
        var rewardTime = SpawnItems.Values.Sum() * ProduceShower.SecondsPerItem;
        if (SpawnItems.Count == 0)
        {
            // With nothing to throw, the reward time is 0 and the XP is due without delay. The
            // call comes before Destroy so that the position is read while the chest still stands.
            GrantTheRest(rewardTime);
            Owner.Destroy();
        }
        else
        {
            Tween.Call(OpenAnimDelay, () => Open(rewardTime));
            if (highlight)
                CameraHighlightController.Instance?.Highlight(Owner);
        }
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.OPEN_CHEST, "", 1);
        return rewardTime;
    }

    protected override void OnCreate()
    {
        if (RewardOneTime && Database.Instance.GetData(RewardedKey, false))
        {
            Owner.Destroy();
            return;
        }
        ActiveWhenRewarded.SetActive(false);
        timer = Time.SinceSceneLoad;
        foreach (var resource in GuaranteedResources)
            AddReward(resource.itemId, resource.amount);
    }

    protected override void OnBegin()
    {
        SetInCircle(IsOnHealedLand);
        if (!IsOnHealedLand)
            CircleLandController.Required.onCircleChange += OnCircleChange;
    }

    protected override void OnRemove() => CircleLandController.Instance?.RemoveFromDelegate(OnCircleChange);

    protected sealed override void OnZoneStay(Collider other) => OnTouchStay(other);

    protected virtual void OnTouchStay(Collider other)
    {
        if (Rewarded || other.Owner.Get<PlayerController>() is null || Time.SinceSceneLoad - timer <= IgnoresTouchFor)
            return;
        if (CameraHighlightController.IsBusy || !IsOnHealedLand)
            return;
        Haptics.Medium();
        Reward(HighlightOnTrigger);
    }

    void OnCircleChange(float diameter)
    {
        if (!IsOnHealedLand)
            return;
        // Once awake, the chest stops listening, so a later change of the circle does not send it
        // back to sleep.
        CircleLandController.Required.RemoveFromDelegate(OnCircleChange);
        SetInCircle(true);
    }

    void SetInCircle(bool active)
    {
        Animator.Enabled = active;
        ActiveWhenInCircle.SetActive(active);
    }

    void Open(float rewardTime)
    {
        GrantTheRest(rewardTime);
        if (!IsAlive)
            return;
        Animator.SetTrigger(OpenAnimTrigger);
        Sounds.Play("success", rangePitch: false);
        // Unrolls the counts into single pieces: 2 of A and 1 of B become A, A, B, which matches
        // the sum behind rewardTime.
        ProduceShower.Throw(SpawnItems.SelectMany(item => Enumerable.Repeat(item.Key, item.Value)), SpawnPivot.Position);

        Array.ForEach(DestroyWhenRewarded, part => part.Destroy());
        Owner.Get<AutoDestroy>()?.ResetAutoDestroy();
    }

    // Free calls: the XP and the gear are due even if the chest, or its scene, is gone by then.
    void GrantTheRest(float rewardTime)
    {
        var openedAt = Position;
        if (RewardXP > 0)
            Tween.Call(rewardTime, () => GrantXP(openedAt));
        // The first piece waits four reward times and each further one SecondsPerItem more: with a
        // reward time of 2 seconds, the first comes 8 seconds after this call.
        foreach (var (index, gearId) in GearIds.Index())
            Tween.Call(index * ProduceShower.SecondsPerItem + rewardTime * GearAfterRewardTimes, () => SpawnGear(gearId));
    }

    /// <param name="openedAt">Where the chest stood when it opened; the icons burst from there.</param>
    void GrantXP(Vector3 openedAt)
    {
        PlayerLevelXPController.Instance.AddXP(RewardXP);
        // The XP is already added here; only the icons depend on the spot being in view.
        if (Utils.IsVisible(openedAt))
            PlayerLevelXPController.Instance.BurstXPIconsFromWorld(openedAt, animationTime: 0.5f);
    }

    void SpawnGear(string gearId)
    {
        var gear = InventoryController.Instance.CreateGearInstance(gearId, Rarity.Common);
        InventoryController.Instance.AddGearToInventory(gear);
        var row = gear.GetGearData();
        var panel = KingUpgradePanel.Instance;
        SceneCacheController.BurstIconsFromWorld(row.icon, Position, panel?.Owner.Parent, panel?.OpenButton.Owner, count: 1,
            animationTime: 1.5f, scale: 1.75f, "Gear Found!");
        Analytics.SendGearAcquired(gearId, row.type, gear.rarity, gear.level);
    }
}
