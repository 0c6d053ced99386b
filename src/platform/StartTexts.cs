/*
 * Words the reasons for a refused start in French or English, choosing anew at each call from the
 * current UI culture. Most texts just put their arguments into a sentence. JsonFault does more: it
 * recognises the JSON parser's English messages by their wording, pulls out the offending token
 * with FoundThere, and says the fault in plain words. It therefore depends on the parser's exact
 * phrases, and returns null for any it does not know, so that the caller can fall back on the
 * message itself.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Valdrenn.Platform;

/// <summary>
/// What a refused start says, in the player's language: the texts of the game are not read yet, so these few are kept
/// here, in each language that the game offers. The player's language is the system's until the game has started.
/// </summary>
public static partial class StartTexts
{
    /// <summary>
    /// Compares the language alone, so fr-FR and fr-CA both count as French; every other language
    /// gets English.
    /// </summary>
    static bool IsFrench => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "fr";

    /// <summary>The title of the box that says why the game did not start.</summary>
    public static string BoxTitle => IsFrench ? "Valdrenn ne peut pas démarrer" : "Valdrenn cannot start";

    internal static string AlreadyRunning(string folder) =>
        IsFrench ? $"Le jeu tourne déjà sur {folder}." : $"The game is already running on {folder}.";

    internal static string FolderUnusable(string folder) =>
        IsFrench ? $"Le dossier de données « {folder} » ne peut pas servir" : $"The data folder \"{folder}\" cannot be used";

    /// <summary>
    /// The reason stands in brackets inside the sentence, so it should be a fragment without
    /// capital or full stop, as MayNotWrite is.
    /// </summary>
    internal static string FolderNotWritable(string folder, string reason) =>
        IsFrench
            ? $"Le dossier de données « {folder} » n'accepte pas d'écriture ({reason})"
            : $"The data folder \"{folder}\" cannot be written to ({reason})";

    internal static string MayNotWrite => IsFrench ? "cet utilisateur n'a pas le droit d'y écrire" : "this user may not write in it";

    internal static string UnknownKey(string file, string key) =>
        IsFrench ? $"{file} : il n'y a pas de clé « {key} »." : $"{file}: there is no key \"{key}\".";

    /// <summary>
    /// The value is raw JSON, so a text brings its own double quotes and gets no others here.
    /// </summary>
    internal static string WrongValue(string file, string key, string value) =>
        IsFrench ? $"{file} : « {key} » ne peut pas valoir {value}." : $"{file}: \"{key}\" cannot be {value}.";

    /// <summary>
    /// Doubled braces in an interpolated string print as single ones: the example reads {
    /// "offline": true }.
    /// </summary>
    internal static string NotAnObject(string file) =>
        IsFrench
            ? $"{file} doit tenir un seul objet JSON, tel que {{ \"offline\": true }}"
            : $"{file} must hold one JSON object, such as {{ \"offline\": true }}";

    /// <summary>
    /// Has no full stop because StartException adds a colon and the cause's message after it.
    /// </summary>
    internal static string Unreadable(string file) => IsFrench ? $"{file} ne peut pas être lu" : $"{file} cannot be read";

    /// <param name="reason">What the reader found there and what it expected, as it says it.</param>
    internal static string Malformed(string file, long line, long column, string reason) =>
        IsFrench
            ? $"{file}, ligne {line}, colonne {column} : {reason}"
            : $"{file}, line {line}, column {column}: {reason}";

    /// <summary>
    /// The reader's message on a broken file, said plainly: what was expected, and what stands there instead. None for a
    /// message that is not one of these.
    /// </summary>
    internal static string? JsonFault(string reason)
    {
        // Searched for anywhere in the message, as the words stand in its middle. This and the
        // next two faults name no token, so they must be handled before FoundThere, which would
        // not match them and would end in null.
        if (reason.Contains("trailing comma", StringComparison.Ordinal))
            return IsFrench ? "une virgule précède la fin de l'objet ou de la liste." : "a comma stands before the end of the object or list.";
        if (reason.StartsWith("Expected depth to be zero", StringComparison.Ordinal))
            return IsFrench
                ? "le fichier s'arrête dans un objet ou une liste : il y manque une } ou un ]."
                : "the file ends inside an object or a list: a } or a ] is missing.";
        if (reason.StartsWith("Expected end of string", StringComparison.Ordinal))
            return IsFrench
                ? "le fichier s'arrête dans un texte : il y manque le guillemet droit qui le ferme."
                : "the file ends inside a text: the double quote that closes it is missing.";
        // Splits the message into token and complaint: "'}' is an invalid start of a value." gives
        // } and "is an invalid start of a value.". The tests below look only at how the complaint
        // begins, so what the parser adds after it is ignored.
        if (FoundThere().Match(reason) is not { Success: true } found)
            return null;
        var there = Shown(found.Groups[1].Value);
        var rest = found.Groups[2].Value;
        if (rest.StartsWith("is invalid after a value", StringComparison.Ordinal))
            return IsFrench
                ? $"une virgule, une }} ou un ] était attendu après la valeur, et non {there}."
                : $"a comma, a }} or a ] was expected after the value, not {there}.";
        if (rest.StartsWith("is an invalid start of a value", StringComparison.Ordinal))
            return IsFrench
                ? $"une valeur était attendue (true, false, un nombre, un texte entre guillemets droits, un objet ou une liste), et non {there}."
                : $"a value was expected (true, false, a number, a text in double quotes, an object or a list), not {there}.";
        // The parser names the word it expected: "'trux' is an invalid JSON literal. Expected the
        // literal 'true'." becomes "'true' was expected, not 'trux'."
        if (ExpectedLiteral().Match(rest) is { Success: true } literal)
            return IsFrench
                ? $"{Shown(literal.Groups[1].Value)} était attendu, et non {there}."
                : $"{Shown(literal.Groups[1].Value)} was expected, not {there}.";
        if (rest.StartsWith("is invalid after a property name", StringComparison.Ordinal))
            return IsFrench ? $"un deux-points était attendu après la clé, et non {there}." : $"a colon was expected after the key, not {there}.";
        if (rest.StartsWith("is an invalid start of a property name", StringComparison.Ordinal))
            return IsFrench
                ? $"une clé entre guillemets droits était attendue, et non {there}."
                : $"a key in double quotes was expected, not {there}.";
        if (rest.StartsWith("is invalid without a matching open", StringComparison.Ordinal))
            return IsFrench ? $"{there} ne ferme rien qui ait été ouvert." : $"{there} closes nothing that was opened.";
        // Reached when something follows the complete first value, such as a second object after
        // the closing brace.
        if (rest.StartsWith("is invalid after a single JSON value", StringComparison.Ordinal))
            return IsFrench
                ? $"le fichier devrait s'arrêter après son objet, mais {there} le suit."
                : $"the file should end after its object, but {there} follows it.";
        // Plainly then shows the parser's own sentence, in the parser's language and not the
        // player's.
        return null;
    }

    /// <summary>
    /// Quotes a token in the manner of the sentence's language: guillemets in French, single quotes
    /// in English.
    /// </summary>
    static string Shown(string token) => IsFrench ? $"« {token} »" : $"'{token}'";

    /// <summary>
    /// The token needs at least one character and ends at the first quote followed by "is", so even
    /// a lone single quote is caught: in "''' is an invalid start of a value." the token is the
    /// middle quote.
    /// </summary>
    [GeneratedRegex("^'(.+?)' (is .*)$")]
    private static partial Regex FoundThere();

    /// <summary>
    /// Applied to the complaint after the token has been cut off, hence the anchor at "is". The
    /// group holds the expected word without its quotes, which Shown puts back.
    /// </summary>
    [GeneratedRegex("^is an invalid JSON literal\\. Expected the literal '(.+)'")]
    private static partial Regex ExpectedLiteral();
}
