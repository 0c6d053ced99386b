namespace Valdrenn.Hero;

/// <summary>A row of the king's Upgrade tab: a notched bar, a price, and a button that follows what the player holds.</summary>
public abstract class UpgradeRow : Component
{
    public required Label UpgradeCount { get; init; }
    public required Slider StatBar { get; init; }
    public required Label Cost { get; init; }
    public required Image ResourceIcon { get; init; }
    public required Button UpgradeButton { get; init; }
    public required SceneObject MaxContainer { get; init; }

    /// <summary>One step of the bar, with the notch that ends it.</summary>
    public required Template StackTemplate { get; init; }

    public required SceneObject StackParent { get; init; }

    protected static DataLoader Data => DataLoader.Instance;
    protected static InventoryController Inventory => InventoryController.Instance;

    public abstract bool CanUpgrade();

    public abstract void UpdateUI();

    protected abstract void UpdateButtonState();

    protected abstract void OnUpgrade();

    protected override void OnCreate()
    {
        UpgradeButton.Clicked += OnUpgrade;
        Inventory.onStackAdded += OnStackAddedOrRemoved;
        Inventory.onStackRemoved += OnStackAddedOrRemoved;
    }

    protected override void OnRemove()
    {
        Inventory.onStackAdded -= OnStackAddedOrRemoved;
        Inventory.onStackRemoved -= OnStackAddedOrRemoved;
    }

    protected void ShowPrice(string itemId, int amount)
    {
        Cost.Text = ConversionUtils.ToAA(amount);
        ResourceIcon.Sprite = Utils.GetIcon(Data.GetItemData(itemId)?.image ?? itemId);
    }

    /// <summary>The bar's length is the template's; these are its notches, the last one without a mark.</summary>
    protected void ShowStacks(int count)
    {
        StackParent.DestroyChildren();
        for (var stack = 0; stack < count; stack++)
            StackTemplate.Instantiate(StackParent).GetInChildren<Image>()?.Enabled = stack < count - 1;
    }

    void OnStackAddedOrRemoved(string produceId, int amount)
    {
        if (Owner.IsActiveInHierarchy)
            UpdateButtonState();
    }
}
