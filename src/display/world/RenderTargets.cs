namespace Valdrenn.Display;

/// <summary>The pictures behind the engine's render textures.</summary>
public static class RenderTargets
{
    // They are small and looked at closely, so even a software renderer smooths their edges.
    static readonly ResourceCache<RenderTexture, Framebuffer> Pictures =
        new(texture => new(texture.Width, texture.Height, multisampled: true), framesKept: 120);

    /// <summary>None until a camera has drawn into the texture.</summary>
    public static Framebuffer? Find(RenderTexture texture) => Pictures.Find(texture);

    internal static Framebuffer For(RenderTexture texture) => Pictures[texture];

    internal static void EndFrame() => Pictures.EndFrame();
}
