using SkiaSharp;

namespace Valdrenn.Display;

/// <summary>A rasterised picture's place in a texture.</summary>
/// <param name="Uv">Its minimum is the picture's bottom left corner.</param>
/// <param name="Solid">Where the picture is wholly opaque, if that was asked for when it was rasterised.</param>
readonly record struct Region(Texture Texture, Rect Uv, Solidity? Solid = null);

/// <summary>
/// Textures that sprites and glyphs are rasterised into as they are needed, each as low on a page as it fits (see
/// <see cref="Skyline"/>). A page holds all its memory from the start, so the next is opened only when no page open has
/// room; when all are full, it starts over.
/// </summary>
sealed class Atlas
{
    public const int LargestPicture = 512;

    const int Side = 1024;
    const int MostPages = 16;

    readonly List<(Texture Texture, Skyline Room)> pages = [];

    /// <summary>Raised before every region handed out so far becomes void.</summary>
    public event Action? StartingOver;

    /// <summary>A texture of its own, for a picture that is too large to share one.</summary>
    /// <remarks>Its edge needs no margin, so the drawing's own pixels go up, and are not copied first.</remarks>
    public static Texture Alone(int width, int height, Action<SKCanvas> draw)
    {
        var info = Pixels(width, height);
        using var surface = SKSurface.Create(info, info.RowBytes);
        draw(surface.Canvas);
        using var drawn = surface.PeekPixels();
        var alone = new Texture(width, height);
        alone.Write(0, 0, width, height, drawn.GetPixelSpan());
        return alone;
    }

    /// <param name="draw">Draws in pixels from the top left.</param>
    /// <param name="measureSolid">Whether to find where the picture is wholly opaque, for <see cref="Region.Solid"/>.</param>
    public Region Add(int width, int height, Action<SKCanvas> draw, bool measureSolid = false)
    {
        // The margin repeats the picture's edge, so that smooth sampling neither fades it nor reads a neighbour.
        using var bitmap = Rasterise(width, height, margin: 1, draw);
        var (texture, (x, y)) = Reserve(bitmap.Width, bitmap.Height);
        texture.Write(x, y, bitmap.Width, bitmap.Height, bitmap.GetPixelSpan());
        var solid = measureSolid ? Solidity.Measure(bitmap.GetPixelSpan(), bitmap.Width, margin: 1) : null;
        return new(texture, new(new Vector2(x + 1, y + 1 + height) / Side, new Vector2(x + 1 + width, y + 1) / Side), solid);
    }

    static SKBitmap Rasterise(int width, int height, int margin, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(Pixels(width, height));
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var clamped =
            image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(margin, margin));
        using var copy = new SKPaint { Shader = clamped, BlendMode = SKBlendMode.Src };
        var bitmap = new SKBitmap(width + 2 * margin, height + 2 * margin, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.DrawPaint(copy);
        return bitmap;
    }

    static SKImageInfo Pixels(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    (Texture Page, (int X, int Y) At) Reserve(int width, int height)
    {
        foreach (var (texture, room) in pages)
        {
            if (room.Take(width, height) is { } at)
                return (texture, at);
        }
        // A page just opened, or the first after starting over, holds any picture.
        var fresh = pages.Count;
        if (fresh < MostPages)
            pages.Add((new(Side, Side), new(Side)));
        else
        {
            StartingOver?.Invoke();
            foreach (var (_, room) in pages)
                room.Clear();
            fresh = 0;
        }
        var (page, empty) = pages[fresh];
        return (page, empty.Take(width, height)!.Value);
    }
}
