using Silk.NET.OpenGL;

namespace Valdrenn.Display;

/// <summary>A picture to draw into, with depth. Its first row is the bottom one.</summary>
public sealed class Framebuffer : IDisposable
{
    const uint Samples = 4;

    readonly uint resolved = Gl.Api.GenFramebuffer();
    readonly uint drawn;
    readonly List<uint> storage = [];
    readonly uint depths;
    long storedBytes;

    /// <param name="depthsOf">
    /// One of the same size and kind whose depths this one draws with too, when the two are never drawn into at once.
    /// </param>
    /// <param name="withDepths">False for a picture that is only ever drawn in order, and needs no depths.</param>
    public Framebuffer(int width, int height, bool multisampled = false, Framebuffer? depthsOf = null, bool withDepths = true)
    {
        Texture = new(width, height);
        Gl.Api.BindFramebuffer(FramebufferTarget.Framebuffer, drawn = resolved);
        Gl.Api.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Texture.Handle, 0);
        if (multisampled)
        {
            Gl.Api.BindFramebuffer(FramebufferTarget.Framebuffer, drawn = Gl.Api.GenFramebuffer());
            _ = Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, Samples);
        }
        if (!withDepths)
            return;
        if (depthsOf is null)
        {
            depths = Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent32f, multisampled ? Samples : 0);
            return;
        }
        if ((depthsOf.Width, depthsOf.Height, depthsOf.IsMultisampled) != (width, height, multisampled))
            throw new ArgumentException("Depths are shared only between framebuffers of the same size and kind.", nameof(depthsOf));
        depths = depthsOf.depths;
        Gl.Api.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depths);
    }

    /// <summary>The framebuffer that <see cref="Texture"/> is attached to.</summary>
    public uint Handle => resolved;

    /// <summary>Holds what was drawn once <see cref="Resolve"/> has run.</summary>
    public Texture Texture { get; }

    public int Width => Texture.Width;
    public int Height => Texture.Height;

    public bool IsMultisampled => drawn != resolved;

    public void Bind()
    {
        Gl.Api.BindFramebuffer(FramebufferTarget.Framebuffer, drawn);
        Gl.Api.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void Resolve()
    {
        if (drawn != resolved)
            Copy(drawn, resolved);
    }

    /// <summary>Rows of RGBA bytes, from the bottom up.</summary>
    public byte[] ReadPixels()
    {
        var pixels = new byte[Width * Height * 4];
        Gl.Api.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolved);
        Gl.Api.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    public void Dispose()
    {
        Gl.Api.DeleteFramebuffers([resolved, drawn]);
        storage.ForEach(Gl.Api.DeleteRenderbuffer);
        GraphicsMemory.AddTexture(-storedBytes);
        storedBytes = 0;
        Texture.Dispose();
    }

    uint Attach(FramebufferAttachment place, InternalFormat format, uint samples)
    {
        var buffer = Gl.Api.GenRenderbuffer();
        storage.Add(buffer);
        Gl.Api.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        Gl.Api.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)Width, (uint)Height);
        var bytes = (long)Width * Height * 4 * Math.Max(samples, 1);
        storedBytes += bytes;
        GraphicsMemory.AddTexture(bytes);
        Gl.Api.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }

    void Copy(uint from, uint to)
    {
        Gl.Api.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        Gl.Api.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        Gl.Api.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }
}
