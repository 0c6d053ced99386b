namespace Valdrenn.Foundation;

/// <summary>A row of ITEM_DATA: anything that the inventory counts.</summary>
public sealed class ItemData(SheetRow row)
{
    public string id { get; } = row.Text("id");
    [Names(ContentKind.Icon)]
    public string image { get; } = row.Text("image");

    /// <summary>The template of its collectable piece; empty when it has none.</summary>
    [Names(ContentKind.Template)]
    public string produceTemplate { get; } = row.Text("produceTemplate");

    public string harvestTemplate { get; } = row.Text("harvestTemplate");
    public bool showOnHUD { get; } = row.Flag("showOnHUD");
}
