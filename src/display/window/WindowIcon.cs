using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Valdrenn.Display;

public static class WindowIcon
{
    const int Side = 128;

    public static unsafe void SetIcon(this GlWindow window, string svg)
    {
        using var drawing = new SKSvg();
        if (drawing.FromSvg(svg) is not { } picture)
            return;
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(Side / picture.CullRect.Width);
        canvas.DrawPicture(picture);

        var surface = SDL_CreateSurfaceFrom(Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window.Handle, surface);
        SDL_DestroySurface(surface);
    }
}
