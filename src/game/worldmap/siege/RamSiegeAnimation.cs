/*
 * Runs one endless routine, started in OnBegin, that takes the ram through run, strike, death,
 * sinking and return. Tweens and animator triggers don't hold the routine up, so each is followed
 * by a wait that gives it time to play; a changed duration has to be changed in its wait too. The
 * random rests of 1 to 4 seconds keep several rams out of step.
 */
namespace Valdrenn.WorldMap;

/// <summary>A battering ram of the siege that runs at the gate, strikes, breaks, sinks and comes back. It changes nothing.</summary>
public sealed class RamSiegeAnimation : Component
{
    const float ImpactScale = 3, Sunk = -10;

    public required Animator RamAnimator { get; init; }
    public required SceneObject Ram { get; init; }
    public required SceneObject RamMoveToPosition { get; init; }

    /// <summary>Where a strike shows.</summary>
    public required SceneObject VFXReference { get; init; }

    public required float RamMoveTime { get; init; }
    [Names(ContentKind.Effect)]
    public string? AttackVFX { get; init; }
    [Names(ContentKind.Sound)]
    public string? AttackSFX { get; init; }

    protected override void OnBegin() => StartRoutine(Ramming());

    IEnumerator<Wait> Ramming()
    {
        // Only X and Z are used again, to bring the ram back to where its run began.
        var rest = Ram.LocalPosition;
        Ram.Rotation = SiegeAnimations.Facing(Ram.Position, RamMoveToPosition.Position);
        yield return Wait.Seconds(Rng.Range(1f, 4f));
        while (true)
        {
            Tween.Move(Ram, RamMoveToPosition.Position, RamMoveTime);
            yield return Wait.Seconds(RamMoveTime);
            RamAnimator.SetTrigger("Attack");
            // Leaves the swing half a second to land before the strike is seen and heard.
            yield return Wait.Seconds(0.5f);
            if (Utils.IsVisible(VFXReference.Position))
            {
                SiegeAnimations.Burst(AttackVFX, VFXReference.Position, ImpactScale);
                AssetSingleton<AudioController>.Instance.Play2DAudioClip(AttackSFX, rangePitch: true);
            }
            yield return Wait.Seconds(1);
            RamAnimator.SetTrigger("Death");
            yield return Wait.Seconds(1);
            // Sinks on the spot where it struck, keeping its X and Z.
            Tween.MoveLocal(Ram, Ram.LocalPosition with { Y = Sunk }, 1);
            yield return Wait.Seconds(1);
            // The jump back to the start is made while the ram is still at the sunk height, so it
            // doesn't slide back over the ground.
            Ram.LocalPosition = new(rest.X, Sunk, rest.Z);
            RamAnimator.SetTrigger("Restore");
            // Rises to local height 0, whatever height it had at first.
            Tween.MoveLocal(Ram, Ram.LocalPosition with { Y = 0 }, 1);
            yield return Wait.Seconds(1);
            yield return Wait.Seconds(Rng.Range(1f, 4f));
        }
    }
}
