using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Valdrenn.Tests;

/// <summary>
/// Finds every member marked with <see cref="NamesAttribute"/>, in the sheets' rows, in the settings and what they hold,
/// in every template they reach and in the objects of a scene, and says where a name finds nothing: the sheet, row and
/// column, or the setting, the object and the member.
/// </summary>
sealed class ContentReferences
{
    const BindingFlags Instance = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
    const int Deepest = 16;

    readonly DataLoader data;
    readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Delegate> built = [];
    readonly List<string> broken = [];

    ContentReferences(DataLoader data) => this.data = data;

    /// <summary>Every sheet, read afresh from the folder that the game would read it from.</summary>
    public static IReadOnlyList<string> InSheets(string? folder = null)
    {
        List<(SheetRow Row, object Record)> records = [];
        var check = new ContentReferences(new DataLoader(folder, (row, record) => records.Add((row, record))));
        foreach (var (row, record) in records)
        {
            foreach (var (member, mark, value) in Marked(record))
            {
                // A mark that names the wrong column would send the reader to the wrong cell.
                var column = mark.Column ?? member.Name;
                if (!row.Has(column))
                {
                    var problem = $"{record.GetType().Name}.{member.Name} is marked as read from it, but the sheet has none";
                    check.broken.Add(row.Fault(column, problem).Message);
                }
                foreach (var (_, name) in check.Missing(mark, value))
                    check.broken.Add(row.Fault(column, $"names no {Describe(mark.Kind)} \"{name}\"").Message);
            }
        }
        return check.Found();
    }

    /// <summary>The settings of the registry that serves the game, and every template that they reach.</summary>
    public static IReadOnlyList<string> InSettings() =>
        In(check => { foreach (var asset in AssetRegistry.Required.Assets) check.Walk(asset, asset.GetType().Name, 0); });

    /// <summary>What an object holds, named from <paramref name="place"/>: a setting, a template or a whole tree.</summary>
    public static IReadOnlyList<string> In(object root, string place) => In(check => check.Walk(root, place, 0));

    /// <summary>Every object of the world, active or not, and every template that their components hold.</summary>
    public static IReadOnlyList<string> InScene(string scene) =>
        In(check => { foreach (var root in World.Roots) check.WalkTree(root, $"scene {scene}", 0); });

    static IReadOnlyList<string> In(Action<ContentReferences> walk)
    {
        var check = new ContentReferences(DataLoader.Instance);
        walk(check);
        return check.Found();
    }

    List<string> Found() => [.. broken.Distinct()];

    void Walk(object? value, string place, int depth)
    {
        switch (value)
        {
            case null or string or ValueType or Type or Component:
                return;
            case SceneObject root:
                WalkTree(root, place, depth);
                return;
            case Template template when built.Add(template):
                WalkTree(template(), place, depth);
                return;
            case Delegate:
                return;
        }
        if (depth > Deepest || !IsOurs(value.GetType()) || !seen.Add(value))
            return;
        switch (value)
        {
            case IDictionary entries:
                foreach (DictionaryEntry entry in entries)
                    Walk(entry.Value, $"{place}[{entry.Key}]", depth + 1);
                break;
            case IEnumerable items:
                foreach (var (index, item) in items.Cast<object?>().Index())
                    Walk(item, $"{place}[{IdOf(item) ?? $"{index}"}]", depth + 1);
                break;
            default:
                WalkMembers(value, place, depth);
                break;
        }
    }

    void WalkTree(SceneObject root, string place, int depth)
    {
        if (!seen.Add(root))
            return;
        foreach (var part in root.Descendants().Prepend(root))
        {
            foreach (var component in part.Components.Where(seen.Add))
                WalkMembers(component, $"{place}, object {part}, {component.GetType().Name}", depth);
        }
    }

    /// <summary>Checks the marked members, and goes into the others by their fields, which no getter runs for.</summary>
    void WalkMembers(object value, string place, int depth)
    {
        foreach (var (member, mark, names) in Marked(value))
        {
            foreach (var (at, name) in Missing(mark, names))
                broken.Add($"{place}.{member.Name}{at}: names no {Describe(mark.Kind)} \"{name}\".");
        }
        var marked = Marked(value).Select(found => found.Member.Name).ToHashSet();
        for (var type = value.GetType(); type is not null && IsOurs(type); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Instance | BindingFlags.DeclaredOnly))
            {
                if (!marked.Contains(NameOf(field)) && field.GetCustomAttribute<NamesAttribute>() is null)
                    Walk(field.GetValue(value), $"{place}.{NameOf(field)}", depth + 1);
            }
        }
    }

    /// <summary>The names that find nothing as the game looks them up, with their place in a list.</summary>
    IEnumerable<(string At, string Name)> Missing(NamesAttribute mark, object? value)
    {
        IEnumerable<(string, string?)> names = value switch
        {
            string name => [("", name)],
            IEnumerable<string?> list => list.Index().Select(entry => ($"[{entry.Index}]", entry.Item)),
            _ => [],
        };
        foreach (var (at, name) in names)
        {
            if (name is not (null or "") && string.Format(CultureInfo.InvariantCulture, mark.Format, name) is var named
                && !Exists(mark.Kind, named))
                yield return (at, named);
        }
    }

    bool Exists(ContentKind kind, string name) => kind switch
    {
        ContentKind.Icon => Sprite.TryLoad($"Icons/{name}") is not null,
        ContentKind.Template => AssetSingleton<ObjectTemplateMap>.Instance.GetEntry(name) is not null,
        ContentKind.Effect => AssetSingleton<VFXConfig>.Instance.Map.Any(effect => effect.id == name),
        ContentKind.Sound => AssetSingleton<AudioController>.Instance.AudioClips.Any(sound => sound.id == name),
        _ => data.LocalizationData.ContainsKey(name),
    };

    static string Describe(ContentKind kind) => kind switch
    {
        ContentKind.Effect => "effect",
        ContentKind.Text => "text",
        _ => kind.ToString().ToLowerInvariant(),
    };

    /// <summary>The marked properties and fields of a value, with what they hold.</summary>
    static IEnumerable<(MemberInfo Member, NamesAttribute Mark, object? Value)> Marked(object value)
    {
        foreach (var property in value.GetType().GetProperties(Instance).Where(property => property.GetIndexParameters().Length == 0))
        {
            foreach (var mark in property.GetCustomAttributes<NamesAttribute>())
                yield return (property, mark, property.GetValue(value));
        }
        foreach (var field in value.GetType().GetFields(Instance))
        {
            foreach (var mark in field.GetCustomAttributes<NamesAttribute>())
                yield return (field, mark, field.GetValue(value));
        }
    }

    /// <summary>The property's name for its backing field, and a captured parameter's for its field.</summary>
    static string NameOf(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)] : field.Name;

    /// <summary>A row's id, to name it by in a list.</summary>
    static string? IdOf(object? item) => item is null or string or ValueType or Component or SceneObject or Delegate ? null
        : (item.GetType().GetProperty("id") ?? item.GetType().GetProperty("Id"))?.GetValue(item) as string;

    /// <summary>The game's own types, and the collections of anything but values; nothing else of the runtime's.</summary>
    static bool IsOurs(Type type) =>
        type.Namespace?.StartsWith("Valdrenn", StringComparison.Ordinal) == true
        || (typeof(IDictionary).IsAssignableFrom(type) ? type.GetGenericArguments() is [.., { IsValueType: false }]
            : type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IEnumerable<>)
                && !face.GetGenericArguments()[0].IsValueType));
}
