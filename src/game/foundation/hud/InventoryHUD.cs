/*
 * Builds one counter for each item marked showOnHUD when the singleton is created, then keeps the
 * counters current through the stack events of InventoryController. Of an event only the item id
 * is used: the counter found by it reads its own amount and decides whether to show. ShowOnly adds
 * a second condition, a set of ids that stay hidden whatever the amount.
 */
namespace Valdrenn.Foundation;

/// <summary>The resource bar: a counter for each marked item that the player holds.</summary>
public sealed class InventoryHUD : SceneSingleton<InventoryHUD>
{
    readonly OrderedDictionary<string, InventoryItemComponent> InventoryItemComponents = [];
    /// <summary>
    /// The set only grows, so a second ShowOnly narrows the first: after one for wood and another
    /// for stone, neither is shown.
    /// </summary>
    readonly HashSet<string> HideItems = [];

    public required SceneObject ParentContainer { get; init; }
    public required Template InventoryItemComponentTemplate { get; init; }
    public required Template HCInventoryItemComponentTemplate { get; init; }

    public InventoryItemComponent? CellOf(string itemId) => InventoryItemComponents.GetValueOrDefault(itemId);

    /// <summary>In the order of the item sheet.</summary>
    public IEnumerable<InventoryItemComponent> Cells => InventoryItemComponents.Values;

    /// <summary>
    /// An id without a counter, such as that of an unmarked item, is passed over.
    /// </summary>
    public void RefreshSpecific(string produceId) => CellOf(produceId)?.Refresh(forceHide: HideItems.Contains(produceId));

    /// <summary>Hides every other counter but the gems', for the rest of the scene.</summary>
    public void ShowOnly(IEnumerable<string> ids)
    {
        HideItems.UnionWith(InventoryItemComponents.Keys.Except([ItemIds.Gems, .. ids]));
        // Hiding takes effect only in a refresh, so the counters are run through once here.
        foreach (var id in InventoryItemComponents.Keys)
            RefreshSpecific(id);
    }

    protected override void OnCreateSingleton()
    {
        BuildItems();
        InventoryController.Instance.onStackAdded += OnStackUpdated;
        InventoryController.Instance.onStackRemoved += OnStackUpdated;
    }

    protected override void OnRemove()
    {
        InventoryController.Instance.onStackAdded -= OnStackUpdated;
        InventoryController.Instance.onStackRemoved -= OnStackUpdated;
    }

    void OnStackUpdated(string produceId, int amount) => RefreshSpecific(produceId);

    void BuildItems()
    {
        foreach (var item in DataLoader.Instance.ItemData.Values.Where(item => item.showOnHUD))
        {
            var template = item.id == ItemIds.Gems ? HCInventoryItemComponentTemplate : InventoryItemComponentTemplate;
            (InventoryItemComponents[item.id] = template.Instantiate<InventoryItemComponent>(ParentContainer)).Init(item);
        }
    }
}
