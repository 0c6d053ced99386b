namespace Valdrenn.Engine;

/// <summary>Something flat and unlit in the world, centred on its object. What stands in front hides it.</summary>
public abstract class WorldGraphic : Renderer, ITinted
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When false it lies in its object's x and y; a pitch of 90 degrees lays that on the ground.</summary>
    public bool FacesCamera { get; set; } = true;

    public override void Draw(IDrawList list) => list.AddGraphic(this);
}

public sealed class WorldSprite : WorldGraphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>The side of the square that it fits in, in the object's units.</summary>
    public float Size { get; set; } = 1;
}

public sealed class WorldText : WorldGraphic
{
    const float Spacing = 0.02f;

    readonly TextLayout layout = new();
    string? laidOut;

    public string Text { get; set; } = "";

    /// <summary>The font size, in the object's units.</summary>
    public float Size { get; set; } = 0.7f;

    public Color? Outline { get; set; } = Color.Hex(0x2A2340);

    /// <summary>A soft halo under the outline, for writing on ground that may be as light as its letters.</summary>
    public Color? Shadow { get; set; }

    /// <summary>In the object's units: longer lines break at their blanks.</summary>
    public float MaxWidth
    {
        get;
        set => (field, laidOut) = (value, null);
    } = float.PositiveInfinity;

    public TextLayout Layout
    {
        get
        {
            if (laidOut != Text)
                layout.Set(laidOut = Text, MaxWidth / Size, Spacing);
            return layout;
        }
    }

    /// <summary>The point on its baseline, from the middle of the text, at which a glyph of the layout starts.</summary>
    public Vector2 PenOf(Glyph glyph) => Size * new Vector2(
        glyph.X - layout.WidthOf(glyph.Line) / 2,
        layout.Size.Y / 2 - glyph.Line * Font.LineHeight - Font.Ascent);
}
