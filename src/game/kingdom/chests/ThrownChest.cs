namespace Valdrenn.Kingdom;

/// <summary>A chest that is thrown to the harvesting king, and that offers its contents while he stands at it.</summary>
public abstract class ThrownChest : Component
{
    const float FlightSeconds = 1;
    const float FlightHeight = 10;
    const float SpinSpeed = 750;
    const float TrailLingers = 5;

    /// <summary>False while it flies.</summary>
    public bool Interactable { get; private set; } = true;

    public bool IsPlayerActivated { get; private set; }

    protected static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    static VFXConfig VFXConfig => AssetSingleton<VFXConfig>.Instance;

    /// <summary>Sends it in a spinning arc from where it is to a spot in the king's way.</summary>
    public void Throw(PlayerController king)
    {
        var (from, target) = (Position, LandingFor(king, Position));
        var trail = VFXConfig.Spawn(GameConfig.ChestRVTrailVFX, from);
        VFXConfig.Spawn(GameConfig.HighlightVFX, from);
        Sounds.Play("spin_0", rangePitch: false);
        Interactable = false;

        Tween.Value(0, 1, FlightSeconds, t =>
        {
            Position = Vector3.Lerp(from, target, t) with { Y = MathF.Sin(t * MathF.PI) * FlightHeight + 1 };
            trail?.Position = Position;
            Owner.Rotate(Vector3.UnitY * Time.Delta * SpinSpeed);
        }).On(Owner).OnComplete(() =>
        {
            trail?.Destroy(TrailLingers);
            VFXConfig.Spawn(GameConfig.HighlightVFX, target);
            (Position, Interactable) = (target, true);
        });
    }

    protected sealed override void OnZoneStay(Collider other) => OnTouchStay(other);

    protected sealed override void OnZoneExit(Collider other) => OnTouchExit(other);

    protected virtual void OnTouchStay(Collider other) => IsPlayerActivated |= Interactable && IsKing(other);

    protected virtual void OnTouchExit(Collider other) => IsPlayerActivated &= !IsKing(other);

    protected static bool IsKing(Collider other) => other.Owner.Get<PlayerController>() is not null;

    /// <summary>About a second of walking ahead of him, or a step beside him while he stands, inside the healed land.</summary>
    static Vector3 LandingFor(PlayerController king, Vector3 from)
    {
        var walker = king.NPCController;
        var (direction, speed) = (Unit(walker.GetMovementDirection()), walker.GetTotalMovementSpeed());
        var target = king.Position + new Vector3(direction.X * speed, from.Y, direction.Z * speed);
        if (!walker.IsAccelerating())
        {
            var aside = Unit(Rng.InsideUnitCircle.OnGround()) * GameConfig.ChestRVRelativePlacementDistance;
            target += aside with { Y = from.Y };
        }
        return CircleLandController.Instance?.ClampInsideHealed(target) ?? target.Flat();
    }

    static Vector3 Unit(Vector3 vector) => vector.Length() > 0.00001f ? vector / vector.Length() : Vector3.Zero;
}
