namespace Valdrenn.Foundation;

/// <summary>A row of WORLD_REGIONS.</summary>
public sealed class WorldRegionData(SheetRow row) : WorldLocationData(row.Requiring("units", "duration"))
{
    public int difficulty { get; } = row.Int("difficulty");
    [Names(ContentKind.Icon)]
    public string chestImage { get; } = row.Text("chestImage");
    public string chest3D { get; } = row.Text("chest3D");

    /// <summary>Exploring it takes the troop capacity, but spends no troops.</summary>
    public bool isFree { get; } = row.Flag("isFree");
}
