using Silk.NET.OpenGL;

namespace Valdrenn.Display;

/// <summary>Copies the drawn world under the UI, darkening its corners and smoothing edges that had no multisampling.</summary>
sealed class FinishPainter
{
    readonly ShaderProgram shader = ShaderProgram.Load("finish", $"SMOOTH_EDGES {(Gl.IsSoftware ? 1 : 0)}");
    readonly VertexStream<Vector2> stream = new(VertexField.Vector2);

    /// <param name="under">
    /// Fills only what the premultiplied picture in the framebuffer leaves uncovered, as if it had been drawn first.
    /// </param>
    public void Paint(Texture world, View view, bool under)
    {
        if (under)
            Gl.Api.BlendFunc(BlendingFactor.OneMinusDstAlpha, BlendingFactor.One);
        else
            Gl.Api.Disable(EnableCap.Blend);
        world.Bind();
        shader.Use();
        shader.Set("pixel", Vector2.One / new Vector2(world.Width, world.Height));
        shader.Set("origin", new Vector2(view.X, view.Y));
        stream.AddQuad(new(0, 0), new(0, 1), new(1, 1), new(1, 0));
        stream.Flush();
        Gl.Api.Enable(EnableCap.Blend);
        Gl.Api.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }
}
