namespace Valdrenn.Hero;

// What the king wears and rides.
public sealed partial class PlayerUpgradeStats
{
    const string MountKey = "active_mount_id";
    const float NewPieceFlashDelay = 0.8f;

    MountController? MountController;

    public delegate void OnMountChanged();

    /// <summary>Raised whenever the active mount is set, with or without a king in the scene.</summary>
    public static event OnMountChanged? onMountChanged;

    public required GearRender[] GearRenders { get; init; }

    public bool IsRiding => MountController is not null || Array.Exists(GearRenders, slot => slot.GearType == GearType.Horse);

    /// <summary>Empty while he rides no mount of the stable.</summary>
    public static string GetActiveMountId() => Database.Instance.GetData(MountKey, "");

    /// <summary>Also works in a scene without a king, where the mount appears with the next one.</summary>
    public static void SetMountId(string mountId, bool recalculateStats)
    {
        if (Instance is { } king)
        {
            king.SetMount(mountId, recalculateStats);
            return;
        }
        Database.Instance.SetData(MountKey, mountId, save: true);
        onMountChanged?.Invoke();
    }

    public void SetMount(string mountId, bool recalculateStats)
    {
        if (MountController is not null)
        {
            MountController.Owner.Destroy();
            MountController = null;
        }

        // A bought mount takes the place of his own horse.
        SceneObject? ownHorse = null;
        if (Array.Find(GearRenders, slot => slot.GearType == GearType.Horse) is { } horses)
        {
            var index = WornIndex(horses);
            ShowPieces(horses, index);
            ownHorse = index >= 0 ? horses.GearIndex.ElementAtOrDefault(index) : horses.EmptyGear;
        }
        if (DataLoader.Instance.GetMount(mountId) is { } mount)
        {
            ownHorse?.SetActive(false);
            MountController = AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(mount.template)?.Instantiate<MountController>();
            MountController?.Init(NPCController);
        }
        else
        {
            ownHorse?.SetActive(true);
            NPCController.Animator?.Owner.LocalPosition = Vector3.Zero;
        }

        Database.Instance.SetData(MountKey, mountId, save: true);
        if (recalculateStats)
            UpdateStats(overrideCurrent: false);
        onMountChanged?.Invoke();
    }

    /// <param name="animate">Flash a piece that was not shown before.</param>
    public void UpdateGearRender(bool animate)
    {
        foreach (var slot in GearRenders)
        {
            if (slot.GearType == GearType.Horse && MountController is not null)
                continue;
            var index = WornIndex(slot);
            var newlyShown = slot.GearIndex.ElementAtOrDefault(index) is { IsActive: false } piece ? piece : null;
            ShowPieces(slot, index);
            slot.EmptyGear?.SetActive(index == -1);
            if (animate && newlyShown is not null)
                Tween.Call(NewPieceFlashDelay, () =>
                    (newlyShown.Get<ToonMaterialFlasher>() ?? newlyShown.Add(new ToonMaterialFlasher())).Flash(0)).On(newlyShown);
        }
    }

    /// <summary>The model index of the first equipped piece of the slot's type, or −1.</summary>
    static int WornIndex(GearRender slot) =>
        Inventory.GetGearEquipped().Select(gear => gear?.GetGearData()).FirstOrDefault(row => row?.type == slot.GearType)?.index3D
        ?? -1;

    static void ShowPieces(GearRender slot, int index)
    {
        foreach (var (k, piece) in slot.GearIndex.Index())
            piece.SetActive(k == index);
    }

    void OnGearChange(GearInstance gear) => UpdateGearRender(animate: true);

    /// <summary>One slot on the king's model.</summary>
    /// <param name="EmptyGear">Shown while nothing of the type is equipped.</param>
    /// <param name="GearIndex">The pieces, by the model index of their sheet rows.</param>
    public sealed record GearRender(GearType GearType, SceneObject? EmptyGear, SceneObject[] GearIndex);
}
