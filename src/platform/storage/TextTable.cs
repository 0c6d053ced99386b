using System.Text.Json;

namespace Valdrenn.Platform;

/// <summary>Texts by key, kept as one JSON object in the data folder.</summary>
static class TextTable
{
    static readonly JsonSerializerOptions Layout = new() { WriteIndented = true };

    /// <summary>A missing or damaged file is an empty table.</summary>
    public static Dictionary<string, string> Read(string name)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(DataFolder.ReadText(name) ?? "{}") ?? [];
        }
        catch (Exception exception) when (exception is JsonException || DataFolder.IsFailure(exception))
        {
            DataFolder.MoveAside(name, exception.Message);
            return [];
        }
    }

    public static bool TryWrite(string name, Dictionary<string, string> table) =>
        DataFolder.TryReplace(name, JsonSerializer.Serialize(table, Layout));
}
