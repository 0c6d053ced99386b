namespace Valdrenn.Engine;

/// <summary>Two solid colliders that are close. They are parted sideways only, the first taken as a standing cylinder.</summary>
readonly struct SolidPair
{
    /// <summary>Bodies this close still touch, so that a resting contact does not flicker.</summary>
    const float Skin = 0.02f;

    /// <summary>In radians. Its multiples spread evenly around the circle.</summary>
    const float GoldenAngle = 2.39996f;

    readonly Collider first;
    readonly Collider second;
    readonly Body? firstBody;
    readonly Body? secondBody;
    readonly float radius;
    readonly float firstGive;
    readonly float secondGive;

    public SolidPair(Collider a, Collider b)
    {
        (first, second) = !a.Shape.IsColumn && b.Shape.IsColumn ? (b, a) : (a, b);
        radius = MathF.Max(first.Shape.Extent.X, first.Shape.Extent.Z);
        (firstBody, secondBody) = (first.Body, second.Body);
        (firstGive, secondGive) = (firstBody?.Give ?? 0, secondBody?.Give ?? 0);
    }

    /// <summary>One of the two will not budge.</summary>
    public bool IsFirm => firstGive == 0 || secondGive == 0;

    HingeJoint? FreeDoor => secondBody is { IsKinematic: false } body ? body.Hinge : null;

    public bool CanBeParted => firstGive + secondGive > 0 && FreeDoor is null;

    /// <summary>Reports the contact if they touch, and lets a door or a wall have its effect on the other's speed.</summary>
    public void Meet()
    {
        var depth = Measure(out var normal);
        if (depth < -Skin)
            return;
        var point = (first.Shape.Center - normal * (radius - depth / 2)) with
        {
            Y = MathF.Min(first.Shape.Center.Y, second.Shape.Center.Y),
        };
        Touches.Note(first, second, point);
        if (FreeDoor is { } door)
            door.Push(point, -normal * MathF.Max(depth, 0));
        else if (secondGive == 0)
            Block(firstBody, normal);
        else if (firstGive == 0)
            Block(secondBody, -normal);
    }

    public void Part()
    {
        var depth = Measure(out var normal);
        if (depth <= 0)
            return;
        var shift = normal * (depth / (firstGive + secondGive));
        // The front row stands firm against the king, and a body that does not give has nothing to shift.
        if (firstGive > 0)
            firstBody?.Shift(shift * firstGive);
        if (secondGive > 0)
            secondBody?.Shift(shift * -secondGive);
    }

    static void Block(Body? body, Vector3 normal) => body?.Velocity -= normal * MathF.Min(Vector3.Dot(body.Velocity, normal), 0);

    /// <summary>How deep they overlap, and the level direction in which the first gets out.</summary>
    float Measure(out Vector3 normal)
    {
        ref readonly var obstacle = ref second.Shape;
        var center = first.Shape.Center with { Y = obstacle.Center.Y };
        var away = (center - (obstacle.IsColumn ? obstacle.Center : obstacle.ClosestCorePoint(center))).Flat();
        var distance = away.Length();
        if (distance > 1e-3f)
        {
            normal = away / distance;
            return radius + obstacle.Radius - distance;
        }
        var (sin, cos) = MathF.SinCos((first.Id + second.Id) * GoldenAngle);
        (normal, var inside) = obstacle.IsBox ? obstacle.WayOut(center) : (new(sin, 0, cos), 0);
        return radius + obstacle.Radius + inside;
    }
}
