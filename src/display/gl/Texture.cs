using Silk.NET.OpenGL;

namespace Valdrenn.Display;

/// <summary>A picture in the graphics memory: premultiplied RGBA, or depths to compare against. Clamped at its edges.</summary>
public sealed unsafe class Texture : IDisposable
{
    bool disposed;

    public Texture(int width, int height, bool holdsDepth = false)
    {
        (Width, Height) = (width, height);
        Bind();
        // Sixteen bits part the heights of a shadow map to a thousandth of a unit, and take half the copying of more.
        var (stored, format) = holdsDepth
            ? (InternalFormat.DepthComponent16, PixelFormat.DepthComponent)
            : (InternalFormat.Rgba8, PixelFormat.Rgba);
        Gl.Api.TexImage2D(TextureTarget.Texture2D, 0, stored, (uint)width, (uint)height, 0, format, PixelType.UnsignedByte, null);
        Bytes = (long)width * height * (holdsDepth ? 2 : 4);
        GraphicsMemory.AddTexture(Bytes);
        Configure(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Configure(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        SetSmooth(true);
        if (holdsDepth)
            Configure(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
    }

    public uint Handle { get; } = Gl.Api.GenTexture();
    public int Width { get; }
    public int Height { get; }

    /// <summary>What it holds in the graphics memory.</summary>
    public long Bytes { get; }

    public void Bind(int unit = 0)
    {
        Gl.Api.ActiveTexture(TextureUnit.Texture0 + unit);
        Gl.Api.BindTexture(TextureTarget.Texture2D, Handle);
    }

    /// <summary>Whether reading between pixels blends them, as it does at first.</summary>
    public void SetSmooth(bool smooth)
    {
        Bind();
        Configure(TextureParameterName.TextureMinFilter, smooth ? GLEnum.Linear : GLEnum.Nearest);
        Configure(TextureParameterName.TextureMagFilter, smooth ? GLEnum.Linear : GLEnum.Nearest);
    }

    /// <summary>Makes a texture of depths give its depths when read, rather than compare against them.</summary>
    public void ReadPlainly()
    {
        Bind();
        Configure(TextureParameterName.TextureCompareMode, GLEnum.None);
    }

    /// <summary>Replaces a rectangle with rows of RGBA bytes.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        Bind();
        Gl.Api.TexSubImage2D(
            TextureTarget.Texture2D, 0, x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Gl.Api.DeleteTexture(Handle);
        GraphicsMemory.AddTexture(-Bytes);
    }

    static void Configure(TextureParameterName name, GLEnum value) =>
        Gl.Api.TexParameter(TextureTarget.Texture2D, name, (int)value);
}
