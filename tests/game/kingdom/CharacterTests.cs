/*
 * Checks how characters move, how health reports its changes and how villagers are assembled, all
 * inside the camp scene. The movement and health tests build bare objects with known numbers, so
 * their expected values can be worked out by hand. The villager test reads the camp's own
 * characters and compares their meshes with the lists in GameConfig.
 */
namespace Valdrenn.Tests;

public class CharacterTests
{
    static void InCamp(Action<GameDriver> play) => Device.PlayOnce(play, SceneNames.Camp);

    /// <summary>
    /// All walkers share the same speed, acceleration and grip, so differences between them come
    /// only from CannotDrift and from the calls made on them.
    /// </summary>
    static NPCController Walker(bool cannotDrift = false) => new SceneObject("walker").With(new Body()).Instantiate()
        .Add(new NPCController { MovementSpeed = 10, Acceleration = 10, Grip = MathF.PI, CannotDrift = cannotDrift });

    /// <summary>
    /// Leaves out vertical velocity, so falling or settling on the ground does not count as speed.
    /// </summary>
    static float SpeedOf(NPCController walker) => walker.GetRigidbody().Velocity.Flat().Length();

    [Fact]
    public void ACharacterRampsUpTurnsAtItsGripAndStopsAsAsked() => InCamp(game =>
    {
        NPCController[] all = [Walker(), Walker(), Walker(cannotDrift: true)];
        var (halted, gliding, charging) = (all[0], all[1], all[2]);
        game.Step();
        Array.ForEach(all, walker => walker.SetMovementDir(new(5, 0, 0), instantVel: true));
        game.Wait(0.25f);
        // The grip is π radians a second, so a quarter of a second turns the walker π/4, or 45
        // degrees, of the 90 it needs to face along X.
        Assert.Equal(45, halted.Owner.EulerAngles.Y, tolerance: 4f);
        game.Wait(0.75f);
        Assert.Equal(6.4f, SpeedOf(halted), tolerance: 0.2f);

        // Six more seconds bring all three to their full speed of 10 before they are stopped in
        // different ways.
        game.Wait(6);
        halted.Stop(resetCurrent: true);
        gliding.Stop();
        charging.Stop(resetCurrent: true);
        game.Wait(0.1f);
        Assert.Equal(0, SpeedOf(halted));
        Assert.Equal(5.9f, SpeedOf(gliding), tolerance: 0.7f);
        // A walker that cannot drift keeps its full speed even through a Stop that asks for a
        // reset.
        Assert.Equal(10, SpeedOf(charging), tolerance: 0.1f);

        charging.BoostMovementSpeed(2, duration: 1);
        game.Wait(0.9f);
        Assert.Equal(20, SpeedOf(charging), tolerance: 0.1f);
        game.Wait(1.1f);
        // The boost ran out about a second ago, and the speed has covered some 0.64 of the way
        // from 20 back to 10: 20 - 6.4 = 13.6. The first second from rest covered the same share.
        Assert.Equal(13.6f, SpeedOf(charging), tolerance: 0.3f);
        // A factor of -1 brings the walker to a halt; it does not send it backwards.
        charging.MultMovemementSpeed(-1);
        game.Step(2);
        Assert.Equal(0, SpeedOf(charging));
    });

    [Fact]
    public void HealthTellsItsStoryInOrderAndKeepsItsWoundsThroughANewMaximum() => InCamp(_ =>
    {
        List<string> story = [];
        var health = new SceneObject("goblin").Instantiate().Add(new HPController
        {
            HP = 100,
            TeamTag = "enemy",
            FlashOnHit = true,
            OnDeath = () => story.Add("own death"),
            OnRevive = () => story.Add("own revive"),
        });
        health.onBeingHit += (_, damage, _) => story.Add($"hit {damage}");
        health.onDeathDelegate += (dead, _) => story.Add($"died at {dead.currentHP}");
        health.onReviveDelegate += _ => story.Add("revived");
        health.onHealFull += _ => story.Add("healed");

        // An unhurt character follows the new maximum, so the hit leaves 150 - 70 = 80. The factor
        // 2 then applies to the baseline of 100, not to 150, and repeating it still gives 200,
        // while the wounded 80 stays as it was.
        health.OverrideHP(150, overrideCurrent: false, overrideBaseline: false);
        health.Hit(70, source: null);
        health.OverrideHPPerc(2, overrideCurrent: false);
        health.OverrideHPPerc(2, overrideCurrent: false);
        Assert.Equal((80, 200), (health.currentHP, health.currentMaxHP));

        // This blow exceeds the 80 points left, so health ends at 0 and the story tells of a death
        // in place of a hit. The next hit and the partial heal add nothing, since only HealFull
        // revives the dead.
        health.Hit(95, source: null);
        health.Hit(1, source: null);
        health.Heal(50);
        // Tilts the body so that the last assertion can show that the revival sets it upright.
        health.Owner.LocalEulerAngles = new(40, 30, 0);
        health.HealFull();
        Assert.Equal(["hit 70", "own death", "died at 0", "own revive", "revived", "healed"], story);
        Assert.Equal(200, health.currentHP);
        Assert.Equal(1, health.Owner.Up.Y, tolerance: 1e-4f);
    });

    [Fact]
    public void PassersByInTheCampArePutTogetherFromABodyAHeadAndHairOfTheSettings() => Camp.Play(level: 5, game =>
    {
        var config = AssetSingleton<GameConfig>.Instance;
        // Each template is called to build its piece, whose mesh then serves as the mark to
        // recognise it by.
        Mesh[] Meshes(Template[] pieces) => [.. pieces.Select(piece => piece().Require<MeshRenderer>().Mesh)];
        var (bodies, heads, hairs) = (Meshes(config.Bodies), Meshes(config.Heads), Meshes(config.Hairs));
        var villagers = World.FindAll<BodyContainerPick>();
        Assert.Equal(2, villagers.Count);
        Assert.All(villagers, villager =>
        {
            Assert.Single(villager.BodyContainer.GetAllInChildren<MeshRenderer>(), look => bodies.Contains(look.Mesh));
            Assert.Single(villager.HeadContainer.GetAllInChildren<MeshRenderer>(), look => heads.Contains(look.Mesh));
            Assert.Single(villager.HairContainer.GetAllInChildren<MeshRenderer>(), look => hairs.Contains(look.Mesh));
            var picked = new[] { (villager.BodyInstance, villager.BodyContainer), (villager.HairInstance, villager.HairContainer),
                (villager.HeadInstance, villager.HeadContainer) };
            Assert.All(picked, pair => Assert.Equal((pair.Item2, Vector3.Zero), (pair.Item1!.Parent, pair.Item1.LocalPosition)));

            // Bare, the body takes the colour of the face.
            var (body, face) = (villager.BodyInstance!.Require<MeshRenderer>(), villager.HeadInstance!.Require<MeshRenderer>());
            // The colour is read before undressing, so that the return to it can be checked.
            var dressed = body.Color;
            villager.SetNaked(true);
            Assert.Equal(face.Color, body.Color);
            villager.SetNaked(false);
            Assert.Equal(dressed, body.Color);
        });
    });
}
