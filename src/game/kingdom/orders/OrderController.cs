namespace Valdrenn.Kingdom;

/// <summary>
/// Anything in the world that asks the player for resources. It holds the order, fills it and announces changes.
/// </summary>
public abstract class OrderController : HighlightableObject
{
    List<Order>? order;

    public delegate void OnOrderUpdate(OrderController controller, Order line);

    public delegate void OnGlobalOrderUpdate(OrderController controller, Order line);

    public delegate void OnOrderOverride(OrderController controller);

    public delegate void OnHighlightStateChange(OrderController controller);

    /// <summary>Any order of the scene took a delivery.</summary>
    public static event OnGlobalOrderUpdate? onGlobalOrderUpdate;

    public event OnOrderUpdate? onOrderUpdate;
    public event OnOrderOverride? onOrderOverride;
    public event OnHighlightStateChange? onHighlightStateChange;

    public UniqueID UniqueID => field ??= Owner.Require<UniqueID>();

    /// <summary>The very list that the save store holds, so a delivery needs no store call.</summary>
    public List<Order> CachedCurrentOrder => order ??= Database.Instance.GetData<List<Order>>(OrderKey, []);

    public int OrderLevel { get; private set; }

    /// <summary>A text key.</summary>
    public string OrderName { get; protected set; } = "";

    /// <summary>The player level from which the order takes deliveries.</summary>
    public int OrderUnlockLevel { get; private set; }

    /// <summary>The holder wants the player's attention: its construction is finished, or a task points at it.</summary>
    public bool IsHighlight { get; private set; }

    protected virtual string OrderKey => SaveKey("b_order_");

    public virtual void InitOrder(List<Order> targetOrder, int orderUnlockLevel, int orderLevel, string orderName)
    {
        (OrderName, OrderLevel, OrderUnlockLevel) = (orderName, orderLevel, orderUnlockLevel);
        CheckIfCorrectOrder(targetOrder, orderUnlockLevel, orderLevel);
    }

    /// <summary>Takes the saved order as it stands, whatever the sheet asks.</summary>
    protected void InitSavedOrder(int orderUnlockLevel, int orderLevel, string orderName) =>
        (OrderName, OrderLevel, OrderUnlockLevel) = (orderName, orderLevel, orderUnlockLevel);

    public virtual void OverrideOrder(List<Order> targetOrder, int orderUnlockLevel, int orderLevel)
    {
        (OrderLevel, OrderUnlockLevel) = (orderLevel, orderUnlockLevel);
        StoreOrder(targetOrder);
        RaiseOrderOverride();
    }

    /// <summary>False when the order is locked or full, or has no open line for the item. A surplus is not kept.</summary>
    public bool AddToOrder(string itemId, int amount)
    {
        if (!IsUnlocked() || IsOrderFull())
            return false;
        if (CachedCurrentOrder.Find(line => line.itemId == itemId) is not { } served || !served.Add(itemId, amount))
            return false;

        onOrderUpdate?.Invoke(this, served);
        onGlobalOrderUpdate?.Invoke(this, served);
        CheckOrderCompletion();
        return true;
    }

    public void ForceCompleteOrder()
    {
        // A tavern puts up its next order the moment that this one is full, and that one was not paid for.
        var paid = CachedCurrentOrder;
        for (var i = 0; i < paid.Count && paid == CachedCurrentOrder; i++)
            AddToOrder(paid[i].itemId, paid[i].targetAmount);
    }

    public virtual void CheckOrderCompletion() { }

    public virtual bool IsOrderFull() => CachedCurrentOrder.TrueForAll(line => line.IsFilled());

    public virtual bool CanInteract() => IsUnlocked() && !IsHidden();

    public virtual bool IsHidden() => CameraHighlightController.IsBusy;

    public virtual bool IsUnderConstruction() => false;

    public bool IsUnlocked() => PlayerLevelXPController.Instance.level >= OrderUnlockLevel;

    public void SetHighlightState(bool isHighlight)
    {
        IsHighlight = isHighlight;
        onHighlightStateChange?.Invoke(this);
    }

    protected string SaveKey(string prefix) => $"{prefix}{UniqueID.ID}";

    protected void StoreOrder(List<Order> lines) => Database.Instance.SetData(OrderKey, order = lines, save: true);

    protected void RaiseOrderOverride() => onOrderOverride?.Invoke(this);

    /// <summary>Keeps the saved order, with what was delivered, unless the sheet now asks for other things.</summary>
    void CheckIfCorrectOrder(List<Order> targetOrder, int orderUnlockLevel, int orderLevel)
    {
        var saved = CachedCurrentOrder;
        var sameItems = saved.Select(line => line.itemId).SequenceEqual(targetOrder.Select(line => line.itemId));
        if (saved.Count == 0 || saved.Count != targetOrder.Count || !(sameItems || IsOrderFull()))
            OverrideOrder(targetOrder, orderUnlockLevel, orderLevel);
    }
}
