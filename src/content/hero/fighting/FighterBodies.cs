/*
 * Assembles what goblins and the king's troops share. Build wraps a figure in a body, a collider,
 * movement and a health bar, and callers then add the result of Health, which sets points, team
 * and the common hit and death effects.
 */
namespace Valdrenn.Content;

/// <summary>What enemies and troops are both made of.</summary>
static class FighterBodies
{
    /// <summary>
    /// Size scales the collider and the bar's height but not the figure, which comes already built.
    /// A troop's 0.8 gives a radius of 0.496 and a bar at 2.72.
    /// </summary>
    public static SceneObject Build(Figure figure, float size, float speed, string healthBar) =>
        new SceneObject("Fighter", figure.Root).With(
            new Body(),
            CapsuleCollider.Standing(0.62f * size),
            new NPCController { MovementSpeed = speed, Animator = figure.Animator },
            new ContextUIAttacher { ContextUIId = healthBar, Offset = new(0, 3.4f * size, 0), AutoAttach = false });

    public static HPController Health(int points, string team, bool vanishes) => new()
    {
        HP = points,
        TeamTag = team,
        DestroyIfDead = vanishes,
        FlashOnHit = true,
        OnHitVFX = FightEffects.Hit,
        OnHitSFX = "hit",
        OnDeathVFX = FightEffects.Death,
        OnDeathSFX = "death",
    };
}
