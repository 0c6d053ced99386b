using SkiaSharp;

namespace Valdrenn.Display;

/// <summary>The layers of a text. Each is white, and takes its colour when drawn.</summary>
enum GlyphLayer
{
    Plain,

    /// <summary>The letters of an outlined text, which are a little heavier.</summary>
    Bold,

    /// <summary>What lies under them: wider all round, and deeper below.</summary>
    Outline,

    /// <summary>A blurred halo under the outline, wider still, that parts it from a ground as light as the letters.</summary>
    Shadow,
}

/// <summary>Glyphs, rasterised for each size at which they are shown.</summary>
sealed class GlyphStore
{
    /// <summary>Letters are spaced to this fraction of a pixel; whole pixels would look uneven in small text.</summary>
    public const int Phases = 3;

    public const float LargestSize = 300;

    // In ems.
    const float BoldStroke = 0.035f;
    const float OutlineStroke = 0.22f;
    const float OutlineDrop = 0.06f;
    const float ShadowStroke = 0.42f;
    const float ShadowBlur = 0.07f;

    readonly Atlas atlas;
    readonly Dictionary<Key, (Region, Rect)> packed = [];

    public GlyphStore(Atlas atlas)
    {
        this.atlas = atlas;
        atlas.StartingOver += packed.Clear;
    }

    /// <param name="size">The font size in pixels.</param>
    /// <returns>The picture, and where it lies in pixels from the pen, with y up.</returns>
    public (Region Region, Rect Place) Get(char character, float size, GlyphLayer layer, int phase)
    {
        var key = new Key(character, MathF.Round(size * 4) / 4, layer, phase);
        return packed.TryGetValue(key, out var glyph) ? glyph : packed[key] = Rasterise(key);
    }

    (Region, Rect) Rasterise(Key key)
    {
        using var font = new SKFont(Font.Typeface, key.Size) { Hinting = SKFontHinting.None, LinearMetrics = true };
        using var shape = font.GetTextPath([key.Character], new SKPoint((float)key.Phase / Phases, 0));
        var stroke = key.Size * key.Layer switch
        {
            GlyphLayer.Shadow => ShadowStroke,
            GlyphLayer.Outline => OutlineStroke,
            GlyphLayer.Bold => BoldStroke,
            _ => 0,
        };
        var drop = key.Layer is GlyphLayer.Outline or GlyphLayer.Shadow ? key.Size * OutlineDrop : 0;
        var blur = key.Layer == GlyphLayer.Shadow ? key.Size * ShadowBlur : 0;
        using var softening = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = stroke > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = stroke,
            StrokeJoin = SKStrokeJoin.Round,
            MaskFilter = softening,
        };
        var reach = SKRect.Inflate(shape.Bounds, stroke / 2 + 3 * blur + 1, stroke / 2 + 3 * blur + 1);
        var box = SKRectI.Ceiling(reach with { Bottom = reach.Bottom + drop }, outwards: true);
        var region = atlas.Add(box.Width, box.Height, canvas =>
        {
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(shape, paint);
            if (drop == 0)
                return;
            canvas.Translate(0, drop);
            canvas.DrawPath(shape, paint);
        });
        return (region, new(new(box.Left, -box.Bottom), new(box.Right, -box.Top)));
    }

    readonly record struct Key(char Character, float Size, GlyphLayer Layer, int Phase);
}
