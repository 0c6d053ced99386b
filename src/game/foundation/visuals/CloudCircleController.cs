namespace Valdrenn.Foundation;

/// <summary>The mist that hangs over the land which is yet to be healed.</summary>
public sealed class CloudCircleController : Component
{
    /// <summary>Puffs per second, were nothing healed.</summary>
    public required float BaseParticleCount { get; init; }

    /// <summary>The share of the radius that stays clear beyond the healed land.</summary>
    public float RadiusOffsetPerc { get; init; } = 0.2f;

    ParticleSystem ParticleSystem => field ??= Owner.Require<ParticleSystem>();

    /// <summary>Both are diameters.</summary>
    public void SetCircleSize(float maxCircle, float minCircle)
    {
        var blighted = 1 - minCircle / maxCircle;
        ParticleSystem.Radius = maxCircle / 2;
        ParticleSystem.RadiusThickness = Maths.Clamp01(blighted - RadiusOffsetPerc);
        ParticleSystem.Rate = BaseParticleCount * blighted;
        if (!ParticleSystem.IsEmitting)
            ParticleSystem.Play();
    }
}
