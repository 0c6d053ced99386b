using Silk.NET.OpenGL;

namespace Valdrenn.Display;

/// <summary>How each pass treats depth and blends.</summary>
static class PassState
{
    public static void Apply(Pass pass)
    {
        Gl.Api.Enable(EnableCap.DepthTest);
        Gl.Api.DepthMask(pass is Pass.Shadow or Pass.Opaque or Pass.Fading);
        Gl.Switch(EnableCap.Blend, pass > Pass.Opaque);
        Gl.Switch(EnableCap.PolygonOffsetFill, pass == Pass.Shadow);
        Gl.Api.PolygonOffset(1.5f, 0);
    }

    /// <summary>For what is drawn over the finished world.</summary>
    public static void ApplyFlat()
    {
        Gl.Api.Disable(EnableCap.DepthTest);
        Gl.Api.Disable(EnableCap.CullFace);
        Gl.Api.Enable(EnableCap.Blend);
    }
}
