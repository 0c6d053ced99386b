namespace Valdrenn.Combat;

/// <summary>A hit on every live enemy around a point, with no list of those already hit.</summary>
public static class CombatAreaDamage
{
    static readonly List<Collider> Caught = [];

    public static bool Strike(CombatWeaponData data, Vector3 position, SceneObject source)
    {
        if (RoguelikeCombatController.Instance is not { } run)
            return false;
        Physics.OverlapSphere(position, data.AoE * run.AoEMult, AssetSingleton<GameConfig>.Instance.EnemyLayer, Caught);
        var damage = (int)(data.damage * run.DamageMult);
        var hit = false;
        foreach (var collider in Caught)
        {
            if (collider.Owner.Get<HPController>() is not { } health || health.IsDead())
                continue;
            run.SpawnDamageFloatingText(damage, health.Position);
            health.Hit(damage, source);
            hit = true;
        }
        return hit;
    }

    /// <summary>Strikes around the king, when there is one, and gives him.</summary>
    public static PlayerController? StrikeAroundKing(CombatWeaponData data)
    {
        if (PlayerController.Instance is not { } king)
            return null;
        Strike(data, king.Position, king.Owner);
        return king;
    }
}
