namespace Valdrenn.Foundation;

/// <summary>A row of WORLD_TILES: an expedition.</summary>
public sealed class WorldTileData(SheetRow row) : WorldLocationData(row)
{
    [LocalizedString]
    public string name { get; } = $"Expedition.{row.Text("name")}";
}
