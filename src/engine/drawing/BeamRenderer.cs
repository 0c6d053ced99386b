namespace Valdrenn.Engine;

/// <summary>A ray of light from its object's origin to a point in the object's own space.</summary>
public sealed class BeamRenderer : Renderer, ITinted
{
    public Vector3 End { get; set; } = Vector3.UnitZ;

    /// <summary>In world units.</summary>
    public float Width { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public override void Draw(IDrawList list)
    {
        var (from, to) = (Position, Owner.PointToWorld(End));
        var tip = (to - from).Normalized() * Width / 2;
        var faded = Color.WithAlpha(0);
        list.AddRibbon(
            [new(from - tip, Width, faded), new(from, Width, Color), new(to, Width, Color), new(to + tip, Width, faded)],
            new(Stroke.Beam));
    }
}
