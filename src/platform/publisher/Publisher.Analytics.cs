/*
 * Turns what happens in the game into named events with parameters and records them under the
 * Publisher sink. Each typed method, such as ResourceFlow or LevelStarted, fixes an event name and
 * its keys, then goes through TrackCustom, the one way from here to AnalyticsRecord. Events
 * defined elsewhere derive from PublisherEvent and enter through Track. No method here waits for
 * the publisher's start.
 */
using System.Text.Json;

namespace Valdrenn.Platform;

public enum ResourceFlowType { Source, Sink }

public enum UpgradeKind { Item, Upgrade }

/// <summary>An event that another library defines for the publisher's analytics.</summary>
public abstract class PublisherEvent(string category)
{
    public string Category => category;
    public abstract string EventName { get; }

    /// <summary>
    /// Track copies the pairs in the order in which the dictionary yields them, and that is their
    /// order in the record.
    /// </summary>
    public abstract IReadOnlyDictionary<string, object> GetData();

    /// <summary>The form in which the publisher wants the names of events and parameters.</summary>
    protected static string ToSnakeCase(string name) => JsonNamingPolicy.SnakeCaseLower.ConvertName(name);
}

public static partial class Publisher
{
    /// <summary>
    /// Shared by the resource and item events, so that all of them give the same reason, as the
    /// last parameter.
    /// </summary>
    static readonly (string, object) ForProgression = ("reason", "progression");

    /// <summary>
    /// The category goes first. Parameters form a list, not a map, so a "category" key in the
    /// event's own data would be recorded as a second entry.
    /// </summary>
    public static void Track(PublisherEvent tracked) => TrackCustom(
        tracked.EventName, [("category", tracked.Category), .. tracked.GetData().Select(pair => (pair.Key, pair.Value))]);

    public static void TrackCustom(string name, params ReadOnlySpan<(string Key, object Value)> parameters) =>
        AnalyticsRecord.Add(AnalyticsSink.Publisher, name, parameters);

    /// <summary>
    /// The flow is recorded by its enum name: gaining 50 gems begins with "flow=Source
    /// currency=gems amount=50".
    /// </summary>
    public static void ResourceFlow(
        ResourceFlowType flow, string currency, long amount, long balance, string itemType, string itemId) =>
        TrackCustom("resource_flow", ("flow", flow), ("currency", currency), ("amount", amount), ("balance", balance),
            ("item_type", itemType), ("item_id", itemId), ForProgression);

    public static void ItemObtained(string id, int level) =>
        TrackCustom("item_obtained", ("id", id), ("level", level), ForProgression);

    /// <summary>
    /// The kind goes under the key "type", so UpgradeKind.Item reads "type=Item".
    /// </summary>
    public static void ItemUpgraded(UpgradeKind kind, string id, int level) =>
        TrackCustom("item_upgraded", ("type", kind), ("id", id), ("level", level), ForProgression);

    public static void Attribution(string name) => TrackCustom("attribution", ("name", name));

    public static void GameplayStarted() => TrackCustom("gameplay_started");

    public static void LevelStarted(int level) => TrackCustom("level_started", ("level", level));

    public static void LevelCompleted() => TrackCustom("level_completed");

    public static void MissionStarted(string id) => TrackCustom("mission_started", ("id", id));

    public static void MissionCompleted(string id, string rewardItem) =>
        TrackCustom("mission_completed", ("id", id), ("reward", rewardItem));

    /// <summary>
    /// The placement type is fixed to Default, so a caller cannot report a HighValue suggestion
    /// through this method.
    /// </summary>
    public static void RewardedAdSuggested(string placementId) =>
        TrackCustom("rewarded_ad_suggested", ("placement_id", placementId), ("placement_type", PlacementType.Default));

    public static void PurchaseSuggested(string placementId, string productId) =>
        TrackCustom("purchase_suggested", ("placement_id", placementId), ("product_id", productId));
}
