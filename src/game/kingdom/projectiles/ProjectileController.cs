/*
 * Moves one projectile a tick, by FlyArc or FlyStraight as MoveTowardsDirection says, and hurts
 * what is near through the AreaDamage that Shoot builds. Shoot must come before the first Tick,
 * and SetPersistedAoE before the flight ends if an area is to be left behind. An arc does its
 * damage once, on landing; a straight flight tests at intervals on the way. Hide sets hasEnded,
 * which stops later ticks, and SpawnOnHitVFX books the removal of the object.
 */
namespace Valdrenn.Kingdom;

/// <summary>Flies in an arc to a point, or straight on for a time, and hurts the other teams around it.</summary>
public sealed class ProjectileController : Component
{
    const float LaunchHeight = 2;
    const float LongestDamageInterval = 0.3f;
    /// <summary>
    /// A straight flight of 2 s tests for damage about every 0.2 s; one of 5 s would get 0.5 s, so
    /// LongestDamageInterval holds it to 0.3 s.
    /// </summary>
    const float DamageTestsPerFlight = 10;

    Vector3 fromPos;
    Vector3 toPos;
    AreaDamage harm;
    float lerpValue;
    float flightTime;
    float sinceDamage;
    bool hasEnded;
    Template? persistedAoE;
    float persistedAoESize;
    float persistedAoEDuration;

    /// <summary>In an arc, the share of the way that it covers in a second; flying straight, units a second.</summary>
    public float MovementSpeed { get; set; } = 100;

    public bool MoveTowardsDirection { get; init; }
    public float MoveTowardsDirectionTime { get; init; }
    public bool DestroyOnImpact { get; init; }

    /// <summary>Flying straight, its aim drifts towards the king.</summary>
    public bool FollowPlayer { get; init; }

    public float FollowPlayerSpeed { get; init; } = 1;
    public float AnimationHeight { get; init; } = 10;

    /// <summary>How long it stays after its end, for its trail to fade.</summary>
    public float DelayDestroy { get; init; } = 3;

    [Names(ContentKind.Effect)]
    public string? OnHitVFX { get; init; }
    [Names(ContentKind.Sound)]
    public string? OnHitSFX { get; init; }
    public SceneObject[] DisableWhenAutodestroy { get; init; } = [];

    public void Shoot(
        Vector3 fromPos, Vector3 toPos, int damage, float aoe, string teamTag, SceneObject? source, float? speed = null)
    {
        (this.fromPos, this.toPos, flightTime) = (fromPos, toPos, 0);
        // An aoe of zero or less becomes the smallest positive float, so the radius is never zero.
        harm = new(damage, MathF.Max(aoe, float.Epsilon), teamTag, source);
        MovementSpeed = speed ?? MovementSpeed;
        Position = fromPos + Vector3.UnitY * LaunchHeight;
    }

    /// <summary>The damage of the lingering area that it leaves where it ends.</summary>
    public int PersistedDamageAoE { get; private set; }

    public void SetPersistedAoE(Template? persistedAoE, float size, float duration, int damage) =>
        (this.persistedAoE, persistedAoESize, persistedAoEDuration, PersistedDamageAoE) = (persistedAoE, size, duration, damage);

    protected override void Tick()
    {
        // During a camera highlight the flight neither moves nor ages, and then goes on from the
        // same place.
        if (hasEnded || CameraHighlightController.IsBusy)
            return;
        if (MoveTowardsDirection)
            FlyStraight();
        else
            FlyArc();
    }

    void FlyArc()
    {
        // Distance plays no part: at a speed of 0.5 an arc of any length lasts two seconds.
        lerpValue += Time.Delta * MovementSpeed;
        var next = Maths.Lerp(fromPos, toPos, lerpValue);
        // The sine is 0 at both ends and 1 midway, so AnimationHeight is added in full at half way
        // and about 0.71 of it at a quarter. Capping the share at 1 stops the sine from going
        // negative when the last step overshoots, and the outer Max keeps the projectile from
        // dipping below the target's height.
        next.Y = MathF.Max(next.Y + MathF.Sin(MathF.Min(lerpValue, 1) * MathF.PI) * AnimationHeight, toPos.Y);
        // Must come before the move: afterwards the point to look at would be its own position.
        Owner.LookAt(next);
        Position = next;
        if (lerpValue < 1)
            return;
        Hide();
        harm.ApplyAt(Position);
        SpawnOnHitVFX();
        SpawnPersistedAoE();
    }

    void FlyStraight()
    {
        if (FollowPlayer && !TrackKing())
        {
            // With no living king to follow it goes at once, with no hit effect and no lingering
            // area.
            Owner.Destroy();
            return;
        }
        // Without a king to follow, the direction is taken from the fixed start, so it flies on
        // past toPos; taken from Position it would turn round there.
        Position += (toPos - (FollowPlayer ? Position : fromPos)).Normalized().Flat() * MovementSpeed * Time.Delta;
        flightTime += Time.Delta;
        sinceDamage += Time.Delta;
        if (flightTime >= MoveTowardsDirectionTime)
        {
            SpawnPersistedAoE();
            Hide();
            SpawnOnHitVFX();
        }
        else if (sinceDamage > MathF.Min(MoveTowardsDirectionTime / DamageTestsPerFlight, LongestDamageInterval))
            StrikeInPassing();
    }

    bool TrackKing()
    {
        if (PlayerController.Instance is not { } king || king.HPController.IsDead())
            return false;
        // Closes a share of the gap each tick: at speed 1 and a tick of 0.02 s, 2% of it.
        toPos = Maths.Lerp(toPos, king.Position, Time.Delta * FollowPlayerSpeed);
        return true;
    }

    void StrikeInPassing()
    {
        // The wait starts again whether or not this test hits.
        sinceDamage = 0;
        if (!harm.ApplyAt(Position) || !DestroyOnImpact)
            return;
        Hide();
        SpawnPersistedAoE();
        SpawnOnHitVFX();
        Owner.Destroy();
    }

    /// <summary>Its flight is over: the parts that should not linger go.</summary>
    void Hide()
    {
        hasEnded = true;
        foreach (var part in DisableWhenAutodestroy)
            part.SetActive(false);
    }

    void SpawnOnHitVFX()
    {
        // Booked here rather than in Hide, so an ending that skips this method has to destroy the
        // owner itself.
        Owner.Destroy(DelayDestroy);
        AssetSingleton<VFXConfig>.Instance.Spawn(OnHitVFX, Position)?.Scaled(harm.Radius);
        if (Utils.IsVisible(Position))
            Sounds.Play(OnHitSFX, rangePitch: false);
    }

    void SpawnPersistedAoE() =>
        persistedAoE?.Instantiate<PersistedAoE>(position: Position)
            .Init(PersistedDamageAoE, persistedAoESize, persistedAoEDuration, harm.TeamTag, harm.Source);
}
