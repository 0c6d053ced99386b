namespace Valdrenn.LiveOps;

/// <summary>Imported everywhere, since nearly every feature reports something.</summary>
public static class AnalyticsAccess
{
    public static AnalyticsManager Analytics => AssetSingleton<AnalyticsManager>.Instance;
}
