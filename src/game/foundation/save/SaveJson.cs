using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Valdrenn.Foundation;

/// <summary>The save's text: one compact JSON object, the same under every culture.</summary>
static partial class SaveJson
{
    public const string Empty = "{}";

    /// <summary>The last member of every written save but an empty one: the save's number and a checksum of the rest.</summary>
    public const string SealKey = "save_seal";

    static readonly JsonSerializerSettings Settings = new() { ContractResolver = new StateOnly() };

    public static string Write(object value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>None when the text is not a save.</summary>
    public static Dictionary<string, Database.DataWrapperBase>? Read(string json) =>
        TryParse<Dictionary<string, Database.DataWrapperBase>>(json, out var keys)
        && keys.Values.All(wrapper => wrapper is not null)
            ? keys
            : null;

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
