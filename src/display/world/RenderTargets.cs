namespace Valdrenn.Display;

/// <summary>The pictures behind the engine's render textures.</summary>
public static class RenderTargets
{
    // They are small and looked at closely, so even a software renderer smooths their edges.
    static readonly ResourceCache<RenderTexture, Framebuffer> Pictures = new(Create, framesKept: 120);

    /// <summary>Premultiplied, with its bottom row first; clear until a camera has drawn into it.</summary>
    public static Texture TextureOf(RenderTexture texture) => Pictures[texture].Texture;

    public static Framebuffer FramebufferOf(RenderTexture texture) => Pictures[texture];

    internal static void EndFrame() => Pictures.EndFrame();

    // The UI may be the first to ask, in the middle of its own drawing.
    static Framebuffer Create(RenderTexture texture)
    {
        var interrupted = Framebuffer.Bound;
        var picture = new Framebuffer(texture.Width, texture.Height, multisampled: true);
        WorldPainter.Clear(picture, Color.Clear);
        picture.Resolve();
        interrupted?.Bind();
        return picture;
    }
}
