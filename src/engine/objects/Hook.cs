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

    static readonly Dictionary<Type, Hook> Known = new() { [typeof(Component)] = Hook.None };

    public static Hook Of(Type type)
    {
        if (Known.TryGetValue(type, out var hooks))
            return hooks;
        hooks = Of(type.BaseType ?? typeof(Component));
        foreach (var method in type.GetMethods(OwnMethods))
        {
            if (method.IsVirtual && Enum.TryParse(method.Name, out Hook hook))
                hooks |= hook;
        }
        return Known[type] = hooks;
    }
}
