/*
 * Counts down a delay in Tick and, once it has run out, gathers the colliders on the enemy layer
 * around the king and hits those whose HPController is still alive. A swing that lands shows its
 * effect and rouses the troop. Radius, damage and delay are base values scaled by boosters and,
 * during a run, by its multipliers.
 */
namespace Valdrenn.Hero;

/// <summary>The king's sword. It needs no button: whenever it is ready, it strikes every enemy within reach.</summary>
public sealed class PlayerMeleeAttackController : Component
{
    readonly List<Collider> inReach = [];
    float currentAttackTime;

    public int MeleeAttackDamage { get; set; }
    public float MeleeAttackRadius { get; set; }
    public float MeleeAttackDelay { get; set; }
    [Names(ContentKind.Effect)]
    public required string AttackVFX { get; init; }
    [Names(ContentKind.Sound)]
    public required string AttackSFX { get; init; }
    public string HarvestAnimationTrigger { get; init; } = "Attack";

    /// <summary>Gives the height of the swing's effect.</summary>
    public required SceneObject Pivot { get; init; }

    HPController HPController => field ??= Owner.Require<HPController>();

    // In a fight of the arena the run's tomes sharpen the sword as well.
    static RoguelikeCombatController? Run => RoguelikeCombatController.Instance;

    /// <summary>
    /// Without a run its share is 1. With a factor of 2 and an AoEMult of 1.5, a radius of 4
    /// reaches 12.
    /// </summary>
    public static float GetAttackRadiusMult() =>
        GameBoostersController.Factor(BoosterType.PlayerDoubleAttackRange, 2) * (Run?.AoEMult ?? 1);

    public static float GetDamageMult() =>
        GameBoostersController.Factor(BoosterType.PlayerDoubleDamage, 2) * (Run?.BasicAttackDamageMult ?? 1);

    /// <summary>
    /// CooldownMult divides, so a larger one shortens the wait: a delay of 1 with a factor of 0.5
    /// and a CooldownMult of 2 gives 0.25.
    /// </summary>
    public static float GetAttackDelayMult() =>
        GameBoostersController.Factor(BoosterType.PlayerDoubleAttackSpeed, 0.5f) / (Run?.CooldownMult ?? 1);

    protected override void Tick()
    {
        // The countdown stands still too while he is dead or a panel is open.
        if (!HPController.IsDead() && !SceneCacheController.IsAnyPanelOpen)
            UpdateAttackTimer();
    }

    void UpdateAttackTimer()
    {
        if (currentAttackTime > 0)
        {
            currentAttackTime -= Time.Delta;
            return;
        }
        var reach = MeleeAttackRadius * GetAttackRadiusMult();
        Physics.OverlapSphere(Position, reach, AssetSingleton<GameConfig>.Instance.EnemyLayer, inReach);
        // The timer is left run out, so the search repeats next tick and the first enemy to come
        // near is struck without a wait.
        if (inReach.Count == 0)
            return;

        if (StrikeAll())
        {
            ShowSwing(reach);
            PlayerTroopFollowController.Instance?.AggroTroopToTarget(force: true);
        }
        currentAttackTime = MeleeAttackDelay * GetAttackDelayMult();
    }

    bool StrikeAll()
    {
        // The cast drops the fraction: 7 * 1.5 = 10.5 deals 10.
        var damage = (int)(MeleeAttackDamage * GetDamageMult());
        var struck = false;
        foreach (var collider in inReach)
        {
            if (collider.Owner.Get<HPController>() is not { } enemy || enemy.IsDead())
                continue;
            Utils.DisplayFloatingText($"{damage}", enemy.Position, "floating_text_small", firstSiblings: true);
            enemy.Hit(damage, Owner);
            struck = true;
        }
        return struck;
    }

    void ShowSwing(float reach)
    {
        // Only the show is skipped out of view; the damage has already been dealt.
        if (!Utils.IsVisible(Position))
            return;
        SwingEffect.Show(AttackVFX, Owner, Pivot, reach);
        Sounds.Play(AttackSFX, rangePitch: true);
        Owner.Get<NPCController>()?.Animator?.SetTrigger(HarvestAnimationTrigger);
    }
}
