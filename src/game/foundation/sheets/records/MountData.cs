namespace Valdrenn.Foundation;

/// <summary>A row of MOUNTS.</summary>
public sealed class MountData(SheetRow row)
{
    public string id { get; } = row.Text("id");
    public string name { get; } = $"Mount.Name.{row.Text("name")}";
    public Rarity rarity { get; } = row.Choice<Rarity>("rarity");
    public int cost { get; } = row.OptionalInt("cost");
    public string template { get; } = row.Text("template");
    public StatType statType { get; } = row.Choice<StatType>("statType");
    public float statValue { get; } = row.Float("statValue");
}
