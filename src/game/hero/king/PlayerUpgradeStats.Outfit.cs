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
        MountController?.Owner.Destroy();
        var template = DataLoader.Instance.GetMount(mountId) is { } mount
            ? AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(mount.template)
            : null;
        MountController = template?.Instantiate<MountController>();

        // A bought mount takes the place of his own horse.
        var ownHorse = Array.Find(GearRenders, slot => slot.GearType == GearType.Horse) is { } horses ? Dress(horses) : null;
        ownHorse?.SetActive(MountController is null);
        if (MountController is null)
            NPCController.Animator?.Owner.LocalPosition = Vector3.Zero;
        MountController?.Init(NPCController);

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
            var before = Array.Find(slot.GearIndex, piece => piece.IsActive);
            if (Dress(slot) is { } shown && animate && shown != before && shown != slot.EmptyGear)
                Tween.Call(NewPieceFlashDelay, () =>
                    (shown.Get<ToonMaterialFlasher>() ?? shown.Add(new ToonMaterialFlasher())).Flash(0)).On(shown);
        }
    }

    /// <summary>
    /// Shows the first equipped piece of the slot's type, or the slot's plain look, and returns what it showed.
    /// </summary>
    static SceneObject? Dress(GearRender slot)
    {
        var worn =
            Inventory.GetGearEquipped().Select(gear => gear?.GetGearData()).FirstOrDefault(row => row?.type == slot.GearType);
        var shown = worn is null ? slot.EmptyGear : slot.GearIndex.ElementAtOrDefault(worn.index3D) ?? slot.EmptyGear;
        foreach (var piece in slot.GearIndex)
            piece.SetActive(piece == shown);
        slot.EmptyGear?.SetActive(slot.EmptyGear == shown);
        return shown;
    }

    void OnGearChange(GearInstance gear) => UpdateGearRender(animate: true);

    /// <summary>One slot on the king's model.</summary>
    /// <param name="EmptyGear">Shown while nothing of the type is equipped.</param>
    /// <param name="GearIndex">The pieces, by the model index of their sheet rows.</param>
    public sealed record GearRender(GearType GearType, SceneObject? EmptyGear, SceneObject[] GearIndex);
}
