namespace Valdrenn.Display;

/// <summary>Draws the sprites and texts that stand in the world, from the farthest to the nearest.</summary>
sealed class WorldGraphicPainter(Brush brush)
{
    /// <summary>
    /// How far beyond the view's edge, as a share of the view, a graphic's middle may lie and it still be drawn.
    /// </summary>
    const float Margin = 0.3f;

    /// <summary>The sizes at which graphics are rasterised are this far apart, so that a zoom needs only a few.</summary>
    const float DensityStep = 1.3f;

    readonly List<(float Depth, int Order, WorldGraphic Graphic)> waiting = [];

    public void Add(WorldGraphic graphic, Camera camera)
    {
        if (graphic.Color.A > 0 && camera.Sees(graphic.Position, Margin))
            waiting.Add((camera.WorldToViewport(graphic.Position).Z, graphic.Owner.SiblingIndex, graphic));
    }

    /// <param name="lift">How far to draw them towards the lens, so that they win against what they lie on.</param>
    public void Paint(Camera camera, float lift)
    {
        var half = camera.PixelSize / 2;
        var toPixels = camera.WorldToClip * Matrix4x4.CreateScale(half.X, half.Y, 1)
            * Matrix4x4.CreateTranslation(half.X, half.Y, -lift / camera.PullBack);
        var density = MathF.Pow(DensityStep, MathF.Ceiling(MathF.Log(half.Y / camera.OrthographicSize, DensityStep)));

        brush.Batch.TargetSize = camera.PixelSize;
        waiting.Sort(static (a, b) => (-a.Depth, a.Order).CompareTo((-b.Depth, b.Order)));
        foreach (var (_, _, graphic) in waiting)
        {
            if (brush.MoveTo(PoseOf(graphic, camera) * toPixels, density))
                Draw(graphic);
        }
        waiting.Clear();
        brush.Batch.Flush();
    }

    static Matrix4x4 PoseOf(WorldGraphic graphic, Camera camera) => graphic.FacesCamera
        ? Matrix4x4.CreateScale(graphic.Owner.WorldScale)
            * Matrix4x4.CreateFromQuaternion(camera.Owner.Rotation)
            * Matrix4x4.CreateTranslation(graphic.Position)
        : graphic.Owner.ToWorld;

    void Draw(WorldGraphic graphic)
    {
        switch (graphic)
        {
            case WorldSprite { Sprite: { } sprite } shown:
                brush.DrawSprite(sprite, Rect.Around(Vector2.Zero, new(shown.Size)), shown.Color);
                break;
            case WorldText text:
                if (text.Shadow is { } shadow)
                    Write(text, GlyphLayer.Shadow, Brush.OutlineUnder(text.Color, shadow));
                if (text.Outline is { } outline)
                    Write(text, GlyphLayer.Outline, Brush.OutlineUnder(text.Color, outline));
                Write(text, GlyphLayer.Bold, text.Color);
                break;
        }
    }

    void Write(WorldText text, GlyphLayer layer, Color color)
    {
        foreach (var glyph in text.Layout.Glyphs)
            brush.DrawGlyph(glyph, text.PenOf(glyph), text.Size, layer, color);
    }
}
