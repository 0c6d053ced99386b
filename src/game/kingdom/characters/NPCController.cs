namespace Valdrenn.Kingdom;

/// <summary>Walks a character's body along a level direction, with turning, easing and speed boosts.</summary>
public sealed class NPCController : Component
{
    const float BoostedEasing = 5;
    const float StoppingEasing = 0.5f;

    Vector3 movementDirection;
    Vector3 currentMovementDirection;
    bool isAccelerating;
    float movementSpeedBoostMult = 1;
    float movementSpeedBoostDuration;
    float currentMovementSpeedMult = 1;

    // Starts at 0, so that a new character works its way up to full speed.
    float currentMovementSpeedBoostMult;

    /// <summary>In units a second.</summary>
    public required float MovementSpeed { get; set; }

    /// <summary>How fast the direction of travel eases towards the wanted one, per second.</summary>
    public float Acceleration { get; init; } = 12;

    /// <summary>How fast the character turns, in radians a second.</summary>
    public float Grip { get; set; } = 12;

    /// <summary>Above 0 the character flies: below its altitude it rises at this speed times the physics step.</summary>
    public float VerticalThrust { get; init; }

    /// <summary>Always moves along its facing at full speed, even after <see cref="Stop"/>.</summary>
    public bool CannotDrift { get; init; }

    public Animator? Animator { get; init; }

    /// <summary>The animator's switch for running, or the clip player's clip.</summary>
    public string? RunTriggerBool { get; init; } = "Run";

    /// <summary>Used in place of the animator when there is one.</summary>
    public Animation? Animation { get; init; }

    public string? IdleAnimation { get; init; }

    Body cacheRigidbody => field ??= Owner.Require<Body>();
    Collider? cacheCollider => field ??= Owner.Get<Collider>();
    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;
    static VFXConfig VFXConfig => AssetSingleton<VFXConfig>.Instance;

    public Body GetRigidbody() => cacheRigidbody;

    public Collider? GetCollider() => cacheCollider;

    public Vector3 GetMovementDirection() => movementDirection;

    /// <summary>True from <see cref="SetMovementDir"/> until <see cref="Stop"/>.</summary>
    public bool IsAccelerating() => isAccelerating;

    public bool IsMovementSpeedBoosted() => movementSpeedBoostDuration > 0;

    public float GetCurrentMovementSpeedMult() => currentMovementSpeedMult;

    public float GetTotalSpeedMult() =>
        currentMovementSpeedMult * (currentMovementSpeedBoostMult > 0 ? currentMovementSpeedBoostMult : 1);

    public float GetTotalMovementSpeed() => MovementSpeed * GetTotalSpeedMult();

    public void SetMovementDir(Vector3 direction, bool instantVel = false)
    {
        movementDirection = direction.Normalized().Flat();
        if (!isAccelerating)
            ShowRunning(true);
        if (instantVel)
            currentMovementDirection = movementDirection;
        isAccelerating = true;
    }

    /// <param name="resetCurrent">Halts at once rather than glide out.</param>
    public void Stop(bool resetCurrent = false)
    {
        if (!isAccelerating)
            return;
        movementDirection = Vector3.Zero;
        ShowRunning(false);
        if (resetCurrent)
            currentMovementDirection = Vector3.Zero;
        isAccelerating = false;
    }

    /// <summary>Replaces the standing speed multiplier; calls do not compound.</summary>
    public void MultMovemementSpeed(float multiplier) => currentMovementSpeedMult = MathF.Max(multiplier, 0);

    /// <summary>Replaces any running boost. A multiplier below 1 slows.</summary>
    public void BoostMovementSpeed(float multiplier, float duration, bool showAnimation = false)
    {
        movementSpeedBoostMult = currentMovementSpeedBoostMult = multiplier;
        movementSpeedBoostDuration = duration;
        if (multiplier > 1 && showAnimation && VFXConfig.Spawn(GameConfig.SpeedBoostVFX, Position) is { } effect)
            AnchorToObject.Follow(effect, Owner, Vector3.Zero);
    }

    protected override void OnCreate()
    {
        if (VerticalThrust > 0)
            Position += Vector3.UnitY * GameConfig.NPCFlyingMinAltitude;
    }

    protected override void OnBegin() => Stop(resetCurrent: true);

    protected override void PhysicsTick() => UpdateTransform();

    void UpdateTransform()
    {
        Turn();
        currentMovementSpeedBoostMult = Maths.Lerp(currentMovementSpeedBoostMult, movementSpeedBoostMult, Time.Delta);
        if (!cacheRigidbody.IsKinematic)
        {
            var heading = CannotDrift ? Owner.Forward : EaseDirection();
            cacheRigidbody.Velocity = (heading * GetTotalMovementSpeed()) with { Y = VerticalSpeed() };
        }
        CountDownBoost();
    }

    void Turn()
    {
        if (movementDirection == Vector3.Zero)
            return;
        var facing = YawOf(Owner.Forward);
        var widest = float.RadiansToDegrees(Grip * Time.Delta);
        var turn = Maths.MoveTowards(0, Maths.DeltaAngle(facing, YawOf(movementDirection)), widest);
        cacheRigidbody.Rotation = Rotations.Yaw(facing + turn);

        static float YawOf(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));
    }

    Vector3 EaseDirection()
    {
        var easing = !isAccelerating ? StoppingEasing : IsMovementSpeedBoosted() ? BoostedEasing : 1;
        return currentMovementDirection =
            Maths.Lerp(currentMovementDirection, movementDirection, Time.Delta * Acceleration * easing);
    }

    float VerticalSpeed() => VerticalThrust > 0 && cacheRigidbody.Position.Y < GameConfig.NPCFlyingMinAltitude
        ? VerticalThrust * Time.Delta
        : cacheRigidbody.Velocity.Y;

    void CountDownBoost()
    {
        if (!IsMovementSpeedBoosted())
            return;
        movementSpeedBoostDuration = MathF.Max(movementSpeedBoostDuration - Time.Delta, 0);
        if (!IsMovementSpeedBoosted())
            movementSpeedBoostMult = 1;
    }

    void ShowRunning(bool running)
    {
        if (string.IsNullOrEmpty(RunTriggerBool))
            return;
        if (Animation is not null)
            Animation.Play(running ? RunTriggerBool : IdleAnimation);
        else
            Animator?.SetBool(RunTriggerBool, running);
    }
}
