using System.Reflection;

namespace Valdrenn.Engine;

// The engine's side of a component: which hook is due, and calling it so that a failure never ends the frame.
public abstract partial class Component
{
    bool created;
    bool activated;
    bool begun;
    bool removed;
    Hook listed;

    /// <summary>The hooks that this component's class overrides.</summary>
    internal Hook Hooks { get; private set; }

    /// <summary>A routine lives only as long as this stays what it was at the routine's start.</summary>
    internal int RoutineEpoch { get; private set; }

    internal bool IsTicking => IsActiveAndEnabled && begun;

    private protected bool IsOnObject => owner is not null;

    /// <summary>Works out on another core what the world needs to know of the component classes of the assemblies.</summary>
    public static void ReadyClasses(params Assembly[] assemblies) => HookTable.Learn(assemblies);

    internal void AttachTo(SceneObject target)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{this} cannot also be added to {target}.");
        owner = target;
        Hooks = HookTable.Of(GetType());
    }

    internal void RefreshPresence()
    {
        var hosted = !removedAlone && owner is { IsActiveInHierarchy: true };
        if (!hosted)
            StopAllRoutines();
        if (IsActiveAndEnabled == (hosted && Enabled))
            return;
        IsActiveAndEnabled = !IsActiveAndEnabled;
        if (IsActiveAndEnabled)
            Register();
        else
            Unregister();
    }

    // Any hook may switch the object again, so each step reads the state afresh.
    internal void RefreshHooks()
    {
        if (!created && !removedAlone && owner is { IsActiveInHierarchy: true })
        {
            created = true;
            Call(Hook.OnCreate);
        }
        if (!created || activated == IsActiveAndEnabled)
            return;
        activated = IsActiveAndEnabled;
        if (activated)
            World.Enlist(this, needsBegin: !begun);
        Call(activated ? Hook.OnActivate : Hook.OnDeactivate);
    }

    internal void Begin()
    {
        if (begun || !IsActiveAndEnabled)
            return;
        begun = true;
        Call(Hook.OnBegin);
    }

    internal void FinishRemoval()
    {
        if (removed)
            return;
        removed = true;
        ComponentIndex.NoteRemoval();
        if (created)
            Call(Hook.OnRemove);
    }

    /// <summary>Notes that the component is on a hook's list; false when it already was.</summary>
    internal bool TryList(Hook hook)
    {
        if ((Hooks & ~listed & hook) == 0)
            return false;
        listed |= hook;
        return true;
    }

    internal void Unlist(Hook hook) => listed &= ~hook;

    internal void Call(Hook hook)
    {
        if ((Hooks & hook) == 0)
            return;
        try
        {
            switch (hook)
            {
                case Hook.Tick: Tick(); break;
                case Hook.PhysicsTick: PhysicsTick(); break;
                case Hook.LateTick: LateTick(); break;
                case Hook.OnCreate: OnCreate(); break;
                case Hook.OnPressDown: OnPressDown(); break;
                case Hook.OnPressUp: OnPressUp(); break;
                case Hook.OnDragMove: OnDragMove(); break;
                case Hook.OnActivate: OnActivate(); break;
                case Hook.OnBegin: OnBegin(); break;
                case Hook.OnDeactivate: OnDeactivate(); break;
                case Hook.OnRemove: OnRemove(); break;
                case Hook.OnPauseChanged: OnPauseChanged(Application.IsPaused); break;
                case Hook.OnFocus: OnFocus(Application.HasFocus); break;
                case Hook.OnQuit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{hook} of {this}");
        }
    }
}
