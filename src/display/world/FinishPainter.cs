using Silk.NET.OpenGL;

namespace Valdrenn.Display;

/// <summary>Copies the drawn world under the UI, darkening its corners and smoothing edges that had no multisampling.</summary>
sealed class FinishPainter
{
    readonly ShaderProgram shader = ShaderProgram.Load("finish", $"SMOOTH_EDGES {(Gl.IsSoftware ? 1 : 0)}");
    readonly VertexStream<Vector2> stream = new(VertexField.Vector2);
    readonly List<View> uncovered = [];
    readonly List<int> edges = [];
    readonly List<(int From, int To)> spans = [];

    /// <param name="under">
    /// Fills only what the premultiplied picture in the framebuffer leaves uncovered, as if it had been drawn first.
    /// </param>
    /// <param name="hidden">Pixels of the view, from its bottom left, that opaque panels cover: they are left out.</param>
    public void Paint(Texture world, View view, bool under, List<View>? hidden = null)
    {
        if (under)
            Gl.Api.BlendFunc(BlendingFactor.OneMinusDstAlpha, BlendingFactor.One);
        else
            Gl.Api.Disable(EnableCap.Blend);
        world.Bind();
        shader.Use();
        shader.Set("pixel", Vector2.One / new Vector2(world.Width, world.Height));
        shader.Set("origin", new Vector2(view.X, view.Y));
        if (hidden is not { Count: > 0 })
        {
            stream.AddQuad(new(0, 0), new(0, 1), new(1, 1), new(1, 0));
            stream.Flush();
        }
        else
        {
            // The same quad each time, cut by the scissor, so that every pixel is worked out as if it were drawn whole.
            Uncovered(new(0, 0, view.Width, view.Height), hidden);
            Gl.Api.Enable(EnableCap.ScissorTest);
            foreach (var part in uncovered)
            {
                Gl.Api.Scissor(view.X + part.X, view.Y + part.Y, (uint)part.Width, (uint)part.Height);
                stream.AddQuad(new(0, 0), new(0, 1), new(1, 1), new(1, 0));
                stream.Flush();
            }
            Gl.Api.Disable(EnableCap.ScissorTest);
        }
        Gl.Api.Enable(EnableCap.Blend);
        Gl.Api.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>Cuts what the holes leave of the whole into bands of rectangles, in <see cref="uncovered"/>.</summary>
    void Uncovered(View whole, List<View> holes)
    {
        uncovered.Clear();
        edges.Clear();
        edges.Add(whole.Y);
        edges.Add(whole.Y + whole.Height);
        foreach (var hole in holes)
        {
            edges.Add(Math.Clamp(hole.Y, whole.Y, whole.Y + whole.Height));
            edges.Add(Math.Clamp(hole.Y + hole.Height, whole.Y, whole.Y + whole.Height));
        }
        edges.Sort();
        for (var i = 0; i + 1 < edges.Count; i++)
        {
            var (bottom, top) = (edges[i], edges[i + 1]);
            if (top == bottom)
                continue;
            spans.Clear();
            foreach (var hole in holes)
            {
                if (hole.Y <= bottom && hole.Y + hole.Height >= top)
                    spans.Add((hole.X, hole.X + hole.Width));
            }
            spans.Sort();
            var x = whole.X;
            foreach (var (from, to) in spans)
            {
                if (from > x)
                    Add(x, Math.Min(from, whole.X + whole.Width));
                x = Math.Max(x, to);
            }
            Add(x, whole.X + whole.Width);

            void Add(int from, int to)
            {
                if (to <= from)
                    return;
                // A band that goes on as the one below it makes one rectangle with it.
                var below = uncovered.FindIndex(part => part.Y + part.Height == bottom && part.X == from && part.Width == to - from);
                if (below >= 0)
                    uncovered[below] = uncovered[below] with { Height = top - uncovered[below].Y };
                else
                    uncovered.Add(new(from, bottom, to - from, top - bottom));
            }
        }
    }
}
