/*
 * Builds the goblins from shared parts: a look, a fighter's body, health on one team, and an
 * attack controller that sets each kind apart. Enemy makes the common part, Ranged adds a shooter
 * and the controller that fires it, and the public methods are handed out as builders. The raider
 * and the antagonist are reached by id through Rows instead. The antagonist bypasses Enemy, so he
 * gets no health, collider or team here.
 */
namespace Valdrenn.Content;

/// <summary>The blight's goblins, in their camps and on their raids.</summary>
public static class EnemyTemplates
{
    /// <summary>One team for all, or they would fight each other. Kill tasks name it.</summary>
    public const string Team = "goblin";

    public const string RaiderId = "raider";
    public const string AntagonistId = "antagonist";

    /// <summary>
    /// The goblin's look with a few members replaced; what is not named here follows
    /// TroopModels.Goblin, so a change there reaches all four variants.
    /// </summary>
    static readonly CrowdLook RaiderLook =
        TroopModels.Goblin with { Name = "Raider", Skin = Color.Hex(0xE0709A), Cloth = Color.Hex(0x5E1F3C) };

    /// <summary>
    /// Size does more than describe the figure: Enemy passes it on to the body, so 1.3 widens the
    /// collider to 0.806 and lifts the health bar to 4.42.
    /// </summary>
    static readonly CrowdLook BruteLook =
        TroopModels.Goblin with { Name = "Brute", Skin = Color.Hex(0x7A62C4), Cloth = Palette.Iron, Size = 1.3f };

    /// <summary>
    /// The weapon is a ball in the same ooze colour as the projectile and its puddle, so the three
    /// change together.
    /// </summary>
    static readonly CrowdLook LobberLook = TroopModels.Goblin with
    {
        Name = "Lobber",
        Cloth = Color.Hex(0x2F6B4A),
        Weapon = grip => grip.Up(0.2f).Glowing(0.6f).Ball(0.3f, ProjectileTemplates.Ooze),
    };

    static readonly CrowdLook HexerLook = TroopModels.Goblin with
    {
        Name = "Hexer",
        Skin = Color.Hex(0x8FA0E6),
        Cloth = Color.Hex(0x8E2C86),
        Size = 1,
        Weapon = grip =>
            grip.Up(-0.4f).Cylinder(0.07f, 1.7f, Palette.DarkWood, 3).Glowing().Ball(0.26f, ProjectileTemplates.Hex, 4),
    };

    static readonly Person Warlock = new("Warlock")
    {
        Skin = Color.Hex(0xB9A8E0),
        Hair = Palette.White,
        Whiskers = Whiskers.Beard,
        Hat = Hats.Horned,
        HatColor = Palette.Ink,
        Shirt = Color.Hex(0x3B2452),
        Cape = Color.Hex(0xB0234A),
        Boots = Palette.Ink,
        Tool = ToolModels.Staff,
        Size = 1.6f,
    };

    /// <summary>
    /// Only these two have an id. A goblin that something must find by id needs a row here as well
    /// as its builder.
    /// </summary>
    public static ObjectTemplateMap.Entry[] Rows() => [new(RaiderId, Raider), new(AntagonistId, Antagonist)];

    public static SceneObject Grunt() =>
        Enemy(TroopModels.Goblin, health: 28, speed: 4.2f)
            .With(new NPCEnemyController { Damage = 3, AttackDelay = 1.3f, AttackSFX = "hit" });

    /// <summary>
    /// Slower and tougher than the grunt, with fewer but heavier blows: 7 damage every 2 seconds
    /// against 3 every 1.3. The slam effect is an id that must have its row in FightEffects.
    /// </summary>
    public static SceneObject Brute() => Enemy(BruteLook, health: 70, speed: 3.2f).With(
        new NPCEnemyController { Damage = 7, AttackDelay = 2, AttackSFX = "ground_slam_0", AttackVFX = FightEffects.Slam },
        new EnemyNonPlayerDamageProtection { DamageRefundPerc = 0.5f });

    /// <summary>Throws ooze that leaves a puddle.</summary>
    public static SceneObject Lobber() =>
        Ranged(Enemy(LobberLook, health: 22, speed: 3.8f), damage: 4, new SingleProjectileShooter
        {
            ProjectileTemplate = ProjectileTemplates.OozeBall,
            ProjectileMovementSpeed = 0.9f,
            ProjectileAoE = 1.2f,
            Range = 7,
            AttackDelay = 3,
            TelegraphAtMinDelay = 0.7f,
            TelegraphSFX = "telegraph",
            ShootSFX = "throw",
            PersistedAoE = ProjectileTemplates.Puddle,
            PersistedAoESize = 1.4f,
            PersistedAoEDuration = 2.5f,
            PersistedDamageMult = 0.25f,
        });

    /// <summary>Spins out rings of slow bolts to be dodged.</summary>
    public static SceneObject Hexer() => Ranged(Enemy(HexerLook, health: 36, speed: 3.4f), damage: 4, new PatternProjectileShooter
    {
        ProjectileTemplate = ProjectileTemplates.HexBolt,
        ProjectileMovementSpeed = 5,
        ProjectileAoE = 0.7f,
        Range = 6.5f,
        AttackDelay = 3.5f,
        TelegraphAtMinDelay = 0.7f,
        TelegraphSFX = "telegraph",
        ShootSFX = "magic",
        BulletCount = 3,
        LaneCount = 5,
        LaneRotationSpeed = 24,
        DelayBetweenBullets = 0.35f,
    });

    /// <summary>
    /// The one goblin here that passes vanishes, which sets DestroyIfDead on its health; the others
    /// keep the default of false.
    /// </summary>
    static SceneObject Raider() => Enemy(RaiderLook, health: 24, speed: 4.6f, vanishes: true)
        .With(new NPCCircleEnemyController { Damage = 2, AttackDelay = 1.3f, AttackSFX = "hit", IdleThinkTime = new(2, 7) });

    static SceneObject Antagonist()
    {
        // Only the figure is turned half round, within its parent, so whoever places the
        // antagonist can still set the parent's own rotation. The trigger below is a plain string
        // that the figure's animator has to know.
        var figure = Warlock.Build();
        return new SceneObject("Antagonist", figure.Root.Turned(180), Effects.Aura(ProjectileTemplates.Hex, 2))
            .With(new NPCAntagonistController { Animator = figure.Animator, ActionAnimTrigger = "LevelUp", ZoomDuration = 2.4f });
    }

    /// <summary>
    /// The same shooter instance is added as a component and listed in the controller. Two separate
    /// instances would leave the controller firing one that is not on the enemy.
    /// </summary>
    static SceneObject Ranged(SceneObject enemy, int damage, ProjectileShooter shooter) =>
        enemy.With(shooter, new EnemyNPCProjectileController { Damage = damage, ProjectileShooters = [shooter] });

    /// <summary>
    /// Build calls each body "Fighter", so the look's name is put in its place afterwards. Health
    /// comes from the shared helper with this class's team, which keeps a new kind of goblin on the
    /// same side as the rest.
    /// </summary>
    static SceneObject Enemy(CrowdLook look, int health, float speed, bool vanishes = false) =>
        FighterBodies.Build(look.Build(), look.Size, speed, FightWidgets.EnemyHealth).Named(look.Name).OnLayer(GameLayers.Enemy)
            .With(FighterBodies.Health(health, Team, vanishes));
}
