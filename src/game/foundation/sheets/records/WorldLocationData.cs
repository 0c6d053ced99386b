namespace Valdrenn.Foundation;

/// <summary>A place on the world map that troops explore.</summary>
public abstract class WorldLocationData(SheetRow row)
{
    public string id { get; } = row.Text("id");
    public int units { get; } = row.OptionalInt("units");
    public int duration { get; } = row.OptionalInt("duration");
    public List<RewardMap> rewards { get; } = row.FillRewardListFromColumns(4);
}
