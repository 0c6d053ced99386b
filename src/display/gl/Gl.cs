using Silk.NET.OpenGL;

namespace Valdrenn.Display;

/// <summary>The process's one OpenGL context. Whatever is not disposed goes with it.</summary>
public static class Gl
{
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "Software", "Basic Render"];
    static GL? api;

    public static GL Api => api ?? throw new InvalidOperationException("No window is open.");

    /// <summary>
    /// Whether the processor does the drawing, which makes every pixel and vertex dear. Clear it before making a painter
    /// to see what a graphics card would draw.
    /// </summary>
    public static bool IsSoftware { get; set; }

    public static void Switch(EnableCap feature, bool on)
    {
        if (on)
            Api.Enable(feature);
        else
            Api.Disable(feature);
    }

    internal static void Load(Func<string, nint> findFunction)
    {
        api = GL.GetApi(findFunction);
        var renderer = api.GetStringS(StringName.Renderer) ?? "";
        IsSoftware = SoftwareRenderers.Any(renderer.Contains);
        Log.Info($"Drawing with {renderer}, OpenGL {api.GetStringS(StringName.Version)}.");

        // Every shader writes premultiplied colour, so one blend function serves all; added light has alpha 0.
        api.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        api.DepthFunc(DepthFunction.Lequal);
        api.FrontFace(FrontFaceDirection.CW);
    }
}
