using System.ComponentModel;
using System.Reflection;

namespace Valdrenn.Foundation;

/// <summary>One line of the debug panel: a button for a method, an editable value for a property.</summary>
public sealed record DebugEntry(string Category, string Label, MemberInfo Member)
{
    public bool IsField => Member is PropertyInfo;

    /// <summary>Every entry that has a category, in the order <see cref="DebugOptions"/> declares them.</summary>
    public static IReadOnlyList<DebugEntry> All { get; } = [.. Read()];

    static IEnumerable<DebugEntry> Read()
    {
        var members = typeof(DebugOptions).GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(member => member switch
            {
                MethodInfo method => !method.IsSpecialName && method.GetParameters().Length == 0,
                PropertyInfo property => property.CanWrite && (property.PropertyType == typeof(int) || property.PropertyType == typeof(string)),
                _ => false,
            });
        // A property stands where its getter was declared.
        return members
            .OrderBy(member => (member as PropertyInfo)?.GetMethod?.MetadataToken ?? member.MetadataToken)
            .SelectMany(member => member.GetCustomAttribute<CategoryAttribute>() is { Category: var category }
                ? [new DebugEntry(category, member.GetCustomAttribute<DebugOptions.DisplayNameAttribute>()?.Name ?? member.Name, member)]
                : Array.Empty<DebugEntry>());
    }

    /// <summary>What the entry throws reaches the caller as it is.</summary>
    public void Invoke(DebugOptions options) =>
        ((MethodInfo)Member).Invoke(options, BindingFlags.DoNotWrapExceptions, null, null, null);

    public string Read(DebugOptions options) => ((PropertyInfo)Member).GetValue(options)?.ToString() ?? "";

    /// <summary>Whether the text was taken: a number field keeps its value until the text is a number.</summary>
    public bool Write(DebugOptions options, string text)
    {
        var property = (PropertyInfo)Member;
        if (property.PropertyType == typeof(string))
            property.SetValue(options, text);
        else if (int.TryParse(text, out var number))
            property.SetValue(options, number);
        else
            return false;
        return true;
    }
}
