/*
 * Draws the screen's canvases through a shared brush, whose batch gathers shapes until a flush.
 * PaintAll resets the clipping, then hands this object to Canvas.PaintAll as the IUiPainter whose
 * Paint takes one graphic at a time. Paint skips what falls outside its clip, sets the scissor and
 * the brush's transform, then picks the drawing by the graphic's type. Paint relies on the origin
 * and scissor state that PaintAll sets up.
 */
using Silk.NET.OpenGL;

namespace Valdrenn.Display;

/// <summary>Draws every canvas over the finished world.</summary>
sealed class UiPainter(Brush brush) : IUiPainter
{
    /// <summary>How far outlines and overlong words may reach beyond a graphic's rectangle, in reference pixels.</summary>
    const float Overhang = 60;

    /// <summary>
    /// The clip last handed to the batch, in whole screen pixels without the origin; null makes the
    /// next graphic set it anew.
    /// </summary>
    Rect? scissor;

    /// <summary>Where the screen's bottom left corner lies in the framebuffer.</summary>
    Vector2 origin;

    public void PaintAll(View view)
    {
        brush.Batch.TargetSize = Screen.Size;
        (scissor, origin) = (null, new(view.X, view.Y));
        // Without this, a first clip equal to the last frame's would be skipped by the batch and
        // never reach the scissor.
        brush.Batch.Clip(null);
        Gl.Api.Enable(EnableCap.ScissorTest);
        Guard.Raise<IUiPainter>(Canvas.PaintAll, this);
        // Shapes still queued must be drawn while the scissor test is on, or they would escape
        // their clip.
        brush.Batch.Flush();
        Gl.Api.Disable(EnableCap.ScissorTest);
    }

    public void Paint(Graphic graphic, float alpha, Rect clip)
    {
        // The scale flattens z to 0 after the move to the screen.
        var (toScreen, room) = (graphic.Owner.ToWorld * Matrix4x4.CreateScale(1, 1, 0), graphic.Rect.LocalRect);
        if (!Reach(room.Inset(-Overhang), toScreen).Overlaps(clip) || !ClipTo(clip)
            || !brush.MoveTo(toScreen, Canvas.ScaleFactor))
            return;
        var color = graphic.Color.WithAlpha(graphic.Color.A * alpha);
        switch (graphic)
        {
            // A tiled image without a sprite falls through to the next case.
            case Image { Tiled: true, Sprite: { } pattern } image:
                brush.DrawTiled(pattern, room, color, image.TextureOffset);
                break;
            case Image image:
                brush.DrawSprite(image.Sprite, room, color, image.FillAmount, image.FillMethod);
                break;
            case RawImage { Texture: { } texture }:
                brush.Batch.AddPicture(room, texture, color);
                break;
            case Label label:
                if (label.Shadow is { } shadow)
                    Write(label, GlyphLayer.Shadow, Brush.OutlineUnder(color, shadow));
                if (label.Outline is { } outline)
                    Write(label, GlyphLayer.Outline, Brush.OutlineUnder(color, outline));
                Write(label, label.Outline is null ? GlyphLayer.Plain : GlyphLayer.Bold, color);
                break;
        }
    }

    static Rect Reach(Rect room, in Matrix4x4 toScreen)
    {
        var (centre, extents) = Bounds.Between(room.Min.WithZ(), room.Max.WithZ()).Transformed(toScreen);
        return Rect.Around(centre.XY(), extents.XY() * 2);
    }

    /// <returns>False when the rectangle holds no pixel.</returns>
    bool ClipTo(Rect clip)
    {
        // Edges are rounded, not the size: 10.4 to 20.6 becomes 10 to 21, and 10.1 to 10.4 becomes
        // empty.
        var pixels = new Rect(Vector2.Round(clip.Min), Vector2.Round(clip.Max));
        if (pixels.Size is not { X: > 0, Y: > 0 } size)
            return false;
        if (pixels != scissor)
        {
            // The scissor counts from the framebuffer's corner, the occluder clip from the
            // screen's.
            brush.Batch.Clip(new((int)(pixels.Min.X + origin.X), (int)(pixels.Min.Y + origin.Y), (int)size.X, (int)size.Y));
            brush.OccluderClip = new((int)pixels.Min.X, (int)pixels.Min.Y, (int)size.X, (int)size.Y);
            scissor = pixels;
        }
        return true;
    }

    void Write(Label label, GlyphLayer layer, Color color)
    {
        var (layout, fontSize) = label.Fit();
        // A negative count shows no glyphs, one beyond the length shows them all.
        foreach (var glyph in layout.Glyphs[..Math.Clamp(label.VisibleCharacters, 0, layout.Glyphs.Length)])
            brush.DrawGlyph(glyph, label.PenOf(glyph), fontSize, layer, color);
    }
}
