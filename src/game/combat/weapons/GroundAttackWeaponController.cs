namespace Valdrenn.Combat;

/// <summary>The king stamps: everything around him is struck, under a shock wave that follows him.</summary>
public sealed class GroundAttackWeaponController : CombatWeaponController
{
    float currentCooldown;

    public override void Init(int level, bool forceRefresh)
    {
        base.Init(level, forceRefresh);
        currentCooldown = CombatWeaponData.cooldown;
    }

    public override void OnBegin()
    {
        base.OnBegin();
        if (King is not { } king)
            return;
        CombatAreaDamage.Strike(CombatWeaponData, king.Position, king.Owner);
        if (AssetSingleton<VFXConfig>.Instance.Spawn(VFX, king.Position) is not { } wave)
            return;
        wave.LocalScale = new Vector3(CombatWeaponData.AoE * (Run?.AoEMult ?? 1));
        (wave.Get<AnchorToObject>() ?? wave.Add(new AnchorToObject()))
            .AnchorTo(king.Owner, Vector3.Zero, localOffset: false, autoDestroyIfAttached: true);
    }

    public override void UpdateInternal()
    {
        if ((currentCooldown -= Time.Delta) >= 0)
            return;
        OnBegin();
        currentCooldown = CombatWeaponData.cooldown / (Run?.CooldownMult ?? 1);
    }
}
