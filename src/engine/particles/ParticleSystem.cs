using System.Runtime.InteropServices;

namespace Valdrenn.Engine;

/// <summary>
/// Throws small meshes from a flat circle around its object, sized by the object's scale. A particle's flight is a formula
/// of its age, so it costs nothing until it is drawn.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    static readonly Dice Dice = new(7);

    /// <summary>The margin by which <see cref="nextExpiry"/> comes early, so that rounding never keeps a particle too long.</summary>
    const float ExpiryMargin = 1e-3f;

    readonly List<Particle> particles = [];
    float clock;

    /// <summary>No particle dies before this time of <see cref="clock"/>, so until then none needs a look.</summary>
    float nextExpiry = float.PositiveInfinity;
    float playedFor;
    float owed;

    public required ParticleLook Look { get; set; }

    /// <summary>Seconds of emission, unless it loops.</summary>
    public float Duration { get; set; } = 0.1f;

    public bool Loops { get; set; }
    public bool PlaysOnActivate { get; set; } = true;
    public Interval Lifetime { get; set; } = 0.6f;

    /// <summary>Particles thrown at once when it starts.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public float Radius { get; set; }

    /// <summary>
    /// The share of the radius, from the rim inwards, in which particles start: 0 is the rim, 1 the whole disc.
    /// </summary>
    public float RadiusThickness { get; set; } = 1;

    /// <summary>The start speed away from the circle's middle.</summary>
    public Interval Outward { get; set; }

    /// <summary>The start speed along the object's y.</summary>
    public Interval Upward { get; set; }

    /// <summary>Gravity or wind.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>How fast the start speed dies away, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Whether particles in flight move with the object, as an aura does, or stay behind, as smoke does.</summary>
    public bool FollowsOwner { get; set; }

    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || particles.Count > 0;
    public int Count => particles.Count;

    /// <summary>Starts the emission, unless it is running.</summary>
    public void Play(bool withChildren = true)
    {
        if (!IsEmitting)
            (IsEmitting, playedFor, owed) = (true, 0, Burst);
        if (withChildren)
            Owner.GetAllInChildren<ParticleSystem>().ForEach(static system => system.Play(withChildren: false));
    }

    /// <summary>Ends the emission; what is in flight lives on.</summary>
    public void Stop(bool withChildren = true)
    {
        IsEmitting = false;
        if (withChildren)
            Owner.GetAllInChildren<ParticleSystem>().ForEach(static system => system.Stop(withChildren: false));
    }

    public void Clear()
    {
        particles.Clear();
        nextExpiry = float.PositiveInfinity;
    }

    public override void Draw(IDrawList list)
    {
        var (origin, view) = (FollowsOwner ? Position : default, list.Camera.Owner.Rotation);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var age = clock - particle.BornAt;
            var life = age / particle.Lifetime;
            var toWorld = Matrix4x4.CreateScale(particle.Size * Look.SizeOverLife.Evaluate(life))
                * Matrix4x4.CreateFromQuaternion(RotationOf(particle, age, view));
            var coasted = Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age;
            toWorld.Translation = origin + particle.Start + particle.Velocity * coasted + Acceleration * (age * age / 2);
            var alpha = particle.Color.A * (Look.AlphaOverLife?.Evaluate(life) ?? 1);
            list.Add(Look.Mesh, Look.Material, new(toWorld, particle.Color.WithAlpha(alpha)));
        }
    }

    protected override void OnActivate()
    {
        if (PlaysOnActivate)
            Play(withChildren: false);
    }

    protected override void OnDeactivate()
    {
        IsEmitting = false;
        Clear();
    }

    // Late, so that an effect that is switched on and then moved bursts at its new place.
    protected override void LateTick()
    {
        if (!IsPlaying)
            return;
        clock += Time.Delta;
        RemoveExpired();
        if (!IsEmitting)
            return;
        for (owed += Rate * Time.Delta; owed >= 1; owed--)
        {
            var particle = NewParticle();
            particles.Add(particle);
            nextExpiry = MathF.Min(nextExpiry, particle.BornAt + particle.Lifetime - ExpiryMargin);
        }
        playedFor += Time.Delta;
        IsEmitting = Loops || playedFor < Duration;
    }

    void RemoveExpired()
    {
        if (clock < nextExpiry)
            return;
        nextExpiry = float.PositiveInfinity;
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var (bornAt, lifetime) = (particles[i].BornAt, particles[i].Lifetime);
            if (clock - bornAt < lifetime)
            {
                nextExpiry = MathF.Min(nextExpiry, bornAt + lifetime - ExpiryMargin);
                continue;
            }
            particles[i] = particles[^1];
            particles.RemoveAt(particles.Count - 1);
        }
    }

    Particle NewParticle()
    {
        ref readonly var toWorld = ref Owner.ToWorld;
        var (away, hole) = (Dice.OnUnitCircle.OnGround(), 1 - Maths.Clamp01(RadiusThickness));
        var offset = Vector3.TransformNormal(away * Radius * MathF.Sqrt(Dice.Range(hole * hole, 1)), toWorld);
        return new(
            Start: FollowsOwner ? offset : toWorld.Translation + offset,
            Velocity: Vector3.TransformNormal(away * Outward.Roll(Dice) + Vector3.UnitY * Upward.Roll(Dice), toWorld),
            BornAt: clock,
            Lifetime: Lifetime.Roll(Dice),
            Size: Look.Size.Roll(Dice) * toWorld.X.Length(),
            Color: Dice.Pick(Look.Colors),
            Axis: Dice.OnUnitSphere,
            Spin: Look.Spin.Roll(Dice));
    }

    Quaternion RotationOf(in Particle particle, float age, Quaternion view) => Look.Facing switch
    {
        ParticleFacing.Camera => view * Rotations.Around(Vector3.UnitZ, particle.Spin * age),
        ParticleFacing.Upright => Rotations.Yaw(particle.Axis.X * 180 + particle.Spin * age),
        ParticleFacing.Flight => Rotations.LookAlong(particle.Velocity * MathF.Exp(-Drag * age) + Acceleration * age),
        _ => Rotations.Around(particle.Axis, particle.Axis.X * 180 + particle.Spin * age),
    };

    readonly record struct Particle(
        Vector3 Start, Vector3 Velocity, float BornAt, float Lifetime, float Size, Color Color, Vector3 Axis, float Spin);
}
