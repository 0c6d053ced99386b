using System.Runtime.InteropServices;

namespace Valdrenn.Engine;

/// <summary>The cells that a shape covers, both ends included.</summary>
readonly record struct CellRange(int Left, int Near, int Right, int Far)
{
    public double Count => (Right - (double)Left + 1) * (Far - (double)Near + 1);
}

/// <summary>Files the active colliders by where they stand. The grid wraps around, so the world has no edge.</summary>
static class ColliderGrid
{
    const float CellSize = 2;
    const int Side = 128;

    /// <summary>A collider that covers more cells than this is looked at by every search instead.</summary>
    const int MostCells = 400;

    static readonly List<Collider>?[] Cells = new List<Collider>?[Side * Side];
    static readonly List<Collider> Oversized = [];
    static readonly List<Collider> Stale = [];
    static readonly List<Collider> Found = [];
    static long searches;

    public static void NoteChange(Collider collider)
    {
        if (collider.IsStale)
            return;
        collider.IsStale = true;
        Stale.Add(collider);
    }

    public static void Remove(Collider collider) => Move(collider, null);

    /// <summary>Catches up with all that has moved.</summary>
    public static void Refresh()
    {
        foreach (var collider in Stale)
        {
            collider.IsStale = false;
            if (!collider.IsActiveAndEnabled)
                continue;
            collider.Shape = collider.Measure();
            Move(collider, RangeOf(collider.Shape, 0));
        }
        Stale.Clear();
    }

    /// <summary>
    /// The colliders on those layers whose bounds come within the margin of the shape's. Valid until the next search.
    /// </summary>
    public static ReadOnlySpan<Collider> Near(in Shape shape, LayerMask layers, float margin = 0)
    {
        Refresh();
        searches++;
        Found.Clear();
        Gather(Oversized, shape, layers, margin);
        var range = RangeOf(shape, margin);
        if (range.Count > Cells.Length)
            range = new(0, 0, Side - 1, Side - 1);
        for (var z = range.Near; z <= range.Far; z++)
        {
            for (var x = range.Left; x <= range.Right; x++)
                Gather(Cell(x, z), shape, layers, margin);
        }
        return CollectionsMarshal.AsSpan(Found);
    }

    /// <summary>
    /// What the collider may meet in this step, as <see cref="Near"/> finds it, less the bodies that will find the collider
    /// themselves: of two bodies, the one made first takes the pair.
    /// </summary>
    public static ReadOnlySpan<Collider> PartnersOf(Collider collider, LayerMask layers, float margin)
    {
        Refresh();
        searches++;
        Found.Clear();
        var (shape, range) = (collider.Shape, RangeOf(collider.Shape, margin));
        Gather(Oversized, shape, layers, margin, collider);
        if (range.Count > Cells.Length)
            range = new(0, 0, Side - 1, Side - 1);
        for (var z = range.Near; z <= range.Far; z++)
        {
            for (var x = range.Left; x <= range.Right; x++)
                Gather(Cell(x, z), shape, layers, margin, collider);
        }
        return CollectionsMarshal.AsSpan(Found);
    }

    static void Gather(List<Collider>? cell, in Shape shape, LayerMask layers, float margin, Collider? seeker = null)
    {
        // A crowded cell holds pairs that are taken and not taken, near and not near, in no order: the tests are all
        // made, and the colliders that pass them all are sorted out with one branch, which seldom goes the other way.
        foreach (var collider in CollectionsMarshal.AsSpan(cell))
        {
            var wanted = (seeker is null || TakesPair(seeker, collider))
                & collider.Shape.IsNear(shape, margin) & collider.LastSearch != searches;
            if (!wanted)
                continue;
            collider.LastSearch = searches;
            if (layers.Contains(collider.Owner.Layer) && collider.IsDetectable)
                Found.Add(collider);
        }
    }

    static bool TakesPair(Collider seeker, Collider other) =>
        other.Body is null | (other.Body != seeker.Body & other.Id > seeker.Id);

    static void Move(Collider collider, CellRange? to)
    {
        if (collider.Cells == to)
            return;
        if (collider.Cells is { } left)
            Change(left, collider, entering: false);
        if (to is { } entered)
            Change(entered, collider, entering: true);
        collider.Cells = to;
    }

    static void Change(CellRange range, Collider collider, bool entering)
    {
        if (range.Count > MostCells)
        {
            Change(Oversized, collider, entering);
            return;
        }
        for (var z = range.Near; z <= range.Far; z++)
        {
            for (var x = range.Left; x <= range.Right; x++)
                Change(Cell(x, z) ??= [], collider, entering);
        }
    }

    // A crowd crosses cells all the time: the lists keep their order, and are searched by reference alone.
    static void Change(List<Collider> list, Collider collider, bool entering)
    {
        if (entering)
        {
            list.Add(collider);
            return;
        }
        var members = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < members.Length; i++)
        {
            if (ReferenceEquals(members[i], collider))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }

    static ref List<Collider>? Cell(int x, int z) => ref Cells[(z & (Side - 1)) * Side + (x & (Side - 1))];

    static CellRange RangeOf(in Shape shape, float margin)
    {
        var reach = shape.Extent + new Vector3(margin);
        var (low, high) = (shape.Center - reach, shape.Center + reach);
        return new(Index(low.X), Index(low.Z), Index(high.X), Index(high.Z));

        static int Index(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate / CellSize), short.MinValue, short.MaxValue);
    }
}
