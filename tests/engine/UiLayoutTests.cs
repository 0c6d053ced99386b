/*
 * Checks the sizes and places that rows, grids, columns, docks and anchors give to blocks of a
 * known size. Each test stages its pieces, compares rectangles with numbers worked out by hand,
 * then often hides, moves or resizes something and steps a frame so that the layout can follow.
 * Rect.Size and LocalPosition are in reference pixels, while ScreenRect and Position are in screen
 * pixels, so expected values differ by the scale between them.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Tests;

// The test screen is 540 x 960, so a reference pixel is half a pixel.
public class UiLayoutTests
{
    [Fact]
    public void AGridWithFewerCellsThanColumnsDoesNotSqueezeThem() => Device.Bare(game =>
    {
        // The same text in a plain row gives the natural size that the lone grid cell has to keep.
        var (alone, free) = (Literal(TextRole.Number, "1234"), Literal(TextRole.Number, "1234"));
        game.Stage(Layer(UiLayer.Hud, Grid(3, alone), Row(free)));
        Assert.Equal(free.Rect.Size, alone.Rect.Size);
    });

    [Fact]
    public void RowsAndGridsSizeToWhatIsShown() => Device.Bare(game =>
    {
        var (first, second, third) = (Block(), Block(), Block());
        // Three blocks and two gaps make 3 * 100 + 2 * 10 = 320, so the empty badge must take
        // neither width nor a gap.
        var row = Row(first, Box(second), third, Badge()).Spaced(10);
        var grid = Grid(2, Block(), Block(), Block().As(out var odd)).Spaced(10);
        game.Stage(Layer(UiLayer.Hud, row, grid));
        Assert.Equal(new(320, 40), row.Rect.Size);
        // The first block's centre is 110 units left of the row's, which is 55 pixels: 270 - 55 =
        // 215.
        Assert.Equal(new(215, 480, 0), first.Position);
        Assert.Equal(new(210, 90), grid.Rect.Size);
        // The odd cell is centred in the second row, at 20 - 90 / 2 = -25.
        Assert.Equal(new(0, -25, 0), odd.LocalPosition);

        // Hiding what a box holds must take the box out of the row too, which leaves 2 * 100 + 10
        // = 210.
        second.SetActive(false);
        third.SetAsFirstSibling();
        game.Step();
        Assert.Equal(new(210, 40), row.Rect.Size);
        Assert.Equal((-55, 55), (third.LocalPosition.X, first.LocalPosition.X));
    });

    [Fact]
    public void AWrappedColumnGoesOnBesideItselfAwayFromItsEdge() => Device.Bare(game =>
    {
        var blocks = Enumerable.Range(0, 5).Select(_ => Block()).ToArray();
        // Five blocks, two to a column, fill three columns: 320 wide and 40 + 10 + 40 = 90 high.
        var columns = WrappedColumn(2, blocks).Spaced(10).Aligned(Anchors.Right).Pinned(Anchors.TopRight, 0, 0);
        game.Stage(Layer(UiLayer.Hud, columns));
        Assert.Equal(new(320, 90), columns.Rect.Size);
        var screen = blocks.Select(block => block.Rect.ScreenRect.At(Anchors.TopRight)).ToArray();
        // A step down is (40 + 10) / 2 = 25 pixels and a step to the next column (100 + 10) / 2 =
        // 55, leftwards from the right edge.
        Assert.Equal(screen[0] - new Vector2(0, 25), screen[1]);
        Assert.Equal(screen[0] - new Vector2(55, 0), screen[2]);
        Assert.Equal(screen[0] - new Vector2(110, 0), screen[4]);

        blocks[0].SetActive(false);
        game.Step();
        Assert.Equal(new(210, 90), columns.Rect.Size);
        Assert.Equal(screen[0], blocks[1].Rect.ScreenRect.At(Anchors.TopRight));
    });

    [Fact]
    public void TextWrapsInAColumnAndShrinksInACrowdedRow() => Device.Bare(game =>
    {
        const string Long = "The king wakes in the <color=#55BB2F>last green</color> clearing";
        var (column, row) =
            (Column(Body(out var body)).Sized(width: 400), Row(Block(), Caption(out var caption)).Sized(width: 800));
        (body.Text, caption.Text) = (Long, Long);
        game.Stage(Layer(UiLayer.Hud, column, row));

        Assert.Equal(3 * TextRole.Body.Size * Font.LineHeight, column.Rect.Size.Y, precision: 2);
        // The colour tags are markup and don't count as characters.
        Assert.Equal("The king wakes in the last green clearing".Length, body.Length);
        Assert.Equal(row.Rect.ScreenRect.Max.X, caption.Rect.ScreenRect.Max.X, precision: 2);
        Assert.InRange(caption.Fit().FontSize, 28, TextRole.Caption.Size - 1);
    });

    [Fact]
    public void AnchorsFollowTheScreenAndWidgetsStayWhereTheyWerePut() => Device.Bare(game =>
    {
        var (corner, widget) = (Block().Pinned(Anchors.TopRight, -20, -20), Widget(out _, Number(out var number)));
        game.Stage(Layer(UiLayer.Hud, corner, widget));
        widget.Position = new(100, 200, 0);
        // The text changes after the widget was placed, so any change in its size must leave the
        // bottom anchor at (100, 200).
        number.Text = "12345";
        game.Step();
        Assert.Equal(new(100, 200), widget.Rect.ScreenRect.At(Anchors.Bottom));

        Screen.Resize(1440, 1920);
        game.Step();
        // A unit is a whole pixel at this size: the right edge is 1440 - 20 = 1420 and the left
        // one 1420 - 100 = 1320.
        Assert.Equal(new(new(1320, 1860), new(1420, 1900)), corner.Rect.ScreenRect);
    });

    [Fact]
    public void MovingAWidgetOrRepeatingItsTextAllocatesNothing() => Device.Bare(game =>
    {
        var widget = Widget(out _, Bubble(Number(out var number), Bar(out var bar)));
        game.Stage(Layer(UiLayer.WorldWidgets, widget));
        // A first run gets allocations of first use out of the way before anything is measured.
        Play(frames: 60);
        // Now and then the runtime refills a cache of its own, which the work of other threads can empty. A frame of ours
        // that allocates does so in every round; such a refill falls in one of them.
        var rounds = Enumerable.Range(0, 3).Select(_ => Allocated(() => Play(frames: 60))).ToArray();
        Assert.Contains(0, rounds);

        static long Allocated(Action play)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            play();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        void Play(int frames)
        {
            // The position and the bar change on every frame, while the text is set to the same
            // value again.
            for (var frame = 1; frame <= frames; frame++)
            {
                (widget.Position, number.Text, bar.Value) = (new(frame, frame, 0), "7", frame / 100f);
                game.Step();
            }
        }
    });

    [Fact]
    public void DockedPiecesStackInOrderAndCloseUp() => Device.Bare(game =>
    {
        var (upper, lower, menu) = (Block(), Block(), Block());
        // The lower block is staged first but has the higher order number, so the number must
        // decide the stacking.
        game.Stage(lower.Docked(Dock.TopLeft, 2), Box(upper).Docked(Dock.TopLeft, 1), menu.Docked(Dock.Bottom, 0));
        var top = upper.Rect.ScreenRect;
        Assert.True(lower.Rect.ScreenRect.Max.Y < top.Min.Y);
        Assert.True(menu.Rect.ScreenRect.Min.Y >= Theme.BannerHeight * Canvas.ScaleFactor);

        upper.SetActive(false);
        game.Step();
        Assert.Equal(top, lower.Rect.ScreenRect);
    });

    /// <summary>
    /// The expected numbers in these tests rest on this size of 100 by 40 reference pixels.
    /// </summary>
    static SceneObject Block() => Surface(null).Sized(100, 40);
}
