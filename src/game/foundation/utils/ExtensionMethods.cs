namespace Valdrenn.Foundation;

/// <summary>Helpers on the rectangles of the interface, and a shuffle.</summary>
public static class ExtensionMethods
{
    /// <summary>
    /// Shuffles in place, from the last element down. Each call rolls dice of its own, thrown by the clock, so a shuffle
    /// takes nothing from the game's luck.
    /// </summary>
    public static void Shuffle<T>(this T[] array) => new Dice(unchecked((int)Time.Now.Ticks)).Shuffle(array);

    /// <summary>
    /// Gives the rectangle that size, keeping its pivot where it is: the lower left edges move out by the change times the
    /// pivot, the upper right ones by the change times the rest. A stretched side gives up or takes its margins.
    /// </summary>
    public static void SetSize(this UiRect rect, Vector2 size)
    {
        rect.SetWidth(size.X);
        rect.SetHeight(size.Y);
    }

    /// <inheritdoc cref="SetSize"/>
    public static void SetWidth(this UiRect rect, float width)
    {
        if (rect.AnchorMin.X == rect.AnchorMax.X)
        {
            rect.Width = width;
            return;
        }
        var (change, pivot, margin) = (width - rect.Size.X, rect.Pivot.X, rect.Margin);
        if (change != 0)
            rect.Margin = margin with { Left = margin.Left - change * pivot, Right = margin.Right - change * (1 - pivot) };
    }

    /// <inheritdoc cref="SetSize"/>
    public static void SetHeight(this UiRect rect, float height)
    {
        if (rect.AnchorMin.Y == rect.AnchorMax.Y)
        {
            rect.Height = height;
            return;
        }
        var (change, pivot, margin) = (height - rect.Size.Y, rect.Pivot.Y, rect.Margin);
        if (change != 0)
            rect.Margin = margin with { Bottom = margin.Bottom - change * pivot, Top = margin.Top - change * (1 - pivot) };
    }
}
