using System.Text.Json;
using System.Text.Json.Serialization;

namespace Valdrenn.Platform;

/// <summary>Texts by key, kept as one JSON object in the data folder.</summary>
static class TextTable
{
    /// <summary>A missing or damaged file is an empty table. An entry that holds no text is left out, and the rest kept.</summary>
    public static Dictionary<string, string> Read(string name)
    {
        try
        {
            using var table = JsonDocument.Parse(DataFolder.ReadText(name) ?? "{}");
            if (table.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException($"It holds a {table.RootElement.ValueKind} where a table belongs.");
            Dictionary<string, string> texts = [];
            foreach (var entry in table.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                    texts[entry.Name] = entry.Value.GetString() ?? "";
                else
                    Log.Error($"{DataFolder.PathOf(name)} held {Shown(entry.Value.GetRawText())} under \"{entry.Name}\", which is no text, and that entry was left out.");
            }
            return texts;
        }
        catch (Exception exception) when (exception is JsonException || DataFolder.IsFailure(exception))
        {
            DataFolder.MoveAside(name, exception.Message);
            return [];
        }
    }

    static string Shown(string text) => text.Length <= 60 ? text : $"{text[..60]}...";

    public static bool TryWrite(string name, Dictionary<string, string> table) => DataFolder.TryReplace(name, Encode(table));

    public static byte[] Encode(Dictionary<string, string> table) =>
        JsonSerializer.SerializeToUtf8Bytes(table, TableJson.Default.DictionaryStringString);
}

// Written out when the game is built: reading the first table at the start then costs no reflection.
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSourceGenerationOptions(WriteIndented = true)]
sealed partial class TableJson : JsonSerializerContext;
