namespace Valdrenn.Content;

// Shapes without thickness, for what is painted on the ground or on a wall.
public sealed partial record MeshBuilder
{
    /// <summary>Lies on the ground.</summary>
    public void Disc(float radius, Color color, int sides = 12) => Face(color, Circle(radius, 0, sides));

    /// <inheritdoc cref="Disc"/>
    public void Tile(float width, float depth, Color color) => Face(color, Rectangle(width, 0, depth));

    /// <inheritdoc cref="Disc"/>
    public void Ring(float innerRadius, float outerRadius, Color color, int sides = 24)
    {
        var (inner, outer) = (Circle(innerRadius, 0, sides), Circle(outerRadius, 0, sides));
        for (var i = 0; i < sides; i++)
            Face(color, outer[i], outer[(i + 1) % sides], inner[(i + 1) % sides], inner[i]);
    }

    /// <summary>A band on the ground through points (east, north).</summary>
    public void Ribbon(float width, Color color, params ReadOnlySpan<Vector2> points)
    {
        var (lastLeft, lastRight) = (Vector3.Zero, Vector3.Zero);
        for (var i = 0; i < points.Length; i++)
        {
            var along = (points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]).Normalized();
            var across = new Vector3(along.Y, 0, -along.X) * width / 2;
            var (left, right) = (points[i].OnGround() - across, points[i].OnGround() + across);
            if (i > 0)
                Face(color, lastLeft, left, right, lastRight);
            (lastLeft, lastRight) = (left, right);
        }
    }

    /// <summary>Stands on the place and faces south.</summary>
    public void Panel(float width, float height, Color color) =>
        Face(color, new(-width / 2, 0, 0), new(-width / 2, height, 0), new(width / 2, height, 0), new(width / 2, 0, 0));

    /// <summary>Centred on the place, facing south.</summary>
    public void Dot(float radius, Color color, int sides = 8) => Turned(pitch: -90).Disc(radius, color, sides);

    /// <summary>An outline in x and y, facing south.</summary>
    public void Shape(Color color, params (float X, float Y)[] outline)
    {
        foreach (var (a, b, c) in Outlines.Triangles(Outlines.Anticlockwise(outline)))
            Face(color, c, b, a);
    }

    /// <summary>An open tube that fades from one colour at its foot to another at its top, for light.</summary>
    public void Veil(float radius, float topRadius, float height, Color foot, Color top, int sides = 16)
    {
        var (low, high) = (Circle(radius, 0, sides), Circle(topRadius, height, sides));
        for (var i = 0; i < sides; i++)
        {
            var next = (i + 1) % sides;
            Gradient((low[i], foot), (low[next], foot), (high[next], top));
            Gradient((low[i], foot), (high[next], top), (high[i], top));
        }
    }
}
