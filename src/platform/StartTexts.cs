using System.Globalization;

namespace Valdrenn.Platform;

/// <summary>
/// What a refused start says, in the player's language: the texts of the game are not read yet, so these few are kept
/// here, in each language that the game offers. The player's language is the system's until the game has started.
/// </summary>
public static class StartTexts
{
    static bool IsFrench => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "fr";

    /// <summary>The title of the box that says why the game did not start.</summary>
    public static string BoxTitle => IsFrench ? "Valdrenn ne peut pas démarrer" : "Valdrenn cannot start";

    internal static string AlreadyRunning(string folder) =>
        IsFrench ? $"Le jeu tourne déjà sur {folder}." : $"The game is already running on {folder}.";

    internal static string FolderUnusable(string folder) =>
        IsFrench ? $"Le dossier de données « {folder} » ne peut pas servir" : $"The data folder \"{folder}\" cannot be used";

    internal static string FolderNotWritable(string folder, string reason) =>
        IsFrench
            ? $"Le dossier de données « {folder} » n'accepte pas d'écriture ({reason})"
            : $"The data folder \"{folder}\" cannot be written to ({reason})";

    internal static string MayNotWrite => IsFrench ? "cet utilisateur n'a pas le droit d'y écrire" : "this user may not write in it";

    internal static string UnknownKey(string file, string key) =>
        IsFrench ? $"{file} : il n'y a pas de clé « {key} »." : $"{file}: there is no key \"{key}\".";

    internal static string WrongValue(string file, string key, string value) =>
        IsFrench ? $"{file} : « {key} » ne peut pas valoir {value}." : $"{file}: \"{key}\" cannot be {value}.";

    internal static string NotAnObject(string file) =>
        IsFrench
            ? $"{file} doit tenir un seul objet JSON, tel que {{ \"offline\": true }}"
            : $"{file} must hold one JSON object, such as {{ \"offline\": true }}";

    internal static string Unreadable(string file) => IsFrench ? $"{file} ne peut pas être lu" : $"{file} cannot be read";

    /// <param name="reason">What the reader found there and what it expected, as it says it.</param>
    internal static string Malformed(string file, long line, long column, string reason) =>
        IsFrench
            ? $"{file}, ligne {line}, colonne {column} : {reason}"
            : $"{file}, line {line}, column {column}: {reason}";
}
