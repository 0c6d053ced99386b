namespace Valdrenn.MergeBoard;

/// <summary>
/// The current order: a row of platforms, each wanting one item. The first open platform that wants an item made on the
/// board claims it; when all are fulfilled the order completes.
/// </summary>
public sealed class OrderPlatformManager : SceneSingleton<OrderPlatformManager>
{
    readonly List<OrderPlatform> orderPlatforms = [];

    /// <summary>Raised at the end of the completion, 2.3 s after the last item landed.</summary>
    public event Action? onOrderComplete;

    [Names(ContentKind.Template)]
    public required string PlatformTemplateId { get; init; }

    /// <summary>Between the platforms, along x.</summary>
    public required float PlatformDistance { get; init; }

    public IReadOnlyList<OrderPlatform> Platforms => orderPlatforms;
    public string currentTargetItemId { get; private set; } = "";

    /// <summary>Complete: no platform claims anything until the next order.</summary>
    public bool currentOrderFilled { get; private set; }

    static MergeGameConfig mergeGameConfig => AssetSingleton<MergeGameConfig>.Instance;
    static VFXConfig VFXConfig => AssetSingleton<VFXConfig>.Instance;
    static AudioController audioController => AssetSingleton<AudioController>.Instance;

    /// <param name="order">Wanted items as kept; an empty list draws a new order.</param>
    public void RefreshOrder(string targetItemId, IReadOnlyList<OrderSave> order)
    {
        currentTargetItemId = targetItemId;
        audioController.Play2DAudioClip("pop", rangePitch: true);
        currentOrderFilled = false;
        Owner.LocalScale = Vector3.One;
        ClearOrders();

        List<string> wanted = order.Count > 0 ? [.. order.Select(entry => entry.id)] : GenerateOrder(targetItemId);
        if (AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(PlatformTemplateId) is not { } template)
            return;
        for (var b = 0; b < wanted.Count; b++)
        {
            var at = new Vector3(Position.X + PlatformDistance * (b + 0.5f - wanted.Count / 2f), Position.Y, Position.Z);
            var platform = template.Instantiate(position: at, rotation: Quaternion.Identity);
            platform.SetParent(Owner);
            platform.LocalRotation = Quaternion.Identity;
            var component = platform.Require<OrderPlatform>();
            component.Init(wanted[b], this);
            orderPlatforms.Add(component);
        }
    }

    /// <summary>Items of any family within the rule's level window, repeats allowed.</summary>
    public List<string> GenerateOrder(string targetItemId)
    {
        if (mergeGameConfig.GetOrderForTargetItem(targetItemId) is not { } rule
            || mergeGameConfig.GetItem(rule.highestItemIdInOrder) is not { } highest)
            return [];
        var candidates = mergeGameConfig.items
            .Where(item => item.level > rule.minLevel && item.level <= highest.level && item.level >= highest.level - rule.highestCount)
            .ToList();
        if (candidates.Count == 0)
            return [];
        var count = Rng.Range(rule.lowestCount, rule.highestCount + 1);
        var order = Enumerable.Range(0, count).Select(_ => Rng.Pick(candidates).id).ToArray();
        order.Shuffle();
        return [.. order];
    }

    /// <summary>Restores a kept order, and lets it claim what already lies on the board.</summary>
    public void OverrideOrders(string targetItemId, IReadOnlyList<OrderSave> order)
    {
        RefreshOrder(targetItemId, order);
        foreach (var entry in order)
        {
            if (orderPlatforms.Find(platform => !platform.IsFulfilled && platform.DisplayItem?.Item.id == entry.id) is { } platform)
                platform.IsFulfilled = entry.isFulfilled;
        }
        if (!CheckOrderFulfillment())
            SearchForOrdersToFill();
    }

    /// <summary>A complete order comes back as a fresh one already fulfilled, so that restoring it completes it again.</summary>
    public List<OrderSave> GetPlatformOrder() => currentOrderFilled
        ? [.. GenerateOrder(currentTargetItemId).Select(id => new OrderSave(id, isFulfilled: true))]
        : [.. orderPlatforms.SelectMany(platform => platform.DisplayItem is { } shown
            ? [new OrderSave(shown.Item.id, platform.IsFulfilled)]
            : Array.Empty<OrderSave>())];

    public List<MergeItem> GetPlatformOrderItems(bool includeFulfilled) =>
    [
        .. orderPlatforms.Where(platform => includeFulfilled || !platform.IsFulfilled)
            .SelectMany(platform => platform.DisplayItem is { } shown ? [shown.Item] : Array.Empty<MergeItem>()),
    ];

    public void TryFulfillOrder(ItemInstance itemInstance)
    {
        if (currentOrderFilled)
            return;
        foreach (var platform in orderPlatforms)
        {
            if (!platform.IsFulfilled && platform.FullfillOrder(itemInstance))
                return;
        }
    }

    public void OnGlobalStackAdded(ItemInstance item, int stacks) => SearchForOrdersToFill();

    public void SearchForOrdersToFill()
    {
        if (orderPlatforms.Count == 0 || currentOrderFilled)
            return;
        var spawner = ItemSpawnerManager.Required;
        foreach (var platform in orderPlatforms)
        {
            if (platform.IsFulfilled || platform.DisplayItem is not { } shown)
                continue;
            if (spawner.GetItems(shown.Item.id).Find(item => item.CanSelect()) is { } found)
                platform.FullfillOrder(found);
        }
    }

    /// <summary>Starts the completion once every platform is fulfilled. An order without platforms counts as complete.</summary>
    public bool CheckOrderFulfillment()
    {
        if (currentOrderFilled || orderPlatforms.Exists(platform => !platform.IsFulfilled))
            return false;
        currentOrderFilled = true;
        SceneAttachment.AttachRoutine(OrderFullfilmentAnimation());
        return true;
    }

    public IEnumerator<Wait> OrderFullfilmentAnimation()
    {
        yield return Wait.Seconds(1);
        if (!IsAlive)
            yield break;
        Tween.Scale(Owner, 0, 0.3f);
        yield return Wait.Seconds(0.3f);
        if (!IsAlive)
            yield break;
        ClearOrders();
        VFXConfig.Spawn("confetti", Position);
        audioController.Play2DAudioClip("success", rangePitch: true);
        Utils.DisplayFloatingText("Order Completed", Position, "floating_text", firstSiblings: false);
        yield return Wait.Seconds(1);
        if (IsAlive)
            onOrderComplete?.Invoke();
    }

    /// <summary>Destroys the platforms, last to first, with what they show.</summary>
    public void ClearOrders()
    {
        for (var i = orderPlatforms.Count - 1; i >= 0; i--)
            orderPlatforms[i].Owner.Destroy();
        orderPlatforms.Clear();
    }

    protected override void OnCreateSingleton()
    {
        base.OnCreateSingleton();
        ItemInstance.onItemEvolutionGlobal += TryFulfillOrder;
        ItemInstance.onStackAddedGlobal += OnGlobalStackAdded;
    }

    protected override void OnRemove()
    {
        ItemInstance.onItemEvolutionGlobal -= TryFulfillOrder;
        ItemInstance.onStackAddedGlobal -= OnGlobalStackAdded;
    }
}
