namespace Valdrenn.Combat;

/// <summary>The king stamps: everything around him is struck, under a shock wave that follows him.</summary>
public sealed class GroundAttackWeaponController : CombatWeaponController
{
    float currentCooldown;

    public override void Init(int level, bool forceRefresh) => currentCooldown = TakeLevel(level, forceRefresh);

    public override void OnBegin()
    {
        base.OnBegin();
        if (CombatAreaDamage.StrikeAroundKing(CombatWeaponData) is { } king)
            SpawnFollowingEffect(king);
    }

    public override void UpdateInternal() => TriggerWhenCooledDown(ref currentCooldown, Run?.CooldownMult ?? 1);
}
