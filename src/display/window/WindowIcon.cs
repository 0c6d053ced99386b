using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Valdrenn.Display;

/// <summary>
/// The window's icon. It is drawn on another thread from the start, so that neither the window nor its first frames wait
/// for it.
/// </summary>
public sealed class WindowIcon(Sprite icon)
{
    const int Side = 128;

    readonly Task<SKBitmap> picture = Task.Run(() => Draw(icon));

    /// <returns>False while it is still being drawn.</returns>
    public unsafe bool TryShowOn(GlWindow window)
    {
        if (!picture.IsCompleted)
            return false;
        using var bitmap = picture.Result;
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
        var surface = SDL_CreateSurfaceFrom(Side, Side, format, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window.Handle, surface);
        SDL_DestroySurface(surface);
        return true;
    }

    static SKBitmap Draw(Sprite icon)
    {
        using var drawing = SpriteStore.Parse(icon);
        var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        SpriteStore.Draw(canvas, drawing, Side, Side);
        return bitmap;
    }
}
