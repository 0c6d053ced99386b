/*
 * Passes mobile events to AnalyticsRecord under the Mobile sink; the collection and consent
 * settings are recorded as events too, and change no state here.
 */
namespace Valdrenn.Platform;

public enum ConsentKind { AnalyticsStorage, AdStorage, AdUserData, AdPersonalization }

/// <summary>The general analytics sink. A parameter is a text, a whole number or a decimal.</summary>
public static class MobileAnalytics
{
    public const string LevelUpEvent = "level_up";
    public const string LevelParameter = "level";
    public const string CharacterParameter = "character";

    public static void SetCollectionEnabled(bool enabled) => LogEvent("set_collection", ("enabled", enabled));

    /// <summary>
    /// Granting ad storage is recorded as "Mobile set_consent kind=AdStorage granted=True".
    /// </summary>
    public static void SetConsent(ConsentKind kind, bool granted) =>
        LogEvent("set_consent", ("kind", kind), ("granted", granted));

    public static void LogEvent(string name, params ReadOnlySpan<(string Key, object Value)> parameters) =>
        AnalyticsRecord.Add(AnalyticsSink.Mobile, name, parameters);
}
