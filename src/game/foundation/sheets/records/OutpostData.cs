/*
 * Holds the look and the scene of an outpost, read once from its row.
 */
namespace Valdrenn.Foundation;

/// <summary>A row of OUTPOSTS.</summary>
public sealed class OutpostData(SheetRow row)
{
    public string id { get; } = row.Text("id");
    [Names(ContentKind.Icon)]
    public string icon { get; } = row.Text("icon");
    /// <summary>
    /// Built from the id, so changing an id also changes its localization key.
    /// </summary>
    [LocalizedString(Column = "id")]
    public string name { get; } = $"Outpost.{row.Text("id")}";

    /// <summary>The name of its scene.</summary>
    public string harvestLevel { get; } = row.Text("harvestLevel");

    public string colorCode { get; } = row.Text("colorCode");
}
