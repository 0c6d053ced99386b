using static System.FormattableString;

namespace Valdrenn.Content;

/// <summary>The theme's surfaces, as sprites. Those with a border stretch to any size.</summary>
public static class Shapes
{
    const float Line = 5;
    const float Shadow = 8;

    static readonly Dictionary<string, Sprite> Made = [];
    static readonly string Ink = Hex(Theme.Ink);

    /// <summary>The parchment of dialogs and panels.</summary>
    public static Sprite Sheet { get; } = Parchment("Sheet", radius: 56, lip: 16);

    /// <summary>The parchment of cards and speech bubbles.</summary>
    public static Sprite Card { get; } = Parchment("Card", radius: 32, lip: 11);

    /// <summary>A hollow in the parchment, which groups what lies in it.</summary>
    public static Sprite Well { get; } = Rounded("Well", 30, (w, h) =>
        Box(0, 0, w, h, 30, "#D9B87E") + Box(0, 6, w, h - 6, 28, "#EBD2A0"));

    /// <summary>Where the player types.</summary>
    public static Sprite Field { get; } = Rounded("Field", 26, (w, h) =>
        Box(0, 0, w, h, 26, Ink) + Inner(w, h, 26, "#E4DCCB") + Box(Line, Line + 6, w - 2 * Line, h - 2 * Line - 6, 20,
            "#FFFFFF"));

    /// <summary>Dark and see-through, behind numbers that float over the world.</summary>
    public static Sprite Pill { get; } = Rounded("Pill", 30, (w, h) => Box(0, 0, w, h, 30, Ink, opacity: 0.72f));

    /// <summary>The empty part of a bar or a switch.</summary>
    public static Sprite Track { get; } =
        Rounded("Track", 22, (w, h) => Box(0, 0, w, h, 22, Ink) + Inner(w, h, 22, Hex(Theme.Night)));

    /// <summary>White, for a tint to colour.</summary>
    public static Sprite Patch { get; } = Rounded("Patch", 30, (w, h) => Box(0, 0, w, h, 30, "#FFFFFF"));

    /// <summary>A bright rim around what is chosen.</summary>
    public static Sprite Halo { get; } = Rounded("Halo", 46, (w, h) =>
        Invariant($"""<rect x="6" y="6" width="{w - 12}" height="{h - 12}" rx="40" fill="none" stroke="{Hex(Theme.Highlight)}" stroke-width="12"/>"""));

    /// <summary>Scattered white stars on nothing, one repeat of a pattern that tiles.</summary>
    public static Sprite Starfield { get; } = Picture("Starfield", new(160), string.Concat(
        Star(40, 44, 15), Star(118, 34, 8), Star(96, 118, 11), """<circle cx="138" cy="86" r="3" fill="#fff"/>""",
        """<circle cx="22" cy="126" r="2.5" fill="#fff"/>""", """<circle cx="70" cy="92" r="2" fill="#fff"/>"""));

    /// <summary>For an icon that is not chosen yet, where no sprite at all would draw a square.</summary>
    public static Sprite Nothing { get; } = Picture("Nothing", new(64), "");

    /// <summary>White, for a tint to colour and a radial fill to cut.</summary>
    public static Sprite Disc { get; } = Picture("Disc", new(64), """<circle cx="32" cy="32" r="31.5" fill="#fff"/>""");

    /// <summary>A white light that fades outwards.</summary>
    public static Sprite Glow { get; } = Picture("Glow", new(64), Fading("""<circle cx="32" cy="32" r="32"/>"""), mostPixels: 256);

    public static Sprite Rays { get; } = Picture("Rays", new(64), Fading("""<circle cx="32" cy="32" r="32" opacity=".45"/>""" + string.Concat(
        Enumerable.Range(0, 12).Select(ray => $"""<path d="M32 32 27.6 0h8.8z" transform="rotate({ray * 30} 32 32)"/>"""))));

    /// <summary>The point of a speech bubble. Its top covers the lip and the outline of a <see cref="Card"/>.</summary>
    public static Sprite Tail { get; } = Picture("Tail", new(64, 52), $"""
        <path d="M6 13.5 32 45 58 13.5" fill="{Hex(Theme.ParchmentEdge)}" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
        <path d="M2 0h60v11H2z" fill="{Hex(Theme.ParchmentEdge)}"/><path d="M8-1h48L32 29z" fill="{Hex(Theme.DeepParchment)}"/>
        """);

    /// <summary>A glossy slab with a darker lip: buttons, ribbons and item frames.</summary>
    public static Sprite Plate(Tone tone) => Slab(tone, radius: 38, lip: 13, height: 140);

    /// <summary>The same, for what is under 100 high.</summary>
    public static Sprite SmallPlate(Tone tone) => Slab(tone, radius: 26, lip: 8, height: 84);

    /// <summary>The filled part of a bar.</summary>
    public static Sprite Fill(Tone tone) => Once($"Fill {tone.Main.ToHex()}", name => Picture(
        name, new(44, 36), Gradient(tone.Light, tone.Main, 0, 36) + Box(0, 0, 44, 36, 17, "url(#shade)") + Gloss(8, 4, 28, 10),
        17));

    /// <summary>A round, outlined spot: badges and the knobs of switches.</summary>
    public static Sprite Dot(Tone tone) => Once($"Dot {tone.Main.ToHex()}", name => Picture(
        name, new(56, 52), Gradient(tone.Light, tone.Main, 0, 52) + Box(0, 0, 56, 52, 26, Ink) + Inner(56, 52, 26, "url(#shade)"),
        25));

    /// <summary>A round, glossy token in an ink rim, to stand behind an icon. A radial fill cuts it as a clock hand would.</summary>
    public static Sprite Medal(Tone tone) => Once($"Medal {tone.Main.ToHex()}", name => Picture(
        name, new(64), Gradient(tone.Light, tone.Main, 6, 58) + $"""<circle cx="32" cy="32" r="31.5" fill="{Ink}"/>"""
        + $"""<circle cx="32" cy="32" r="27" fill="{Hex(tone.Lip)}"/><circle cx="32" cy="30" r="25" fill="url(#shade)"/>"""
        + """<ellipse cx="32" cy="17" rx="15" ry="6.5" fill="#fff" opacity=".3"/>"""));

    static Sprite Slab(Tone tone, float radius, float lip, float height) => Once($"Plate {tone.Main.ToHex()} {radius}", name =>
    {
        var size = new Vector2(2 * radius + 16, height);
        var art = Gradient(tone.Light, tone.Main, 0, height - lip - Shadow) + Raised(size, radius, lip, tone.Lip)
            + Gloss(radius * 0.42f, Line + 5, size.X - radius * 0.84f, radius * 0.62f);
        return Picture(name, size, art, new Insets(radius + 2, radius + 2, radius + 2, radius + lip + Shadow));
    });

    // The gradient runs through the stretched middle alone, so that it spans a card of any height.
    static Sprite Parchment(string name, float radius, float lip)
    {
        var border = new Insets(radius + 2, radius + 2, radius + 2, radius + lip + Shadow);
        var size = border.Total + new Vector2(16, 64);
        var art = Gradient(Theme.Parchment, Theme.DeepParchment, radius, radius + 64) + Raised(size, radius, lip,
            Theme.ParchmentEdge);
        return Picture(name, size, art, border);
    }

    static string Raised(Vector2 size, float radius, float lip, Color lipColor)
    {
        var (w, h) = (size.X, size.Y - Shadow);
        return Box(1, Shadow, w - 2, h, radius, Ink, opacity: 0.28f) + Box(0, 0, w, h, radius, Ink)
            + Inner(w, h, radius, Hex(lipColor)) + Inner(w, h - lip, radius, "url(#shade)");
    }

    static Sprite Rounded(string name, float radius, Func<float, float, string> draw)
    {
        var side = 2 * radius + 8;
        return Picture(name, new(side), draw(side, side), radius);
    }

    static Sprite Once(string name, Func<string, Sprite> make) =>
        Made.TryGetValue(name, out var made) ? made : Made[name] = make(name);

    static Sprite Picture(string name, Vector2 size, string art, float border) =>
        Picture(name, size, art, new Insets(border, border, border, border));

    static Sprite Picture(string name, Vector2 size, string art, Insets? border = null, int? mostPixels = null) =>
        new(name, Invariant($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size.X} {size.Y}">{art}</svg>"""), size)
        {
            Border = border, MostPixels = mostPixels,
        };

    /// <summary>A star of four points, as wide as twice its reach.</summary>
    static string Star(float x, float y, float reach)
    {
        var waist = reach * 0.22f;
        return Invariant($"""<path d="M{x} {y - reach}L{x + waist} {y - waist} {x + reach} {y} {x + waist} {y + waist} {x} {y + reach} {x - waist} {y + waist} {x - reach} {y} {x - waist} {y - waist}z" fill="#fff"/>""");
    }

    static string Box(float x, float y, float w, float h, float radius, string fill, float opacity = 1) =>
        Invariant($"""<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{radius}" fill="{fill}" opacity="{opacity}"/>""");

    static string Inner(float w, float h, float radius, string fill) =>
        Box(Line, Line, w - 2 * Line, h - 2 * Line, radius - Line, fill);

    static string Gloss(float x, float y, float w, float h) => Box(x, y, w, h, h / 2, "#FFFFFF", opacity: 0.3f);

    static string Gradient(Color top, Color bottom, float from, float to) => Invariant($"""
        <linearGradient id="shade" gradientUnits="userSpaceOnUse" x1="0" x2="0" y1="{from}" y2="{to}">
        <stop offset="0" stop-color="{Hex(top)}"/><stop offset="1" stop-color="{Hex(bottom)}"/></linearGradient>
        """);

    static string Fading(string art) => $"""
        <radialGradient id="fade" gradientUnits="userSpaceOnUse" cx="32" cy="32" r="32">
        <stop offset=".25" stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>
        <g fill="url(#fade)">{art}</g>
        """;

    static string Hex(Color color) => $"#{color.ToHex()}";
}
