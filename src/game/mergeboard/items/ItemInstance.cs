namespace Valdrenn.MergeBoard;

/// <summary>
/// One item on the board. A tap spills its loot, one item at a time, or pulls its furthest copy onto it; enough copies
/// evolve it into the next of its family.
/// </summary>
public class ItemInstance : Component
{
    const float PopSeconds = 0.3f;
    const float PullSeconds = 0.3f;

    Collider? coll;
    Vector3 startRenderScale;
    int lootIndex;
    int lootAmount;
    bool canSelect = true;
    int internalStacks;

    /// <summary>Any item gained stacks without evolving.</summary>
    public static event Action<ItemInstance, int>? onStackAddedGlobal;

    /// <summary>An item came from an evolution or out of loot.</summary>
    public static event Action<ItemInstance>? onItemEvolutionGlobal;

    public event Action? onStackAdded;
    public event Action? onSelected;

    /// <summary>What the selection pop scales.</summary>
    public required SceneObject Render { get; init; }

    MergeItem? item;

    public MergeItem Item => item ?? throw new InvalidOperationException($"{Owner} was never given its row.");
    public CellInstance? cellInstance { get; private set; }

    /// <summary>Its own copy of its loot table, kept when used up.</summary>
    public MergeLoot? loot { get; protected set; }

    public int Stacks { get; set; }
    public bool hasLoot { get; private set; }

    /// <summary>Its own count and every copy already pulled towards it, those in flight included.</summary>
    public int InternalStacks => internalStacks;

    protected static MergeGameConfig mergeGameConfig => AssetSingleton<MergeGameConfig>.Instance;
    protected static VFXConfig VFXConfig => AssetSingleton<VFXConfig>.Instance;
    protected static AudioController audioController => AssetSingleton<AudioController>.Instance;

    public void Initialise(MergeItem item)
    {
        (this.item, Stacks, internalStacks) = (item, 1, 1);
        AnimateSelection();
        InitLoot();
    }

    /// <summary>Also parents the object to the cell, or frees it from one.</summary>
    public void AssignTo(CellInstance? cell)
    {
        cellInstance = cell;
        Owner.SetParent(cell?.Owner);
    }

    public void SetSelection(bool selectable)
    {
        canSelect = selectable;
        coll?.Enabled = selectable;
    }

    public bool CanSelect() => IsAlive && canSelect && cellInstance is not null;

    public void AnimateSelection()
    {
        Render.LocalScale = startRenderScale * 0.5f;
        Tween.Cancel(Render);
        Tween.Scale(Render, startRenderScale, PopSeconds).Eased(Ease.OutBack);
    }

    public void InitLoot()
    {
        if (Item.lootId == "")
        {
            loot = null;
            return;
        }
        if (mergeGameConfig.loots.FirstOrDefault(table => table.lootId == Item.lootId) is not { } table)
            return;
        (loot, lootIndex, lootAmount, hasLoot) = (table.Copy(), 0, 0, true);
        AddDynamicItemsToLoot();
    }

    /// <summary>Adds one item of the family that the open order needs most, at least two levels below what it wants.</summary>
    public virtual void AddDynamicItemsToLoot()
    {
        if (loot is null || OrderPlatformManager.Instance?.GetPlatformOrderItems(false) is not { Count: > 0 } wanted)
            return;
        var top = wanted.MaxBy(item => item.level)!;
        var candidates = mergeGameConfig.items.Where(item => item.familyId == top.familyId && item.level < top.level - 1).ToList();
        if (candidates.Count == 0)
            return;
        QuantityData[] entries = [.. loot.quantityDatas, new(Rng.Pick(candidates).id, 1)];
        entries.Shuffle();
        loot.quantityDatas = entries;
    }

    public virtual void OnSelect()
    {
        if (!CanSelect())
            return;
        AnimateSelection();
        TrySpawnLoot();
        TryStack();
        onSelected?.Invoke();
    }

    public void TrySpawnLoot()
    {
        if (!hasLoot)
            return;
        // A crate whose ad found nothing to fill it with is spent, and must not hold its cell for good.
        if (loot is null || lootIndex >= loot.quantityDatas.Length)
        {
            UseUpLoot();
            return;
        }
        var grid = GridManager.Required;
        if (!grid.HasSpace(false))
        {
            Utils.DisplayOverlayFloatingText("No Space");
            return;
        }
        var entry = loot.quantityDatas[lootIndex];
        if (ItemSpawnerManager.Required.SpawnItem(entry.id) is { } spilled)
        {
            spilled.Owner.Position = Position;
            grid.AssignToClosestEmptyCell(spilled, Position, crateCells: false, snapPosition: false);
            onItemEvolutionGlobal?.Invoke(spilled);
        }
        if (++lootAmount < entry.amount)
            return;
        (lootIndex, lootAmount) = (lootIndex + 1, 0);
        if (lootIndex >= loot.quantityDatas.Length)
            UseUpLoot();
    }

    /// <summary>The used-up table stays attached. An item that cannot evolve goes with its loot.</summary>
    void UseUpLoot()
    {
        hasLoot = false;
        if (Item.evolveTo != "")
            return;
        ItemSpawnerManager.Required.DestroyItem(this);
        CameraController.Instance?.ResetTapAndHold();
    }

    public void TryStack()
    {
        if (hasLoot || Item.stacks <= 0 || Item.evolveTo == "" || internalStacks >= Item.stacks)
            return;
        if (ItemSpawnerManager.Required.GetFurthestItemInstance(Item.id, Position) is not { } copy || copy == this)
            return;
        var promised = copy.Stacks;
        internalStacks += promised;
        if (internalStacks >= Item.stacks)
            SetSelection(false);
        copy.SetSelection(false);
        Tween.Move(copy.Owner, Position, PullSeconds).Eased(Ease.InBack).OnComplete(() => Receive(copy, promised));
    }

    /// <summary>
    /// Takes in a copy that has landed, with the stacks it holds now. One that finds nobody left to take it goes home.
    /// </summary>
    void Receive(ItemInstance copy, int promised)
    {
        if (!copy.IsAlive)
        {
            internalStacks -= promised;
            return;
        }
        if (!IsAlive || cellInstance is null)
        {
            copy.ReturnToCell();
            return;
        }
        var count = copy.Stacks;
        internalStacks += count - promised;
        ItemSpawnerManager.Required.DestroyItem(copy);
        AddStack(count);
    }

    void ReturnToCell()
    {
        if (cellInstance is { } cell)
            cell.SetItem(this, snapPosition: false);
        else
            SetSelection(true);
    }

    public void AddStack(int stack)
    {
        if (!IsAlive)
            return;
        Stacks += stack;
        if (Stacks < Item.stacks)
        {
            onStackAddedGlobal?.Invoke(this, stack);
            onStackAdded?.Invoke();
            return;
        }

        SetSelection(false);
        var position = Position;
        var spawner = ItemSpawnerManager.Required;
        var grid = GridManager.Required;
        if (Stacks > Item.stacks && spawner.SpawnItem(Item.id) is { } overflow)
        {
            overflow.Stacks = Stacks - Item.stacks;
            Arrive(overflow);
        }
        spawner.DestroyItem(this);
        CameraController.Instance?.ResetTapAndHold();
        if (spawner.SpawnItem(Item.evolveTo) is not { } evolved)
            return;
        Arrive(evolved);
        onItemEvolutionGlobal?.Invoke(evolved);
        PlayVFX(position, evolved);
        if (PlayerData.CanShowInterstitial())
            Ads.ShowInterstitialAd("item_spawn");

        void Arrive(ItemInstance item)
        {
            item.Owner.Position = position;
            grid.AssignToClosestEmptyCell(item, position, crateCells: false, snapPosition: false);
        }
    }

    public void PlayVFX(Vector3 currentPos, ItemInstance item)
    {
        VFXConfig.Spawn("confetti_small", currentPos);
        audioController.Play2DAudioClip("success", rangePitch: true);
        var database = Database.Instance;
        if (!database.GetData(MergeSaveKeys.Discovered(item.Item.id), false))
        {
            Utils.DisplayFloatingText("New Item", currentPos + Vector3.UnitY, "floating_text", firstSiblings: false);
            database.SetData(MergeSaveKeys.Discovered(item.Item.id), true, save: true);
        }
        var highest = MergeSaveKeys.HighestLevel(item.Item.familyId);
        if (database.GetData(highest, 0) < item.Item.level)
            database.SetData(highest, item.Item.level, save: true);
    }

    public float GetStackProgressPerc() => (float)Stacks / Item.stacks;

    protected override void OnCreate()
    {
        coll = Owner.Get<Collider>();
        startRenderScale = Render.LocalScale;
        Owner.Require<InputSelectable>().onSelect += OnSelect;
    }
}
