using System.Globalization;
using System.Text;

namespace Valdrenn.Gateway;

/// <summary>
/// What a nickname may hold, and the key under which it is unique: two nicknames that a reader would take for one
/// share a key. Letters of two scripts that look alike, as a Latin "a" and a Cyrillic one, make two keys.
/// </summary>
static class Nicknames
{
    /// <summary>Characters as a reader counts them: an emoji of two code points, or a letter and its accent, is one.</summary>
    public const int Longest = 24;

    /// <summary>
    /// A character may be made of several code points, as a flag or an emoji with a skin tone is, but marks piled on
    /// a letter do not make a nickname of any length.
    /// </summary>
    const int MostUnitsPerCharacter = 4;

    /// <summary>What is wrong with a nickname, trimmed as it is stored, if anything.</summary>
    public static string? Mistake(string nickname)
    {
        if (nickname.Length == 0 || nickname.Length > Longest * MostUnitsPerCharacter
            || new StringInfo(nickname).LengthInTextElements > Longest)
            return $"A nickname has 1 to {Longest} characters.";
        if (!IsVisible(nickname))
            return "A nickname has no control or format characters, as a joiner or a change of direction, and no noncharacters.";
        return Key(nickname).Length == 0 ? "A nickname shows at least one character." : null;
    }

    /// <summary>
    /// The nickname in its compatibility form (fullwidth letters are plain ones), with its case folded, and with what
    /// does not show left out, spaces at its ends included.
    /// </summary>
    public static string Key(string nickname)
    {
        var folded = Normalised(nickname).ToUpperInvariant().ToLowerInvariant().Normalize(NormalizationForm.FormKC);
        var key = new StringBuilder(folded.Length);
        foreach (var rune in folded.EnumerateRunes())
        {
            if (!IsIgnorable(rune))
                key.Append(rune);
        }
        return key.ToString().Trim();
    }

    /// <summary>The nickname for a line of text, with what would not show, or would change the line, as a number.</summary>
    public static string Shown(string nickname)
    {
        var shown = new StringBuilder(nickname.Length);
        foreach (var rune in nickname.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || IsNoncharacter(rune) || IsIgnorable(rune) || rune == Rune.ReplacementChar)
                shown.Append(CultureInfo.InvariantCulture, $"\\u{{{rune.Value:X4}}}");
            else
                shown.Append(rune);
        }
        return shown.ToString();
    }

    static bool IsVisible(string nickname)
    {
        for (var at = 0; at < nickname.Length;)
        {
            if (Rune.DecodeFromUtf16(nickname.AsSpan(at), out var rune, out var units) != System.Buffers.OperationStatus.Done
                || rune == Rune.ReplacementChar || Rune.IsControl(rune) || IsNoncharacter(rune)
                || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format)
                return false;
            at += units;
        }
        return true;
    }

    /// <summary>The compatibility form; a stored name of an older gateway may hold half a surrogate pair.</summary>
    static string Normalised(string text)
    {
        var whole = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
            whole.Append(rune);
        return whole.ToString().Normalize(NormalizationForm.FormKC);
    }

    static bool IsNoncharacter(Rune rune) =>
        rune.Value is >= 0xFDD0 and <= 0xFDEF || (rune.Value & 0xFFFE) == 0xFFFE;

    /// <summary>
    /// Format characters and the other code points that Unicode counts as ignorable: they show nothing of their own, and
    /// a variation selector only chooses how the character before it looks.
    /// </summary>
    static bool IsIgnorable(Rune rune) =>
        Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format || rune.Value is 0x034F or 0x115F or 0x1160 or 0x3164 or 0xFFA0
        || rune.Value is >= 0x17B4 and <= 0x17B5 || rune.Value is >= 0x180B and <= 0x180F
        || rune.Value is >= 0xFE00 and <= 0xFE0F || rune.Value is >= 0xFFF0 and <= 0xFFF8
        || rune.Value is >= 0xE0000 and <= 0xE0FFF;
}
