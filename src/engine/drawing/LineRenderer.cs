using System.Runtime.InteropServices;

namespace Valdrenn.Engine;

/// <summary>A band through points of the world, wherever its own object is. Repeat the first point to close it.</summary>
public sealed class LineRenderer : Renderer, ITinted
{
    readonly List<RibbonPoint> ribbon = [];

    public List<Vector3> Points { get; init; } = [];
    public float Width { get; set; } = 0.3f;

    /// <summary>Multiplies both end colours.</summary>
    public Color Color { get; set; } = Color.White;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public RibbonStyle Style { get; set; } = new(Stroke.Solid, LiesFlat: true);

    /// <summary>Dashes or chevrons that pass a point each second.</summary>
    public float ScrollSpeed { get; set; }

    public void SetPoints(IEnumerable<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    public override void Draw(IDrawList list)
    {
        ribbon.Clear();
        for (var i = 0; i < Points.Count; i++)
            ribbon.Add(new(Points[i], Width, Color * Color.Lerp(StartColor, EndColor, i / (Points.Count - 1f))));
        list.AddRibbon(
            CollectionsMarshal.AsSpan(ribbon), Style with { Offset = Style.Offset + Time.SinceStart * ScrollSpeed % 1 });
    }
}
