namespace Valdrenn.Combat;

/// <summary>Flies straight on until its time is up, hurting each enemy on its way once.</summary>
public class CrossbowProjectileController : CombatProjectileController
{
    public override void Init(CombatWeaponData data, SceneObject source)
    {
        base.Init(data, source);
        Owner.LocalScale *= AoEMult;
    }

    public override void UpdateMovement()
    {
        base.UpdateMovement();
        Position += Owner.Forward * CombatWeaponData.speed * SpeedMult * Time.Delta;
    }
}

/// <summary>A bolt that is spent on its first hit.</summary>
public sealed class MagicWandProjectileController : CrossbowProjectileController
{
    public override bool ApplyDamage(Vector3 position)
    {
        var hit = base.ApplyDamage(position);
        if (hit)
            Owner.Destroy();
        return hit;
    }
}
