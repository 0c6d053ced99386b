namespace Valdrenn.Content;

/// <summary>
/// Lays out level ground with paths, yards and ponds, and strews the rest with patches, tufts and flowers. Points are
/// (east, north). It is only a look, a hair below height 0; nothing collides with it.
/// </summary>
public sealed partial class GroundBuilder(Biome biome, int seed = 1)
{
    const float PathStep = 1.1f;

    readonly List<(Vector2 At, float Radius)[]> paths = [];
    readonly List<(Vector2 At, float Radius)> yards = [];
    readonly List<(Vector2 At, float Radius)> ponds = [];
    readonly List<(Vector2 At, float Radius)> bare = [];
    SpotGrid? bareCells;

    /// <summary>How far the ground reaches from its object, to each side.</summary>
    public float Reach { get; init; } = 200;

    /// <summary>A trodden way from the first point to the last, rounding those between.</summary>
    public GroundBuilder Path(float width, params (float East, float North)[] points)
    {
        var line = Resampled(Rounded(Rounded(Rounded([.. points.Select(point => new Vector2(point.East, point.North))]))));
        (Vector2 At, float Radius)[] path = [.. line.Select(at => (at, width / 2 * (0.85f + 0.3f * Drift(at * 3.1f))))];
        paths.Add(path);
        bare.AddRange(path);
        bareCells = null;
        yards.AddRange(path[0], path[^1]);
        return this;
    }

    /// <summary>Trodden earth, as lies around a building.</summary>
    public GroundBuilder Yard(float east, float north, float radius) => Mark(yards, new(east, north), radius);

    public GroundBuilder Pond(float east, float north, float radius) => Mark(ponds, new(east, north), radius);

    /// <summary>Keeps tufts and flowers off a spot, such as an order box.</summary>
    public GroundBuilder Mown(float east, float north, float radius)
    {
        bare.Add((new(east, north), radius));
        bareCells = null;
        return this;
    }

    /// <summary>Whether the point is at least that far from every path, yard, pond and mown spot.</summary>
    public bool IsWild(Vector2 point, float margin) => !(bareCells ??= new(bare)).Covers(point, margin);

    public SceneObject Build() =>
        new SceneObject("Ground", [.. ponds.Select(Water)]).With(new GroundRenderer { BuildChunk = Chunk, Reach = Reach });

    /// <summary>Rolls gently between 0 and 1 over some twenty units.</summary>
    public float Drift(Vector2 at) =>
        0.5f + 0.28f * MathF.Sin(at.X * 0.23f + seed + 1.7f * MathF.Sin(at.Y * 0.13f))
             + 0.22f * MathF.Sin(at.Y * 0.29f + seed * 2 + 1.3f * MathF.Sin(at.X * 0.19f));

    static List<Vector2> Rounded(List<Vector2> line) =>
    [
        line[0],
        .. line.Zip(line.Skip(1)).SelectMany(leg => new[] { 0.25f, 0.75f }.Select(t => Vector2.Lerp(leg.First, leg.Second, t))),
        line[^1],
    ];

    static List<Vector2> Resampled(List<Vector2> line)
    {
        List<Vector2> even = [line[0]];
        foreach (var point in line)
        {
            while (Vector2.Distance(even[^1], point) > PathStep)
                even.Add(even[^1] + (point - even[^1]).Normalized() * PathStep);
        }
        return even;
    }

    GroundBuilder Mark(List<(Vector2, float)> spots, Vector2 at, float radius)
    {
        spots.Add((at, radius));
        return Mown(at.X, at.Y, radius * 1.1f);
    }

    SceneObject Water((Vector2 At, float Radius) pond)
    {
        var m = new MeshBuilder();
        Blob(m.Up(0.012f), pond.At, pond.Radius * 0.72f, biome.Water.Darker(0.08f));
        Blob(m.Up(0.008f), pond.At, pond.Radius, biome.Water.Lighter(0.12f));
        // A slow current, the same in every pond.
        return new SceneObject("Pond")
            .With(new MeshRenderer { Mesh = m.ToMesh(), Material = Material.Water, CastsShadow = false })
            .With(new ScrollMaterial { scrollSpeed = 0.02f });
    }
}
