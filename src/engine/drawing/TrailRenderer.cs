using System.Runtime.InteropServices;

namespace Valdrenn.Engine;

/// <summary>A band that follows its object and fades. What is laid stays where it is, also when the object is detached.</summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>From <see cref="faded"/> on; the marks before it have faded and are dropped a few at a time.</summary>
    readonly List<(Vector3 Position, float LaidAt)> marks = [];
    readonly List<RibbonPoint> ribbon = [];
    int faded;

    /// <summary>Seconds from the head to the tail.</summary>
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>At the head; the tail is a point.</summary>
    public float Width { get; set; } = 0.4f;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    public RibbonStyle Style { get; set; } = new(Stroke.Soft);

    /// <summary>The least distance between two corners of the band.</summary>
    public float Spacing { get; set; } = 0.2f;

    /// <summary>Forgets the way so far, as after a teleport.</summary>
    public void Clear()
    {
        marks.Clear();
        faded = 0;
    }

    public override void Draw(IDrawList list)
    {
        ribbon.Clear();
        foreach (var (position, laidAt) in CollectionsMarshal.AsSpan(marks)[faded..])
        {
            var age = Maths.Clamp01((Time.SinceStart - laidAt) / Lifetime);
            ribbon.Add(new(position, Width * (1 - age), Color.Lerp(StartColor, EndColor, age)));
        }
        ribbon.Add(new(Position, Width, StartColor));
        list.AddRibbon(CollectionsMarshal.AsSpan(ribbon), Style);
    }

    protected override void OnActivate() => Clear();

    protected override void LateTick()
    {
        while (faded < marks.Count && Time.SinceStart - marks[faded].LaidAt > Lifetime)
            faded++;
        if (faded == marks.Count || faded > marks.Count / 2)
        {
            marks.RemoveRange(0, faded);
            faded = 0;
        }
        if (marks.Count == 0 || Vector3.Distance(marks[^1].Position, Position) >= Spacing)
            marks.Add((Position, Time.SinceStart));
    }
}
