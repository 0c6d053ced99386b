namespace Valdrenn.Kingdom;

/// <summary>
/// A chest in the camp that presents one of the store's offers. Whether it is there is decided as the scene starts.
/// </summary>
public sealed class ChestIAPController : Component
{
    public bool PurchaseSingleTime { get; init; } = true;

    /// <summary>It is absent below the offer's level.</summary>
    public bool EnableAtLevelReq { get; init; } = true;

    public required string OfferId { get; init; }
    public required string ProductId { get; init; }

    public SpecialOfferData Offer => OfferRewards.RowOf(OfferId);

    public bool IsPurchased
    {
        get => Database.Instance.GetData(PurchasedKey, false);
        set => Database.Instance.SetData(PurchasedKey, value, save: true);
    }

    string PurchasedKey => $"purchased_{Owner.Require<UniqueID>().ID}";

    protected override void OnCreate()
    {
        if (Owner.Get<UniqueID>() is null)
            return;
        if ((PurchaseSingleTime && IsPurchased)
            || (EnableAtLevelReq && PlayerLevelXPController.Instance.level < Offer.activeAtPlayerLevel)
            || CircleLandController.Instance?.IsInsideHealed(Position) == false)
            Owner.Destroy();
        else
            SceneAttachment.AttachRoutine(ShowOnceTheStoreIsReady());
    }

    IEnumerator<Wait> ShowOnceTheStoreIsReady()
    {
        Owner.SetActive(false);
        yield return Wait.While(() => IsAlive && !IAPManager.Initialized);
        if (!IsAlive)
            yield break;
        Owner.SetActive(true);
        Owner.Require<ContextUIAttacher>().AttachContextUI();
    }
}
