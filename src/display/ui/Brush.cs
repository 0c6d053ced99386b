namespace Valdrenn.Display;

/// <summary>Draws sprites and letters in some object's own space, for the UI and the world alike.</summary>
sealed class Brush
{
    readonly SpriteStore sprites;
    readonly GlyphStore glyphs;
    float density;
    bool isOnGrid;

    public Brush()
    {
        var atlas = new Atlas();
        atlas.StartingOver += Batch.Flush;
        atlas.StartingOver += Batch.ForgetKept;
        atlas.StartingOver += () => StartingOver?.Invoke();
        (sprites, glyphs) = (new(atlas), new(atlas));
    }

    /// <summary>Raised before every picture handed out so far is voided.</summary>
    public event Action? StartingOver;

    public QuadBatch Batch { get; } = new();

    /// <summary>
    /// While set, gathers the rectangles of the target's pixels that what is drawn makes wholly opaque: the middles of
    /// opaque panels, and plain opaque rectangles. What lies under them needs no drawing.
    /// </summary>
    public List<View>? Occluders { get; set; }

    /// <summary>The pixels of the target that drawing is cut to, for <see cref="Occluders"/>.</summary>
    public View OccluderClip { get; set; }

    /// <summary>An outline lies under its letters, and would show through fading ones unless it faded sooner.</summary>
    public static Color OutlineUnder(Color letters, Color outline) => outline.WithAlpha(outline.A * letters.A * letters.A);

    /// <summary>
    /// Moves to an object's space. What rests upright at its usual scale is rasterised for exactly its pixels and laid on
    /// them; what is being scaled or turned borrows one of a few sizes.
    /// </summary>
    /// <param name="usualDensity">Pixels for each of the object's units while it rests.</param>
    /// <returns>False when the object is scaled to nothing.</returns>
    public bool MoveTo(Matrix4x4 toPixels, float usualDensity)
    {
        const float Tolerance = 1e-3f;
        var (right, up) = (toPixels.X.AsVector2() / usualDensity, toPixels.Y.AsVector2() / usualDensity);
        var scale = MathF.Max(right.Length(), up.Length());
        isOnGrid = Vector2.Distance(right, Vector2.UnitX) < Tolerance && Vector2.Distance(up, Vector2.UnitY) < Tolerance;
        // Enlarging by up to a fifth passes unnoticed, and spares a pulsing button a second picture.
        density = usualDensity * MathF.Pow(2, Math.Clamp(MathF.Ceiling(MathF.Log2(scale / 1.2f)), -2, 2));
        if (isOnGrid)
            toPixels.Translation = new(Vector2.Round(toPixels.Translation.XY()), toPixels.M43);
        Batch.ToPixels = toPixels;
        return scale > Tolerance;
    }

    /// <summary>Over the rectangle if the sprite has a border or there is none, and otherwise as large as fits.</summary>
    public void DrawSprite(Sprite? sprite, Rect room, Color color, float fill = 1, FillMethod method = FillMethod.Horizontal)
    {
        if (fill <= 0 || room.Size is not { X: > 0, Y: > 0 })
            return;
        var share = method == FillMethod.Vertical ? new Vector2(1, fill) : new Vector2(fill, 1);
        if (sprite is { Border: { } border } && method != FillMethod.Radial)
        {
            // A bar keeps its rounded end as it fills.
            DrawSliced(sprite, border, OnPixels(room with { Max = room.At(share) }), color);
            return;
        }
        var place = OnPixels(sprite is null ? room : Fitted(sprite.Size, room));
        var region = sprites.Get(sprite ?? SpriteStore.Blank, sprite is null ? Vector2.One : place.Size * density);
        if (method == FillMethod.Radial && fill < 1)
            Batch.AddSector(place, region, color, fill);
        else
        {
            Batch.Add(
                place with { Max = place.At(share) }, region with { Uv = region.Uv with { Max = region.Uv.At(share) } }, color);
            // One plain texel, repeated into its margin, is opaque wherever it is sampled.
            if (sprite is null)
                NoteOccluder(place with { Max = place.At(share) }, color);
        }
    }

    /// <summary>
    /// Repeats the sprite at its own size over the rectangle, read from <paramref name="offset"/> repeats along: the tiles
    /// on the edges are cut to it.
    /// </summary>
    public void DrawTiled(Sprite sprite, Rect room, Color color, Vector2 offset)
    {
        var tile = sprite.Size;
        if (room.Size is not { X: > 0, Y: > 0 } || tile is not { X: > 0, Y: > 0 })
            return;
        var region = sprites.Get(sprite, Vector2.Max(Vector2.Round(tile * density), Vector2.One));
        var first = room.Min - new Vector2(offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y)) * tile;
        for (var y = first.Y; y < room.Max.Y; y += tile.Y)
        {
            for (var x = first.X; x < room.Max.X; x += tile.X)
            {
                var cell = new Vector2(x, y);
                var part = new Rect(Vector2.Max(cell, room.Min), Vector2.Min(cell + tile, room.Max));
                if (part.Size is { X: > 0, Y: > 0 })
                    Batch.Add(part, region with
                    {
                        Uv = new(region.Uv.At((part.Min - cell) / tile), region.Uv.At((part.Max - cell) / tile)),
                    }, color);
            }
        }
    }

    public void DrawGlyph(Glyph glyph, Vector2 pen, float fontSize, GlyphLayer layer, Color color)
    {
        if (char.IsWhiteSpace(glyph.Character) || !(fontSize > 0))
            return;
        var pixelsPerUnit = MathF.Min(density, GlyphStore.LargestSize / fontSize);
        var (at, phase) = (pen * pixelsPerUnit, 0);
        if (isOnGrid)
        {
            var whole = MathF.Floor(at.X);
            (at, phase) = (new(whole, MathF.Round(at.Y)), (int)((at.X - whole) * GlyphStore.Phases));
        }
        if (layer is GlyphLayer.Plain or GlyphLayer.Bold && glyph.Color is { } tagged)
            color = tagged.WithAlpha(tagged.A * color.A);
        var (region, place) = glyphs.Get(glyph.Character, fontSize * pixelsPerUnit, layer, phase);
        Batch.Add(new((at + place.Min) / pixelsPerUnit, (at + place.Max) / pixelsPerUnit), region, color);
    }

    public void EndFrame() => sprites.EndFrame();

    /// <summary>The pixels that lie wholly within an opaque rectangle, if it is drawn upright.</summary>
    void NoteOccluder(Rect place, Color color)
    {
        const int Least = 16;
        var toPixels = Batch.ToPixels;
        if (Occluders is null || color.A < 1 || toPixels.M12 != 0 || toPixels.M21 != 0)
            return;
        var (a, b) = (Vector3.Transform(place.Min.WithZ(), toPixels).XY(), Vector3.Transform(place.Max.WithZ(), toPixels).XY());
        var (low, high) = (Vector2.Max(Vector2.Min(a, b), new(OccluderClip.X, OccluderClip.Y)),
            Vector2.Min(Vector2.Max(a, b), new(OccluderClip.X + OccluderClip.Width, OccluderClip.Y + OccluderClip.Height)));
        var (x, y) = ((int)MathF.Ceiling(low.X), (int)MathF.Ceiling(low.Y));
        var (width, height) = ((int)MathF.Floor(high.X) - x, (int)MathF.Floor(high.Y) - y);
        if (width >= Least && height >= Least)
            Occluders.Add(new(x, y, width, height));
    }

    static Rect Fitted(Vector2 shape, Rect room) =>
        Rect.Around(room.Center, shape * MathF.Min(room.Size.X / shape.X, room.Size.Y / shape.Y));

    // The size is rounded on its own, so that a picture keeps one size wherever it lies.
    Rect OnPixels(Rect place)
    {
        if (!isOnGrid)
            return place;
        var min = Vector2.Round(place.Min * density);
        return new(min / density, (min + Vector2.Max(Vector2.Round(place.Size * density), Vector2.One)) / density);
    }

    void DrawSliced(Sprite sprite, Insets border, Rect place, Color color)
    {
        var pixels = Vector2.Max(Vector2.Round(sprite.Size * density), Vector2.One);
        var region = sprites.Get(sprite, pixels);
        var low = Vector2.Round(new Vector2(border.Left, border.Bottom) * density);
        var high = Vector2.Round(new Vector2(border.Right, border.Top) * density);
        // Where the rectangle is too small for both edges, they are squeezed; a low bar keeps round ends.
        var squeeze = Vector2.Min(Vector2.One, place.Size * density / Vector2.Max(low + high, Vector2.One)) / density;
        squeeze.X = MathF.Min(squeeze.X, squeeze.Y);
        ReadOnlySpan<Vector2> cuts = [place.Min, place.Min + low * squeeze, place.Max - high * squeeze, place.Max];
        ReadOnlySpan<Vector2> uvs =
            [region.Uv.Min, region.Uv.At(low / pixels), region.Uv.At(Vector2.One - high / pixels), region.Uv.Max];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                Batch.Add(Cell(cuts, column, row), region with { Uv = Cell(uvs, column, row) }, color);
        }
        // Smooth sampling reads a texel beyond the middle's edge, and the picture's rows go from the top.
        var (width, height) = ((int)pixels.X, (int)pixels.Y);
        if (Occluders is not null && region.Solid is { } solid && solid.Covers(
                (Math.Max((int)low.X - 1, 0), Math.Min(width - (int)high.X + 1, width)),
                (Math.Max((int)high.Y - 1, 0), Math.Min(height - (int)low.Y + 1, height))))
            NoteOccluder(Cell(cuts, 1, 1), color);

        static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));
    }
}
