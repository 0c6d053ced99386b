/*
 * Checks that View.Within centres the largest area of an allowed shape: 1920 by 1080 is cut to
 * 1080 * 3 / 4 = 810 across, starting at 555.
 */
using Valdrenn.Display;

namespace Valdrenn.Tests;

public class ViewTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(506, 900, 0, 0, 506, 900)]
    [InlineData(700, 960, 0, 0, 700, 960)]
    [InlineData(1920, 1080, 555, 0, 810, 1080)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    public void TheViewStaysBetweenNineSixteenthsAndThreeQuarters(int across, int down, int x, int y, int width, int height) =>
        Assert.Equal(new(x, y, width, height), View.Within(across, down));
}
