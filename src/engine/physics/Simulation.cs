using System.Runtime.InteropServices;

namespace Valdrenn.Engine;

/// <summary>The physics step. Its cost follows the number of bodies, whatever else stands in the scene.</summary>
static class Simulation
{
    /// <summary>More rounds make a pressing crowd firmer.</summary>
    const int PartingRounds = 6;

    /// <summary>Pairs this far apart may yet be pushed together within the step.</summary>
    const float Margin = 0.1f;

    static readonly List<SolidPair> Yielding = [];
    static readonly List<SolidPair> Firm = [];

    public static List<Body> Bodies { get; } = [];

    /// <summary>How far the frame is from the last step to the next, from 0 to 1.</summary>
    public static float StepFraction { get; private set; }

    public static void Step()
    {
        foreach (var body in Bodies)
            body.BeginStep();
        World.PhysicsTicks.Run();
        foreach (var body in Bodies)
            body.Advance();
        FindPairs();
        PartPairs();
        foreach (var body in Bodies)
            body.ShowStep();
        Touches.Report();
    }

    public static void ShowBetweenSteps(float fraction)
    {
        StepFraction = Maths.Clamp01(fraction);
        foreach (var body in Bodies)
            body.ShowBetweenSteps(StepFraction);
    }

    static void FindPairs()
    {
        ColliderGrid.Refresh();
        Yielding.Clear();
        Firm.Clear();
        foreach (var body in Bodies)
        {
            if (!body.DetectCollisions)
                continue;
            foreach (var collider in body.Colliders)
            {
                var partners = Physics.PartnersOf(collider.Owner.Layer);
                if (partners == LayerMask.None)
                    continue;
                foreach (var other in ColliderGrid.PartnersOf(collider, partners, Margin))
                    Pair(collider, other);
            }
        }
    }

    static void Pair(Collider moving, Collider other)
    {
        if (moving.IsTrigger || other.IsTrigger)
        {
            if (moving.Shape.Overlaps(other.Shape))
                Touches.Note(moving, other, contactPoint: null);
            return;
        }
        if (moving.Body is not { IsKinematic: false } && other.Body is not { IsKinematic: false })
            return;
        var pair = new SolidPair(moving, other);
        pair.Meet();
        if (pair.CanBeParted)
            (pair.IsFirm ? Firm : Yielding).Add(pair);
    }

    // Walls have the last word in every round, or a crowd would press its front row through them.
    static void PartPairs()
    {
        for (var round = 0; round < PartingRounds; round++)
        {
            foreach (ref readonly var pair in CollectionsMarshal.AsSpan(Yielding))
                pair.Part();
            foreach (ref readonly var pair in CollectionsMarshal.AsSpan(Firm))
                pair.Part();
        }
    }
}
