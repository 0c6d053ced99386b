namespace Valdrenn.Tests;

/// <summary>The run's rules in a bare arena: a run that finds no panel starts its fight at once.</summary>
public class CombatRulesTests
{
    static RoguelikeCombatController Run => RoguelikeCombatController.Required;

    internal static void InArena(Action<GameDriver> play, int combatLevel = 0, bool withHealCard = false, int playerLevel = 10)
    {
        using var device = new Device();
        device.Run(game =>
        {
            game.Boot(SceneNames.Combat, () =>
            {
                GameDriver.SeedLevel(playerLevel);
                Database.Instance.SetData("combat_level_index", combatLevel, save: true);
            });
            game.Stage([.. CombatScene.Field("Bare arena"), .. withHealCard ? [CombatScene.HealCard()] : Array.Empty<SceneObject>()]);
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
    });

    [Fact]
    public void APalisadeGivesWayAPointASecondToTheHordePressingOnIt() => InArena(game =>
    {
        var wall = World.FindAll<WallController>().First(wall => wall.Owner.IsActiveInHierarchy);
        var outward = wall.Owner.Forward.Flat().Normalized();
        GameDriver.King.Position = wall.Position - outward * 3;
        var imp = Run.SpawnAndInitialiseEnemyTemplate(1, Run.LevelData.enemyPool[0], false, 30) ?? throw new PlayException("No imp.");
        imp.Position = wall.Position + outward * 1.5f;
        var hp = wall.HP;
        game.Until(() => wall.HP < hp, within: 5);
        game.Wait(1.5f);
        Assert.InRange(wall.HP, hp - 3, hp - 1);
        game.Until(() => !wall.IsAlive, within: 15);
    }, combatLevel: 12);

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
    public void ARunGivenUpWithNoResultForgetsItsQuest() => InArena(game =>
    {
        RoguelikeCombatCampRewardHandlerController.QuestToComplete = "feast";
        Run.Leave();
        game.Until(() => Scenes.Active == SceneNames.Camp, within: 10);
        Assert.Null(RoguelikeCombatCampRewardHandlerController.QuestToComplete);
        Assert.False(RoguelikeCombatCampRewardHandlerController.IsResultPending);
    });
}
