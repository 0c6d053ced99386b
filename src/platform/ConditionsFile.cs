/*
 * Turns the JSON object in the data folder's settings file into values of Conditions. Apply reads
 * and parses the text, then ReadMembers hands each member to the setter that Keys holds for its
 * name. Setters report a bad value by throwing InvalidOperationException or FormatException, which
 * ReadMembers turns into a StartException naming the key; unreadable files, broken JSON and
 * unknown keys end as StartException too.
 */
using System.Text.Json;

namespace Valdrenn.Platform;

/// <summary>Reads the optional <c>platform.json</c> of the data folder into the <see cref="Conditions"/>.</summary>
public static class ConditionsFile
{
    const string Name = "platform.json";

    /// <summary>
    /// Names are matched by exact case, so "Offline" is an unknown key. A setter may only throw the
    /// two exceptions that ReadMembers catches, or a StartException of its own.
    /// </summary>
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

    public static StartException UnknownKey(string key) => new(StartTexts.UnknownKey(DataFolder.PathOf(Name), key));

    /// <summary>A file that is empty, or holds only blanks, sets nothing, as no file does.</summary>
    internal static void Apply()
    {
        string? text;
        try
        {
            text = DataFolder.ReadText(Name);
        }
        catch (Exception exception) when (DataFolder.IsFailure(exception))
        {
            throw new StartException(StartTexts.Unreadable(DataFolder.PathOf(Name)), exception);
        }
        // Must come before the parser, which rejects empty text as broken JSON.
        if (string.IsNullOrWhiteSpace(text))
            return;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException broken)
        {
            throw new StartException(StartTexts.Malformed(DataFolder.PathOf(Name), (broken.LineNumber ?? 0) + 1,
                (broken.BytePositionInLine ?? 0) + 1, Plainly(broken.Message)));
        }
        // The elements are readable only until the document is disposed of, so setters must take
        // plain values out of them and keep no JsonElement.
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new StartException(StartTexts.NotAnObject(DataFolder.PathOf(Name)));
            // Members apply in file order: a repeated key takes its last value, and those set
            // before a faulty member stay set.
            ReadMembers(document.RootElement, member =>
                (Keys.GetValueOrDefault(member.Name) ?? throw UnknownKey(member.Name))(member.Value));
        }
    }

    /// <summary>
    /// What the reader found and expected, in the player's words for the faults that a hand-written file has; the reader's
    /// own words, without its count of the place or its advice to programmers, for any other.
    /// </summary>
    static string Plainly(string message)
    {
        // For example, "'}' is an invalid start of a value. LineNumber: 2 | BytePositionInLine:
        // 4." is cut to its first sentence, which JsonFault then recognises.
        var reason = message.Split(" LineNumber:")[0].Replace(" Change the reader options.", "")
            .Replace(", when isFinalBlock is true", "").Trim();
        return StartTexts.JsonFault(reason) ?? reason;
    }

    /// <summary>
    /// Serves the whole file and the object under "remote". A fault inside that object is reported
    /// with the inner key, as the StartException passes the outer catch untouched; "remote": 5
    /// fails on enumeration and is reported as "remote". The message quotes the value as written in
    /// the file.
    /// </summary>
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
                throw new StartException(StartTexts.WrongValue(DataFolder.PathOf(Name), member.Name, member.Value.GetRawText()));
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

    /// <summary>
    /// Null and the empty string throw FormatException here, and a number or an object makes
    /// GetString throw InvalidOperationException; ReadMembers reports both as a wrong value.
    /// </summary>
    static string Text(JsonElement value) => value.GetString() is { Length: > 0 } text ? text : throw new FormatException();

    /// <summary>
    /// Exact lower-case names only; anything else is reported as a wrong value of the key.
    /// </summary>
    static AdFacade Facade(string name) => name switch
    {
        "mediation" => AdFacade.Mediation,
        "publisher" => AdFacade.Publisher,
        _ => throw new FormatException(),
    };
}
