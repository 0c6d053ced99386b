namespace Valdrenn.Combat;

/// <summary>Pulses damage around the king, inside a glow that follows him.</summary>
public sealed class AuraWeaponController : CombatWeaponController
{
    float currentCooldown;
    SceneObject? VFXInstance;

    public override void Init(int level, bool forceRefresh) => currentCooldown = TakeLevel(level, forceRefresh);

    public override void OnBegin()
    {
        base.OnBegin();
        if (CombatAreaDamage.StrikeAroundKing(CombatWeaponData) is not { } king)
            return;
        if (VFXInstance is not { IsAlive: true })
            VFXInstance = AssetSingleton<VFXConfig>.Instance.Spawn(VFX, king.Position);
        VFXInstance?.LocalScale = new Vector3(Reach);
    }

    public override void UpdateInternal()
    {
        TriggerWhenCooledDown(ref currentCooldown, (Run?.CooldownMult ?? 1) * (Run?.SpeedMult ?? 1));
        if (VFXInstance is { IsAlive: true } glow && King is { } king)
            glow.Position = king.Position;
    }

    /// <summary>The glow goes; the next pulse makes it again.</summary>
    public override void Cleanup()
    {
        if (VFXInstance is { IsAlive: true } glow)
            glow.SetActive(false);
        VFXInstance = null;
    }
}
