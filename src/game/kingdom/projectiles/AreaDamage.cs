namespace Valdrenn.Kingdom;

/// <summary>The harm that a projectile or a lingering area does to other teams around it.</summary>
/// <param name="Source">Once it is dead, what it has left behind is harmless.</param>
public readonly record struct AreaDamage(int Damage, float Radius, string TeamTag, SceneObject? Source)
{
    static readonly List<Collider> InReach = [];

    /// <summary>Hits once for each collider in reach, and tells whether there was any.</summary>
    public bool ApplyAt(Vector3 position)
    {
        if (CameraHighlightController.IsBusy || Source?.Get<HPController>()?.IsDead() == true)
            return false;
        var struck = false;
        foreach (var collider in Physics.OverlapSphere(position, Radius, LayerMask.All, InReach))
        {
            if (collider.Owner.Get<HPController>() is not { } victim || victim.IsDead() || victim.TeamTag == TeamTag)
                continue;
            victim.Hit(Damage, Source);
            struck = true;
        }
        return struck;
    }
}
