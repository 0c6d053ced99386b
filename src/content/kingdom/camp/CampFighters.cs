/*
 * Fills the camp with those who fight and those who watch. Build turns each row of Camps into a
 * group through GoblinCamp, and adds the raid spawner, the guards, the bystanders and the hit
 * frame. Spots reads the same rows, and CampPlan keeps trees off the ground it names, so a camp
 * that moves takes its clearing along.
 */
using static Valdrenn.Content.EnemyTemplates;

namespace Valdrenn.Content;

/// <summary>The goblin camps, the raids, the king's guard, and the villagers who have opinions on all that.</summary>
public static class CampFighters
{
    /// <summary>
    /// Members are functions, called once for each entry, so a kind named three times gives three
    /// goblins. Loot becomes the reward for kills, two at a time, and Potions the count given for
    /// clearing the group.
    /// </summary>
    static readonly (Vector2 At, Template[] Members, string Loot, int Potions)[] Camps =
    [
        (new(-25, 19), [Grunt, Grunt, Grunt], "wood", 3),
        (new(-45, -3), [Grunt, Grunt, Grunt, Lobber], "stone", 5),
        (new(25, -39), [Grunt, Grunt, Brute, Lobber], "fruit", 6),
        (new(-27, 57), [Brute, Grunt, Grunt, Hexer], "coin", 8),
        (new(52, -36), [Brute, Brute, Lobber, Lobber, Hexer], "coin", 12),
    ];

    /// <summary>The ground that the camps need clear of trees, which is more in front than behind.</summary>
    public static IEnumerable<Vector2> Spots =>
        Camps.SelectMany(
            camp => (Vector2[])[camp.At + new Vector2(-1.5f, -1), camp.At + new Vector2(1.5f, -1), camp.At + Vector2.UnitY]);

    public static Scene Build() =>
    [
        new SceneObject("Raids").With(new EnemyCircleSpawner { EnemyNPCTemplateId = RaiderId }),
        .. Camps.Select(camp => GoblinCamp(camp.At, camp.Members, camp.Loot, camp.Potions)),
        TroopTemplates.Soldier().At(-2, 0, -10).Turned(130),
        TroopTemplates.Soldier().At(2.2f, 0, -10).Turned(230),
        TroopTemplates.Soldier().At(-1.8f, 0, -14).Turned(150),
        TroopTemplates.Archer().At(2.6f, 0, -15.8f).Turned(210),
        TroopTemplates.Archer().At(12.5f, 0, 13).Turned(160),
        Bystander(at: new(9.5f, 25.6f)),
        Bystander(at: new(-27.8f, -15.8f)),
        FightWidgets.HitFrame(),
    ];

    static SceneObject GoblinCamp(Vector2 at, Template[] kinds, string loot, int potions)
    {
        // Spreads the members evenly on a ring of 2.4 around the fire: four stand at 0, 90, 180
        // and 270 degrees. ToArray matters, because the members are read twice below; a lazy
        // sequence would build a second set, and the group would command goblins that are not in
        // the scene.
        var members =
            kinds.Select((kind, i) => kind().At(Rotations.Yaw(360f * i / kinds.Length).Turn(new(0, 0, 2.4f)))).ToArray();
        return new SceneObject("Goblin camp",
            [Model.Standing("Goblin camp", null, Hearth).Place(), Effects.Fire(ProjectileTemplates.Hex), .. members])
            .At(at.OnGround())
            .With(new ContextUIAttacher { ContextUIId = FightWidgets.CampLabel, AutoAttach = false }, new EnemyGroupController
            {
                NPCEnemyControllers = [.. members.Select(member => member.Require<NPCEnemyController>())],
                CooldownTimer = 120,
                AggroDistance = 13,
                ActivationDistance = 18,
                OnKillRewardItemId = [loot],
                OnKillItemCount = 2,
                OnGroupClearedItemId = "potion",
                OnGroupClearedItemCount = potions,
            });
    }

    static void Hearth(MeshBuilder ground)
    {
        // Raised a little, so that the disc does not lie in the same plane as the ground and
        // flicker.
        ground.Up(0.03f).Disc(2.8f, Palette.Path.Darker(0.22f), sides: 11);
        foreach (var stone in ground.Around(7, 0.75f))
            stone.Jittered(0.05f).Dome(0.26f, 0.24f, Palette.DarkStone, 5);
        foreach (var side in ground.Mirrored())
        {
            var tent = side.At(2.3f, 0, 2.5f).Turned(25);
            tent.Cone(1.25f, 2.1f, Color.Hex(0x7A4A8C), 6).Up(-0.35f).Frustum(0.03f, 0.2f, 0.7f, Palette.DarkWood, 3);
            // The tent has six flat sides, whose middles lie 1.25 × cos 30° ≈ 1.08 from its axis
            // at the foot. The doorway starts just outside, at 1.1, and leans by 27 degrees as the
            // side does over the height of 2.1. A tent of another size or number of sides needs
            // new numbers here.
            tent.At(0, 0, -1.1f).Turned(pitch: 27).Shape(Palette.Ink, (-0.35f, 0), (0.35f, 0), (0, 1.1f));
        }
    }

    static SceneObject Bystander(Vector2 at)
    {
        // Root and Animator must come from the same figure, or the decoration would drive a body
        // other than the one on show.
        var figure = Passersby.Build();
        return new SceneObject("Bystander", figure.Root).At(at.OnGround()).Turned(180).With(
            new ContextUIAttacher { ContextUIId = FightWidgets.Remark, Offset = new(0, 3.2f, 0) },
            new NPCDecoration { Animator = figure.Animator });
    }
}
