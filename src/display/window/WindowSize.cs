/*
 * Reads a window size from text, giving null for whatever is malformed or out of range.
 */
namespace Valdrenn.Display;

/// <summary>A size as it is written on a command line.</summary>
public static class WindowSize
{
    const int Least = 180;
    const int Most = 8192;

    public static string Advice { get; } = $"A size is written like 540x960, with each side from {Least} to {Most}.";

    /// <summary>
    /// "540X960" gives (540, 960), while "540" has one part and "100x960" a side under 180, so both
    /// give null.
    /// </summary>
    public static (int Width, int Height)? Parse(string text) =>
        text.Split('x', 'X') is [var across, var down] && Side(across) is { } width && Side(down) is { } height
            ? (width, height)
            : null;

    static int? Side(string text) => int.TryParse(text, out var side) && side is >= Least and <= Most ? side : null;
}
