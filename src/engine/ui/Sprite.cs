using System.Collections.Concurrent;

namespace Valdrenn.Engine;

/// <summary>A picture, as SVG. It is rasterised for the size at which it is shown.</summary>
/// <param name="size">Of its view box; for a nine-sliced sprite these are reference pixels.</param>
public sealed class Sprite(string name, string svg, Vector2 size)
{
    // Pictures are read ahead on other threads while the game launches.
    static readonly ConcurrentDictionary<string, Sprite?> Loaded = [];

    public string Name => name;
    public string Svg => svg;
    public Vector2 Size => size;

    /// <summary>The edges that keep their size while the middle stretches. None for a picture that keeps its shape.</summary>
    public Insets? Border { get; init; }

    /// <summary>
    /// For a picture with no edge, such as a glow that fades out from its middle: the most pixels that its longer side is
    /// rasterised at. Shown larger, it is stretched, which such a picture does not show.
    /// </summary>
    public int? MostPixels { get; init; }

    /// <summary>The sprite at a resource path such as "Icons/wood". A missing one is reported.</summary>
    public static Sprite? Load(string path)
    {
        var sprite = TryLoad(path);
        if (sprite is null)
            Log.Missing("sprite", path);
        return sprite;
    }

    /// <summary>The sprite at a resource path, or none. Any thread may ask; all get the same sprite.</summary>
    public static Sprite? TryLoad(string path) => Loaded.GetOrAdd(path, Read);

    static Sprite? Read(string path) => Resources.ReadText($"{path}.svg") is { } text ? new(path, text, ViewBoxOf(text)) : null;

    public override string ToString() => name;

    static Vector2 ViewBoxOf(string svg)
    {
        const string Attribute = "viewBox=\"";
        var start = svg.IndexOf(Attribute, StringComparison.Ordinal) + Attribute.Length;
        var numbers =
            svg[start..svg.IndexOf(
                '"', start)].Split(' ').Select(number => float.Parse(number, System.Globalization.CultureInfo.InvariantCulture));
        return numbers.ToArray() is [_, _, var width, var height]
            ? new(width, height)
            : throw new FormatException("An SVG needs a view box.");
    }
}
