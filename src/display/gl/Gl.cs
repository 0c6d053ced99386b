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

    /// <summary>Whether an instanced draw can start at any instance of the buffer, and not only at its first.</summary>
    public static bool CountsFromFirstInstance { get; private set; }

    /// <summary>
    /// Without a graphics card, about how many triangles are drawn before what was drawn so far is handed to the
    /// rasterizer. Until then a drawing is only set up, and kept in bins for each tile of the picture.
    /// </summary>
    public static int TrianglesPerPart { get; set; } = 6000;

    static long trianglesInPart;

    /// <summary>Counts triangles that were drawn, and hands the drawing so far over when there are enough.</summary>
    /// <remarks>
    /// The rasterizer works on one part while the next is set up, and each part's bins go back once it is done, where
    /// a frame's whole world was kept until the frame was shown: at the peak of a tour of the scenes, some 11 MB less.
    /// </remarks>
    public static void Drew(long triangles)
    {
        if (!IsSoftware || (trianglesInPart += triangles) < TrianglesPerPart)
            return;
        HandOver();
    }

    /// <summary>Hands what was drawn so far over to the rasterizer, without waiting, and starts a new part.</summary>
    public static void HandOver()
    {
        if (!IsSoftware)
            return;
        trianglesInPart = 0;
        Api.Flush();
    }

    public static void Switch(EnableCap feature, bool on)
    {
        if (on)
            Api.Enable(feature);
        else
            Api.Disable(feature);
    }

    static bool HasExtension(string name)
    {
        var count = api!.GetInteger(GetPName.NumExtensions);
        for (var i = 0u; i < count; i++)
        {
            if (api.GetStringS(StringName.Extensions, i) == name)
                return true;
        }
        return false;
    }

    /// <returns>The line for the log that names the renderer and its version.</returns>
    internal static string Load(Func<string, nint> findFunction)
    {
        api = GL.GetApi(findFunction);
        var renderer = api.GetStringS(StringName.Renderer) ?? "";
        IsSoftware = SoftwareRenderers.Any(renderer.Contains);
        CountsFromFirstInstance = HasExtension("GL_ARB_base_instance");
        var line = $"Drawing with {renderer}, OpenGL {api.GetStringS(StringName.Version)}.";

        // Every shader writes premultiplied colour, so one blend function serves all; added light has alpha 0.
        api.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        api.DepthFunc(DepthFunction.Lequal);
        api.FrontFace(FrontFaceDirection.CW);
        return line;
    }
}
