namespace Valdrenn.Content;

/// <summary>The colours of a land's ground, and how much grows on it.</summary>
public sealed record Biome(Color Ground, Color Path)
{
    public static Biome Meadow { get; } = new(Color.Hex(0x7FC24C), Palette.Path)
    {
        Light = Color.Hex(0x9CD052),
        Dark = Color.Hex(0x62B24E),
        Flowers = [Palette.White, Palette.White, Palette.Gold, Palette.Pink, Color.Hex(0x9DB8FF)],
        Tufts = Color.Hex(0x459A45),
        Mushrooms = Palette.Red,
    };

    /// <summary>The ground drifts between this and <see cref="Dark"/>.</summary>
    public Color Light { get; init; } = Ground.Lighter(0.1f);

    public Color Dark { get; init; } = Ground.Darker(0.08f);
    public Color Tufts { get; init; } = Ground.Darker(0.06f);
    public Color Pebbles { get; init; } = Palette.Stone;
    public Color Water { get; init; } = Palette.Water;
    public Color? Mushrooms { get; init; }
    public IReadOnlyList<Color> Flowers { get; init; } = [];

    /// <summary>Scales the amount of tufts and flowers.</summary>
    public float Lushness { get; init; } = 1;

    /// <summary>Lays one of the land's own small things where it is told: a crack, a ripple, a shoot.</summary>
    public Action<MeshBuilder, Dice>? Litter { get; init; }

    /// <summary>How many of them a stretch of ground is given, some of which fall on its paths and are left out.</summary>
    public int LitterCount { get; init; } = 5;
}
