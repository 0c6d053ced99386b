namespace Valdrenn.Engine;

/// <summary>A character's place in ems: its pen position from the left of its line, and the number of that line.</summary>
/// <param name="Color">From a colour tag; none for the text's own colour.</param>
public record struct Glyph(char Character, float X, int Line, Color? Color);

/// <summary>Text broken into lines. It understands line feeds and the tags &lt;color=#RRGGBB&gt; and &lt;/color&gt;.</summary>
public sealed class TextLayout
{
    const string OpenTag = "<color=";
    const string CloseTag = "</color>";

    readonly List<Glyph> glyphs = [];
    readonly List<float> lineWidths = [];

    /// <summary>One for every character but the tags, so that a count of visible characters indexes it.</summary>
    public ReadOnlySpan<Glyph> Glyphs => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(glyphs);

    /// <summary>In ems.</summary>
    public Vector2 Size { get; private set; }

    public float WidthOf(int line) => lineWidths[line];

    /// <param name="maxWidth">In ems. Lines break at blanks only, so a long word may still be wider.</param>
    /// <param name="spacing">Ems added after each character.</param>
    public void Set(string text, float maxWidth = float.PositiveInfinity, float spacing = 0)
    {
        glyphs.Clear();
        lineWidths.Clear();
        var (pen, lastBlank) = (0f, -1);
        Color? color = null;
        for (var rest = text.AsSpan(); (rest = SkipTags(rest, ref color)) is [var character, ..]; rest = rest[1..])
        {
            glyphs.Add(new(character, pen, lineWidths.Count, color));
            if (character == '\n')
            {
                lineWidths.Add(pen);
                (pen, lastBlank) = (0, -1);
                continue;
            }
            pen += Font.Advance(character) + spacing;
            if (character == ' ')
                lastBlank = glyphs.Count - 1;
            else if (pen > maxWidth && lastBlank >= 0)
                (pen, lastBlank) = (pen - BreakAt(lastBlank), -1);
        }
        lineWidths.Add(pen);

        var widest = 0f;
        foreach (var width in lineWidths)
            widest = MathF.Max(widest, width);
        Size = new(widest, lineWidths.Count * Font.LineHeight);
    }

    static ReadOnlySpan<char> SkipTags(ReadOnlySpan<char> text, scoped ref Color? color)
    {
        while (true)
        {
            if (text.StartsWith(CloseTag))
                color = null;
            else if (text.StartsWith(OpenTag) && text.IndexOf('>') is > 0 and var end
                && Color.TryParse(text[OpenTag.Length..end], out var named))
                color = named;
            else
                return text;
            text = text[(text.IndexOf('>') + 1)..];
        }
    }

    /// <summary>Moves what follows the blank to a new line, and returns by how much it moved left.</summary>
    float BreakAt(int blank)
    {
        lineWidths.Add(glyphs[blank].X);
        var shift = glyphs[blank + 1].X;
        for (var i = blank + 1; i < glyphs.Count; i++)
            glyphs[i] = glyphs[i] with { X = glyphs[i].X - shift, Line = lineWidths.Count };
        return shift;
    }
}
