namespace Valdrenn.Hero;

/// <summary>Gives an enemy back a share of every hit that did not come from the king, so that he must fight it himself.</summary>
public sealed class EnemyNonPlayerDamageProtection : Component
{
    public required float DamageRefundPerc { get; init; }

    protected override void OnCreate() => Owner.Require<HPController>().onBeingHit += OnBeingHit;

    void OnBeingHit(HPController health, int damage, SceneObject? source)
    {
        if (source is { IsAlive: true } && source.Get<PlayerController>() is null)
            health.Heal((int)(DamageRefundPerc * damage));
    }
}
