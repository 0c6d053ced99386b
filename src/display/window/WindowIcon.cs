using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Valdrenn.Display;

public static class WindowIcon
{
    const int Side = 128;

    public static unsafe void SetIcon(this GlWindow window, Sprite icon)
    {
        using var drawing = SpriteStore.Parse(icon);
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        SpriteStore.Draw(canvas, drawing, Side, Side);

        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
        var surface = SDL_CreateSurfaceFrom(Side, Side, format, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window.Handle, surface);
        SDL_DestroySurface(surface);
    }
}
