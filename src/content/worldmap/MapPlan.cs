namespace Valdrenn.Content;

/// <summary>The kinds of ground of the world map's hexes. Water and coast are told apart by the name of their model.</summary>
public enum HexGround
{
    Water,
    Coast,
    Plain,
    Hills,
    Woods,
}

/// <summary>A hex of the map, by its axial place: q along the row, r up the rows.</summary>
public sealed record HexCell(int Q, int R)
{
    public const float RowStep = 1.7320508f;

    /// <summary>On the ground. Tiles are 2 wide, and each row is shifted by half a tile.</summary>
    public Vector2 At => new(2 * Q + R, RowStep * R);

    public int DistanceTo(HexCell other)
    {
        var (dq, dr) = (Q - other.Q, R - other.R);
        return (Math.Abs(dq) + Math.Abs(dr) + Math.Abs(dq + dr)) / 2;
    }

    /// <summary>Stable across builds: saves key on it.</summary>
    public uint UniqueId => 0x4D000000u | (uint)(Q + 128) << 8 | (uint)(R + 128);

    public HexCell Step(TileNeighborDirection direction) => direction switch
    {
        TileNeighborDirection.TopRight => new(Q, R + 1),
        TileNeighborDirection.Right => new(Q + 1, R),
        TileNeighborDirection.BottomRight => new(Q + 1, R - 1),
        TileNeighborDirection.BottomLeft => new(Q, R - 1),
        TileNeighborDirection.Left => new(Q - 1, R),
        _ => new(Q - 1, R + 1),
    };
}

/// <summary>A region of the map as authored: its sheet row, its saved id, the look of its land and where it grows from.</summary>
/// <param name="NameShift">Moves the region's name off its middle, on the ground, where the names of its neighbours crowd it.</param>
public sealed record RegionPlan(string Id, uint UniqueId, HexCell Seed, MapBiome Biome, int IslandRadius, Vector2 NameShift = default);

/// <summary>
/// The world map's archipelago, made by code from a few authored seeds so that it comes out the same every time: a disc of
/// hexes round the home camp, shared out among the regions by growing each from its seed, with an island round each seed.
/// </summary>
public static class MapPlan
{
    public const int Radius = 9;
    public static readonly HexCell Camp = new(0, 0);

    /// <summary>In the order in which the army can reach them. The outposts' regions keep the ids that the rules know.</summary>
    public static readonly RegionPlan[] Regions =
    [
        new("region_landing", 1190517431, new(2, -1), MapBiome.Meadow, 2),
        new("region_orchard", 2775140067, new(-3, 1), MapBiome.Meadow, 2),
        new("region_heath", 3318907265, new(0, 3), MapBiome.Heath, 2),
        new("region_frost", 1561152419, new(-4, 7), MapBiome.Frost, 2),
        new("region_fen", 2461773309, new(3, -4), MapBiome.Heath, 2),
        new("region_ridge", 1834406581, new(5, 1), MapBiome.Meadow, 2, NameShift: new(0.6f, -1.5f)),
        new("region_desert", 2003762610, new(6, -7), MapBiome.Desert, 3),
        new("region_ember", 372554373, new(8, -2), MapBiome.Ember, 2),
        new("region_murk", 3929219922, new(-8, 3), MapBiome.Murk, 2),
        new("region_rose", 820957534, new(-3, -5), MapBiome.Rose, 2),
        new("region_viking", 2906432857, new(2, 6), MapBiome.Viking, 2),
        new("region_jade", 637831705, new(-7, -1), MapBiome.Jade, 2),
    ];

    /// <summary>The first region's tile that the lesson leads to, which has an expedition of its own.</summary>
    public static readonly HexCell FirstTile = new(2, -2);

    /// <summary>Kept free of expeditions for the warlords' strongholds and the treasure tower.</summary>
    public static readonly HexCell[] WarlordSites = [new(-6, 8), new(8, -6), new(-9, 4), new(5, 4)];

    public static readonly HexCell TowerSite = new(-1, -3);

    public static IReadOnlyList<HexCell> Cells => field ??=
    [
        .. from r in Enumerable.Range(-Radius, 2 * Radius + 1)
           from q in Enumerable.Range(-Radius, 2 * Radius + 1)
           let cell = new HexCell(q, r)
           where cell.DistanceTo(Camp) <= Radius
           select cell,
    ];

    /// <summary>Each cell but the camp's, by the index of its region.</summary>
    public static IReadOnlyDictionary<HexCell, int> RegionOf => field ??= ShareOut();

    public static IReadOnlyDictionary<HexCell, HexGround> Ground => field ??= Shape();

    public static IEnumerable<HexCell> Neighbours(HexCell cell) =>
        Enum.GetValues<TileNeighborDirection>().Select(cell.Step).Where(next => next.DistanceTo(Camp) <= Radius);

    public static bool IsLand(HexCell cell) => Ground[cell] != HexGround.Water;

    /// <summary>The water nearest the home camp, where the king's ship lies; no other ship anchors there.</summary>
    public static HexCell Mooring => field ??= Cells.Where(cell => !IsLand(cell)).MinBy(cell => cell.DistanceTo(Camp))!;

    /// <summary>Water beside land, where ships come to anchor.</summary>
    public static bool IsShallows(HexCell cell) => !IsLand(cell) && cell != Camp && Neighbours(cell).Any(IsLand);

    /// <summary>Grows all regions from their seeds at one pace, a ring at a time, then fills any hole that one encloses.</summary>
    static Dictionary<HexCell, int> ShareOut()
    {
        var owner = new Dictionary<HexCell, int>();
        var fronts = new List<HexCell>[Regions.Length];
        for (var i = 0; i < Regions.Length; i++)
        {
            owner[Regions[i].Seed] = i;
            fronts[i] = [Regions[i].Seed];
        }
        while (fronts.Any(front => front.Count > 0))
            for (var i = 0; i < fronts.Length; i++)
            {
                var grown = new List<HexCell>();
                foreach (var next in fronts[i].SelectMany(Neighbours))
                    if (next != Camp && owner.TryAdd(next, i))
                        grown.Add(next);
                fronts[i] = grown;
            }
        FillHoles(owner);
        return owner;
    }

    // A region that enclosed another's tiles would draw its outline round them too.
    static void FillHoles(Dictionary<HexCell, int> owner)
    {
        for (var region = 0; region < Regions.Length; region++)
        {
            var outside = new HashSet<HexCell>();
            var edge = new Queue<HexCell>(Cells.Where(cell => cell.DistanceTo(Camp) == Radius && owner.GetValueOrDefault(cell, -1) != region));
            while (edge.TryDequeue(out var cell))
                if (outside.Add(cell))
                    foreach (var next in Neighbours(cell).Where(next => owner.GetValueOrDefault(next, -1) != region))
                        edge.Enqueue(next);
            foreach (var cell in Cells.Where(cell => cell != Camp && owner[cell] != region && !outside.Contains(cell)))
                owner[cell] = region;
        }
    }

    /// <summary>An island round each seed, ragged by a fixed hash, and the camp's shore.</summary>
    static Dictionary<HexCell, HexGround> Shape()
    {
        var land = Cells.Where(cell => cell.DistanceTo(Camp) <= 1 || Regions.Any(region =>
            cell.DistanceTo(region.Seed) + Hash(cell, 1) * 1.4f - 0.5f <= region.IslandRadius)).ToHashSet();
        return Cells.ToDictionary(cell => cell, cell => !land.Contains(cell) ? HexGround.Water
            : Neighbours(cell).Any(next => !land.Contains(next)) || cell.DistanceTo(Camp) == Radius ? HexGround.Coast
            : Hash(cell, 2) switch { < 0.3f => HexGround.Woods, < 0.5f => HexGround.Hills, _ => HexGround.Plain });
    }

    /// <summary>A number from 0 to 1 that depends on the cell and the salt alone.</summary>
    public static float Hash(HexCell cell, int salt)
    {
        var h = (uint)(cell.Q * 73856093) ^ (uint)(cell.R * 19349663) ^ (uint)(salt * 83492791);
        h ^= h >> 13;
        h *= 0x5BD1E995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
