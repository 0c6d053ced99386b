namespace Valdrenn.Content;

/// <summary>
/// The blight's horde in the arena, weakest first. Each kind has a colour and a shape of its own, so that a glance at the
/// crowd tells what is coming.
/// </summary>
public static class CombatEnemies
{
    public const string Team = "horde";

    public const string ImpId = "horde_imp";
    public const string SpearId = "horde_spear";
    public const string BruteId = "horde_brute";
    public const string ShamanId = "horde_shaman";
    public const string BloaterId = "horde_bloater";
    public const string BlightBloaterId = "horde_blight_bloater";
    public const string RunnerId = "horde_runner";
    public const string WardenId = "horde_warden";

    static readonly CrowdLook Imp = TroopModels.Goblin with { Name = "Imp", Skin = Color.Hex(0x9BD15A), Cloth = Color.Hex(0x6B3A2A) };

    static readonly CrowdLook Spear = TroopModels.Goblin with
    {
        Name = "Spear goblin",
        Skin = Color.Hex(0x6FBF8E),
        Cloth = Color.Hex(0x3C4A8C),
        Weapon = grip => grip.Up(-0.5f).Cylinder(0.06f, 1.9f, Palette.DarkWood, 3).Cone(0.14f, 0.45f, Palette.Steel, 3),
    };

    static readonly CrowdLook Brute = TroopModels.Goblin with
    {
        Name = "Brute",
        Skin = Color.Hex(0x7A62C4),
        Cloth = Palette.Iron,
        Size = 1.35f,
    };

    static readonly CrowdLook Shaman = TroopModels.Goblin with
    {
        Name = "Shaman",
        Skin = Color.Hex(0x8FA0E6),
        Cloth = Color.Hex(0x8E2C86),
        Weapon = grip => grip.Up(-0.4f).Cylinder(0.07f, 1.6f, Palette.DarkWood, 3).Glowing().Ball(0.24f, Palette.Teal, 4),
    };

    static readonly CrowdLook Bloater = TroopModels.Goblin with
    {
        Name = "Bloater",
        Skin = Color.Hex(0xF0A23A),
        Cloth = Color.Hex(0xC2401F),
        Size = 1.05f,
    };

    static readonly CrowdLook BlightBloater = TroopModels.Goblin with
    {
        Name = "Blight bloater",
        Skin = Color.Hex(0xB6F23A),
        Cloth = Color.Hex(0x4A6B1F),
        Size = 1.1f,
    };

    static readonly CrowdLook Runner = TroopModels.Goblin with
    {
        Name = "Runner",
        Skin = Color.Hex(0xE0709A),
        Cloth = Color.Hex(0x5E1F3C),
        Size = 0.7f,
    };

    static readonly CrowdLook Warden = TroopModels.Goblin with
    {
        Name = "Warden",
        Skin = Color.Hex(0x5A4FA0),
        Cloth = Color.Hex(0x241A3A),
        Size = 2.1f,
        Weapon = grip => grip.Up(-0.3f).Cylinder(0.1f, 1.3f, Palette.DarkWood, 4).Up(1).Ball(0.42f, Palette.Iron, 5),
    };

    public static ObjectTemplateMap.Entry[] Rows() =>
    [
        new(ImpId, () => Enemy(Imp, health: 16, speed: 3.6f, damage: 4)),
        new(SpearId, () => Enemy(Spear, health: 22, speed: 3.9f, damage: 6)),
        new(BruteId, () => Enemy(Brute, health: 60, speed: 2.9f, damage: 8, attackVFX: FightEffects.Slam)),
        new(ShamanId, () => Enemy(Shaman, health: 30, speed: 4.4f, damage: 5)),
        new(BloaterId, Bloater_),
        new(BlightBloaterId, BlightBloater_),
        new(RunnerId, Runner_),
        new(WardenId, Warden_),
    ];

    /// <summary>Blows up beside the king, hurting him and the horde about it.</summary>
    static SceneObject Bloater_() => Enemy(Bloater, health: 18, speed: 4.2f, damage: 14).With(new NPCEnemyRoguelikeExplosionController
    {
        AoE = 3.2f, VFX = CombatEffects.Blast, SFX = "explosion", DamageEnemies = true, DamagePlayer = true,
        AutoExplodeInPlayerProximity = true, AutoExplodeVFX = FightEffects.Telegraph, AutoExplodeDelay = 0.8f,
    });

    /// <summary>Bursts into a puddle of blight that goes on burning.</summary>
    static SceneObject BlightBloater_() => Enemy(BlightBloater, health: 26, speed: 3.8f, damage: 6)
        .With(new NPCEnemyRoguelikeExplosionController
        {
            AoE = 2.6f, VFX = CombatEffects.BlightBlast, SFX = "splash", DamagePlayer = true,
            AutoExplodeInPlayerProximity = true, AutoExplodeVFX = FightEffects.Telegraph, AutoExplodeDelay = 1,
            PersistAoE = ProjectileTemplates.Puddle, PersistAoEDuration = 4,
        });

    /// <summary>Runs across the field in a pack and, once out of sight, is gone.</summary>
    static SceneObject Runner_() => Enemy(Runner, health: 10, speed: 7.5f, damage: 3)
        .With(new AutoDestroy { destroyAfter = 6, disableInsteadOfDestroy = true, destroyWhenOffScreen = true, checkForParticles = false });

    static SceneObject Warden_() => Enemy(Warden, health: 350, speed: 3.1f, damage: 11, elite: true, attackVFX: FightEffects.Slam);

    static SceneObject Enemy(
        CrowdLook look, int health, float speed, int damage, bool elite = false, string? attackVFX = null)
    {
        var figure = look.Build();
        // Hundreds of these stand small in the view, where a limb's pose held for a frame does not show.
        figure.Animator.PosePeriod = 1f / 30;
        var body = new SceneObject(look.Name, figure.Root).OnLayer(GameLayers.Enemy).With(
            new Body(),
            CapsuleCollider.Standing(0.62f * look.Size),
            new NPCController { MovementSpeed = speed, Animator = figure.Animator });
        // Only the elite's health is worth a bar: a bar over each of three hundred would hide the fight.
        if (elite)
            body.With(new ContextUIAttacher { ContextUIId = FightWidgets.EnemyHealth, Offset = new(0, 3.4f * look.Size, 0), AutoAttach = false });
        return body.With(FighterBodies.Health(health, Team, vanishes: false)).With(new SetDropShadow(), out var shadow).With(
            new NPCEnemyRoguelikeController
            {
                Damage = damage, AttackDelay = elite ? 1.6f : 0.9f, AttackSFX = "hit", AttackVFX = attackVFX, IsElite = elite,
                DropShadow = shadow,
            });
    }
}
