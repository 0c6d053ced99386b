namespace Valdrenn.Kingdom;

/// <summary>A resource node: a tree, a rock or the like. Every completed stack of hits throws produce to the harvester.</summary>
public partial class HarvestableController : Component
{
    protected int currentStacks;
    protected int currentHits;
    bool firstSetReady;

    public event Action<bool>? onStateChange;

    /// <summary>The item that it yields.</summary>
    public required string Id { get; init; }

    public required int HarvestStacks { get; set; }

    /// <summary>Hits for each stack after the first, which a fresh node gives at once.</summary>
    public int HitsToHarvest { get; init; } = 1;

    public int SpawnProducePerHarvest { get; init; } = 1;
    public bool DestroyIfDepleted { get; init; }

    /// <summary>For scenes without a healed circle, where nothing else would wake the node.</summary>
    public bool SetReadyAwake { get; init; }

    public required Collider Collider { get; init; }

    /// <summary>A worker is on the way to it or at work on it.</summary>
    public bool IsWorkerTarget { get; set; }

    public bool IsLockedByEnemySpawner { get; set; }
    public bool IsLockedByHealingBeacon { get; set; }
    public bool IsInsideCircle { get; protected set; }

    /// <summary>Whether hits on it bring the next chest nearer. The golden tree's do not.</summary>
    public virtual bool CountsForChests => true;

    protected static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;
    protected static VFXConfig VFXConfig => AssetSingleton<VFXConfig>.Instance;

    bool IsLocked => IsLockedByEnemySpawner || IsLockedByHealingBeacon;

    string DepletedKey => $"harvest_{Owner.Require<UniqueID>().ID}";

    public int GetCurrentStacks() => currentStacks;

    public float GetStackPerc() => (float)currentStacks / HarvestStacks;

    public virtual bool CanHarvest() => IsInsideCircle && !IsLocked && currentStacks > 0;

    /// <summary>Applies the hits, and tells whether they completed a stack.</summary>
    public virtual bool TryHarvest(HarvesterController harvester, bool animateSpawn, int count)
    {
        if (!CanHarvest())
            return false;
        var yielded = false;
        for (var hits = Math.Min(count, currentStacks); hits > 0; hits--)
        {
            if (--currentHits > 0)
                continue;
            (currentStacks, currentHits, yielded) = (currentStacks - 1, HitsToHarvest, true);
            SpawnProduce(harvester, animateSpawn);
        }

        ShowHit();
        if (currentStacks <= 0)
        {
            Show(OnDepleteVFX, OnDepleteSFX);
            SetReady(false, animate: false);
        }
        return yielded;
    }

    public void SetReady(bool ready, bool animate)
    {
        if (!ready && currentStacks <= 0 && DestroyIfDepleted)
        {
            Database.Instance.SetData(DepletedKey, true, save: true);
            onStateChange?.Invoke(false);
            Owner.Destroy();
            return;
        }

        ShowState(ready);
        Collider.Enabled = IsInsideCircle && ready && !IsLocked;
        onStateChange?.Invoke(ready);
        if (IsLocked)
            return;
        if (ready)
            RegisterInCircle();
        if (animate)
            AnimateState(ready);
    }

    protected override void OnCreate()
    {
        if (DestroyIfDepleted && Database.Instance.GetData(DepletedKey, false))
        {
            Owner.Destroy();
            return;
        }
        if (!CachedItemData.ContainsKey(Id) && DataLoader.Instance.GetItemData(Id) is { } row)
            CachedItemData[Id] = row;
        RegisterNode();
        currentStacks = HarvestStacks;
        // A look, so not the game's luck: the node stands the same way at every visit, and the woods' size shifts no chance.
        Owner.Rotation = Rotations.Yaw(Dice.At(Owner.Position).Range(0f, 360f));
        initialRenderReadyScale = ReadyRender.LocalScale;
    }

    protected override void OnBegin()
    {
        var circle = CircleLandController.Instance;
        IsInsideCircle = circle is null;
        SetReady(SetReadyAwake, animate: false);
        if (circle is null)
            return;

        if (IsLockedByHealingBeacon)
        {
            IsInsideCircle = circle.IsInsideHealed(Position);
            circle.onCircleChange += OnCircleChange;
        }
        else
        {
            circle.AddToDelegate(OnCircleChange);
        }
    }

    protected override void OnRemove()
    {
        if (!Scenes.IsUnloading)
            CircleLandController.Instance?.RemoveFromDelegate(OnCircleChange);
        UnregisterNode();
    }

    protected void SpawnProduce(HarvesterController harvester, bool animateSpawn)
    {
        if (!CachedItemData.TryGetValue(Id, out var item))
            return;
        var boosted = !harvester.IsPlayer && GameBoostersController.IsActive(BoosterType.WorkerDoubleHarvestResourceSpawn);
        var pieces = DoubleResourcePerHarvesPackController.GetBoostValue() * ((boosted ? 2 : 1) * SpawnProducePerHarvest);
        for (var i = 0; i < pieces; i++)
            HarvestableProduceController.Create(item, Position)?.Spawn(Id, Position + 2 * Vector3.UnitY, harvester, animateSpawn);
    }

    void OnCircleChange(float diameter)
    {
        var circle = CircleLandController.Required;
        if (circle.IsInsideHealed(Position) != IsInsideCircle)
        {
            IsInsideCircle = !IsInsideCircle;
            SetReady(true, animate: firstSetReady);
            circle.RemoveFromDelegate(OnCircleChange);
        }
        firstSetReady = true;
    }
}
