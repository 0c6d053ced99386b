using System.Globalization;

namespace Valdrenn.Platform;

public static class DeviceLanguage
{
    /// <summary>The English name of the language that the system is set to, such as "French".</summary>
    public static string Name => CultureInfo.GetCultureInfo(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName).EnglishName;
}
