namespace Valdrenn.Foundation;

/// <summary>A language that the game offers.</summary>
/// <param name="SystemLanguage">The device language that selects it, such as "French".</param>
/// <param name="Code">Names its text files, and is saved as the player's choice.</param>
public sealed record LanguageDefinition(string Name, string SystemLanguage, string Code);

/// <summary>Chooses the language: the player's choice, else the device's, else the first on offer.</summary>
public static class LocalizationService
{
    const string LanguageKey = "language";

    public static event Action? onLanguageChange;

    public static string CurrentLanguage
    {
        get =>
            Database.Instance.GetData(LanguageKey, "") is var saved && IsLanguageAvailable(saved) ? saved : GetSystemLanguage();
        set
        {
            Database.Instance.SetData(LanguageKey, value, save: true);
            DataLoader.Instance.ReloadLocalizationData();
            onLanguageChange?.Invoke();
        }
    }

    static LanguageDefinition[] Languages => AssetSingleton<GameConfig>.Instance.Languages;

    public static bool IsLanguageAvailable(string? code) =>
        !string.IsNullOrEmpty(code) && Array.Exists(Languages, language => language.Code == code);

    public static string GetSystemLanguage() =>
        (Array.Find(Languages, language => language.SystemLanguage == DeviceLanguage.Name) ?? Languages[0]).Code;
}
