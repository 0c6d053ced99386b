namespace Valdrenn.Engine;

/// <summary>The solid that was touched, and where.</summary>
public readonly record struct Contact(Collider Collider, Vector3 Point)
{
    /// <summary>The object of the other's body, or of its collider when it has none.</summary>
    public SceneObject Other => Collider.Body?.Owner ?? Collider.Owner;
}

/// <summary>Compares who touches whom with the step before, and calls the zone and contact hooks of both sides.</summary>
static class Touches
{
    static Dictionary<long, Touch> now = [];
    static Dictionary<long, Touch> before = [];

    /// <summary>Without a contact point, one is inside the other's zone.</summary>
    public static void Note(Collider a, Collider b, Vector3? contactPoint) =>
        now[(long)Math.Min(a.Id, b.Id) * int.MaxValue + Math.Max(a.Id, b.Id)] = new(a, b, contactPoint);

    public static void Report()
    {
        foreach (var (key, touch) in before)
        {
            if (touch.IsZone && !now.ContainsKey(key))
                Tell(touch, Hook.OnZoneExit);
        }
        foreach (var (key, touch) in now)
        {
            var isNew = !before.ContainsKey(key);
            if (isNew)
                Tell(touch, touch.IsZone ? Hook.OnZoneEnter : Hook.OnContact);
            if (touch.IsZone || !isNew)
                Tell(touch, touch.IsZone ? Hook.OnZoneStay : Hook.OnContactStay);
        }
        (before, now) = (now, before);
        now.Clear();
    }

    static void Tell(in Touch touch, Hook hook)
    {
        // An earlier hook of this step may have taken either away. Once begun, though, both sides hear of it.
        if (hook != Hook.OnZoneExit && !(touch.A.IsDetectable && touch.B.IsDetectable))
            return;
        var point = touch.ContactPoint.GetValueOrDefault();
        Tell(touch.A, hook, new(touch.B, point));
        Tell(touch.B, hook, new(touch.A, point));
    }

    static void Tell(Collider side, Hook hook, in Contact contact)
    {
        Tell(side.Owner, hook, contact);
        if (side.Body is { } body && body.Owner != side.Owner)
            Tell(body.Owner, hook, contact);
    }

    static void Tell(SceneObject listener, Hook hook, in Contact contact)
    {
        if ((listener.Hooks & hook) == 0)
            return;
        for (var i = 0; i < listener.Components.Count; i++)
            listener.Components[i].CallTouch(hook, contact);
    }

    readonly record struct Touch(Collider A, Collider B, Vector3? ContactPoint)
    {
        public bool IsZone => ContactPoint is null;
    }
}
