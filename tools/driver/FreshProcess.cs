using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Valdrenn.Tools;

/// <summary>
/// Runs a delegate against newly loaded copies of the game's assemblies, so that every static field starts as in a
/// new process. What the delegate captures is copied in, and its changed variables are copied back. Values of the
/// base library cross as they are; the game's own objects cross as copies of their fields.
/// </summary>
public sealed class FreshProcess : AssemblyLoadContext
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // The two libraries cache the game's types, and would keep every context alive if they were shared.
    static readonly string[] OwnCopies = ["Valdrenn.", "Newtonsoft.Json", "System.ComponentModel.TypeConverter"];

    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    FreshProcess() : base(isCollectible: true) { }

    /// <summary>Runs the body on a thread of its own, as a process would, and rethrows what it throws.</summary>
    public static void Run(Action body)
    {
        var process = new FreshProcess();
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                (process.CopyIn(body) as Action)?.Invoke();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
        });
        thread.Start();
        thread.Join();
        process.CopyBack();
        process.Unload();
        failure?.Throw();
    }

    protected override Assembly? Load(AssemblyName name) =>
        IsOwnCopy(name) ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(name).Location) : null;

    // The gateway is a program of its own, and its web server would never let go of a context.
    static bool IsOwnCopy(AssemblyName name) =>
        name.Name != "Valdrenn.Gateway"
            && OwnCopies.Any(prefix => name.Name?.StartsWith(prefix, StringComparison.Ordinal) == true);

    static bool IsShared(Type type) => type.GetElementType() is { } element
        ? IsShared(element)
        : !IsOwnCopy(type.Assembly.GetName()) && type.GenericTypeArguments.All(IsShared);

    static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(Fields).OrderBy(field => field.MetadataToken).Concat(FieldsOf(type.BaseType));

    Type Twin(Type type) =>
        Type.GetType(type.AssemblyQualifiedName ?? type.Name, LoadFromAssemblyName, null)
            ?? throw new TypeLoadException(type.Name);

    object? CopyIn(object? value)
    {
        switch (value)
        {
            case Delegate { Method: { DeclaringType: { } home } method } call when !IsShared(home):
                var twin =
                    Twin(home).GetMethods(Fields | BindingFlags.Static).First(m => m.MetadataToken == method.MetadataToken);
                return twin.CreateDelegate(Twin(call.GetType()), CopyIn(call.Target));
            case null:
            case not null when IsShared(value.GetType()):
                return value;
            case not null when copies.TryGetValue(value, out var known):
                return known;
            case Array items:
                var array = Array.CreateInstanceFromArrayType(Twin(items.GetType()), items.Length);
                for (var i = 0; i < items.Length; i++)
                    array.SetValue(CopyIn(items.GetValue(i)), i);
                return array;
            default:
                var copy = copies[value] = RuntimeHelpers.GetUninitializedObject(Twin(value.GetType()));
                foreach (var (from, to) in FieldsOf(value.GetType()).Zip(FieldsOf(copy.GetType())))
                    to.SetValue(copy, CopyIn(from.GetValue(value)));
                return copy;
        }
    }

    void CopyBack()
    {
        foreach (var (original, copy) in copies)
        {
            foreach (var (to, from) in FieldsOf(original.GetType()).Zip(FieldsOf(copy.GetType())))
            {
                var value = from.GetValue(copy);
                if (value is not Delegate && IsShared(to.FieldType) && (value is null || IsShared(value.GetType())))
                    to.SetValue(original, value);
            }
        }
        copies.Clear();
    }
}
