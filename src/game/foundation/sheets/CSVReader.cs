namespace Valdrenn.Foundation;

/// <summary>Splits the data files. There is no quoting: every comma ends a cell and every line feed starts a row.</summary>
public static class CSVReader
{
    public const string EntrySeparator = "\n\u001E";

    /// <param name="file">Names the sheet in error messages.</param>
    public static List<SheetRow> ReadTable(string text, string file)
    {
        var lines = Array.ConvertAll(text.Split('\n'), line => line.Split(',', StringSplitOptions.TrimEntries));
        return [.. lines.Index().Skip(1).Select(line => new SheetRow(file, line.Index + 1, header: lines[0], line.Item))];
    }

    public static string[] ReadPreprocessedArray(string text) => text.Split(EntrySeparator);
}
