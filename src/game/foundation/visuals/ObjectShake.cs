/*
 * Shake runs a routine that throws the object to random points around its resting place, then puts
 * it back.
 */
namespace Valdrenn.Foundation;

/// <summary>Jolts its object about for a moment.</summary>
public sealed class ObjectShake : Component
{
    Vector3 startPos;

    public float Time { get; init; } = 0.1f;
    public float Distance { get; init; } = 0.1f;
    public float DelayBetweenShakes { get; init; }

    public void Shake()
    {
        StopAllRoutines();
        StartRoutine(Jolt());
    }

    /// <summary>
    /// Read only at creation, so a later move of the object is undone by the next shake or
    /// deactivation.
    /// </summary>
    protected override void OnCreate() => startPos = Owner.LocalPosition;

    protected override void OnDeactivate() => Owner.LocalPosition = startPos;

    IEnumerator<Wait> Jolt()
    {
        for (var timer = 0f; timer < Time; timer += Engine.Time.Delta)
        {
            // Measured from the resting place, not the current position, so jolts never add up,
            // even when a new shake cuts one short.
            Owner.LocalPosition = startPos + Rng.InsideUnitSphere * Distance;
            yield return Wait.Seconds(DelayBetweenShakes);
        }
        Owner.LocalPosition = startPos;
    }
}
