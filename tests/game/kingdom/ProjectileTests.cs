/*
 * Fires shooters in an empty clearing and checks flight, damage, sound and timing. Dummy builds
 * the targets, each with 100 health and a team, and Playing finds the sound source to inspect. The
 * waits are tied to the shots' speeds and delays, so changing either means working the times out
 * again.
 */
namespace Valdrenn.Tests;

public class ProjectileTests
{
    [Fact]
    public void ShotsAndPuddlesHurtOtherTeamsWhileTheirShooterLives() => Clearing.Play(game =>
    {
        // The friend stands half a unit from the foe, inside the blast radius of 1, so only his
        // team can spare him.
        var (shooter, foe, friend) = (Dummy("red", 0), Dummy("blue", 10), Dummy("red", 10.5f));
        var gun = shooter.Owner.Add(new SingleProjectileShooter
        {
            ProjectileTemplate = ProjectileTemplates.OozeBall, ProjectileMovementSpeed = 1, ProjectileAoE = 1, Range = 9,
            AttackDelay = 1,
            DamageMult = 1.5f, PersistedAoE = ProjectileTemplates.Puddle, PersistedAoESize = 1, PersistedAoEDuration = 2,
            PersistedDamageMult = 0.1f, ShootSFX = "throw",
        });
        var volley = new Volley(default, foe.Position, 7, "red", shooter.Owner);

        gun.ShootProjectile(volley, null);
        // The shot and its splash sound as they were recorded.
        game.Step();
        Assert.Equal(1, Playing("throw").Pitch);
        game.Wait(0.5f);
        // Halfway through a flight of about one second the shot is halfway to the foe at 10, and
        // four units up.
        Assert.InRange(Vector3.Distance(World.FindAll<ProjectileController>().Single().Position, new(5, 4, 0)), 0, 0.2f);
        game.Wait(0.6f);
        // The volley's 7 at a multiplier of 1.5 makes 10.5, which costs the foe 10 whole points.
        Assert.Equal(90, foe.currentHP);
        Assert.Equal(1, Playing("splash").Pitch);
        // The puddle bites about every 0.3 s for its first second and a half.
        game.Wait(3);
        Assert.Equal((86, 100), (foe.currentHP, friend.currentHP));
        Assert.Null(World.Find<PersistedAoE>());

        gun.ShootProjectile(volley, null);
        // The shooter dies with the second shot in the air, so neither it nor a puddle may hurt
        // anyone.
        shooter.Hit(100, null);
        game.Wait(4);
        Assert.Equal(86, foe.currentHP);
    });

    [Fact]
    public void APatternTurnsItsLanesWithEachWaveAndReportsOnce() => Clearing.Play(game =>
    {
        var completions = 0;
        Dummy("red", 0).Owner.Add(new PatternProjectileShooter
        {
            ProjectileTemplate = ProjectileTemplates.HexBolt, ProjectileMovementSpeed = 5, ProjectileAoE = 1, Range = 9,
            AttackDelay = 1,
            BulletCount = 3, LaneCount = 4, LaneRotationSpeed = 15, DelayBetweenBullets = 0.2f,
        }).ShootProjectile(new(default, Vector3.UnitZ, 1, "red", null), () => completions++);
        game.Wait(1.2f);

        var headings = World.FindAll<ProjectileController>()
            .Select(bolt => (int)MathF.Round(float.RadiansToDegrees(MathF.Atan2(bolt.Position.X, bolt.Position.Z)) + 360) % 360);
        // Four lanes lie 90 degrees apart, and each of the three waves turns them by 15 more.
        Assert.Equal([0, 90, 180, 270, 15, 105, 195, 285, 30, 120, 210, 300], headings);
        Assert.Equal(1, completions);
    });

    static AudioSource Playing(string clip) => AudioSource.Playing.Last(source => source.Clip?.Name.StartsWith(clip) == true);

    static HPController Dummy(string team, float east) => new SceneObject("Dummy").At(east, 0, 0)
        .With(CapsuleCollider.Standing(0.5f), new HPController { HP = 100, TeamTag = team }).Instantiate()
            .Require<HPController>();
}
