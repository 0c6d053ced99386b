/*
 * Runs one firing pattern at a time across many ticks. ShootProjectile only stores the volley and
 * resets the counters; Tick then fires a wave whenever the delay has passed, the first one
 * included. After the last wave, or when a pattern that follows the king finds him dead or
 * missing, Complete ends the run and calls back.
 */
namespace Valdrenn.Kingdom;

/// <summary>Fires waves of projectiles, each a ring of lanes turned a little further than the last.</summary>
public sealed class PatternProjectileShooter : ProjectileShooter
{
    const float ShortestSoundPause = 0.2f;

    Volley? running;
    int bulletCount;
    float sinceWave;
    float fxLastTime;

    /// <summary>The waves of one pattern.</summary>
    public required int BulletCount { get; init; }

    public required int LaneCount { get; init; }

    /// <summary>In degrees for each wave.</summary>
    public float LaneRotationSpeed { get; init; }

    public float DelayBetweenBullets { get; init; }

    /// <summary>Each wave aims at where the king is by then.</summary>
    public bool TargetPlayerPos { get; init; }

    public override void ShootProjectile(Volley volley, Action? shotCompletedCallback) =>
        (running, ShotCompletedCallback, bulletCount, sinceWave) = (volley, shotCompletedCallback, 0, 0);

    protected override void Tick()
    {
        if (running is not { } volley || Enemy?.HPController.IsDead() == true)
            return;
        var king = PlayerController.Instance;
        if (TargetPlayerPos && king?.HPController.IsDead() != false)
            Complete();
        else if ((sinceWave += Time.Delta) > DelayBetweenBullets)
            FireWave(TargetPlayerPos && king is not null ? volley with { ShootPos = king.Position } : volley);
    }

    void FireWave(Volley volley)
    {
        sinceWave = 0;
        for (var lane = 0; lane < LaneCount; lane++)
        {
            // With 4 lanes and a speed of 10, the first wave goes out at 0, 90, 180 and 270
            // degrees and the second at 10, 100, 190 and 280.
            var turn = Rotations.Yaw(360f / LaneCount * lane + LaneRotationSpeed * bulletCount);
            Fire(volley with { ShootPos = volley.FromPos + turn.Turn(volley.ShootPos - volley.FromPos) });
            if (Time.SinceSceneLoad - fxLastTime > ShortestSoundPause)
            {
                fxLastTime = Time.SinceSceneLoad;
                PlayShootFX();
            }
            RotateToPos(volley.ShootPos);
        }
        if (++bulletCount >= BulletCount)
            Complete();
    }

    void Complete()
    {
        // All state is cleared before the callback runs, so a callback that starts the next
        // pattern does not have it wiped.
        running = null;
        var done = ShotCompletedCallback;
        ShotCompletedCallback = null;
        done?.Invoke();
    }
}
