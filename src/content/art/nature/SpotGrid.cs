namespace Valdrenn.Content;

/// <summary>
/// Round spots sorted into square cells, so that asking whether a point lies near one reads only the cells around the
/// point. The woods ask it for thousands of points, against the hundreds of spots that the roads are laid out of.
/// </summary>
sealed class SpotGrid
{
    const float CellSize = 4;

    readonly Dictionary<(int Column, int Row), List<(Vector2 At, float Radius)>> cells = [];
    readonly float largest;

    public SpotGrid(IEnumerable<(Vector2 At, float Radius)> spots)
    {
        foreach (var spot in spots)
        {
            largest = MathF.Max(largest, spot.Radius);
            var cell = CellOf(spot.At);
            if (!cells.TryGetValue(cell, out var inCell))
                cells[cell] = inCell = [];
            inCell.Add(spot);
        }
    }

    /// <summary>Whether the point is nearer than some spot's radius and the margin to its middle.</summary>
    public bool Covers(Vector2 point, float margin)
    {
        var reach = new Vector2(largest + margin);
        var (from, to) = (CellOf(point - reach), CellOf(point + reach));
        for (var row = from.Row; row <= to.Row; row++)
        {
            for (var column = from.Column; column <= to.Column; column++)
            {
                if (cells.TryGetValue((column, row), out var spots) && GroundBuilder.Covers(spots, point, margin))
                    return true;
            }
        }
        return false;
    }

    static (int Column, int Row) CellOf(Vector2 at) =>
        ((int)MathF.Floor(at.X / CellSize), (int)MathF.Floor(at.Y / CellSize));
}
