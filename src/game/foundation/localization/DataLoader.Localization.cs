using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Valdrenn.Foundation;

// The texts of the current language.
public sealed partial class DataLoader
{
    /// <summary>Where the texts are: a file of keys, and a file of texts per language whose entries pair with them.</summary>
    public const string LocalizationPath = "Data/Localization/{0}";

    public const string LocalizationKeyFile = "LOCALIZATION_KEY";

    public static string LocalizationTextFile(string code) => "LOCALIZATION_" + code.ToUpperInvariant();

    public Dictionary<string, string> LocalizationData { get; } = [];

    public bool TryGetLocalized(string key, [NotNullWhen(true)] out string? text, params ReadOnlySpan<object?> args)
    {
        if (!LocalizationData.TryGetValue(key, out text))
            return false;
        if (!args.IsEmpty)
            text = string.Format(CultureInfo.InvariantCulture, text, args);
        return true;
    }

    /// <summary>The text of a key; a key without one stands in for it, unformatted.</summary>
    public string GetLocalized(string key, params ReadOnlySpan<object?> args) =>
        TryGetLocalized(key, out var text, args) ? text : key;

    /// <summary>
    /// Pairs the keys with the texts of the current language. Nothing is removed, so a key that the texts do not reach
    /// keeps the text it had.
    /// </summary>
    public void ReloadLocalizationData()
    {
        var code = LocalizationService.CurrentLanguage;
        var keys = CSVReader.ReadPreprocessedArray(ReadLocalizationFile(LocalizationKeyFile));
        var texts = CSVReader.ReadPreprocessedArray(ReadLocalizationFile(LocalizationTextFile(code)));
        for (var i = 0; i < Math.Min(keys.Length, texts.Length); i++)
            LocalizationData[keys[i]] = texts[i];
    }

    static string ReadLocalizationFile(string name)
    {
        var path = string.Format(CultureInfo.InvariantCulture, LocalizationPath, name);
        return Resources.ReadText(path) ?? throw new SheetException($"{path} is missing.");
    }

    public int GetLanguageDefinitionIndexByCode(string code) =>
        Math.Max(0, Array.FindIndex(AssetSingleton<GameConfig>.Instance.Languages, language => language.Code == code));
}
