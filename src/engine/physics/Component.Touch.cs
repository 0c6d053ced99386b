namespace Valdrenn.Engine;

// These hooks reach the components beside a collider and beside its body, at the end of a physics step.
public abstract partial class Component
{
    internal void CallTouch(Hook hook, in Contact contact)
    {
        if ((Hooks & hook) == 0 || !IsActiveAndEnabled)
            return;
        try
        {
            switch (hook)
            {
                case Hook.OnZoneEnter: OnZoneEnter(contact.Collider); break;
                case Hook.OnZoneStay: OnZoneStay(contact.Collider); break;
                case Hook.OnZoneExit: OnZoneExit(contact.Collider); break;
                case Hook.OnContact: OnContact(contact); break;
                case Hook.OnContactStay: OnContactStay(contact); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{hook} of {this}");
        }
    }

    /// <summary>A trigger and a collider began to overlap. At least one of the two is on a body.</summary>
    protected virtual void OnZoneEnter(Collider other) { }

    /// <summary>Every step of the overlap, its first included, and also when nothing moves.</summary>
    protected virtual void OnZoneStay(Collider other) { }

    /// <summary>The overlap ended, be it that the other was switched off or destroyed.</summary>
    protected virtual void OnZoneExit(Collider other) { }

    /// <summary>Two solids began to touch. At least one of the two is on a body that is not kinematic.</summary>
    protected virtual void OnContact(Contact contact) { }

    /// <summary>Every further step for which they touch.</summary>
    protected virtual void OnContactStay(Contact contact) { }
}
