namespace Valdrenn.WorldMap;

/// <summary>A line along the outer sides of a set of hex tiles.</summary>
public sealed class BorderRenderer : Component
{
    const float SamePointSquared = 1e-10f;

    /// <summary>The corners of a tile 2 wide, a little below its centre. The side towards direction d runs from corner d
    /// to corner d + 1.</summary>
    public static readonly Vector3[] DefaultCorners =
    [
        new(0, -0.05f, 1.1547f), new(1, -0.05f, 0.57735f), new(1, -0.05f, -0.57735f),
        new(0, -0.05f, -1.1547f), new(-1, -0.05f, -0.57735f), new(-1, -0.05f, 0.57735f),
    ];

    public required LineRenderer LineRenderer { get; init; }
    public Color ActiveColor { get; init; } = Color.White;
    public Color PassiveColor { get; init; } = Color.White;
    public Vector3[] TileVerticeOffsets { get; init; } = DefaultCorners;

    public void SetColor(bool active) => LineRenderer.Color = active ? ActiveColor : PassiveColor;

    public List<Vector3> GetRegionBorder(IReadOnlyCollection<TileController> tiles) => Outline(tiles,
        (tile, direction) => tile.TryGetNeighbor(direction, out var next) ? next : null, tile => tile.Position, TileVerticeOffsets);

    public void DrawRegionBorder(IReadOnlyCollection<TileController> tiles) => LineRenderer.SetPoints(GetRegionBorder(tiles));

    /// <summary>
    /// Walks the tiles from the first one's upper right side, clockwise round each, and into each neighbour of the set
    /// through the side that they share, so that the points come in the order of one line round the set.
    /// </summary>
    public static List<Vector3> Outline<T>(IReadOnlyCollection<T> tiles, Func<T, TileNeighborDirection, T?> neighbour,
        Func<T, Vector3> position, Vector3[] corners) where T : class
    {
        var (points, used) = (new List<Vector3>(), new HashSet<T>());
        var members = tiles as ISet<T> ?? tiles.ToHashSet();
        foreach (var tile in tiles)
        {
            AddTileLine(tile, TileNeighborDirection.TopRight);
            if (points.Count > 0)
                break;
        }
        return points;

        void AddTileLine(T? tile, TileNeighborDirection start)
        {
            if (tile is null || !used.Add(tile))
                return;
            for (var i = 0; i < 6; i++)
            {
                var side = (TileNeighborDirection)(((int)start + i) % 6);
                if (neighbour(tile, side) is { } next && members.Contains(next))
                {
                    AddTileLine(next, (TileNeighborDirection)(((int)side + 3) % 6));
                    continue;
                }
                var (from, to) = (position(tile) + corners[(int)side], position(tile) + corners[((int)side + 1) % 6]);
                if (points is not [.., var last] || Vector3.DistanceSquared(last, from) >= SamePointSquared)
                    points.Add(from);
                points.Add(to);
            }
        }
    }
}
