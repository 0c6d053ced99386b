/*
 * Shows one mount as a card and handles its sale and its choice as the active mount. Setup binds
 * the card to a mount, and Refresh derives the visible buttons from ownership, price and active
 * mount. Equipping and buying both go through PlayerUpgradeStats.SetMountId, whose onMountChanged
 * event makes an open MountPanel refresh its cards. The preview is a separate object in the world,
 * destroyed when the panel closes and built again by the next Refresh.
 */
namespace Valdrenn.Hero;

/// <summary>The card of a mount, with a turning preview. A card without an equip button only sells.</summary>
public sealed class MountHolder : Component
{
    /// <summary>The previews stand far from the world, and far enough apart not to see each other.</summary>
    static readonly Vector3 FirstRig = new(500, 200, 200), RigStep = new(100, 0, 0);

    MountRenderHolder? mountRenderInstance;
    MountData mount = MountData.OwnHorse;
    int index;

    public required Label Name { get; init; }
    public required Label GemCost { get; init; }
    public required Button PurchaseButton { get; init; }
    public required StatHolder StatHolder { get; init; }
    public required RawImage MountImage { get; init; }
    public required Template MountRenderTemplate { get; init; }
    public Button? EquipButton { get; init; }
    public SceneObject? EquippedContainer { get; init; }
    public SceneObject? Notification { get; init; }
    public SceneObject? LockedContainer { get; init; }
    public Image? RarityBackground { get; init; }

    /// <summary>
    /// A mount without a price is never affordable, and neither is one already owned.
    /// </summary>
    public static bool IsAffordable(MountData mount) =>
        mount.cost > 0 && !IsOwned(mount) && InventoryController.Instance.Has(ItemIds.Gems, mount.cost);

    public void Setup(MountData mount, int index)
    {
        (this.mount, this.index) = (mount, index);
        GemCost.Text = $"{mount.cost}";
        RarityBackground?.Sprite = AssetSingleton<GameConfig>.Instance.GetRarity(mount.rarity).RarityBox;
        Refresh();
    }

    public void Refresh()
    {
        // After CleanupMountRenderImage the field still refers to the destroyed preview, so a null
        // check alone would not bring a new one.
        if (mountRenderInstance is not { IsAlive: true })
            SpawnMountRenderImage();
        // A card without an equip button never counts as equipped.
        var (owned, equipped) = (IsOwned(mount), EquipButton is not null && mount.id == PlayerUpgradeStats.GetActiveMountId());
        Name.Text = DataLoader.Instance.GetLocalized(mount.name);
        EquipButton?.Owner.SetActive(owned && !equipped);
        // The states exclude each other: equipped, owned, for sale, or locked. A mount that is not
        // owned and costs 0 cannot be bought, so it shows as locked; at a cost of 50 it shows the
        // purchase button instead.
        LockedContainer?.SetActive(!owned && !equipped && mount.cost <= 0);
        PurchaseButton.Owner.SetActive(!owned && !equipped && mount.cost > 0);
        // Reads the state that the line above has just given the purchase button, so it must stay
        // below it.
        Notification?.SetActive(PurchaseButton.Owner.IsActive && IsAffordable(mount));
        EquippedContainer?.SetActive(equipped);
        StatHolder.Owner.SetActive(mount.statValue > 0);
        StatHolder.InitSimple(mount.statType, mount.statValue);
    }

    public void CleanupMountRenderImage() => mountRenderInstance?.Owner.Destroy();

    protected override void OnCreate()
    {
        EquipButton?.Clicked += OnEquip;
        PurchaseButton.Clicked += OnPurchase;
    }

    /// <summary>
    /// The empty id is the king's own horse, which needs no purchase.
    /// </summary>
    static bool IsOwned(MountData mount) => mount.id == "" || InventoryController.Instance.IsMountPurchased(mount.id);

    void SpawnMountRenderImage()
    {
        // The index keeps previews apart: card 3 stands at (800, 200, 200).
        mountRenderInstance = MountRenderTemplate.Instantiate<MountRenderHolder>(position: FirstRig + index * RigStep);
        mountRenderInstance.Init(mount);
        MountImage.Texture = mountRenderInstance.GetRenderTexture();
    }

    void OnEquip()
    {
        PlayerUpgradeStats.SetMountId(mount.id, recalculateStats: true);
        KingUpgradePanel.Instance?.RefreshStats(ignoreAddedRemoveStats: false);
    }

    void OnPurchase()
    {
        var inventory = InventoryController.Instance;
        // The button also shows when gems are short. Then the click leads to the gem packs in the
        // store and changes nothing else.
        if (!inventory.Has(ItemIds.Gems, mount.cost))
        {
            StorePanelController.Instance?.ScrollToCategory(StoreCategory.GemPack);
            return;
        }
        inventory.RemoveStacks(ItemIds.Gems, mount.cost);
        Analytics.SendSpendHC($"mount_purchase_{mount.id}", mount.cost);
        // Must come before SetMountId, whose event refreshes the cards; by then the mount has to
        // count as owned.
        inventory.PurchaseMount(mount.id);
        PlayerUpgradeStats.SetMountId(mount.id, recalculateStats: true);
        // Or the panel would go on showing the king's numbers without the mount that he now rides.
        KingUpgradePanel.Instance?.RefreshStats(ignoreAddedRemoveStats: false);
    }
}
