using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;

namespace Valdrenn.Foundation;

/// <summary>
/// Looks over what a save gives back before the game uses it. A record that lacks a member it cannot do without, or
/// holds a value outside its enumeration, is left out; a date that no clock reaches counts as no date, and a number that
/// is not finite as no number; the rest plays on.
/// </summary>
static class SaveCheck
{
    /// <summary>Anything later is damage: the game adds days and years to its dates, and the calendar ends in 9999.</summary>
    static readonly DateTime Latest = new(3000, 1, 1);

    static readonly NullabilityInfoContext Nullability = new();
    static readonly Dictionary<Type, Member[]> MembersOf = [];

    public static bool IsPossible(DateTime date) => date < Latest;

    /// <summary>
    /// The stored value as a T, of which what does not convert or cannot be used is left out. False when nothing of it
    /// can be used. The log says what was left out, unless <paramref name="quiet"/>: a value that nothing of can be used
    /// is told of once.
    /// </summary>
    public static bool TryRead<T>(string key, object stored, bool quiet, [NotNullWhen(true)] out T? value)
    {
        List<string> faults = [];
        var read = SaveJson.TryConvert(stored, out value, faults) && TryMend(ref value, faults);
        if (!quiet)
        {
            foreach (var fault in faults)
                Log.Error($"The save's \"{key}\" {fault}.");
        }
        return read;
    }

    static bool TryMend<T>([NotNullWhen(true)] ref T? value, List<string> faults)
    {
        var mended = Mend(value, typeof(T), faults);
        if (mended is not T usable)
        {
            if (faults.Count == 0)
                faults.Add($"held {SaveJson.Show(value)}, which cannot be used, and the default serves");
            value = default;
            return false;
        }
        value = usable;
        return true;
    }

    // None when the value cannot be used at all.
    static object? Mend(object? value, Type type, List<string> faults)
    {
        switch (value)
        {
            case null:
                return null;
            case double number when !double.IsFinite(number):
                faults.Add($"held {number.ToString(CultureInfo.InvariantCulture)}, which is no finite number");
                return null;
            case float number when !float.IsFinite(number):
                faults.Add($"held {number.ToString(CultureInfo.InvariantCulture)}, which is no finite number");
                return null;
            case DateTime date when !IsPossible(date):
                faults.Add($"held the date {date:O}, which counts as none");
                return null;
            case Enum when !Enum.IsDefined(value.GetType(), value):
                faults.Add($"held {value}, which is no {value.GetType().Name}");
                return null;
            case Array array:
                return MendArray(array, faults);
            case IList list when type.IsGenericType:
                MendList(list, type.GenericTypeArguments[0], faults);
                return list;
            case IDictionary map when type.IsGenericType:
                MendMap(map, type.GenericTypeArguments, faults);
                return map;
            case not null when IsRecord(value.GetType()):
                return MendRecord(value, faults);
            default:
                return value;
        }
    }

    static Array MendArray(Array array, List<string> faults)
    {
        var element = array.GetType().GetElementType()!;
        List<object?> kept = [];
        foreach (var item in array)
        {
            var mended = Mend(item, element, faults);
            if (item is null || mended is not null)
                kept.Add(mended);
        }
        if (kept.Count == array.Length)
            return array;
        var shorter = Array.CreateInstance(element, kept.Count);
        for (var i = 0; i < kept.Count; i++)
            shorter.SetValue(kept[i], i);
        return shorter;
    }

    // A list that holds gaps keeps its places, so a record left out leaves a gap too.
    static void MendList(IList list, Type element, List<string> faults)
    {
        var keepsPlaces = list.Contains(null);
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is not { } item)
                continue;
            var mended = Mend(item, element, faults);
            if (mended is not null)
                list[i] = mended;
            else if (keepsPlaces)
                list[i] = null;
            else
                list.RemoveAt(i);
        }
    }

    static void MendMap(IDictionary map, Type[] types, List<string> faults)
    {
        foreach (var key in map.Keys.Cast<object>().ToList())
        {
            var item = map[key];
            var mended = Mend(item, types[1], faults);
            if (Mend(key, types[0], faults) is null || (item is not null && mended is null))
                map.Remove(key);
            else
                map[key] = mended;
        }
    }

    static object? MendRecord(object record, List<string> faults)
    {
        var type = record.GetType();
        foreach (var member in Members(type))
        {
            var item = member.Get(record);
            var mended = Mend(item, member.Type, faults);
            if (mended is not null || member.MayBeNone)
            {
                if (!Equals(mended, item))
                    member.Set(record, mended);
                continue;
            }
            if (DefaultOf(type, member) is not { } fallback)
            {
                faults.Add($"held a {type.Name} without its {member.Name}, which was left out");
                return null;
            }
            member.Set(record, fallback);
        }
        return record;
    }

    // What a new record holds, for a member that the save left empty. Each gets its own, since records share nothing.
    static object? DefaultOf(Type type, Member member)
    {
        try
        {
            return Activator.CreateInstance(type) is { } fresh ? member.Get(fresh) : null;
        }
        catch (Exception exception) when (exception is MissingMethodException or TargetInvocationException)
        {
            return null;
        }
    }

    static bool IsRecord(Type type) =>
        type.IsClass && type.Assembly.GetName().Name?.StartsWith("Valdrenn", StringComparison.Ordinal) == true;

    static Member[] Members(Type type)
    {
        if (MembersOf.TryGetValue(type, out var known))
            return known;
        var properties = type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(property => property is { CanRead: true, CanWrite: true } && property.GetIndexParameters().Length == 0)
            .Select(property => new Member(
                property.Name, property.PropertyType, property.GetValue, property.SetValue,
                Nullability.Create(property).ReadState != NullabilityState.NotNull));
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(field => !field.IsInitOnly)
            .Select(field => new Member(
                field.Name, field.FieldType, field.GetValue, field.SetValue,
                Nullability.Create(field).ReadState != NullabilityState.NotNull));
        return MembersOf[type] = [.. properties, .. fields];
    }

    sealed record Member(string Name, Type Type, Func<object?, object?> Get, Action<object?, object?> Set, bool MayBeNone);
}
