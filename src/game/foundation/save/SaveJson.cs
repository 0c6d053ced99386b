using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Valdrenn.Foundation;

/// <summary>The save's text: one compact JSON object, the same under every culture.</summary>
static partial class SaveJson
{
    public const string Empty = "{}";

    /// <summary>The last member of every written save but an empty one: the save's number and a checksum of the rest.</summary>
    public const string SealKey = "save_seal";

    static readonly JsonSerializerSettings Settings = new() { ContractResolver = new StateOnly() };

    /// <summary>The longest stretch of a stored value that a line of the log shows.</summary>
    const int Shown = 60;

    public static string Write(object value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>None when the text is not a save.</summary>
    public static Dictionary<string, Database.DataWrapperBase>? Read(string json) =>
        TryParse<Dictionary<string, Database.DataWrapperBase>>(json, out var keys)
        && keys.Values.All(wrapper => wrapper is not null)
            ? keys
            : null;

    /// <summary>
    /// Reads as <see cref="Read(string)"/> does, but a key whose value is not wrapped as a save wraps it is left out, and
    /// described in <paramref name="faults"/>; <paramref name="read"/> is the text of what is kept. None when the text is
    /// no JSON object, or nothing of it is kept.
    /// </summary>
    public static Dictionary<string, Database.DataWrapperBase>? Read(string json, List<string> faults, out string read)
    {
        read = json;
        if (Read(json) is { } keys)
            return keys;
        if (TreeOf(json) is not JObject entries)
            return null;
        JObject kept = [];
        foreach (var (key, wrapper) in entries)
        {
            if (wrapper is JObject && Converts(wrapper, typeof(Database.DataWrapperBase)))
                kept[key] = wrapper;
            else
                faults.Add($"\"{key}\" held {Show(wrapper)}, which is no saved value, and it was left out");
        }
        read = Write(kept);
        return kept.Count > 0 ? Read(read) : null;
    }

    /// <summary>
    /// Wraps, unwraps, reads and seals a small save that holds each kind of value that a real one does, so that the first
    /// real one finds the record's decoder, the reader and the checksum ready.
    /// </summary>
    public static void GetReady()
    {
        var sample = Seal(Write(Read(ReadySample) ?? []), 1);
        var record = SaveRecord.Decode(new MemoryStream(SaveRecord.Encode(new(sample))));
        _ = TryUnseal(record.jsonValue, out _, out _);
    }

    const string ReadySample = """
        {"count":{"value":640303056000000000},"shown":{"value":true},"scene":{"value":"Game_Harvest"},
        "since":{"value":"2030-01-15T13:04:48.2057564Z"},"week":{"value":"2030-01-15T12:00:00.0999996+00:00"},
        "slots":{"value":[null,{"id":"armor","level":1,"share":0.5,"done":false,"order":[]}]},"none":{"value":null}}
        """;

    public static bool TryConvert<T>(object stored, [NotNullWhen(true)] out T? converted) =>
        TryParse(TextOf(stored), out converted);

    /// <summary>
    /// Converts as <see cref="TryConvert"/> does, but where the whole does not convert, it takes what does: an entry of a
    /// map or a list that is no value of its type is left out, and a member of a record that is none takes the record's
    /// own default. Each of them is described in <paramref name="faults"/>, which follows "The save's KEY".
    /// </summary>
    public static bool TryConvert<T>(object stored, [NotNullWhen(true)] out T? converted, List<string> faults)
    {
        if (TryConvert(stored, out converted))
            return true;
        if (TreeOf(stored) is { } tree && Keep(tree, typeof(T), faults) is { } kept && TryParse(Write(kept), out converted))
            return true;
        faults.Add($"held {Show(stored)}, which is no {NameOf(typeof(T))}, and the default serves");
        return false;
    }

    /// <summary>A stored value as the log shows it: its JSON text, cut short.</summary>
    public static string Show(object? stored)
    {
        var text = stored switch
        {
            null => "null",
            JValue { Value: double or float } number => Convert.ToString(number.Value, CultureInfo.InvariantCulture) ?? "",
            string => Write(stored),
            double or float => Convert.ToString(stored, CultureInfo.InvariantCulture) ?? "",
            DateTime date => date.ToString("O", CultureInfo.InvariantCulture),
            _ => Write(stored),
        };
        return text.Length <= Shown ? text : $"{text[..Shown]}...";
    }

    /// <summary>What a type is called in the log: a list or map by what it holds.</summary>
    public static string NameOf(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return NameOf(inner);
        if (type.IsArray)
            return $"list of {NameOf(type.GetElementType()!)}";
        if (!type.IsGenericType)
            return type.Name;
        var held = type.GenericTypeArguments;
        return held.Length == 2 ? $"map of {NameOf(held[0])} to {NameOf(held[1])}" : $"list of {NameOf(held[0])}";
    }

    // Only a list or an object can be taken apart.
    static JToken? TreeOf(object stored)
    {
        switch (stored)
        {
            case JContainer tree:
                return tree;
            case string text when text.TrimStart().StartsWith('[') || text.TrimStart().StartsWith('{'):
                try
                {
                    return JToken.Parse(text);
                }
                catch (JsonException)
                {
                    return null;
                }
            default:
                return null;
        }
    }

    // What of the tree converts to the type; none when nothing of it does. A part that fails is tried piece by piece.
    static JToken? Keep(JToken tree, Type type, List<string> faults)
    {
        if (Converts(tree, type))
            return tree;
        return (Serializer.ContractResolver.ResolveContract(type), tree) switch
        {
            (JsonDictionaryContract map, JObject entries) => KeepEntries(entries, map, faults),
            (JsonArrayContract list, JArray items) => KeepItems(items, list, faults),
            (JsonObjectContract record, JObject members) => KeepMembers(members, record, faults),
            _ => null,
        };
    }

    static JObject? KeepEntries(JObject entries, JsonDictionaryContract map, List<string> faults)
    {
        var (keyType, valueType) = (map.DictionaryKeyType ?? typeof(string), map.DictionaryValueType ?? typeof(object));
        JObject kept = [];
        foreach (var (name, value) in entries)
        {
            if (Keep(value ?? JValue.CreateNull(), valueType, faults) is not { } usable)
                faults.Add($"held {Show(value)} under \"{name}\", which is no {NameOf(valueType)}, and that entry was left out");
            else if (!Converts(new JObject { [name] = usable }, map.UnderlyingType))
                faults.Add($"held the key \"{name}\", which is no {NameOf(keyType)}, and its entry was left out");
            else
                kept[name] = usable;
        }
        return Converts(kept, map.UnderlyingType) ? kept : null;
    }

    // A list that holds gaps keeps its places, so a value left out leaves a gap too.
    static JArray? KeepItems(JArray items, JsonArrayContract list, List<string> faults)
    {
        var itemType = list.CollectionItemType ?? typeof(object);
        var keepsPlaces = items.Any(item => item.Type == JTokenType.Null) && Converts(JValue.CreateNull(), itemType);
        JArray kept = [];
        foreach (var (place, item) in items.Index())
        {
            if (Keep(item, itemType, faults) is { } usable)
            {
                kept.Add(usable);
                continue;
            }
            faults.Add($"held {Show(item)} in place {place}, which is no {NameOf(itemType)}, and it was left "
                + (keepsPlaces ? "out of its place" : "out"));
            if (keepsPlaces)
                kept.Add(JValue.CreateNull());
        }
        return Converts(kept, list.UnderlyingType) ? kept : null;
    }

    static JObject? KeepMembers(JObject members, JsonObjectContract record, List<string> faults)
    {
        JObject kept = [];
        foreach (var (name, value) in members)
        {
            var member = record.Properties.GetClosestMatchProperty(name);
            if (member is not { Ignored: false, PropertyType: { } memberType })
                kept[name] = value;
            else if (Keep(value ?? JValue.CreateNull(), memberType, faults) is { } usable)
                kept[name] = usable;
            else
                faults.Add($"held {Show(value)} as the {member.UnderlyingName} of a {record.UnderlyingType.Name}, "
                    + $"which is no {NameOf(memberType)}, and it took the {record.UnderlyingType.Name}'s default");
        }
        return Converts(kept, record.UnderlyingType) ? kept : null;
    }

    static bool Converts(JToken tree, Type type) => TryParse(Write(tree), type, out _);

    /// <summary>Ends the text with its seal. An empty save stays "{}", as a progress reset leaves it.</summary>
    public static string Seal(string json, long number) =>
        json == Empty ? json : $"{json[..^1]},\"{SealKey}\":{{\"value\":\"{number}:{Checksum(json)}\"}}}}";

    /// <summary>
    /// The text without its seal, and the save's number. False when the seal is damaged or does not match; a text with no
    /// seal, from before there were seals, is whole as it stands.
    /// </summary>
    public static bool TryUnseal(string text, out string json, out long number)
    {
        (json, number) = (text, 0);
        var start = text.LastIndexOf($",\"{SealKey}\":", StringComparison.Ordinal);
        if (start < 0)
            return !text.Contains($"\"{SealKey}\"", StringComparison.Ordinal);
        var seal = SealPattern().Match(text, start);
        if (!seal.Success || seal.Index != start || !long.TryParse(seal.Groups[1].ValueSpan, CultureInfo.InvariantCulture, out number))
            return false;
        json = $"{text[..start]}}}";
        return seal.Groups[2].Value == Checksum(json);
    }

    /// <summary>
    /// Characters outside ASCII written as escapes, which mean the same in JSON. The cloud keeps ASCII alone, so the
    /// checksum is taken over this form.
    /// </summary>
    public static string ToAscii(string json)
    {
        if (Ascii.IsValid(json))
            return json;
        var text = new StringBuilder(json.Length);
        foreach (var character in json)
        {
            if (char.IsAscii(character))
                text.Append(character);
            else
                text.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
        }
        return text.ToString();
    }

    static string Checksum(string json) => Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(ToAscii(json))));

    [GeneratedRegex("""\G,"save_seal":\{"value":"([0-9]{1,18}):([0-9a-f]{64})"\}\}\z""")]
    private static partial Regex SealPattern();

    // A number's plain text has no ".0", so a whole float can be read as an integer.
    static string TextOf(object stored) => stored switch
    {
        string text => text,
        double or float => Convert.ToString(stored, CultureInfo.InvariantCulture) ?? "",
        _ => Write(stored),
    };

    static readonly JsonSerializer Serializer = JsonSerializer.Create(Settings);

    static bool TryParse(string json, Type type, out object? value)
    {
        try
        {
            value = JsonConvert.DeserializeObject(json, type, Settings);
        }
        catch (Exception exception) when (exception is JsonException or SystemException)
        {
            value = default;
            return false;
        }
        return value is not null || json == "null";
    }

    static bool TryParse<T>(string json, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = JsonConvert.DeserializeObject<T>(json, Settings);
        }
        catch (Exception exception) when (exception is JsonException or SystemException)
        {
            value = default;
            return false;
        }
        return value is not null;
    }

    /// <summary>Leaves out the properties that a record computes from its state.</summary>
    sealed class StateOnly : DefaultContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
            base.GetSerializableMembers(objectType).FindAll(member => !IsComputed(member));

        static bool IsComputed(MemberInfo member) =>
            member is PropertyInfo { SetMethod: null, GetMethod: { } getter }
            && !getter.IsDefined(typeof(CompilerGeneratedAttribute))
            && !member.IsDefined(typeof(JsonPropertyAttribute));
    }
}
