/*
 * Builds the mesh for one square of ground when GroundRenderer first asks for it. Chunk strews
 * plants and marks, then lays paths, verges, patches and turf, each lower than the last. The
 * paths, yards and ponds come from the layout calls on this class, and the renderer keeps each
 * finished mesh, so the layout must be complete before the first draw. Shapes may spill over a
 * square's border, but one square alone builds each.
 */
namespace Valdrenn.Content;

public sealed partial class GroundBuilder
{
    /// <summary>
    /// Squares of 12 units get cells 3 units wide, so 32 triangles of turf.
    /// </summary>
    const int CellsPerSide = 4;
    const float Size = GroundRenderer.ChunkSize;
    const float VergeWidth = 0.22f;

    // The layers are built from the top down, so that what is covered is never shaded.
    const float MarkHeight = -0.004f, PathHeight = -0.01f, VergeHeight = -0.016f, PatchHeight = -0.03f, BaseHeight = -0.04f;

    /// <summary>
    /// Corners are in coordinates of the whole ground, not of the square, so the renderer can draw
    /// all squares with one transform.
    /// </summary>
    Mesh Chunk(int column, int row)
    {
        var (m, corner) = (new MeshBuilder(), new Vector2(column, row) * Size);
        // Each square has its own dice, so its look does not depend on the order in which the
        // camera finds the squares. With seed 1, column 1 of row 0 starts from 7920.
        var dice = new Dice(seed + column * 7919 + row * 104729);
        Strew(m, corner, dice);
        Ways(m.Up(PathHeight), corner, 0, biome.Path);
        Ways(m.Up(VergeHeight), corner, VergeWidth, Color.Lerp(biome.Path.Darker(0.14f), biome.Dark, 0.35f));
        for (var i = 0; i < 3; i++)
        {
            var at = Spot(corner, dice);
            var color = Color.Lerp(Shade(at), i == 0 ? biome.Dark.Darker(0.08f) : biome.Light.Lighter(0.08f), 0.4f);
            // The heights run from -0.03 to -0.02, which stays between the turf and the verges.
            Blob(m.Up(PatchHeight + dice.Range(0, 0.01f)), at, dice.Range(1.1f, 2.4f), color);
        }
        Turf(m, corner);
        return m.ToStandingMesh();
    }

    /// <summary>
    /// Rounds down, also below zero: (-1, 13) lies in column -1, row 1. A point on a border thus
    /// belongs to one square only.
    /// </summary>
    static bool Holds(Vector2 corner, Vector2 point) =>
        Vector2.Round(point / Size, MidpointRounding.ToNegativeInfinity) == corner / Size;

    static Vector2 Spot(Vector2 corner, Dice dice) => corner + new Vector2(dice.Value, dice.Value) * Size;

    static void Blob(MeshBuilder m, Vector2 at, float radius, Color color)
    {
        const int Corners = 18;
        Vector3[] rim = [.. Enumerable.Range(0, Corners).Select(i => Rim(i * MathF.Tau / Corners))];
        for (var i = 0; i < Corners; i++)
            m.Face(color, at.OnGround(), rim[i], rim[(i + 1) % Corners]);

        // The radius swings by at most 14%. The whole multiples 3 and 2 make the rim close on
        // itself, and the centre shifts the waves, so a yard and its verge share one shape while
        // other blobs differ.
        Vector3 Rim(float angle) => at.OnGround() + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * radius
            * (1 + 0.08f * MathF.Sin(3 * angle + at.X) + 0.06f * MathF.Sin(2 * angle + at.Y));
    }

    /// <summary>
    /// Both halves meet at the plain ground colour: a drift of 0.25 is halfway from dark to ground,
    /// 0.75 halfway from ground to light.
    /// </summary>
    Color Shade(Vector2 at) => Drift(at) is var drift && drift < 0.5f
        ? Color.Lerp(biome.Dark, biome.Ground, drift * 2)
        : Color.Lerp(biome.Ground, biome.Light, drift * 2 - 1);

    void Turf(MeshBuilder m, Vector2 corner)
    {
        for (var x = 0; x < CellsPerSide; x++)
        {
            for (var z = 0; z < CellsPerSide; z++)
            {
                m.Gradient(Point(x, z), Point(x, z + 1), Point(x + 1, z + 1));
                m.Gradient(Point(x, z), Point(x + 1, z + 1), Point(x + 1, z));
            }
        }

        (Vector3, Color) Point(int x, int z)
        {
            // Depends on the position alone, so neighbouring squares agree in place and colour
            // along their border.
            var at = corner + new Vector2(x, z) * (Size / CellsPerSide);
            return (at.OnGround(BaseHeight), Shade(at));
        }
    }

    void Ways(MeshBuilder m, Vector2 corner, float margin, Color color)
    {
        // A pond gets a bank half a unit wider than its water. Path ends are among the yards,
        // which rounds them off.
        foreach (var (at, radius) in yards.Concat(ponds.Select(pond => (pond.At, Radius: pond.Radius + 0.5f))))
        {
            if (Holds(corner, at))
                Blob(m, at, radius + margin, color);
        }
        foreach (var path in paths)
        {
            for (var i = 1; i < path.Length; i++)
            {
                // The strip goes to the square that holds its far point, so it is built once even
                // where it crosses a border.
                if (Holds(corner, path[i].At))
                    m.Face(color, Edge(path, i - 1, -1), Edge(path, i, -1), Edge(path, i, 1), Edge(path, i - 1, 1));
            }
        }

        Vector3 Edge((Vector2 At, float Radius)[] path, int i, int side)
        {
            // The direction runs from the point before to the point after, clamped at the ends.
            // Strips that meet at a point get the same two edge corners there, so bends show no
            // gap.
            var along = (path[Math.Min(i + 1, path.Length - 1)].At - path[Math.Max(i - 1, 0)].At).Normalized();
            return path[i].At.OnGround() + new Vector3(along.Y, 0, -along.X) * side * (path[i].Radius + margin);
        }
    }

    /// <summary>
    /// The order of the dice draws is part of the look: one draw more or less here changes what
    /// follows, down to the patches in Chunk.
    /// </summary>
    void Strew(MeshBuilder m, Vector2 corner, Dice dice)
    {
        foreach (var spot in Clumps(9, most: 3))
            Plants.Tuft(spot, biome.Tufts);
        foreach (var petals in biome.Flowers.Count > 0 ? new[] { dice.Pick(biome.Flowers), dice.Pick(biome.Flowers) } : [])
        {
            foreach (var spot in Clumps(1, most: 6))
                Plants.Flower(spot, petals);
        }
        if (biome.Mushrooms is { } cap && dice.Chance(0.3f))
            Clumps(1, most: 2).ForEach(spot => Plants.Mushroom(spot, cap));
        for (var i = 0; biome.Litter is { } litter && i < biome.LitterCount; i++)
        {
            var at = Spot(corner, dice);
            // A spot too near a path is dropped, not drawn again, so LitterCount is an upper
            // limit.
            if (IsWild(at, 0.8f))
                litter(m.At(at.OnGround(MarkHeight)).Turned(dice.Range(0, 360)), dice);
        }
        for (var i = 0; i < 26; i++)
        {
            var at = Spot(corner, dice);
            // The squash applies before the turn, so each oval points its own way.
            var place = m.At(at.OnGround(MarkHeight)).Turned(dice.Range(0, 360)).Scaled(1, 1, 0.7f);
            if (i == 0)
                place.Frustum(0.3f, 0.18f, 0.16f, biome.Pebbles, 5);
            else if (IsTrodden(at))
                place.Disc(dice.Range(0.14f, 0.36f), i % 2 == 0 ? biome.Path.Darker(0.08f) : biome.Path.Lighter(0.22f), 5);
        }

        List<MeshBuilder> Clumps(int count, int most) =>
        [
            .. Enumerable.Range(0, count).Where(_ => dice.Chance(biome.Lushness)).Select(_ => Spot(corner, dice))
                .SelectMany(middle =>
                    Enumerable.Range(0, dice.Range(most / 2, most + 1)).Select(_ => middle + dice.InsideUnitCircle * 1.1f))
                .Where(at => IsWild(at, 0.1f))
                .Select(at => m.At(at.OnGround(BaseHeight)).Scaled(dice.Range(0.8f, 1.25f))),
        ];
    }

    /// <summary>
    /// The negative margins keep marks inside the edge: a yard of radius 2 counts only within 1.4.
    /// </summary>
    bool IsTrodden(Vector2 at) => Covers(yards, at, -0.6f) || paths.Exists(path => Covers(path, at, -0.3f));

    internal static bool Covers(IReadOnlyList<(Vector2 At, float Radius)> spots, Vector2 point, float margin)
    {
        for (var i = 0; i < spots.Count; i++)
        {
            if (Vector2.Distance(spots[i].At, point) < spots[i].Radius + margin)
                return true;
        }
        return false;
    }
}
