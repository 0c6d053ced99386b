using System.Globalization;

namespace Valdrenn.Tests;

/// <summary>The run's rules in a bare arena: a run that finds no panel starts its fight at once.</summary>
public class CombatRulesTests
{
    static RoguelikeCombatController Run => RoguelikeCombatController.Required;

    const string LevelHeader = "level,unlockLevel,difficultyScale,enemyStartSpawnFrequency,enemyEndSpawnFrequency,startDiffMult,"
        + "endDiffMult,startMovementSpeedMult,endMovementSpeedMult,eliteSpawnCooldown,bigHordeSpawnCooldown,eliteTemplateId,"
        + "environmentIndex,isHard,enemyPool,specialEnemies,availableCollectables,winRewards,loseRewards,weaponUnlock,"
        + "enemiesStage1,abilitiesStage1";

    /// <summary>One long stage of imps, with the elite and the horde on the given timers.</summary>
    static CombatLevelData Level(float elite, float horde)
    {
        var cells = string.Create(CultureInfo.InvariantCulture,
            $"0,0,1,1.1,0.3,1,1,1,1,{elite},{horde},{CombatEnemies.WardenId},0,,{CombatEnemies.ImpId},,,coin:1,coin:1,NONE,500,1");
        return new(new SheetRow("level", 2, LevelHeader.Split(','), cells.Split(',')), stageColumns: 1);
    }

    static int ActiveRoots(string name) => World.Roots.Count(root => root.IsActiveInHierarchy && root.Name == name);

    /// <param name="beforeFight">Runs before the arena is built: the start values of the run go here.</param>
    internal static void InArena(Action<GameDriver> play, int combatLevel = 0, bool withHealCard = false,
        Action<GameDriver>? beforeFight = null, RoguelikeCombatController? run = null, int playerLevel = 10)
    {
        using var device = new Device();
        device.Run(game =>
        {
            game.Boot(SceneNames.Combat, () =>
            {
                GameDriver.SeedLevel(playerLevel);
                Database.Instance.SetData("combat_level_index", combatLevel, save: true);
            });
            beforeFight?.Invoke(game);
            var field = CombatScene.Field("Bare arena");
            if (run is not null)
                field = [.. field.Where(part => part.Get<RoguelikeCombatController>() is null), new SceneObject("Run").With(run)];
            game.Stage([.. field, .. withHealCard ? [CombatScene.HealCard()] : Array.Empty<SceneObject>()]);
            GameDriver.King.Owner.Require<PlayerMeleeAttackController>().Enabled = false;
            game.Until(() => Run.Enemies.Count >= 20, within: 10);
            play(game);
        });
    }

    [Fact]
    public void AStagesLastKillCountsOnceAndPoolsTheEnemyOnce() => InArena(game =>
    {
        var stage = Run.LevelData.stageData[0].enemies;
        while (Run.GetLevelProgress() < stage)
        {
            game.Until(() => Run.Enemies.Count > 0, within: 10);
            Run.Enemies[0].HPController.Hit(100000, null);
        }
        Assert.Equal(stage, Run.GetLevelProgress());
        game.Until(() => Run.GetCurrentStage() == 1 && Run.Enemies.Count >= 5, within: 30);
        // Enough to empty the pools: one that sat in its pool twice would now be in the field twice.
        for (var i = 0; i < stage * 2; i++)
            Run.SpawnAndInitialiseEnemyTemplate(1, Run.LevelData.enemyPool[0], false, 30);
        Assert.Equal(Run.Enemies.Count, Run.Enemies.Distinct().Count());
        Assert.All(Run.Enemies, enemy => Assert.True(enemy.Owner.IsActiveInHierarchy));
        Assert.Equal(stage, Run.GetLevelProgress());
    });

    [Fact]
    public void TheHealCardGivesTheWoundedKingHisHealthAndClearsTheFieldWithoutKills() => InArena(game =>
    {
        game.Until(() => LoadingScreen.Instance?.Container.Owner.IsActive == false, within: 5);
        var health = GameDriver.King.HPController;
        health.Hit(health.currentMaxHP * 3 / 5, null);
        DynamicHUDRVController.Required.Show();
        var card = World.FindAll<DynamicHUDRVCombatHP>().Single();
        Assert.True(card.Owner.IsActive);
        game.Wait(0.5f);
        var kills = Run.GetLevelProgress();
        game.Tap(card.OnSelectButton);
        Purchasing.WatchAd(game);
        game.Until(() => !card.Owner.IsActive, within: 2);
        Assert.Equal((1f, kills, 0), (health.GetHPPerc(), Run.GetLevelProgress(), Run.Enemies.Count));
    }, withHealCard: true);

    [Fact]
    public void TheKingFallingAfterTheWinLeavesTheWin() => InArena(game =>
    {
        Run.ForceWinCombatLevel();
        GameDriver.King.HPController.Hit(100000, null);
        game.Step();
        Assert.True(RoguelikeCombatCampRewardHandlerController.RewardLevelWin);
        Assert.Same(Run.LevelData.winRewards, RoguelikeCombatCampRewardHandlerController.Rewards);
    });

    [Fact]
    public void AFrozenEnemyFrozenAgainThawsToItsOwnPace() => InArena(game =>
    {
        var enemy = Run.Enemies[0];
        var (speed, grip) = (enemy.NPCController.GetCurrentMovementSpeedMult(), enemy.NPCController.Grip);
        Run.FreezeAllEnemies(2);
        game.Wait(0.5f);
        Run.FreezeAllEnemies(2);
        Assert.True(enemy.IsFreezing());
        game.Wait(3);
        Assert.False(enemy.IsFreezing());
        Assert.Equal((speed, grip), (enemy.NPCController.GetCurrentMovementSpeedMult(), enemy.NPCController.Grip));

        // A thawed enemy holds no frost of its own any more: the next freeze shows on every enemy.
        Run.FreezeAllEnemies(2);
        Assert.Equal(Run.Enemies.Count, ActiveRoots("Frost"));
    });

    [Fact]
    public void TheFrostStaysWhereTheEnemyWasFrozen() => InArena(game =>
    {
        var enemy = Run.Enemies[0];
        var frozenAt = enemy.Position;
        Run.FreezeAllEnemies(2);
        var frost = World.Roots.Where(root => root.IsActiveInHierarchy && root.Name == "Frost")
            .MinBy(root => Vector3.DistanceSquared(root.Position, frozenAt)) ?? throw new PlayException("No frost.");
        Assert.Equal(frozenAt, frost.Position);
        // Shoved by the crowd, the frozen enemy leaves its frost behind.
        enemy.Position = frozenAt + new Vector3(3, 0, 0);
        game.Step(3);
        Assert.Equal(frozenAt, frost.Position);
    });

    [Fact]
    public void TimersThatRunOutExactlyOnZeroGoOff() => InArena(game =>
    {
        // The run's clock stands while the loading screen uncovers the arena.
        game.Until(() => LoadingScreen.Instance is not { IsActive: true });
        game.Wait(1);
        Assert.True(Run.IsBigHordeRunning);
        Assert.Contains(Run.Enemies, enemy => enemy.IsElite);

        Run.SlowAllEnemies(0.5f, 0.5f);
        Assert.Equal(Run.Enemies.Count, ActiveRoots("Slow"));
        game.Wait(1);
        Assert.Equal(0, ActiveRoots("Slow"));

        Run.FreezeAllEnemies(0.5f);
        game.Wait(1);
        Assert.All(Run.Enemies, enemy => Assert.True(enemy.NPCController.GetCurrentMovementSpeedMult() > 0));
    }, beforeFight: game =>
    {
        // Frames of a sixteenth of a second add up to the horde's, the elite's, the freeze's and the slow's half second
        // exactly.
        game.FrameTime = TimeSpan.FromSeconds(1.0 / 16);
        RoguelikeCombatController.CombatLevelData = Level(elite: 0.5f, horde: 0.5f);
    });

    /// <summary>A pick-up whose template is missing is named as missing once, and never laid nor counted.</summary>
    [Fact]
    public void APickUpWithoutATemplateIsNeverLaid() => InArena(game =>
    {
        var spawner = new CollectableSpawnScriptable { CollectableSpawnInterval = new(0.1f, 0.2f), CollectableSpawnTemplateId = "no_such_pickup" };
        var pickUps = World.FindAll<CombatCollectable>().Count;
        var faults = game.ExpectFaults(() =>
        {
            spawner.SpawnCollectable();
            spawner.SpawnCollectable();
        });
        Assert.Equal(["There is no template \"no_such_pickup\"."], faults);
        Assert.Equal(pickUps, World.FindAll<CombatCollectable>().Count);
    });

    [Fact]
    public void AKingFarOutOnTheBlightStillGetsEnemiesOnHealedLand() => InArena(game =>
    {
        var circle = CircleLandController.Required;
        GameDriver.King.Position = new Vector3(CombatScene.Diameter * 2, 0, 0);
        for (var i = 0; i < 20; i++)
            Assert.True(circle.IsInsideHealed(Run.GetEnemySpawnPosition(forceInFront: i % 2 == 0, frontAngle: 30), 0.1f));
    }, run: new RoguelikeCombatController { SpawnEnemiesInsideCircle = true });

    [Fact]
    public void APalisadeGivesWayAPointASecondToTheHordePressingOnIt() => InArena(game =>
    {
        var wall = World.FindAll<WallController>().First(wall => wall.Owner.IsActiveInHierarchy);
        var outward = wall.Owner.Forward.Flat().Normalized();
        GameDriver.King.Position = wall.Position - outward * 3;
        // The horde stands off: only the imp comes to the wall, which has been left alone for a while.
        Run.FreezeAllEnemies(60);
        game.Until(() => wall.TimeDamage > 1.2f, within: 3);
        var imp = Run.SpawnAndInitialiseEnemyTemplate(1, Run.LevelData.enemyPool[0], false, 30) ?? throw new PlayException("No imp.");
        var touches = wall.Owner.Add(new TouchLog(wall, imp.Owner));
        imp.Position = wall.Position + outward * 1.5f;
        var hp = wall.HP;
        // It gives way in silence: the horde and the smoke are what is heard and seen.
        var heard = new Heard(game);
        game.Until(() => wall.HP < hp, within: 5);
        // Bumping into it costs it nothing; the imp pressing on after that does.
        Assert.Equal([("touch", hp), ("press", hp - 1)], touches.Seen.Take(2));
        game.Wait(1.5f);
        Assert.InRange(wall.HP, hp - 3, hp - 1);
        game.Until(() => wall.IsDestroyed(), within: 15);

        // It sinks 15 units evenly over half a second.
        var standing = wall.Position.Y;
        game.Wait(0.25f);
        Assert.Equal(standing - 7.5f, wall.Position.Y, 0.6f);
        game.Until(() => !wall.IsAlive, within: 0.5f);
        Assert.DoesNotContain("chop", heard.Ids);
        Assert.DoesNotContain("rock_break", heard.Ids);
    }, combatLevel: 12);

    /// <summary>What the wall has left when the enemy first touches it, and at each physics step it goes on touching it.</summary>
    sealed class TouchLog(WallController wall, SceneObject enemy) : Component
    {
        public List<(string, int)> Seen { get; } = [];

        protected override void OnContact(Contact contact)
        {
            if (contact.Collider.Owner == enemy)
                Seen.Add(("touch", wall.HP));
        }

        protected override void OnContactStay(Contact contact)
        {
            if (contact.Collider.Owner == enemy)
                Seen.Add(("press", wall.HP));
        }
    }

    /// <summary>The timer of its blows runs on while it has no one to strike, so it strikes the moment it turns on the king.</summary>
    [Fact]
    public void AnEnemyThatLostTheKingStrikesAtOnceWhenItTurnsOnHimAgain() => InArena(game =>
    {
        game.Until(() => LoadingScreen.Instance?.IsActive == false, within: 5);
        Run.FreezeAllEnemies(60);
        var king = GameDriver.King;
        var imp = Run.SpawnAndInitialiseEnemyTemplate(1, CombatEnemies.ImpId, false, 30) ?? throw new PlayException("No imp.");
        var reach = imp.Owner.Require<CapsuleCollider>().Radius;
        imp.Position = king.Position + new Vector3(reach, 0, reach);
        var blows = 0;
        king.HPController.onBeingHit += (_, _, source) => blows += source == imp.Owner ? 1 : 0;
        game.Until(() => blows == 1, within: 1, what: "the first blow");

        // Sent off, it gives the king up; brought back, it turns on him.
        imp.ResetTarget();
        imp.Position = king.Position + new Vector3(10, 0, 0);
        game.Wait(imp.AttackDelay + 0.2f);
        Assert.Equal(1, blows);
        imp.Position = king.Position + new Vector3(reach, 0, reach);
        imp.TryToTargetAttacker(king.HPController, new Vector3(reach));
        game.Step(2);
        Assert.Equal(2, blows);
    });

    [Fact]
    public void TheGemHoardAsksForAnAdWhileTheKingStandsOnItAndFliesInAfterIt() => InArena(game =>
    {
        var hoard = (AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(CombatPickups.AdItemId)
            ?? throw new PlayException("No gem hoard.")).Instantiate();
        var gems = GameDriver.Held(ItemIds.Gems);
        hoard.Position = GameDriver.King.Position + Vector3.UnitX * 8;
        game.Step(2);
        Assert.Null(ContextUIController.Instance.GetContext<RVContextUI>(hoard));

        hoard.Position = GameDriver.King.Position;
        game.Until(() => ContextUIController.Instance.GetContext<RVContextUI>(hoard) is not null, within: 2);
        game.Wait(1);
        Assert.Equal(gems, GameDriver.Held(ItemIds.Gems));
        game.Tap(ContextUIController.Instance.GetContext<RVContextUI>(hoard)!.RVButton);
        game.Until(() =>
        {
            if (World.Find<PlaceholderAd>()?.DoneButton is { } done && GameDriver.CanTap(done))
                game.Tap(done);
            return !hoard.IsAlive;
        }, within: 20);
        Assert.Equal(gems + 15, GameDriver.Held(ItemIds.Gems));
    });

    [Fact]
    public void AnExploderClearedInItsCountdownDoesNotGoOffAtItsNextSpawn() => InArena(game =>
    {
        var bloater = Run.SpawnAndInitialiseEnemyTemplate(1, CombatEnemies.BloaterId, false, 30)
            ?? throw new PlayException("No bloater.");
        bloater.Position = GameDriver.King.Position + Vector3.UnitX;
        game.Step(3);
        Run.DestroyAllEnemies(true, false, 0);
        var kills = Run.GetLevelProgress();
        var again = Run.SpawnAndInitialiseEnemyTemplate(1, CombatEnemies.BloaterId, false, 30);
        Assert.Same(bloater, again);
        game.Wait(2);
        Assert.False(bloater.HPController.IsDead());
        Assert.Equal(kills, Run.GetLevelProgress());
    });

    [Fact]
    public void ASwarmRunnerStrikesTheKingAsItRunsPast() => InArena(game =>
    {
        game.Until(() => LoadingScreen.Instance?.IsActive == false, within: 5);
        var runner = Run.SpawnAndInitialiseEnemyTemplate(1, CombatEnemies.RunnerId, false, 30) ?? throw new PlayException("No runner.");
        var reach = runner.Owner.Require<CapsuleCollider>().Radius;
        var health = GameDriver.King.HPController;
        var before = health.currentHP;
        runner.ForcedMovementDirection = Vector3.UnitX;
        runner.Position = GameDriver.King.Position + new Vector3(reach, 0, reach);
        game.Step(2);
        Assert.True(health.currentHP < before);
        game.Wait(1);
        Assert.True(runner.Position.X > GameDriver.King.Position.X + 3);
    });

    /// <summary>
    /// An enemy that bumps into the king, or into one of his soldiers, turns on it and stands off where it bumped, at
    /// twice the offset of the touch: it strikes from there when the one it bumped steps a little away, where an enemy sent
    /// at the king from afar walks round to his side before it strikes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEnemyBumpedTurnsOnTheBumperAndStrikesFromWhereItBumped(bool bySoldier) => InArena(game =>
    {
        game.Until(() => LoadingScreen.Instance?.IsActive == false, within: 5);
        Run.FreezeAllEnemies(60);
        var king = GameDriver.King;
        var imp = Run.SpawnAndInitialiseEnemyTemplate(1, CombatEnemies.ImpId, false, 30) ?? throw new PlayException("No imp.");
        game.Stepped += () => imp.HPController.HealFull();
        HPController bumper = king.HPController;
        if (bySoldier)
        {
            // Only its body and its health: the soldier neither fights nor follows the king.
            var soldier = TroopTemplates.Soldier().Instantiate(position: king.Position - Vector3.UnitX * 5);
            soldier.Require<AllyNPCController>().Enabled = false;
            soldier.Require<NPCController>().Enabled = false;
            bumper = soldier.Require<HPController>();
        }
        var touching = bumper.Owner.Require<CapsuleCollider>().Radius + imp.Owner.Require<CapsuleCollider>().Radius - 0.05f;
        imp.Position = bumper.Position - Vector3.UnitX * touching;
        List<float> blows = [];
        bumper.onBeingHit += (_, _, source) =>
        {
            if (source == imp.Owner)
                blows.Add(imp.Position.FlatDistance(bumper.Position));
        };
        game.Until(() => blows.Count > 0, within: 1, what: "the bumped one to be struck");

        var standing = imp.Position;
        bumper.Owner.Position += Vector3.UnitX * 1.5f;
        game.Wait(2 * imp.AttackDelay + 0.1f);
        Assert.True(blows.Count >= 3, $"{blows.Count} blows");
        Assert.InRange(imp.Position.FlatDistance(standing), 0, 0.1f);
        Assert.InRange(blows[^1], 2.5f, 3.5f);
    });

    [Fact]
    public void ABlastThatEndsTheStageCountsTheExploderToo() => InArena(game =>
    {
        var stage = Run.LevelData.stageData[0].enemies;
        while (Run.GetLevelProgress() < stage - 1)
        {
            game.Until(() => Run.Enemies.Count > 0, within: 10);
            Run.Enemies[0].HPController.Hit(100000, null);
        }
        var spot = GameDriver.King.Position + Vector3.UnitX * 8;
        var bloater = Run.SpawnAndInitialiseEnemyTemplate(1, CombatEnemies.BloaterId, false, 30) ?? throw new PlayException("No bloater.");
        var imp = Run.SpawnAndInitialiseEnemyTemplate(1, CombatEnemies.ImpId, false, 30) ?? throw new PlayException("No imp.");
        (bloater.Position, imp.Position) = (spot, spot + Vector3.UnitZ);
        game.Step();
        bloater.HPController.Hit(100000, null);
        Assert.True(imp.HPController.IsDead());
        Assert.Equal(stage + 1, Run.GetLevelProgress());
    });

    [Fact]
    public void ARunGivenUpWithNoResultForgetsItsQuest() => InArena(game =>
    {
        RoguelikeCombatCampRewardHandlerController.QuestToComplete = "feast";
        Run.Leave();
        game.Until(() => Scenes.Active == SceneNames.Camp, within: 10);
        Assert.Null(RoguelikeCombatCampRewardHandlerController.QuestToComplete);
        Assert.False(RoguelikeCombatCampRewardHandlerController.IsResultPending);
    });
}
