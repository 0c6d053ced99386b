using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Valdrenn.Foundation;

/// <summary>The save's text: one compact JSON object, the same under every culture.</summary>
static class SaveJson
{
    public const string Empty = "{}";

    static readonly JsonSerializerSettings Settings = new() { ContractResolver = new StateOnly() };

    public static string Write(object value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>None when the text is not a save.</summary>
    public static Dictionary<string, Database.DataWrapperBase>? Read(string json) =>
        TryParse<Dictionary<string, Database.DataWrapperBase>>(json, out var keys)
        && keys.Values.All(wrapper => wrapper is not null)
            ? keys
            : null;

    public static bool TryConvert<T>(object stored, [NotNullWhen(true)] out T? converted) =>
        TryParse(TextOf(stored), out converted);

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
