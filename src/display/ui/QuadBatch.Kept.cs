using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Valdrenn.Display;

/// <summary>
/// Without a graphics card the game's thread works out the corners of each triangle of the interface and sets it up,
/// and most of them are the same from one frame to the next. Those are drawn once into two pictures of their own, one
/// laid down under the triangles that change and one over them, in the frames after.
/// </summary>
/// <remarks>
/// Only an interface drawn over nothing is kept so: a triangle laid down from the picture under the rest then comes to
/// the same pixels as one drawn afresh, and one from the picture over them to within a step of rounding where it is
/// partly clear. Where a triangle overlaps one that it follows, it is still drawn after it.
/// </remarks>
sealed partial class QuadBatch
{
    /// <summary>The side, in pixels, of the squares in which triangles are found to overlap.</summary>
    const int Square = 4;

    /// <summary>
    /// For how many frames after its last change a triangle is not yet kept: what creeps, a pixel every few frames,
    /// never is. Nor is a camera's picture, which changes under the same triangles.
    /// </summary>
    const int Steady = 30;

    /// <summary>Fewer triangles than this that stay the same are not worth pictures of their own.</summary>
    const int LeastKept = 64;

    /// <summary>Pictures that lasted fewer frames than this are not made again at once.</summary>
    const int ShortLived = 8;

    /// <summary>The most frames to wait, after pictures that proved short-lived, before others are made.</summary>
    const int LongestWait = 64;

    readonly VertexStream<Corner> parted = new(VertexField.Vector3, VertexField.Vector2, VertexField.PackedColor);

    readonly KeptPicture under = new();
    readonly KeptPicture over = new();
    readonly List<(int First, int Count, Look Look)> runs = [];
    Triangles shapes = new();
    Triangles before = new();
    Level[] levels = [];
    bool[] stayed = [];
    int[] ages = [];
    int[] agesBefore = [];
    /// <summary>A bit for each square of the view, that marks it as covered, by rows of whole words.</summary>
    ulong[] covered = [];
    int wordsInRow;
    int framesKept;
    int wait;
    int sinceLost;

    /// <summary>How many triangles that had stayed were left out of the pictures when they were made.</summary>
    int leftOut;

    enum Level : byte
    {
        Under,
        Live,
        Over,
    }

    /// <summary>How many of the last frame's triangles were laid down from the pictures kept of the frames before.</summary>
    public int LaidFromKept { get; private set; }

    Triangles Under => under.Triangles;

    Triangles Over => over.Triangles;

    /// <summary>Nothing drawn so far may look the same when drawn again: what was kept of earlier frames goes.</summary>
    public void ForgetKept()
    {
        Drop();
        before.Clear();
        Array.Clear(agesBefore);
    }

    /// <summary>
    /// Draws what was recorded into a view of the bound framebuffer that holds nothing yet, laying down what was kept of
    /// the frames before under and over what changed.
    /// </summary>
    /// <returns>False, having drawn nothing, when too little stays the same to be worth keeping.</returns>
    bool ReplayOverNothing(uint framebuffer, View view)
    {
        Describe(view);
        var hadKept = Under.Count + Over.Count > 0;
        var valid = hadKept && under.Fits(view) && over.Fits(view) && Match() && IsInOrder();
        var stable = Compare();
        if (!valid && hadKept)
        {
            wait = framesKept < ShortLived ? Math.Clamp(wait * 2, 1, LongestWait) : 0;
            (sinceLost, framesKept) = (0, 0);
            Drop();
        }
        sinceLost++;
        // Once many more have stayed than are kept, or than were left out when the pictures were made, they are made again.
        var liveButStable = -leftOut;
        for (var i = 0; valid && i < shapes.Count; i++)
            liveButStable += levels[i] == Level.Live && stayed[i] ? 1 : 0;
        var remake = (!valid || liveButStable >= Math.Max(LeastKept, shapes.Count / 8)) && stable >= LeastKept && sinceLost > wait;
        if (remake)
            Choose(stable);
        var drawn = valid || remake;
        if (drawn)
        {
            Lay(framebuffer, view, remake);
            framesKept = remake ? 0 : framesKept + 1;
        }
        LaidFromKept = drawn ? Under.Count + Over.Count : 0;
        (before, shapes) = (shapes, before);
        return drawn;
    }

    void Drop()
    {
        Under.Clear();
        Over.Clear();
    }

    /// <summary>Lists the triangles recorded, each with what it is drawn with, but for those wholly outside their clip.</summary>
    void Describe(View view)
    {
        var columns = (view.Width + Square - 1) / Square;
        var rows = (view.Height + Square - 1) / Square;
        wordsInRow = (columns + 63) / 64;
        shapes.Clear();
        var corners = recorded.Corners;
        foreach (var (source, cut, size, first, count) in draws)
        {
            var look = new Look(source, cut, size);
            var (low, high) = cut is { } clip
                ? (new Vector2(clip.X - view.X, clip.Y - view.Y), new Vector2(clip.X - view.X + clip.Width, clip.Y - view.Y + clip.Height))
                : (Vector2.Zero, new Vector2(view.Width, view.Height));
            for (var i = first; i + 2 < first + count; i += 3)
            {
                var (a, b, c) = (corners[i].Position.XY(), corners[i + 1].Position.XY(), corners[i + 2].Position.XY());
                var from = Vector2.Max(Vector2.Min(Vector2.Min(a, b), c), low);
                var to = Vector2.Min(Vector2.Max(Vector2.Max(a, b), c), high);
                if (from.X < to.X && from.Y < to.Y)
                    shapes.Add(corners.Slice(i, 3), look, new(SquareOf(from.X, columns), SquareOf(to.X, columns), SquareOf(from.Y, rows), SquareOf(to.Y, rows)));
            }
        }
        if (levels.Length < shapes.Count)
        {
            (levels, stayed, ages) = (new Level[shapes.Count * 2], new bool[shapes.Count * 2], new int[shapes.Count * 2]);
            agesBefore = [.. agesBefore, .. new int[shapes.Count * 2 - agesBefore.Length]];
        }
        if (covered.Length != wordsInRow * rows)
            covered = new ulong[wordsInRow * rows];

        static int SquareOf(float pixel, int count) => Math.Clamp((int)MathF.Floor(pixel / Square), 0, count - 1);
    }

    /// <summary>Finds the kept triangles among those of the frame, all of them, in their order.</summary>
    bool Match()
    {
        var (nextUnder, nextOver) = (0, 0);
        for (var i = 0; i < shapes.Count; i++)
        {
            if (nextUnder < Under.Count && shapes.Same(i, Under, nextUnder))
                (levels[i], nextUnder) = (Level.Under, nextUnder + 1);
            else if (nextOver < Over.Count && shapes.Same(i, Over, nextOver))
                (levels[i], nextOver) = (Level.Over, nextOver + 1);
            else
                levels[i] = Level.Live;
        }
        return nextUnder == Under.Count && nextOver == Over.Count;
    }

    /// <summary>
    /// Whether drawing the picture under, then the live triangles, then the picture over, draws each triangle after all
    /// those that it follows and overlaps.
    /// </summary>
    bool IsInOrder()
    {
        Array.Clear(covered);
        for (var i = 0; i < shapes.Count; i++)
        {
            if (levels[i] != Level.Under)
                Overlaps(i, mark: true);
            else if (Overlaps(i, mark: false))
                return false;
        }
        Array.Clear(covered);
        for (var i = shapes.Count - 1; i >= 0; i--)
        {
            if (levels[i] != Level.Over)
                Overlaps(i, mark: true);
            else if (Overlaps(i, mark: false))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Counts for each triangle the frames for which it has been as it is, and marks those that have been so long
    /// enough to be kept.
    /// </summary>
    /// <returns>How many are.</returns>
    int Compare()
    {
        Array.Clear(ages, 0, shapes.Count);
        if (before.Count == shapes.Count)
        {
            for (var i = 0; i < shapes.Count; i++)
                ages[i] = shapes.Same(i, before, i) ? agesBefore[i] + 1 : 0;
        }
        else
        {
            // Where some came or went, those that stayed are only looked for from either end.
            var common = Math.Min(before.Count, shapes.Count);
            var front = 0;
            for (; front < common && shapes.Same(front, before, front); front++)
                ages[front] = agesBefore[front] + 1;
            for (var i = 1; i <= common - front && shapes.Same(shapes.Count - i, before, before.Count - i); i++)
                ages[shapes.Count - i] = agesBefore[before.Count - i] + 1;
        }
        var count = 0;
        for (var i = 0; i < shapes.Count; i++)
            count += (stayed[i] = ages[i] >= Steady && shapes.LookOf(i).Source is Texture) ? 1 : 0;
        (ages, agesBefore) = (agesBefore, ages);
        return count;
    }

    /// <summary>
    /// Keeps under the rest the triangles that stayed and follow none that did not where they overlap, and over the
    /// rest those of the others that no live one follows where they overlap.
    /// </summary>
    void Choose(int stable)
    {
        Array.Clear(covered);
        for (var i = 0; i < shapes.Count; i++)
        {
            levels[i] = stayed[i] && !Overlaps(i, mark: false) ? Level.Under : Level.Live;
            if (levels[i] == Level.Live)
                Overlaps(i, mark: true);
        }
        Array.Clear(covered);
        for (var i = shapes.Count - 1; i >= 0; i--)
        {
            if (levels[i] != Level.Live)
                continue;
            if (stayed[i] && !Overlaps(i, mark: false))
                levels[i] = Level.Over;
            else
                Overlaps(i, mark: true);
        }
        Drop();
        for (var i = 0; i < shapes.Count; i++)
        {
            if (levels[i] != Level.Live)
                (levels[i] == Level.Under ? Under : Over).AddFrom(shapes, i);
        }
        leftOut = stable - Under.Count - Over.Count;
    }

    /// <summary>Whether the squares that a triangle of the frame may cover hold a marked one; or marks them so.</summary>
    bool Overlaps(int shape, bool mark)
    {
        var (left, right, bottom, top) = shapes.SquaresOf(shape);
        var (firstWord, lastWord) = (left >> 6, right >> 6);
        for (var word = firstWord; word <= lastWord; word++)
        {
            var from = word == firstWord ? left & 63 : 0;
            var to = word == lastWord ? right & 63 : 63;
            var bits = (ulong.MaxValue >> (63 - to)) & (ulong.MaxValue << from);
            for (var row = bottom; row <= top; row++)
            {
                ref var squares = ref covered[row * wordsInRow + word];
                if (mark)
                    squares |= bits;
                else if ((squares & bits) != 0)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Draws the kept triangles into their pictures when they were chosen anew, then lays down the picture under the
    /// rest, the live triangles, and the picture over them.
    /// </summary>
    void Lay(uint framebuffer, View view, bool remake)
    {
        parted.Clear();
        runs.Clear();
        var underRuns = remake ? Gather(Level.Under) : default;
        var overRuns = remake ? Gather(Level.Over) : default;
        var live = Gather(Level.Live);
        var underAt = under.AddCover(parted, view, remake);
        var overAt = over.AddCover(parted, view, remake);
        parted.Upload();
        shader.Use();
        if (remake)
        {
            if (under.Triangles.Count > 0)
                DrawInto(under.Fitted(view), underRuns);
            if (over.Triangles.Count > 0)
                DrawInto(over.Fitted(view), overRuns);
            Gl.Api.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            Gl.Api.Viewport(view.X, view.Y, (uint)view.Width, (uint)view.Height);
        }
        LayDown(under, underAt);
        DrawRuns(live, view, moved: (0, 0));
        LayDown(over, overAt);

        void DrawInto(Framebuffer picture, (int From, int To) range)
        {
            picture.Bind();
            Gl.Api.Disable(EnableCap.ScissorTest);
            Gl.Api.ClearColor(0, 0, 0, 0);
            Gl.Api.Clear(ClearBufferMask.ColorBufferBit);
            Gl.Api.Enable(EnableCap.ScissorTest);
            DrawRuns(range, view with { X = 0, Y = 0 }, moved: (-view.X, -view.Y));
        }

        // Pixel for pixel, where the kept triangles may have drawn.
        void LayDown(KeptPicture kept, (int First, int Count) cover)
        {
            if (kept.Triangles.Count == 0)
                return;
            ApplyClip(view);
            shader.Set("targetSize", new Vector2(view.Width, view.Height));
            kept.Picture!.Texture.Bind();
            parted.Draw(cover.First, cover.Count);
        }
    }

    /// <summary>Adds the triangles of a level to what is drawn, in runs that are each drawn at once.</summary>
    /// <returns>Where its runs are.</returns>
    (int From, int To) Gather(Level level)
    {
        var first = runs.Count;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (levels[i] != level)
                continue;
            var look = shapes.LookOf(i);
            if (runs.Count == first || runs[^1].Look != look)
                runs.Add((parted.Count, 0, look));
            var corners = shapes.CornersOf(i);
            parted.AddTriangle(corners[0], corners[1], corners[2]);
            runs[^1] = runs[^1] with { Count = runs[^1].Count + 3 };
        }
        return (first, runs.Count);
    }

    /// <param name="whole">What is drawn into, in pixels of its framebuffer: where triangles with no clip are cut to.</param>
    /// <param name="moved">How far the clips move from the target's framebuffer to this one.</param>
    void DrawRuns((int From, int To) range, View whole, (int X, int Y) moved)
    {
        for (var i = range.From; i < range.To; i++)
        {
            var (first, count, (source, clip, size)) = runs[i];
            if ((source as Texture ?? RenderTargets.Find((RenderTexture)source)?.Texture) is not { } texture)
                continue;
            ApplyClip(clip is { } cut ? cut with { X = cut.X + moved.X, Y = cut.Y + moved.Y } : whole);
            shader.Set("targetSize", size);
            texture.Bind();
            parted.Draw(first, count);
        }
    }

    /// <summary>Kept triangles, in their order, with the picture that they were drawn into.</summary>
    sealed class KeptPicture
    {
        /// <summary>The corners that lay the picture down where its triangles may have drawn.</summary>
        readonly List<Corner> cover = [];

        public Triangles Triangles { get; } = new();

        public Framebuffer? Picture { get; private set; }

        /// <summary>Whether the picture holds what its triangles drew in a view of that size, if they drew anything.</summary>
        public bool Fits(View view) =>
            Triangles.Count == 0 || Picture is { } picture && (picture.Width, picture.Height) == (view.Width, view.Height);

        /// <summary>The picture, made anew if it does not fit the view.</summary>
        public Framebuffer Fitted(View view)
        {
            if (Picture is { } old && (old.Width, old.Height) == (view.Width, view.Height))
                return old;
            Picture?.Dispose();
            Picture = new(view.Width, view.Height, withDepths: false);
            Picture.Texture.SetSmooth(false);
            return Picture;
        }

        /// <summary>
        /// Adds the corners that lay the picture down, found anew when the triangles were chosen anew: a rectangle
        /// for each band of the view, from the leftmost square that its triangles may cover there to the rightmost.
        /// </summary>
        /// <returns>Where they are in the stream.</returns>
        public (int First, int Count) AddCover(VertexStream<Corner> stream, View view, bool anew)
        {
            if (anew)
                FindCover(view);
            var first = stream.Count;
            stream.Add(CollectionsMarshal.AsSpan(cover));
            return (first, cover.Count);
        }

        void FindCover(View view)
        {
            const int BandSquares = 16;
            cover.Clear();
            var bands = (view.Height + Square * BandSquares - 1) / (Square * BandSquares);
            Span<(int Left, int Right)> spans = stackalloc (int, int)[bands];
            spans.Fill((int.MaxValue, -1));
            for (var i = 0; i < Triangles.Count; i++)
            {
                var (left, right, bottom, top) = Triangles.SquaresOf(i);
                for (var band = bottom / BandSquares; band <= top / BandSquares; band++)
                    spans[band] = (Math.Min(spans[band].Left, left), Math.Max(spans[band].Right, right));
            }
            var (size, white) = (new Vector2(view.Width, view.Height), Color.White.Pack());
            for (var band = 0; band < bands; band++)
            {
                if (spans[band].Right < 0)
                    continue;
                var low = Vector2.Min(new Vector2(spans[band].Left, band * BandSquares) * Square, size);
                var high = Vector2.Min(new Vector2(spans[band].Right + 1, (band + 1) * BandSquares) * Square, size);
                cover.AddRange([At(low), At(new(low.X, high.Y)), At(high), At(low), At(high), At(new(high.X, low.Y))]);
            }

            Corner At(Vector2 pixel) => new(pixel.WithZ(), pixel / size, white);
        }
    }

    /// <summary>What a triangle is drawn with.</summary>
    readonly record struct Look(object Source, View? Clip, Vector2 TargetSize)
    {
        public bool Equals(Look other) => ReferenceEquals(Source, other.Source) && Clip == other.Clip && TargetSize == other.TargetSize;

        public override int GetHashCode() => HashCode.Combine(Clip, TargetSize);
    }

    /// <summary>Triangles of the interface, each with what it is drawn with and the squares of the view that it may cover.</summary>
    sealed class Triangles
    {
        Corner[] corners = new Corner[3 * 256];
        Look[] looks = new Look[256];
        (int Left, int Right, int Bottom, int Top)[] squares = new (int, int, int, int)[256];

        public int Count { get; private set; }

        public void Clear()
        {
            Array.Clear(looks, 0, Count);
            Count = 0;
        }

        public void Add(ReadOnlySpan<Corner> three, Look look, (int Left, int Right, int Bottom, int Top) covers)
        {
            if (Count == looks.Length)
            {
                Array.Resize(ref corners, corners.Length * 2);
                Array.Resize(ref looks, looks.Length * 2);
                Array.Resize(ref squares, squares.Length * 2);
            }
            three.CopyTo(corners.AsSpan(3 * Count));
            (looks[Count], squares[Count]) = (look, covers);
            Count++;
        }

        public void AddFrom(Triangles other, int index) => Add(other.CornersOf(index), other.looks[index], other.squares[index]);

        public ReadOnlySpan<Corner> CornersOf(int index) => corners.AsSpan(3 * index, 3);

        public Look LookOf(int index) => looks[index];

        public (int Left, int Right, int Bottom, int Top) SquaresOf(int index) => squares[index];

        public bool Same(int index, Triangles other, int otherIndex) =>
            MemoryMarshal.AsBytes(CornersOf(index)).SequenceEqual(MemoryMarshal.AsBytes(other.CornersOf(otherIndex)))
            && looks[index].Equals(other.looks[otherIndex]);
    }
}
