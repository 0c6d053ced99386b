namespace Valdrenn.Combat;

/// <summary>A hit on every live enemy around a point, with no list of those already hit.</summary>
public static class CombatAreaDamage
{
    static readonly List<Collider> Caught = [];

    /// <summary>The king is the one who strikes.</summary>
    public static bool Strike(CombatWeaponData data, Vector3 position)
    {
        if (RoguelikeCombatController.Instance is not { } run || PlayerController.Instance is not { } king)
            return false;
        Physics.OverlapSphere(position, data.AoE * run.AoEMult, AssetSingleton<GameConfig>.Instance.EnemyLayer, Caught);
        var damage = (int)(data.damage * run.DamageMult);
        var hit = false;
        foreach (var collider in Caught)
        {
            if (collider.Owner.Get<HPController>() is not { } health || health.IsDead())
                continue;
            run.SpawnDamageFloatingText(damage, health.Position);
            health.Hit(damage, king.Owner);
            hit = true;
        }
        return hit;
    }
}
