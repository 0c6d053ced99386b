/*
 * Describes an offer's rewards, its activation levels, its duration and whether it sells only
 * once; the row is read at construction and the timing is left to callers.
 */
namespace Valdrenn.Foundation;

/// <summary>A row of SPECIAL_OFFERS. Its id is also its store product.</summary>
public sealed class SpecialOfferData(SheetRow row)
{
    public string id { get; } = row.Text("id");
    /// <summary>
    /// Comes from the itemRewards column, whose name differs from the property's.
    /// </summary>
    public List<RewardMap> rewardsMap { get; } = row.FillRewardList("itemRewards");
    public int activeAtPlayerLevel { get; } = row.OptionalInt("activeAtPlayerLevel");
    public int reactivateEveryLevels { get; } = row.OptionalInt("reactivateEveryLevels");
    public int activeDuration { get; } = row.OptionalInt("activeDuration");
    [Names(ContentKind.Icon)]
    public string hudIcon { get; } = row.Text("hudIcon");
    public bool buyOnlyOnce { get; } = row.Flag("buyOnlyOnce");
}
