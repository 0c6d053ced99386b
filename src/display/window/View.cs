namespace Valdrenn.Display;

/// <summary>The part of the window that shows the game, in pixels from the bottom left. The rest is bars.</summary>
public readonly record struct View(int X, int Y, int Width, int Height)
{
    /// <summary>The largest view from 9:16 to 3:4 in the middle of a window.</summary>
    public static View Within(int windowWidth, int windowHeight)
    {
        var width = Math.Max(Math.Min(windowWidth, windowHeight * 3 / 4), 1);
        var height = Math.Max(Math.Min(windowHeight, (width + 1) * 16 / 9 - 1), 1);
        return new((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
