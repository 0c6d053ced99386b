namespace Valdrenn.LiveOps;

/// <summary>What an offer of the SPECIAL_OFFERS sheet gives, shown as a row of cells.</summary>
public sealed class OfferRewards : Component
{
    public required string OfferId { get; init; }
    public required RewardController RewardController { get; init; }

    public static SpecialOfferData RowOf(string offerId) =>
        DataLoader.Instance.GetSpecialOfferData(offerId)
        ?? throw new InvalidOperationException($"SPECIAL_OFFERS has no \"{offerId}\".");

    // This runs when the cells are first seen, so a scene pays nothing for the offers that nobody opens.
    protected override void OnCreate() =>
        RewardController.BuildRewardList(RowOf(OfferId).rewardsMap, Owner, rollRewardDrop: false);
}
