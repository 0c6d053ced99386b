/*
 * Describes a warlord: the gear set he demands, his combat multiplier, his sabotages, his siege
 * order and his reward. The values are fixed at construction; only the display name is looked up
 * later, on request.
 */
namespace Valdrenn.Foundation;

/// <summary>A row of WARLORDS.</summary>
public sealed class WarlordData(SheetRow row)
{
    public int index { get; } = row.Int("index");
    [LocalizedString(Format = "Villain.Name.{0}")]
    public string id { get; } = row.Text("id");
    [Names(ContentKind.Icon, Format = "Characters/{0}")]
    public string icon { get; } = row.Text("icon");
    public bool replayable { get; } = row.Flag("replayable");

    /// <summary>The gear set that the king must wear to fight him; empty for none.</summary>
    public string setReq { get; } = row.Text("setReq");

    public float combatDiffMult { get; } = row.Float("combatDiffMult");
    /// <summary>
    /// Separated by a colon in the cell, unlike lists read with the default separator.
    /// </summary>
    public string[] sabotages { get; } = row.List("sabotages", ':');
    public int siegeOrderAmount { get; } = row.Int("siegeOrderAmount");
    public int siegeOrderTime { get; } = row.Int("siegeOrderTime");
    public List<RewardMap> reward { get; } = row.FillRewardListFromColumns(1);

    public bool HasSetRequirement() => setReq != "";

    /// <summary>
    /// Looked up on each call under the same key format that the attribute on id declares.
    /// </summary>
    public string GetName() => DataLoader.Instance.GetLocalized($"Villain.Name.{id}");
}
