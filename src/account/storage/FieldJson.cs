using Newtonsoft.Json;

namespace Valdrenn.Account;

static class FieldJson
{
    // Left to itself, the reader would rewrite a nickname that looks like a date.
    static readonly JsonSerializerSettings Settings = new()
    {
        DateParseHandling = DateParseHandling.None,
        NullValueHandling = NullValueHandling.Ignore,
    };

    /// <summary>Sets the fields that the JSON object gives a value for; the others keep theirs.</summary>
    public static void Overwrite(object target, string json) => JsonConvert.PopulateObject(json, target, Settings);
}
