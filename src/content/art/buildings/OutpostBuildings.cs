namespace Valdrenn.Content;

/// <summary>How an outpost's people build: the roofs that they raise, over walls of what their land gives.</summary>
public enum RoofKind
{
    /// <summary>Steep, with snow on the ridge.</summary>
    Snowy,

    /// <summary>Flat, with a dome.</summary>
    Domed,

    /// <summary>Low slopes of iron.</summary>
    Iron,

    /// <summary>Thatch that hangs low.</summary>
    Thatch,

    Tiled,

    /// <summary>Grass on the roof, and carved beasts at its ends.</summary>
    Turf,

    /// <summary>Two tiers with upturned eaves.</summary>
    Pagoda,
}

/// <summary>An outpost's colours and manner of building.</summary>
public sealed record OutpostStyle(string Name, Color Wall, Color Roof, Color Trim, Color Accent, RoofKind Kind)
{
    /// <summary>Timber walls rather than stone.</summary>
    public bool Wooden { get; init; }
}

/// <summary>
/// The buildings of the outposts: a town hall and three more, each in the manner of its land, centred on their origin
/// with the door to the south. Like the camp's, they have the looks 0 to <see cref="CampBuildings.Looks"/> - 1.
/// </summary>
public static class OutpostBuildings
{
    public static Model TownHall(OutpostStyle style, int look) => Levelled("Town hall", style, look, (m, shown) =>
    {
        var floor = m.At(0, 0, 0.6f).Plinth(5.4f, 4.2f);
        var eaves = Walls(floor, style, 5.4f, 2.4f + shown * 0.5f, 4.2f);
        Roof(eaves, style, 5.4f, 4.2f);
        floor.Front(4.2f).Door(1.4f, 2, style.Trim);
        floor.Front(4.2f).Steps(1.6f);
        foreach (var window in floor.Front(4.2f, y: 1.1f).Row(2, 3.2f))
            window.Window(style.Accent);
        if (shown >= 1)
            Wing(m.At(-3.9f, 0, 0.9f), style, 2.4f, 1.9f + shown * 0.3f);
        if (shown >= 2)
            Wing(m.At(3.9f, 0, 0.9f), style, 2.4f, 1.9f + shown * 0.3f);
        if (shown == 3)
            m.At(0, 0, 2.6f).Tower(0.9f, 5.6f, style.Wall).Spire(1.2f, 2, style.Roof).Flag(style.Accent, 1.1f);
        else
            eaves.At(1.6f, 0.6f, 0.6f).Flag(style.Accent, 1.2f + shown * 0.3f);
        m.At(-2.2f, 0, -2.6f).Brazier();
        m.At(2.2f, 0, -2.6f).Brazier();
    });

    /// <summary>Where the land's own stuff is worked: a forge with its chimney, and a pile of what it yields.</summary>
    public static Model Workshop(OutpostStyle style, Color vein, int look) => Levelled("Workshop", style, look, (m, shown) =>
    {
        var floor = m.At(-0.8f, 0, 0.6f).Plinth(3.6f, 3);
        var eaves = Walls(floor, style, 3.6f, 2 + shown * 0.4f, 3);
        Roof(eaves, style, 3.6f, 3);
        eaves.At(1, 0.3f, 0.6f).Chimney(1.2f + shown * 0.2f);
        floor.Front(3).Door(1.2f, 1.7f, style.Trim);
        var yard = m.At(2.3f, 0, -0.6f);
        yard.Table(1.4f, 0.8f).At(0, 0.1f, 0).Glowing(0.5f).Box(0.5f, 0.3f, 0.4f, vein);
        for (var i = 0; i <= shown; i++)
            m.At(2 + i * 0.7f % 2, 0, 1.4f - i * 0.5f).Turned(i * 30).Glowing(0.4f).Frustum(0.35f, 0.1f, 0.6f, vein, 5);
        if (shown >= 2)
            m.At(-3.1f, 0, -1.4f).Crate();
        if (shown == 3)
            eaves.Front(3.1f, y: 0.5f).RoundWindow(0.4f, vein);
    });

    /// <summary>Stalls under the land's colours, and the trader's house behind them.</summary>
    public static Model Market(OutpostStyle style, int look) => Levelled("Market", style, look, (m, shown) =>
    {
        var floor = m.At(0.6f, 0, 1.1f).Plinth(3.4f, 2.6f);
        var eaves = Walls(floor, style, 3.4f, 2 + shown * 0.35f, 2.6f);
        Roof(eaves, style, 3.4f, 2.6f);
        floor.Front(2.6f, -0.6f).Door(1, 1.6f, style.Trim);
        floor.Front(2.6f, 0.8f, 0.9f).Window(style.Accent, hasFlowers: true);
        for (var i = 0; i < 1 + Math.Min(shown, 2); i++)
        {
            var stall = m.At(-2.4f + i * 1.9f, 0, -1.6f);
            stall.Table(1.5f, 0.8f).Tray(i % 2 == 0 ? style.Accent : style.Roof);
            stall.Posts(1.6f, 1.9f, 1).Awning(1.8f, 1.2f, i % 2 == 0 ? style.Roof : style.Accent);
        }
        m.At(2.8f, 0, -1.4f).Barrel();
        if (shown == 3)
            eaves.At(0, 0.4f, 0).Flag(style.Accent, 1);
    });

    /// <summary>Where the outpost's people sleep: a long house with its garden, which grows a storey.</summary>
    public static Model Lodge(OutpostStyle style, int look) => Levelled("Lodge", style, look, (m, shown) =>
    {
        var floor = m.At(-0.4f, 0, 0.6f).Plinth(4, 3);
        var eaves = Walls(floor, style, 4, 2, 3);
        if (shown >= 2)
            eaves = Walls(eaves, style, 4, 1.4f, 3);
        Roof(eaves, style, 4, 3);
        floor.Front(3).Door(1.1f, 1.6f, style.Trim);
        floor.Front(3, 1.2f, 0.9f).Window(style.Accent, hasFlowers: shown >= 1);
        m.At(2.6f, 0, -1.3f).Garden(style.Accent);
        if (shown >= 1)
            m.At(-2.9f, 0, -1.5f).Well(style.Roof);
        if (shown == 3)
            eaves.At(-1.2f, 0.3f, 0.6f).Chimney();
    });

    static MeshBuilder Walls(MeshBuilder floor, OutpostStyle style, float width, float height, float depth) => style.Wooden
        ? floor.LogWalls(width, height, depth)
        : floor.StoneWalls(width, height, depth, style.Wall);

    static void Wing(MeshBuilder m, OutpostStyle style, float size, float height)
    {
        var eaves = Walls(m.Plinth(size, size), style, size, height, size);
        Roof(eaves, style, size, size);
        m.Front(size, y: height * 0.5f).Window(style.Accent);
    }

    static void Roof(MeshBuilder eaves, OutpostStyle style, float width, float depth)
    {
        switch (style.Kind)
        {
            case RoofKind.Snowy:
                eaves.GableRoof(width + 0.5f, width * 0.5f, depth + 0.4f, style.Roof, style.Trim)
                    .Up(-0.25f).Box(0.5f, 0.18f, depth + 0.5f, Palette.Snow);
                break;
            case RoofKind.Domed:
                eaves.Box(width + 0.3f, 0.25f, depth + 0.3f, style.Trim).Dome(Math.Min(width, depth) * 0.36f, 1.1f, style.Roof)
                    .Sphere(0.15f, Palette.Gold);
                break;
            case RoofKind.Iron:
                eaves.ShingleRoof(width + 0.4f, 0.9f, depth + 0.4f, style.Roof, style.Trim);
                break;
            case RoofKind.Thatch:
                eaves.Taper(width + 0.9f, width * 0.42f, depth + 0.9f, 0.4f, depth * 0.4f, style.Roof);
                break;
            case RoofKind.Tiled:
                eaves.ShingleRoof(width + 0.4f, width * 0.36f, depth + 0.4f, style.Roof, style.Wall.Lighter(0.1f));
                break;
            case RoofKind.Turf:
                var ridge = eaves.GableRoof(width + 0.4f, width * 0.4f, depth + 0.3f, style.Roof, style.Trim);
                foreach (var end in ridge.Around(2, width * 0.5f))
                    end.Turned(pitch: -30).Cone(0.16f, 0.7f, style.Trim, 4);
                break;
            default:
                var lower = eaves.Box(width + 1.6f, 0.12f, depth + 1.6f, style.Roof.Darker(0.15f))
                    .Taper(width + 1.6f, 0.45f, depth + 1.6f, width * 0.55f, depth * 0.55f, style.Roof);
                var upper = lower.Box(width * 0.5f, 0.55f, depth * 0.5f, style.Trim)
                    .Box(width * 1.05f, 0.1f, depth * 1.05f, style.Roof.Darker(0.15f))
                    .Taper(width * 1.05f, 0.5f, depth * 1.05f, 0.2f, 0.2f, style.Roof);
                upper.Cylinder(0.06f, 0.7f, Palette.Gold, 6).Sphere(0.14f, Palette.Gold);
                foreach (var lamp in eaves.Corners(width + 1.2f, depth + 1.2f))
                    lamp.Up(-0.25f).Glowing(0.5f).Sphere(0.14f, style.Accent);
                break;
        }
    }

    static Model Levelled(string name, OutpostStyle style, int look, Action<MeshBuilder, int> build)
    {
        var shown = Math.Clamp(look, 0, CampBuildings.Looks - 1);
        return Model.Standing(name, (style.Name, shown), m => build(m.Turned(CampBuildings.Yaw), shown));
    }
}
