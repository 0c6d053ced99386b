/*
 * Describes a node of the tower: its type, template, rewards and optional store product.
 */
namespace Valdrenn.Foundation;

/// <summary>A row of TOWER_NODES.</summary>
public sealed class TowerNodeData(SheetRow row)
{
    /// <summary>
    /// This id and EndId are fixed in code, so the sheet's ids must keep matching them.
    /// </summary>
    public const string StartId = "node_start";
    public const string EndId = "node_end";

    public string id { get; } = row.Text("id");
    public string? iapId { get; } = row.OptionalText("iapId");
    public bool isScaledByFloor { get; } = row.Flag("scaleBasedOnFloor");
    [Names(ContentKind.Template)]
    public string customTemplate { get; } = row.Text("customTemplate");
    public TowerNodeType type { get; } = row.Choice<TowerNodeType>("type");
    public List<RewardMap> rewards { get; } = row.FillRewardListFromColumns(4);
}
