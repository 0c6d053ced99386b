namespace Valdrenn.TextPairs;

/// <summary>A line of a text file that is not of the form Key = Text.</summary>
public sealed class TextFileException(string file, int line, string reason) : Exception($"{file}({line}): {reason}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
    public string Reason { get; } = reason;
}

/// <summary>
/// The texts as they are written: one file per part of the game and language, such as "camp.fr.txt", with a
/// "Key = Text" on each line. A line that starts with # is a comment, and \n in a text is a line break.
/// The game reads them paired: a file of keys, and a file of texts per language, with entry i of each belonging together.
/// </summary>
public static class TextFiles
{
    /// <summary>Its files define the keys and their order, and serve for whatever another language lacks.</summary>
    public const string SourceLanguage = "en";

    /// <summary>Between two entries of a paired file.</summary>
    public const string Separator = "\n\u001E";

    public const string KeyFile = "LOCALIZATION_KEY";

    public static string TextFile(string code) => "LOCALIZATION_" + code.ToUpperInvariant();

    /// <summary>The codes of the languages that have files in the folder, the source language first.</summary>
    public static List<string> Languages(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*.txt")
            .Select(file => Path.GetExtension(Path.GetFileNameWithoutExtension(file)).TrimStart('.'))
            .Where(code => code != "")
            .Distinct()
            .OrderBy(code => code == SourceLanguage ? 0 : 1)
            .ThenBy(code => code, StringComparer.Ordinal),
    ];

    /// <summary>The entries written in a language, file by file in name order, each in the order of its lines.</summary>
    public static List<(string Key, string Text)> Read(string folder, string code)
    {
        var files = Directory.GetFiles(folder, $"*.{code}.txt");
        Array.Sort(files, StringComparer.Ordinal);
        return [.. files.SelectMany(ReadFile)];
    }

    /// <summary>The key file and one text file per language. A text not yet translated is the source language's.</summary>
    public static Dictionary<string, string> Pair(string folder)
    {
        var source = Read(folder, SourceLanguage);
        if (source.Count == 0)
            throw new TextFileException(Path.Combine(folder, $"*.{SourceLanguage}.txt"), 1, "there are no texts.");
        var paired = new Dictionary<string, string> { [KeyFile] = Join(source.Select(entry => entry.Key)) };
        foreach (var code in Languages(folder))
        {
            Dictionary<string, string> translated = [];
            foreach (var (key, text) in Read(folder, code))
                translated[key] = text;
            paired[TextFile(code)] = Join(source.Select(entry => translated.GetValueOrDefault(entry.Key, entry.Text)));
        }
        return paired;
    }

    static string Join(IEnumerable<string> entries) => string.Join(Separator, entries);

    static IEnumerable<(string Key, string Text)> ReadFile(string path)
    {
        foreach (var (index, line) in System.IO.File.ReadAllText(path).Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line is "" or ['#', ..])
                continue;
            if (line.Contains(Separator[1]))
                throw new TextFileException(path, index + 1, "the line holds the character that separates entries.");
            yield return line.Split('=', 2, StringSplitOptions.TrimEntries) is [not "" and var key, var text]
                ? (key, text.Replace("\\n", "\n"))
                : throw new TextFileException(path, index + 1, "the line is not of the form Key = Text.");
        }
    }
}
