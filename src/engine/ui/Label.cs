namespace Valdrenn.Engine;

/// <summary>Text. Where its rectangle is too small for it, it shrinks to fit.</summary>
public sealed class Label : Graphic, IMeasured
{
    const float ShrinkStep = 0.94f;
    const float Slack = 0.5f;

    readonly TextLayout layout = new();
    Vector2? fittedTo;
    float fittedSize;

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            (field, fittedTo) = (value, null);
            if (IsOnObject)
                Rect.Invalidate();
        }
    } = "";

    /// <summary>In reference pixels.</summary>
    public required float FontSize { get; init; }

    /// <summary>Its largest size, in reference pixels, when it is to match others: it never grows beyond <see cref="FontSize"/>.</summary>
    public float SizeCeiling
    {
        get;
        set
        {
            if (field == value)
                return;
            (field, fittedTo) = (value, null);
        }
    } = float.PositiveInfinity;

    /// <summary>An outlined text is also drawn bolder.</summary>
    public Color? Outline { get; init; }

    /// <summary>A soft halo under the outline, for text over the world, whose ground may be as light as its letters.</summary>
    public Color? Shadow { get; init; }

    public bool Wraps { get; init; }
    public Vector2 Alignment { get; set; } = Anchors.Center;

    /// <summary>Characters beyond this many are laid out but not drawn.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The characters of the text, without its tags.</summary>
    public int Length => Fit().Layout.Glyphs.Length;

    float Spacing => Outline is null ? 0 : 0.02f;

    /// <summary>The lines as they lie in the rectangle, and the font size at which they fit it.</summary>
    public (TextLayout Layout, float FontSize) Fit()
    {
        var room = Rect.Size + new Vector2(Slack);
        if (fittedTo == room)
            return (layout, fittedSize);
        for (fittedSize = MathF.Min(FontSize, SizeCeiling); ; fittedSize *= ShrinkStep)
        {
            var needed = Break(fittedSize, room.X);
            if ((needed.X <= room.X && needed.Y <= room.Y) || fittedSize < FontSize / 2)
                break;
        }
        fittedTo = room;
        return (layout, fittedSize);
    }

    /// <summary>The point on its baseline, in the label's own space, at which a glyph of <see cref="Fit"/> starts.</summary>
    public Vector2 PenOf(Glyph glyph)
    {
        var room = Rect.LocalRect;
        var spare = room.Size - new Vector2(layout.WidthOf(glyph.Line), layout.Size.Y) * fittedSize;
        return new(
            room.Min.X + spare.X * Alignment.X + glyph.X * fittedSize,
            room.Max.Y - spare.Y * (1 - Alignment.Y) - (glyph.Line * Font.LineHeight + Font.Ascent) * fittedSize);
    }

    Vector2 IMeasured.Measure(float maxWidth)
    {
        fittedTo = null;
        var size = Break(FontSize, maxWidth + Slack);
        return size with { X = MathF.Min(size.X, maxWidth) };
    }

    Vector2 Break(float fontSize, float width)
    {
        layout.Set(Text, Wraps ? width / fontSize : float.PositiveInfinity, Spacing);
        return layout.Size * fontSize;
    }
}
