using SkiaSharp;
using Svg.Skia;

namespace Valdrenn.Display;

/// <summary>Sprites, rasterised once for each size in pixels at which they are shown.</summary>
sealed class SpriteStore
{
    const int LargestSide = 4096;

    /// <summary>
    /// A large picture's sides are rounded up to multiples of this, so that a resize does not redraw it each frame.
    /// </summary>
    const int LargeStep = 32;

    readonly Atlas atlas;
    readonly Dictionary<Sized, Region> packed = [];
    readonly ResourceCache<Sprite, SKSvg> drawings = new(Drawings.Take, framesKept: 1800);
    readonly ResourceCache<Sized, Texture> large;

    public SpriteStore(Atlas atlas)
    {
        this.atlas = atlas;
        large = new(sized => Atlas.Alone(sized.Width, sized.Height, Drawing(sized)), framesKept: 60);
        atlas.StartingOver += packed.Clear;
    }

    /// <summary>Plain white, to be tinted.</summary>
    public static Sprite Blank { get; } = new(
        "Blank", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"><rect width="1" height="1" fill="#fff"/></svg>""", Vector2.One);

    public Region Get(Sprite sprite, Vector2 pixels)
    {
        if (sprite.MostPixels is { } most && MathF.Max(pixels.X, pixels.Y) > most)
            pixels *= most / MathF.Max(pixels.X, pixels.Y);
        var size = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new(LargestSide));
        if (MathF.Max(size.X, size.Y) > Atlas.LargestPicture)
        {
            size = Vector2.Round(size / LargeStep, MidpointRounding.ToPositiveInfinity) * LargeStep;
            return new(large[new(sprite, (int)size.X, (int)size.Y)], new(Vector2.UnitY, Vector2.UnitX));
        }
        var sized = new Sized(sprite, (int)size.X, (int)size.Y);
        if (!packed.TryGetValue(sized, out var region))
            packed[sized] = region = atlas.Add(sized.Width, sized.Height, Drawing(sized), measureSolid: sprite.Border is not null);
        return region;
    }

    public void EndFrame()
    {
        drawings.EndFrame();
        large.EndFrame();
    }

    /// <summary>Draws a sprite over so many pixels from the canvas's top left.</summary>
    public static void Draw(SKCanvas canvas, SKSvg drawing, int width, int height)
    {
        if (drawing.Picture is not { } picture)
            return;
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    /// <summary>One that cannot be read is reported, and draws nothing.</summary>
    public static SKSvg Parse(Sprite sprite)
    {
        var drawing = new SKSvg();
        try
        {
            drawing.FromSvg(sprite.Svg);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"the sprite \"{sprite}\"");
        }
        return drawing;
    }

    Action<SKCanvas> Drawing(Sized sized) => canvas => Draw(canvas, drawings[sized.Sprite], sized.Width, sized.Height);

    readonly record struct Sized(Sprite Sprite, int Width, int Height);
}
