using System.Globalization;

namespace Valdrenn.Foundation;

/// <summary>How amounts and times read on screen.</summary>
public static class ConversionUtils
{
    static readonly string[] PredefinedSuffixes = ["", "K", "M", "B", "T", "aa", "ab"];

    /// <summary>1500 reads "1.5K". Decimals are cut off, never rounded.</summary>
    public static string ToAA(long value, int maxFractionalDigits = 2)
    {
        var (scaled, exponent) = ((decimal)value, 0);
        for (; scaled >= 1000; exponent++)
            scaled /= 1000;
        var shown = decimal.Round(scaled, maxFractionalDigits, MidpointRounding.ToZero);
        return string.Create(CultureInfo.CurrentCulture, $"{shown:0.##################}{PredefinedSuffixes[exponent]}");
    }

    public static string ToTimer(int seconds) => $"{seconds / 3600:D2}:{seconds / 60 % 60:D2}:{seconds % 60:D2}";

    /// <summary>The two largest units.</summary>
    public static string ToDynamicTimer(int seconds) => TimeSpan.FromSeconds(seconds) switch
    {
        { Days: > 0 } time => $"{time.Days}d {time.Hours:D2}h",
        { Hours: > 0 } time => $"{time.Hours:D2}h {time.Minutes:D2}m",
        var time => $"{time.Minutes:D2}m {time.Seconds:D2}s",
    };

    /// <summary>Minutes and seconds; the hours are dropped.</summary>
    public static string ToShortTimer(int seconds) => $"{seconds / 60 % 60:D2}:{seconds % 60:D2}";

    public static string ToSecondsTimer(float seconds) => string.Create(CultureInfo.CurrentCulture, $"{seconds:F1}s");

    /// <summary>To the nearest multiple, halves upwards.</summary>
    public static float MRound(float number, float multiple)
    {
        if (number <= 0 || multiple <= 0)
            return number;
        var rest = number % multiple;
        return rest >= multiple / 2 ? number + (multiple - rest) : number - rest;
    }

    /// <inheritdoc cref="MRound(float, float)"/>
    public static int MRound(int number, int multiple) => (int)MRound((float)number, multiple);
}
