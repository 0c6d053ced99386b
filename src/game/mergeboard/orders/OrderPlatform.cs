/*
 * Spawns a copy of the wanted item as a display, then takes one matching board item and flies it
 * to the platform. OrderPlatformManager calls Init once after creating the platform and offers
 * items through FullfillOrder. That marks the platform fulfilled at once, while Land destroys the
 * item after the flight and has the manager check the whole order.
 */
namespace Valdrenn.MergeBoard;

/// <summary>One platform of an order. It shows the item it wants, and takes the first one offered in an arc.</summary>
public sealed class OrderPlatform : Component
{
    ItemInstance? itemInstance;

    /// <summary>Seconds of the flight.</summary>
    public required float animationTime { get; init; }

    public required float animationHeight { get; init; }

    /// <summary>Seconds before the flight.</summary>
    public float aniamtionDelay { get; init; }

    public bool IsFulfilled { get; set; }

    /// <summary>The item that shows what it wants. It can never be tapped, stacked or claimed.</summary>
    public ItemInstance? DisplayItem => itemInstance;

    OrderPlatformManager? orderPlatformManager;

    static VFXConfig VFXConfig => AssetSingleton<VFXConfig>.Instance;
    static AudioController audioController => AssetSingleton<AudioController>.Instance;

    public void Init(string objectId, OrderPlatformManager owner)
    {
        orderPlatformManager = owner;
        if (ItemSpawnerManager.Required.SpawnItem(objectId) is not { } shown)
            return;
        shown.Owner.SetParent(Owner, keepWorldPose: false);
        (shown.Owner.LocalPosition, shown.Owner.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        // The spawner lists the display among the items of its id, where the order and worker
        // searches look, so it must not stay selectable.
        shown.SetSelection(false);
        shown.Owner.Get<InputSelectable>()?.RemoveFromOwner();
        shown.Owner.Get<Collider>()?.RemoveFromOwner();
        itemInstance = shown;
    }

    /// <returns>Whether it is fulfilled now.</returns>
    public bool FullfillOrder(ItemInstance offered)
    {
        if (itemInstance is null || offered.Item.id != itemInstance.Item.id)
            return IsFulfilled;
        // Set before the flight, so a second match offered meanwhile goes on to the next open
        // platform.
        IsFulfilled = true;
        GridManager.Instance?.RemoveFromGrid(offered);
        Tween.Cancel(offered.Owner, runCompletions: true);
        offered.SetSelection(false);

        // Poses are captured as values: the platform may be gone by the time the tween ends, and
        // Land still needs the end position.
        var (startPosition, startRotation) = (offered.Owner.Position, offered.Owner.Rotation);
        var (endPosition, endRotation) = (Owner.Position, Owner.Rotation);
        Tween.Value(0f, 1f, animationTime, v =>
            {
                if (!offered.IsAlive)
                    return;
                // The sine is 0 at both ends and 1 at v = 0.5, so the item peaks animationHeight
                // above the midpoint of the straight path.
                offered.Owner.Position = Vector3.Lerp(startPosition, endPosition, Maths.Clamp01(v))
                    + Vector3.UnitY * MathF.Sin(v * MathF.PI) * animationHeight;
                offered.Owner.Rotation = Quaternion.Slerp(startRotation, endRotation, v);
            })
            .After(aniamtionDelay)
            .OnComplete(() => Land(offered, endPosition));
        return true;
    }

    public void PlayVFX(Vector3 currentPos)
    {
        VFXConfig.Spawn("confetti_small", currentPos);
        audioController.Play2DAudioClip("success", rangePitch: true);
        Utils.DisplayFloatingText("Added", currentPos + Vector3.UnitY, "floating_text", firstSiblings: false);
    }

    void Land(ItemInstance offered, Vector3 endPosition)
    {
        if (offered.IsAlive)
            ItemSpawnerManager.Required.DestroyItem(offered);
        PlayVFX(endPosition);
        orderPlatformManager?.CheckOrderFulfillment();
        if (IsAlive && itemInstance is { IsAlive: true } shown)
            shown.AnimateSelection();
    }
}
