/*
 * The blast is tied to the enemy's death: OnDeath runs OnExplode, and the countdown in Tick
 * reaches it only by dealing the enemy its own full health. OnExplode then hurts enemies and the
 * king as the flags allow, plays effect and sound, and may leave a lasting area. The countdown
 * state belongs to each instance, while the two scratch collections are shared by them all.
 */
namespace Valdrenn.Combat;

/// <summary>Makes an enemy blow up when it dies, and of itself once it is close to the king.</summary>
public sealed class NPCEnemyRoguelikeExplosionController : Component
{
    static readonly List<Collider> Caught = [];
    /// <summary>
    /// A set, because one enemy may be caught by several of its colliders and must be hit only
    /// once.
    /// </summary>
    static readonly HashSet<HPController> Struck = [];

    bool isAutoExploding;
    float autoExplodeTime;

    /// <summary>
    /// Serves as blast radius, effect scale and size of the lasting area, and also sets how near
    /// the king must be to start the countdown.
    /// </summary>
    public required float AoE { get; init; }
    [Names(ContentKind.Effect)]
    public string? VFX { get; init; }
    [Names(ContentKind.Sound)]
    public string? SFX { get; init; }
    public bool DamageEnemies { get; init; }
    public bool DamagePlayer { get; init; }
    public bool AutoExplodeInPlayerProximity { get; init; }
    [Names(ContentKind.Effect)]
    public string? AutoExplodeVFX { get; init; }
    public float AutoExplodeDelay { get; init; } = 1;

    /// <summary>Left burning where it blew up.</summary>
    public Template? PersistAoE { get; init; }

    public float PersistAoEDuration { get; init; }

    NPCEnemyRoguelikeController Enemy => field ??= Owner.Require<NPCEnemyRoguelikeController>();

    static bool IsPaused =>
        CameraHighlightController.IsBusy || SceneCacheController.IsAnyPanelOpen || LoadingScreen.Instance is { IsActive: true };

    public void OnExplode(Vector3 position)
    {
        var config = AssetSingleton<GameConfig>.Instance;
        if (DamageEnemies)
        {
            Physics.OverlapSphere(position, AoE, config.EnemyLayer, Caught);
            Struck.Clear();
            foreach (var collider in Caught)
            {
                if (collider.Owner.Get<HPController>() is { } health && !health.IsDead() && health != Enemy.HPController)
                    Struck.Add(health);
            }
            // Those struck may explode in turn, and use the shared lists.
            foreach (var health in Struck.ToArray())
                health.Hit(health.currentMaxHP, Owner);
        }
        // Unlike enemies, who lose their full health, the king takes only this enemy's damage, and
        // his position must lie inside the radius.
        if (DamagePlayer && PlayerController.Instance is { } king && !king.HPController.IsDead()
            && Vector3.DistanceSquared(king.Position, position) < AoE * AoE)
            king.HPController.Hit(Enemy.Damage, Owner);
        if (AssetSingleton<VFXConfig>.Instance.Spawn(VFX, position) is { } blast)
            blast.LocalScale = new Vector3(AoE);
        Sounds.Play(SFX);
        if (PersistAoE is not null)
            PersistAoE.Instantiate(position: position).Require<PersistedAoE>()
                .Init(Enemy.Damage, AoE, PersistAoEDuration, Enemy.HPController.TeamTag, Owner);
    }

    protected override void OnCreate() => Enemy.HPController.onDeathDelegate += OnDeath;

    protected override void Tick()
    {
        // Half the squared radius is about 71% of the radius: with AoE 4 the countdown starts
        // below √8, about 2.8 units. Freezing prevents the start but does not stop a countdown
        // already running.
        if (!isAutoExploding && AutoExplodeInPlayerProximity && !Enemy.IsFreezing() && PlayerController.Instance is { } king
            && Enemy.Position.FlatDistanceSquared(king.Position) < AoE * AoE * 0.5f)
        {
            Enemy.ResetTarget();
            (isAutoExploding, autoExplodeTime) = (true, 0);
            AssetSingleton<VFXConfig>.Instance.Spawn(AutoExplodeVFX, Position);
        }
        // The pause check comes before the addition, so paused time does not count. Walking away
        // does not cancel the countdown.
        if (isAutoExploding && !IsPaused && (autoExplodeTime += Time.Delta) > AutoExplodeDelay)
            Enemy.HPController.Hit(Enemy.HPController.currentMaxHP, Owner);
    }

    /// <summary>Pooled in mid-countdown, it must not go off at its next spawn.</summary>
    protected override void OnDeactivate() => isAutoExploding = false;

    void OnDeath(HPController health, bool fromDestroy)
    {
        isAutoExploding = false;
        OnExplode(Enemy.Position);
    }
}
