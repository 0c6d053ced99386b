using System.Text.Json;
using System.Text.Json.Serialization;

namespace Valdrenn.Platform;

/// <summary>Texts by key, kept as one JSON object in the data folder.</summary>
static class TextTable
{
    /// <summary>A missing or damaged file is an empty table.</summary>
    public static Dictionary<string, string> Read(string name)
    {
        try
        {
            return JsonSerializer.Deserialize(DataFolder.ReadText(name) ?? "{}", TableJson.Default.DictionaryStringString)
                ?? [];
        }
        catch (Exception exception) when (exception is JsonException || DataFolder.IsFailure(exception))
        {
            DataFolder.MoveAside(name, exception.Message);
            return [];
        }
    }

    public static bool TryWrite(string name, Dictionary<string, string> table) => DataFolder.TryReplace(name, Encode(table));

    public static byte[] Encode(Dictionary<string, string> table) =>
        JsonSerializer.SerializeToUtf8Bytes(table, TableJson.Default.DictionaryStringString);
}

// Written out when the game is built: reading the first table at the start then costs no reflection.
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSourceGenerationOptions(WriteIndented = true)]
sealed partial class TableJson : JsonSerializerContext;
