namespace Valdrenn.Combat;

/// <summary>A nut: it grows with the square of the area multiplier, and is gone once off screen.</summary>
public sealed class NutsProjectileController : CrossbowProjectileController
{
    public override void Init(CombatWeaponData data, SceneObject source)
    {
        base.Init(data, source);
        Owner.LocalScale *= AoEMult;
        autoDestroy?.destroyWhenOffScreen = true;
    }
}

/// <summary>A spear of the royal guard, which flies as a bolt does.</summary>
public sealed class RoyalSpearProjectileController : CrossbowProjectileController;

/// <summary>A spinning star, which flies as a bolt does.</summary>
public sealed class ShurikenProjectileController : CrossbowProjectileController;
