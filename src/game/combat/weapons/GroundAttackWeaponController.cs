namespace Valdrenn.Combat;

/// <summary>The king stamps: everything around him is struck, under a shock wave that follows him.</summary>
public class GroundAttackWeaponController : CombatWeaponController
{
    float currentCooldown;

    public override void Init(int level, bool forceRefresh) => currentCooldown = TakeLevel(level, forceRefresh);

    public override void OnBegin()
    {
        base.OnBegin();
        if (King is not { } king)
            return;
        ApplyDamage(king.Position);
        SpawnFollowingEffect(king);
    }

    protected virtual bool ApplyDamage(Vector3 position) => CombatAreaDamage.Strike(CombatWeaponData, position);

    public override void UpdateInternal() => TriggerWhenCooledDown(ref currentCooldown, Run?.CooldownMult ?? 1);
}
