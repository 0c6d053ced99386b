/*
 * Plays out fights in the running game: camps of goblins, raids on the kingdom, single enemies,
 * the king's troops, and a gate opened with carried keys. Camp and raid tests boot the camp scene
 * on a Device, and one of them plays twice on the same device to check what a restart keeps. The
 * others use Clearing.Play with a small scene that includes Realm. Positions and health are often
 * set directly to reach a situation quickly, and Until then waits for the game to respond within a
 * limit.
 */
namespace Valdrenn.Tests;

public class FightingTests
{
    /// <summary>
    /// Read afresh at each use, because a fallen king is replaced by another object. A test that
    /// needs the old one has to keep it in a local.
    /// </summary>
    static PlayerController King => GameDriver.King;
    static EnemyCircleSpawner Raid => EnemyCircleSpawner.Required;

    [Fact]
    public void ACampTurnsOnTheKingAsOnePaysForItsClearingAndComesBack()
    {
        using var device = new Device();
        device.Run(ClearTheFirstCamp);
    }

    [Fact]
    public void TheFightersBarsStayClearOfTheCampsLabelAsTheKingCloses()
    {
        using var device = new Device();
        device.Run(game =>
        {
            game.BootCamp(4);
            var camp = World.FindAll<EnemyGroupController>()[0];
            // About 8.9 from the camp, just inside the distance of 9 at which the clearing test
            // finds the goblins awake.
            King.Position = camp.Position + new Vector3(4, 0, 8);
            game.Wait(0.7f);
            game.Walk(camp.NPCEnemyControllers[0], within: 3);
            game.Wait(0.9f);

            Assert.DoesNotContain(
                LayoutCheck.Inspect().Where(fault => fault.Rule == LayoutCheck.Rule.Overlap).Select(fault => fault.Detail),
                detail => detail.StartsWith("Health", StringComparison.Ordinal));
        });
    }

    static void ClearTheFirstCamp(GameDriver game)
    {
        game.BootCamp(4);
        var camp = World.FindAll<EnemyGroupController>()[0];
        var goblins = camp.NPCEnemyControllers;
        Assert.DoesNotContain(goblins, goblin => goblin.IsActiveAndEnabled);

        game.Walk(camp, within: 9);
        Assert.All(goblins, goblin => Assert.Equal((true, 43), (goblin.IsActiveAndEnabled, goblin.HPController.currentHP)));
        Assert.Contains("x3", GameDriver.Texts);
        var label = camp.Owner.Require<ContextUIAttacher>();
        Assert.NotNull(label.GetAttachedContextUI<EnemyGroupContextUI>());

        var flash = 0f;
        // The frame's alpha is caught at the moment of the hit, so the wait below does not depend
        // on looking during the right frame.
        King.HPController.onBeingHit += (_, _, _) => flash = World.FindAll<PlayerHitFrameController>().Single().Frame.Alpha;
        game.Walk(goblins[0], within: 2);
        // The king walks up to one goblin only, yet the whole camp has to attack.
        game.Until(() => goblins.All(goblin => goblin.CurrentState == Fighter.State.Attack), within: 2);
        game.Until(() => flash == 1, within: 5);
        Assert.All(World.FindAll<AllyNPCController>(), troop => Assert.True(troop.FollowPlayer));

        // Takes the goblins still alive one after another, and ends when FirstOrDefault finds none
        // and gives null. The wait leaves the king time to strike.
        while (goblins.FirstOrDefault(goblin => !goblin.HPController.IsDead()) is { } next)
        {
            game.Walk(next, within: 2);
            game.Wait(1);
        }
        game.Until(() => GameDriver.Held("potion") == 3, within: 6);

        // The cooldown alone brings nobody back while the king stays. He has to walk off and
        // return before the goblins stand again at full health.
        game.Wait(camp.CooldownTimer);
        Assert.True(camp.AreAllDead());
        game.Walk(new Vector3(0, 0, -2));
        game.Walk(camp, within: 12);
        Assert.All(goblins, goblin => Assert.Equal((true, 1), (goblin.IsActiveAndEnabled, goblin.HPController.GetHPPerc())));
        Assert.NotNull(label.GetAttachedContextUI<EnemyGroupContextUI>());
    }

    [Fact]
    public void ARaidHoldsItsCircleOverARestartAndLeavesAChest()
    {
        using var device = new Device();
        device.Run(game =>
        {
            // The countdown is saved as 6 before play, so the first raid comes soon.
            game.BootCamp(3, () => Database.Instance.SetData("enemy_spawn_timer", 6f, save: true));
            King.Position = new(20, 0, -3);
            game.Until(() => World.FindAll<NPCCircleEnemyController>().Count == 4, within: 20);
            game.AwaitKing();
            Assert.True(Raid.SpawnCenter.X < -15);
            var held = World.FindAll<HarvestableController>().FindAll(node => Raid.IsInside(node.Position));
            // Without this check the next one would pass on an empty circle.
            Assert.NotEmpty(held);
            Assert.DoesNotContain(held, node => node.CanHarvest());

            // With his attack off the king cannot thin out the raiders, so he gets hurt and their
            // number stays at 4.
            King.Owner.Require<PlayerMeleeAttackController>().Enabled = false;
            King.Position = Raid.SpawnCenter;
            game.Until(() => King.HPController.GetHPPerc() < 1, within: 6);
            // Leaving the circle heals the king fully within three frames and sends the raiders
            // back to idle.
            King.Position = new(0, 0, -2);
            game.Step(3);
            Assert.Equal(1, King.HPController.GetHPPerc());
            Assert.All(
                World.FindAll<NPCCircleEnemyController>(), raider => Assert.Equal(Fighter.State.Idle, raider.CurrentState));
            // One raider falls before the restart, so the 3 counted afterwards show that the
            // losses were kept and the raid was not started anew.
            World.FindAll<NPCCircleEnemyController>()[0].HPController.Hit(1000, null);
        });

        device.Play(game =>
        {
            game.Until(() => Raid.IsActive, within: 20);
            game.AwaitKing();
            Assert.Equal(3, World.FindAll<NPCCircleEnemyController>().Count);
            for (var player = new AutoPlayer(game); Raid.IsActive;)
                player.Fight();
            game.Until(() => InventoryController.Instance.GetAllGears().Count > 0, within: 10);
            Assert.Equal("woodland_weapon", InventoryController.Instance.GetAllGears().Single().id);
            Assert.DoesNotContain(World.FindAll<HarvestableController>(), node => node.IsLockedByEnemySpawner);
        }, SceneNames.Camp);
    }

    [Fact]
    public void ARaidDueWhileTheKingIsAwayIsLostAndAForcedOneLeavesTheCountdownStopped() => Device.PlayOnce(game =>
    {
        game.AwaitKing();
        King.SetControl(false);
        // A raid called while the king is this far out lapses: it must not turn up later, when he
        // is back and the wait of 8 is over.
        King.Position = new(0, 0, -CampPlan.FirstDiameter);
        Raid.ForceSpawnEnemies();
        game.Wait(3);
        King.Position = new(0, 0, -14);
        game.Wait(8);
        Assert.Null(World.Find<NPCAntagonistController>());
        Assert.Empty(World.FindAll<NPCCircleEnemyController>());

        // Even at a level that calls no raids by itself, a forced raid comes, and no other raid follows it.
        Raid.ForceSpawnEnemies();
        game.Wait(12);
        Assert.Equal(20, World.FindAll<NPCCircleEnemyController>().Count);
        // The fallback of 1 makes a missing entry fail, so the countdown has to be stored as run
        // out.
        Assert.True(Database.Instance.GetData("enemy_spawn_timer", 1f) <= 0);
        World.FindAll<NPCCircleEnemyController>().ForEach(raider => raider.HPController.Hit(100000, null));
        game.Until(() => !Raid.IsActive, within: 5);
        game.Wait(10);
        Assert.Null(World.Find<NPCAntagonistController>());
        Assert.Empty(World.FindAll<NPCCircleEnemyController>());
        Assert.True(Database.Instance.GetData("enemy_spawn_timer", 1f) <= 0);
    }, SceneNames.Camp);

    [Fact]
    public void PowerScalesFromTheFirstDamageAnEnemyHadEvenWhenItWasGivenOnlyAfterCreation() => Clearing.Play(game =>
    {
        // With a damage of 0 at creation there is nothing yet to scale from, so the 8 set
        // afterwards has to become the base.
        Template unarmed = () =>
        {
            var enemy = EnemyTemplates.Grunt();
            enemy.Require<NPCEnemyController>().Damage = 0;
            return enemy;
        };
        var goblin = unarmed.Instantiate<NPCEnemyController>(position: new(20, 0, 20));
        goblin.Damage = 8;
        goblin.ScalePower(2);
        Assert.Equal(16, goblin.Damage);
        // Scaling starts from the base and not from the last result: 8 times 3 is 24, where
        // scaling the 16 again would give 48.
        goblin.ScalePower(3);
        Assert.Equal(24, goblin.Damage);

        Template grunt = EnemyTemplates.Grunt;
        var weak = grunt.Instantiate<NPCEnemyController>(position: new(-20, 0, 20));
        weak.ScalePower(0.1f);
        // Even a tenth of the power must leave a damage of 1 and not 0.
        Assert.Equal(1, weak.Damage);
    }, () => [.. Realm()]);

    [Fact]
    public void AnEnemyInReachStandsAsItFacesAndStrikes() => Clearing.Play(game =>
    {
        King.Owner.Require<PlayerMeleeAttackController>().Enabled = false;
        Template grunt = EnemyTemplates.Grunt;
        var goblin = grunt.Instantiate<NPCEnemyController>(position: King.Position + new Vector3(3, 0, 3));
        goblin.TryToTargetAttacker(King.Owner, Fighter.StandOff);
        var health = King.HPController.currentHP;
        game.Until(() => King.HPController.currentHP < health, within: 10);

        // Turned to an arbitrary angle, the goblin has to keep it exactly, since an enemy in reach
        // does not turn towards its target.
        var away = Rotations.Yaw(123);
        goblin.Owner.Rotation = away;
        game.Step(5);
        Assert.Equal(away, goblin.Owner.Rotation);
    }, () => [.. Realm()]);

    [Fact]
    public void TheGuardClosesRanksAndAFallenKingComesBackAlone() => Clearing.Play(game =>
    {
        var army = PlayerTroopFollowController.Required;
        // A copy of the list as it stands now, so that troops[0] can still be asked after the army
        // has changed.
        var troops = army.GetAllTroopControllers().ToList();
        troops[2].HPController.Hit(1000, null);
        // Seven troops lose their third, and those behind it move up one place. Trow runs from 0
        // to 4 before the next Tcolumn begins, so the sixth stands at (0, 1).
        Assert.Equal([(0, 0), (1, 0), (2, 0), (3, 0), (4, 0), (0, 1)],
            army.GetAllTroopControllers().Select(troop => (troop.Trow, troop.Tcolumn)));

        King.Owner.Require<PlayerMeleeAttackController>().Enabled = false;
        Template grunt = EnemyTemplates.Grunt;
        var goblin = grunt.Instantiate<NPCEnemyController>(position: new(3, 0, 3));
        goblin.TryToTargetAttacker(King.Owner, Fighter.StandOff);
        game.Until(goblin.HPController.IsDead, within: 15);
        goblin.Owner.Destroy();
        game.Wait(6);
        Assert.All(army.GetAllTroopControllers(), troop =>
            Assert.InRange(troop.Position.FlatDistance(army.GetTroopPosition(troop.Trow, troop.Tcolumn)), 0, 1));

        // Keeps the old king, because the wait below ends when King gives another object.
        var fallen = King;
        fallen.HPController.Hit(1000, null);
        game.Until(() => King != fallen, within: 5);
        Assert.Empty(PlayerTroopFollowController.Required.GetAllTroopControllers());
        Assert.False(troops[0].FollowPlayer);
    }, () => [.. Realm(), .. Enumerable.Range(0, 7)
        .Select(i => (i % 2 == 0 ? TroopTemplates.Soldier() : TroopTemplates.Archer()).At(i * 2 - 6, 0, -12))]);

    [Fact]
    public void ALockTakesTheFirstMatchingKeyAndTheOthersMoveDown() => Clearing.Play(game =>
    {
        var (keys, gate) = (World.FindAll<KeyController>(), World.FindAll<LockController>().Single());
        game.Steer(-Vector2.UnitX, 1);
        Assert.False(gate.IsUnlocked());

        game.Steer(Vector2.UnitX, 2);
        // Carried keys are stacked in the order they were picked up, here at heights 9 and 12.
        // Both match the lock, but only the lower one is used up, and the other drops from 12 to
        // 9.
        Assert.Equal([9, 12], keys.Select(key => key.Position.Y));
        game.Steer(-Vector2.UnitX, 3);
        game.Wait(1);
        Assert.Equal((true, false, 9), (gate.IsUnlocked(), keys[0].IsAlive, keys[1].Position.Y));
    }, () =>
    [
        .. Realm(),
        new SceneObject("Gate").At(-4, 0, 0).With(BoxCollider.Standing(1, 3, 8), new LockController { KeyId = "key" }),
        .. Enumerable.Range(1, 2).Select(i => new SceneObject("Key").At(i * 4, 0, 0).With(new WorldSprite(), out var look)
            .With(new SphereCollider { Radius = 1, IsTrigger = true }, new KeyController { Id = "key", Render = look })),
    ]);

    /// <summary>
    /// The common ground of the Clearing tests, built anew at each call, so that no two tests share
    /// its objects.
    /// </summary>
    static Scene Realm() =>
    [
        new SceneObject("Rules")
            .With(new KeepUpgradeController(), new GameBoostersController(), new CircleLandController { Diameter = 80 }),
        KingTemplates.Spawner(Vector3.Zero),
    ];
}
