namespace Valdrenn.Content;

/// <summary>The king's guard. Place them after his spawner, as they report to him when they are created.</summary>
public static class TroopTemplates
{
    /// <summary>No wider than a goblin, or one that bumps into a goblin never gets within reach of it.</summary>
    const float Girth = 0.8f;

    public static SceneObject Soldier() => Troop(TroopModels.Soldier, health: 90, out var hands)
        .With(new AllyNPCController { Damage = 4, AttackDelay = 1.1f, AttackSFX = "swing", Pivot = hands });

    public static SceneObject Archer() =>
        Troop(TroopModels.Archer, health: 55, out var hands).With(new AllyNPCProjectileController
        {
            Damage = 3,
            AttackDelay = 1.4f,
            AttackSFX = "shoot",
            Pivot = hands,
            ProjectileTemplate = ProjectileTemplates.ArrowId,
            ProjectileAoE = 0.8f,
            Range = 7,
        });

    static SceneObject Troop(Person look, int health, out SceneObject hands) =>
        FighterBodies.Build(look.Build(), Girth, speed: 6, FightWidgets.AllyHealth).Named(look.Name).OnLayer(GameLayers.Troop)
            .Holding(new SceneObject("Hands").At(0, 1.1f, 0.5f).As(out hands))
            .With(FighterBodies.Health(health, KingTemplates.Team, vanishes: true));
}
