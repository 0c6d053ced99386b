using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Valdrenn.Foundation;

// The texts of the current language.
public sealed partial class DataLoader
{
    public Dictionary<string, string> LocalizationData { get; } = [];

    /// <summary>For what may be a key or a plain text: unlike <see cref="GetLocalized"/>, a miss is not reported.</summary>
    public bool TryGetLocalized(string key, [NotNullWhen(true)] out string? text, params ReadOnlySpan<object?> args)
    {
        if (!LocalizationData.TryGetValue(key, out text))
            return false;
        if (!args.IsEmpty)
            text = string.Format(CultureInfo.InvariantCulture, text, args);
        return true;
    }

    /// <summary>The text of a key. A key without one is reported, and stands in for it.</summary>
    public string GetLocalized(string key, params ReadOnlySpan<object?> args)
    {
        if (TryGetLocalized(key, out var text, args))
            return text;
        if (key != "")
            Log.Missing("text", key);
        return key;
    }

    public void ReloadLocalizationData()
    {
        var (keys, texts) = LocalizationFiles.ReadPaired(LocalizationService.CurrentLanguage);
        foreach (var (key, text) in CSVReader.ReadPreprocessedArray(keys).Zip(CSVReader.ReadPreprocessedArray(texts)))
            LocalizationData[key] = text;
        if (LocalizationData.TryGetValue("UI.Time.DaysHours", out var days))
            ConversionUtils.DaysFormat = days;
    }

    public int GetLanguageDefinitionIndexByCode(string code) =>
        Math.Max(0, Array.FindIndex(AssetSingleton<GameConfig>.Instance.Languages, language => language.Code == code));
}
