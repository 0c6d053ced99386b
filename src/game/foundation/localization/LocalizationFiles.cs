namespace Valdrenn.Foundation;

/// <summary>
/// The authored texts: one file per feature and language, such as "camp.fr.txt", with a "Key = Text" on each line.
/// A line that starts with # is a comment, and \n in a text is a line break.
/// </summary>
public static class LocalizationFiles
{
    /// <summary>Its files define the keys, and serve for whatever another language lacks.</summary>
    public const string SourceLanguage = "en";

    const string Folder = "Data/Localization";

    /// <summary>All keys and their texts in a language, as two sequences of entries that are paired by position.</summary>
    public static (string Keys, string Texts) ReadPaired(string code)
    {
        var source = Read(SourceLanguage);
        Dictionary<string, string> translated = [];
        foreach (var (key, text) in code == SourceLanguage ? source : Read(code))
            translated[key] = text;
        return (
            string.Join(CSVReader.EntrySeparator, source.Select(entry => entry.Key)),
            string.Join(CSVReader.EntrySeparator, source.Select(entry => translated.GetValueOrDefault(entry.Key, entry.Text))));
    }

    /// <summary>The entries that are written in a language.</summary>
    public static List<(string Key, string Text)> Read(string code)
    {
        var pattern = $"*.{code.ToLowerInvariant()}.txt";
        var files = Resources.List(Folder, pattern);
        return files.Count > 0 ? [.. files.SelectMany(ReadFile)] : throw new SheetException($"{Folder}/{pattern} is missing.");
    }

    static IEnumerable<(string Key, string Text)> ReadFile(string path)
    {
        foreach (var (index, line) in (Resources.ReadText(path) ?? "").Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line is "" or ['#', ..])
                continue;
            yield return line.Split('=', 2, StringSplitOptions.TrimEntries) is [not "" and var key, var text]
                ? (key, text.Replace("\\n", "\n"))
                : throw new SheetException($"{path}, row {index + 1}, column 1: the line is not of the form Key = Text.");
        }
    }
}
