namespace Valdrenn.LiveOps;

/// <summary>One pack that an offer panel shows: what it gives, its price and its time.</summary>
public sealed class SpecialOfferMap
{
    /// <summary>The offer's row in SPECIAL_OFFERS, and the product that buys it.</summary>
    public required string SpecialOfferId { get; init; }

    public required SceneObject RewardContainer { get; init; }

    /// <summary>Stays behind the reward cells.</summary>
    public SceneObject? LastRewardAnchor { get; init; }

    /// <summary>A tower's own offer has none: its floors are bought.</summary>
    public Button? PurchaseButton { get; init; }

    public Label? PurchasePriceText { get; init; }
    public Label? TimerText { get; init; }

    public SpecialOfferData? SpecialOfferData { get; set; }
    public RewardControllerResults RewardResults { get; set; } = new();

    public IReadOnlyList<RewardMap> Rewards => SpecialOfferData?.rewardsMap ?? [];

    /// <summary>Removes the cells of the previous preview.</summary>
    public void ClearPreview()
    {
        foreach (var cell in RewardResults.SpawnRewardComponents.Keys)
            cell.Destroy();
        RewardResults = new();
    }
}
