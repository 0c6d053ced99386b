using System.Reflection;

namespace Valdrenn.Tools;

/// <summary>Marks a static method that a tool runs by name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public abstract class EntryAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>The methods that carry a mark, so that a feature adds its own in a file of its own.</summary>
static class Catalogue<TMark> where TMark : EntryAttribute
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Dictionary<string, MethodInfo> Methods = typeof(TMark).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(Statics))
        .SelectMany(method => method.GetCustomAttributes<TMark>().Select(mark => KeyValuePair.Create(mark.Name, method)))
        .ToDictionary();

    /// <summary>The sorted names that contain any of the comma-separated words; all of them without a filter.</summary>
    public static List<string> Matching(string? filter) =>
    [
        .. Methods.Keys
            .Where(name => (filter ?? "").Split(',').Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase)))
            .Order(StringComparer.Ordinal),
    ];

    public static void Call<T>(string name, T argument) => Methods[name].CreateDelegate<Action<T>>()(argument);
}
