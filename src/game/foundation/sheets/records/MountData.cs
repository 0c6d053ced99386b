namespace Valdrenn.Foundation;

/// <summary>A row of MOUNTS.</summary>
public sealed class MountData(SheetRow row)
{
    /// <summary>The horse that the king has anyway. No row describes it, and its empty id means "no mount".</summary>
    public static MountData OwnHorse { get; } = new(new(
        nameof(OwnHorse), 1, ["id", "name", "rarity", "cost", "template", "statType", "statValue"],
        ["", "", "Uncommon", "", "buddy", "Damage", "0"]))
    {
        name = "Dialogue.Name.Buddy",
    };

    public string id { get; } = row.Text("id");
    [LocalizedString]
    public string name { get; private init; } = $"Mount.Name.{row.Text("name")}";
    public Rarity rarity { get; } = row.Choice<Rarity>("rarity");
    public int cost { get; } = row.OptionalInt("cost");
    [Names(ContentKind.Template)]
    public string template { get; } = row.Text("template");
    public StatType statType { get; } = row.Choice<StatType>("statType");
    public float statValue { get; } = row.Float("statValue");
}
