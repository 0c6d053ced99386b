namespace Valdrenn.Content;

public sealed partial record MeshBuilder
{
    public MeshBuilder Box(float width, float height, float depth, Color color) =>
        Taper(width, height, depth, width, depth, color);

    /// <summary>A box with a top of another size: a pyramid, a hipped roof, a skirt.</summary>
    public MeshBuilder Taper(float width, float height, float depth, float topWidth, float topDepth, Color color)
    {
        Loft(color, Rectangle(width, 0, depth), Rectangle(topWidth, height, topDepth));
        return Up(height);
    }

    /// <summary>A box with its edges cut off, at five times the triangles.</summary>
    public MeshBuilder Bevelled(float width, float height, float depth, float bevel, Color color)
    {
        Loft(color, Outline(0, bevel * 0.7f), Outline(bevel, 0), Outline(height - bevel, 0), Outline(height, bevel * 0.7f));
        return Up(height);

        Vector3[] Outline(float y, float inset)
        {
            var (x, z, cut) = (width / 2 - inset, depth / 2 - inset, bevel - inset / 2);
            return
            [
                new(x - cut, y, z), new(x, y, z - cut), new(x, y, cut - z), new(x - cut, y, -z),
                new(cut - x, y, -z), new(-x, y, cut - z), new(-x, y, z - cut), new(cut - x, y, z),
            ];
        }
    }

    /// <summary>A plain pitched roof, with its ridge along x.</summary>
    public MeshBuilder Roof(float width, float height, float depth, Color color) => Taper(width, height, depth, width, 0, color);

    public MeshBuilder Cylinder(float radius, float height, Color color, int sides = 8) =>
        Frustum(radius, radius, height, color, sides);

    public MeshBuilder Cone(float radius, float height, Color color, int sides = 8) => Frustum(radius, 0, height, color, sides);

    public MeshBuilder Frustum(float radius, float topRadius, float height, Color color, int sides = 8) =>
        Lathe(color, sides, (radius, 0), (topRadius, height));

    /// <summary>A profile, from the bottom up, turned about y.</summary>
    public MeshBuilder Lathe(Color color, int sides, params (float Radius, float Y)[] profile)
    {
        var rings = new Vector3[profile.Length][];
        for (var i = 0; i < profile.Length; i++)
            rings[i] = Circle(profile[i].Radius, profile[i].Y, sides);
        Loft(color, rings);
        return Up(profile[^1].Y);
    }

    public MeshBuilder Dome(float radius, float height, Color color, int sides = 8) =>
        Lathe(color, sides, (radius, 0), (radius * 0.87f, height * 0.5f), (radius * 0.5f, height * 0.87f), (0, height));

    /// <summary>Centred on the place, in rings: 48 triangles at 8 sides, 24 at 6, 8 at 4.</summary>
    public MeshBuilder Ball(float radius, Color color, int sides = 6)
    {
        var rings = sides / 2;
        var profile = new (float, float)[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var angle = MathF.PI * i / rings;
            profile[i] = (MathF.Round(MathF.Sin(angle), 4) * radius, -MathF.Cos(angle) * radius);
        }
        return Lathe(color, sides, profile);
    }

    /// <summary>Centred on the place, in even facets that take jitter well: 20 triangles, or 80 when fine.</summary>
    public MeshBuilder Sphere(float radius, Color color, bool fine = false)
    {
        var (upper, lower) = (Circle(0.894f, 0.447f, 5), Circle(-0.894f, -0.447f, 5));
        for (var i = 0; i < 5; i++)
        {
            var (a, b, below, nextBelow) = (upper[i], upper[(i + 1) % 5], lower[(i + 3) % 5], lower[(i + 4) % 5]);
            Facet(a, b, Vector3.UnitY, fine);
            Facet(a, below, b, fine);
            Facet(b, below, nextBelow, fine);
            Facet(nextBelow, below, -Vector3.UnitY, fine);
        }
        return Up(radius);

        void Facet(Vector3 a, Vector3 b, Vector3 c, bool split)
        {
            if (!split)
            {
                Face(color, a * radius, b * radius, c * radius);
                return;
            }
            var (ab, bc, ca) = ((a + b).Normalized(), (b + c).Normalized(), (c + a).Normalized());
            Facet(a, ab, ca, false);
            Facet(ab, b, bc, false);
            Facet(ca, bc, c, false);
            Facet(ab, bc, ca, false);
        }
    }

    /// <summary>A square bar between two points.</summary>
    public void Beam(Vector3 from, Vector3 to, float thickness, Color color) =>
        At(from).Within(Matrix4x4.CreateFromQuaternion(Rotations.LookAlong(to - from))).Turned(pitch: 90)
            .Box(thickness, Vector3.Distance(from, to), thickness, color);

    /// <summary>An outline in x and y, which may be hollowed but must not cross itself, given a depth centred along z.</summary>
    public void Extrude(Color color, float depth, params (float X, float Y)[] outline)
    {
        var corners = Outlines.Anticlockwise(outline);
        var half = new Vector3(0, 0, depth / 2);
        foreach (var (a, b, c) in Outlines.Triangles(corners))
        {
            Face(color, a + half, b + half, c + half);
            Face(color, c - half, b - half, a - half);
        }
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            Face(color, from - half, to - half, to + half, from + half);
        }
    }

    /// <summary>Skins convex rings of as many corners each, from the bottom up, and closes both ends.</summary>
    public void Loft(Color color, params Vector3[][] rings)
    {
        Face(color, Reversed(rings[0]));
        for (var ring = 1; ring < rings.Length; ring++)
        {
            var (low, high) = (rings[ring - 1], rings[ring]);
            for (var i = 0; i < low.Length; i++)
                Face(color, low[i], low[(i + 1) % low.Length], high[(i + 1) % low.Length], high[i]);
        }
        Face(color, rings[^1]);
    }

    static Vector3[] Rectangle(float width, float y, float depth) =>
        [new(width / 2, y, depth / 2), new(width / 2, y, -depth / 2), new(-width / 2, y, -depth / 2),
            new(-width / 2, y, depth / 2)];

    // Half a step round, so that a side, not an edge, faces the camera.
    static Vector3[] Circle(float radius, float y, int sides)
    {
        var circle = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.Tau / sides);
            circle[i] = new(sin * radius, y, cos * radius);
        }
        return circle;
    }
}
