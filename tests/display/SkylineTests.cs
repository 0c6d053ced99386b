/*
 * Packs rectangles into a square page through Skyline.Take, which returns the corner of the place
 * it found, or null when there is none. One test fills a page with seeded random sizes and marks
 * each pixel it is given. The other makes a fixed run of calls, each answer depending on those
 * before it, then clears the page.
 */
using Valdrenn.Display;

namespace Valdrenn.Tests;

public class SkylineTests
{
    const int Side = 256;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void MixedPicturesGoWhereTheyFitWithoutOverlapAndFillMostOfThePage(int seed)
    {
        // A few large icons among many letters of several sizes, as an interface asks for them.
        var random = new Random(seed);
        var room = new Skyline(Side);
        var taken = new bool[Side, Side];
        var (filled, refused) = (0, 0);
        // Refusals are counted over the whole run, not in a row, so small pictures still fill the
        // gaps after a large one is refused.
        while (refused < 20)
        {
            var (width, height) = random.Next(12) == 0
                ? (random.Next(30, 90), random.Next(30, 90))
                : (random.Next(4, 16), random.Next(6, 24));
            if (room.Take(width, height) is not { } at)
            {
                refused++;
                continue;
            }
            Assert.InRange(at.X, 0, Side - width);
            Assert.InRange(at.Y, 0, Side - height);
            for (var x = at.X; x < at.X + width; x++)
            {
                for (var y = at.Y; y < at.Y + height; y++)
                {
                    Assert.False(taken[x, y], $"{width}x{height} at {at} overlaps at ({x}, {y})");
                    taken[x, y] = true;
                }
            }
            filled += width * height;
        }
        Assert.True(filled > Side * Side * 0.8, $"only {filled * 100 / (Side * Side)}% of the page was used");
    }

    [Fact]
    public void APictureTooWideOrTallIsRefusedAndAClearedPageHoldsOneAsLargeAsItself()
    {
        var room = new Skyline(Side);
        Assert.Null(room.Take(Side + 1, 1));
        Assert.Null(room.Take(1, Side + 1));
        Assert.Equal((0, 0), room.Take(Side, 10));
        Assert.Equal((0, 10), room.Take(10, 10));
        Assert.Equal((10, 10), room.Take(Side - 10, 20));
        // The first ten columns are filled up to 20 and the rest up to 30, so the lower step is
        // taken.
        Assert.Equal((0, 20), room.Take(10, 5));
        // The full width would have to rest on the highest columns, at 30, and 30 + 236 is over
        // 256.
        Assert.Null(room.Take(Side, Side - 20));
        room.Clear();
        Assert.Equal((0, 0), room.Take(Side, Side));
        Assert.Null(room.Take(1, 1));
    }
}
