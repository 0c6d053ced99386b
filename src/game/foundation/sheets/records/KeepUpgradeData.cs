namespace Valdrenn.Foundation;

/// <summary>A row of KEEP_UPGRADE: a perk paid with an item, and perhaps a bonus paid with gems.</summary>
public sealed class KeepUpgradeData(SheetRow row)
{
    public int level { get; } = row.Int("level");
    public KeepUpgradeType mainTrackType { get; } = row.Choice<KeepUpgradeType>("mainTrackType");
    public float mainTrackAmount { get; } = row.Float("mainTrackAmount");
    public string mainTrackReqItem { get; } = row.Text("mainTrackReqItem");
    public int mainTrackCost { get; } = row.Int("mainTrackCost");
    public bool isSecondarHolder { get; } = row.Flag("isSecondarHolder");
    public KeepUpgradeType premumTrackType { get; } = row.Choice<KeepUpgradeType>("premumTrackType");
    public float premiumTrackAmount { get; } = row.OptionalFloat("premiumTrackAmount");
    public int premiumTrackCost { get; } = row.OptionalInt("premiumTrackCost");
}
