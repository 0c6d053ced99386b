using System.Text.Json;

namespace Valdrenn.Platform;

/// <summary>Reads the optional <c>platform.json</c> of the data folder into the <see cref="Conditions"/>.</summary>
public static class ConditionsFile
{
    const string Name = "platform.json";

    static readonly Dictionary<string, Action<JsonElement>> Keys = new()
    {
        ["offline"] = value => Conditions.Offline = value.GetBoolean(),
        ["batteryCharging"] = value => Conditions.BatteryCharging = value.GetBoolean(),
        ["batteryLevel"] = value => Conditions.BatteryLevel = value.GetSingle(),
        ["signedOut"] = value => Conditions.SignedOut = value.GetBoolean(),
        ["user"] = value => Conditions.User = Text(value),
        ["stallSignIn"] = value => Conditions.StallSignIn = value.GetBoolean(),
        ["stallCloud"] = value => Conditions.StallCloud = value.GetBoolean(),
        ["failCloudRead"] = value => Conditions.FailCloudRead = value.GetBoolean(),
        ["failCloudWrite"] = value => Conditions.FailCloudWrite = value.GetBoolean(),
        ["stallPublisher"] = value => Conditions.StallPublisher = value.GetBoolean(),
        ["regionNeedsConsent"] = value => Conditions.RegionNeedsConsent = value.GetBoolean(),
        ["remote"] = value => ReadMembers(value, member => Conditions.Remote[member.Name] = RemoteValue(member)),
        ["variant"] = value => Conditions.Variant = Text(value),
        ["notificationsDenied"] = value => Conditions.NotificationsDenied = value.GetBoolean(),
        ["openedByNotification"] = value => Conditions.OpenedByNotification = Text(value),
        ["adFacade"] = value => Conditions.AdFacade = Facade(Text(value)),
        ["noAdFill"] = value => Conditions.NoAdFill = value.GetBoolean(),
        ["failAdDisplay"] = value => Conditions.FailAdDisplay = value.GetBoolean(),
        ["failPurchase"] = value => Conditions.FailPurchase = value.GetBoolean(),
    };

    public static StartException UnknownKey(string key) => new($"{DataFolder.PathOf(Name)}: there is no key \"{key}\".");

    internal static void Apply()
    {
        try
        {
            if (DataFolder.ReadText(Name) is not { } text)
                return;
            using var document = JsonDocument.Parse(text);
            ReadMembers(document.RootElement, member =>
                (Keys.GetValueOrDefault(member.Name) ?? throw UnknownKey(member.Name))(member.Value));
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException || DataFolder.IsFailure(exception))
        {
            throw new StartException($"{DataFolder.PathOf(Name)} cannot be read as a JSON object", exception);
        }
    }

    static void ReadMembers(JsonElement element, Action<JsonProperty> read)
    {
        foreach (var member in element.EnumerateObject())
        {
            try
            {
                read(member);
            }
            catch (Exception exception) when (exception is InvalidOperationException or FormatException)
            {
                throw new StartException($"{DataFolder.PathOf(Name)}: \"{member.Name}\" cannot be {member.Value.GetRawText()}.");
            }
        }
    }

    // A remote key states its type in its prefix.
    static object RemoteValue(JsonProperty member) => member.Name switch
    {
        ['I', '_', ..] => member.Value.GetInt32(),
        ['B', '_', ..] => member.Value.GetBoolean(),
        ['F', '_', ..] => member.Value.GetDouble(),
        ['S', '_', ..] => member.Value.GetString() ?? throw new FormatException(),
        _ => throw UnknownKey(member.Name),
    };

    static string Text(JsonElement value) => value.GetString() is { Length: > 0 } text ? text : throw new FormatException();

    static AdFacade Facade(string name) => name switch
    {
        "mediation" => AdFacade.Mediation,
        "publisher" => AdFacade.Publisher,
        _ => throw new FormatException(),
    };
}
