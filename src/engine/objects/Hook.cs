using System.Collections.Concurrent;
using System.Reflection;

namespace Valdrenn.Engine;

/// <summary>Each member is named after the method of <see cref="Component"/> that it stands for.</summary>
[Flags]
enum Hook
{
    None = 0,
    OnCreate = 1 << 0,
    OnActivate = 1 << 1,
    OnBegin = 1 << 2,
    PhysicsTick = 1 << 3,
    Tick = 1 << 4,
    LateTick = 1 << 5,
    OnDeactivate = 1 << 6,
    OnRemove = 1 << 7,
    OnPauseChanged = 1 << 8,
    OnFocus = 1 << 9,
    OnQuit = 1 << 10,
    OnZoneEnter = 1 << 11,
    OnZoneStay = 1 << 12,
    OnZoneExit = 1 << 13,
    OnContact = 1 << 14,
    OnContactStay = 1 << 15,
    OnPressDown = 1 << 16,
    OnPressUp = 1 << 17,
    OnDragMove = 1 << 18,
}

/// <summary>Knows which hooks each component class overrides.</summary>
static class HookTable
{
    const BindingFlags OwnMethods = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<string, Hook> Names = Enum.GetValues<Hook>().ToDictionary(hook => hook.ToString());

    /// <summary>Filled by the game's thread and by <see cref="Learn"/>, which work out the same for a class.</summary>
    static readonly ConcurrentDictionary<Type, Hook> Known = new() { [typeof(Component)] = Hook.None };

    public static Hook Of(Type type)
    {
        if (Known.TryGetValue(type, out var hooks))
            return hooks;
        hooks = Of(type.BaseType ?? typeof(Component));
        foreach (var method in type.GetMethods(OwnMethods))
        {
            if (method.IsVirtual && Names.TryGetValue(method.Name, out var hook))
                hooks |= hook;
        }
        return Known[type] = hooks;
    }

    /// <summary>Works out the hooks of every component class of the assemblies, on another core.</summary>
    /// <remarks>
    /// The first scene puts hundreds of classes of component into the world, and reading their methods takes the game's
    /// thread tens of milliseconds; what is learnt by then it finds ready.
    /// </remarks>
    public static void Learn(Assembly[] assemblies) => Task.Run(() => Guard.Run(() =>
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsSubclassOf(typeof(Component)) && !type.ContainsGenericParameters)
                    Of(type);
            }
        }
    }));
}
