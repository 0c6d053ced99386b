/*
 * Strikes everything around the king each time a cooldown runs out, and keeps one glow moving with
 * him between pulses. The inherited Tick drives UpdateInternal, which triggers OnBegin, and calls
 * Cleanup when the run is gated.
 */
namespace Valdrenn.Combat;

/// <summary>Pulses damage around the king, inside a glow that follows him.</summary>
public class AuraWeaponController : CombatWeaponController
{
    float currentCooldown;
    SceneObject? VFXInstance;

    public override void Init(int level, bool forceRefresh) => currentCooldown = TakeLevel(level, forceRefresh);

    public override void OnBegin()
    {
        base.OnBegin();
        if (King is not { } king)
            return;
        ApplyDamage(king.Position);
        if (VFXInstance is not { IsAlive: true })
            VFXInstance = AssetSingleton<VFXConfig>.Instance.Spawn(VFX, king.Position);
        // Set at each pulse, so a changed area multiplier shows from the next one.
        VFXInstance?.LocalScale = new Vector3(Reach);
    }

    public override void UpdateInternal()
    {
        // The two multipliers combine: a cooldown of 2 with 1.25 and 1.6 restarts at 2 / 2 = 1.
        TriggerWhenCooledDown(ref currentCooldown, (Run?.CooldownMult ?? 1) * (Run?.SpeedMult ?? 1));
        if (VFXInstance is { IsAlive: true } glow && King is { } king)
            glow.Position = king.Position;
    }

    /// <summary>
    /// No memory of past hits, so an enemy that stays inside is hurt by each pulse.
    /// </summary>
    protected virtual bool ApplyDamage(Vector3 position) => CombatAreaDamage.Strike(CombatWeaponData, position);

    /// <summary>The glow goes; the next pulse makes it again.</summary>
    public override void Cleanup()
    {
        if (VFXInstance is { IsAlive: true } glow)
            glow.SetActive(false);
        VFXInstance = null;
    }
}
