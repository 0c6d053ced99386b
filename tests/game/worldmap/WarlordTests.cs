namespace Valdrenn.Tests;

public class WarlordTests
{
    static WarlordController Campaign => WarlordController.Instance;

    static WarlordData Row(int index) => DataLoader.Instance.GetWarlordData(index)!;

    static void SeedFoundWarlord()
    {
        MapSiteTests.SeedExploredMap(level: 21, regions: 6);
        Database.Instance.SetData(BootLoader.IntroShownKey, true, save: true);
        foreach (var dialog in Enumerable.Range(0, 7).Select(i => $"map_outpost_{i}"))
            Database.Instance.SetData($"completed_dialog_{dialog}", true, save: true);
        foreach (var outpost in Enumerable.Range(0, 7))
            Database.Instance.SetData($"highlight_outpost_outpost_{outpost}", true, save: true);
    }

    static void Stock()
    {
        foreach (var item in AssetSingleton<GameConfig>.Instance.SiegeResourceRotation)
            InventoryController.Instance.AddStacks(item, 500);
    }

    [Fact]
    public void TheCampaignFindsBeatsAndReplaysWarlordsAndItsIndexStopsAtTheLast() => Rules.Run(_ =>
    {
        Database.Instance.SetData("ongoing_conflict", new OngoingConflictData { WarlordId = "nobody" }, save: true);
        var (first, third, last) = (Row(0), Row(2), Row(DataLoader.Instance.WarlordList.Count - 1));
        Assert.False(Campaign.HasOngoingConflict());
        Assert.Equal(0, Campaign.CurrentIndex);
        Assert.True(Campaign.IsDiscovered(last));
        Assert.False(Campaign.IsAnyDiscovered());
        Assert.False(Campaign.IsActive(last));

        Campaign.MarkDiscovered(first);
        Campaign.MarkDiscovered(third);
        Assert.True(Campaign.IsAnyDiscovered());
        Assert.True(Campaign.IsActive(first));
        Assert.False(Campaign.IsActive(third));

        Campaign.AttackWarlord(first);
        Assert.True(Campaign.IsInProgress(first));
        Assert.False(Campaign.GetOngoingConflict()!.IsSabotagingDone());
        Campaign.OnSabotagePresetEnd(first.sabotages.Length);
        Assert.True(Campaign.GetOngoingConflict()!.IsSabotagingDone());
        Database.Instance.SetData(WarlordController.SiegeKey, first.id, save: true);
        Campaign.OnCombatEnd(false);
        Assert.False(Database.Instance.HasKey(WarlordController.SiegeKey));
        Assert.True(Campaign.IsInProgress(first));

        Campaign.OnCombatEnd(true);
        Assert.True(Campaign.IsDefeated(first));
        Assert.False(Campaign.HasOngoingConflict());
        Assert.False(Database.Instance.HasKey("ongoing_conflict"));
        Assert.Equal(1, Campaign.CurrentIndex);
        Assert.Equal(0, WarlordOverviewPanel.AnimateGeneralDefeatOnNextPanelOpen);
        Assert.Equal(SceneNames.Map, RoguelikeCombatController.LoadLevelWhenLeaving);

        // A replay moves the campaign on, but is no new defeat.
        WarlordOverviewPanel.AnimateGeneralDefeatOnNextPanelOpen = -1;
        Assert.False(Campaign.IsActive(first));
        Campaign.AttackWarlord(first);
        Assert.True(Campaign.GetOngoingConflict()!.IsReplay);
        Campaign.MarkOngoingAsDefeated();
        Assert.Equal(2, Campaign.CurrentIndex);
        Assert.Equal(-1, WarlordOverviewPanel.AnimateGeneralDefeatOnNextPanelOpen);
        Assert.True(Campaign.IsActive(third));

        Campaign.CurrentIndex = last.index;
        Campaign.AttackWarlord(last);
        Campaign.MarkOngoingAsDefeated();
        Assert.Equal(last.index, Campaign.CurrentIndex);
        Assert.True(Campaign.IsActive(last));
        Assert.Equal([first.id, third.id, last.id], Database.Instance.GetData<string[]>("discovered_warlords")!.Order());

        var fight = Campaign.GetCombatLevelData(third);
        Assert.Equal((third.combatDiffMult, true, CombatWeaponType.NONE), (fight.difficultyScale, fight.isHard, fight.weaponUnlock));
        Assert.Same(third.reward, fight.winRewards);
        Assert.Empty(fight.loseRewards);
        Assert.Equal(["combat_chest"], fight.availableCollectables);
        Assert.Equal(DataLoader.Instance.GetCombatLevelData(int.MaxValue).targetKillCount, fight.targetKillCount);
    });

    [Fact]
    public void ThePointerFindsGrubnakSabotagesBesiegesLosesAndBeatsHimAcrossRestarts()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: SeedFoundWarlord, play: game =>
        {
            var player = new AutoPlayer(game);
            game.AwaitMap();
            Assert.True(Campaign.IsActive(Row(0)));
            player.StartOrContinueConflict();
            Assert.Equal(SceneNames.Sabotage, Scenes.Active);
            game.Until(() => Campaign.GetOngoingConflict()!.SabotageIndex == 1 || !player.PlaySabotageStep(), within: 300);
        });

        // Closed during the sabotage: the game opens on the map, and the sabotage goes on from the second yard.
        device.Play(play: game =>
        {
            var player = new AutoPlayer(game);
            Assert.Equal(SceneNames.Map, Scenes.Active);
            game.AwaitMap();
            player.StartOrContinueConflict();
            game.AwaitKing();
            var (sabotage, hud) = (SabotageController.Required, SabotageHUD.Required);
            Assert.Equal(1, sabotage.GetSabotageData()!.PresetIndex);
            Assert.Equal([true, true, false], hud.PresetContainers.Select(step => step.IsActive));
            Assert.True(hud.SiegeContainer.IsActive);
            Assert.Equal(1 / 3f, hud.Progress.Value, 3);
            player.PlaySabotage();
            player.AwaitScene(SceneNames.Siege);
            Assert.Equal(Row(0).id, Database.Instance.GetData<string>(WarlordController.SiegeKey));
            game.AwaitKing();
            Stock();
            var first = SiegeController.Required.SiegeBuildingControllers[0];
            game.Walk(first.OrderBox!);
            game.Until(() => first.isUpgradeOngoing, within: 30);
            Assert.Empty(first.CachedCurrentOrder);
        });

        // Closed during the siege: the siege opens again with its construction under way.
        device.Play(play: game =>
        {
            var player = new AutoPlayer(game);
            Assert.Equal(SceneNames.Siege, Scenes.Active);
            Assert.True(SiegeController.Required.SiegeBuildingControllers[0].isUpgradeOngoing);
            player.BuildSiege();
            Assert.Equal("3 / 3", SiegeHUD.Required.ProgressLabel.Text);
            StartFight(game);
        });

        // Closed during the fight: back at the siege, which still stands.
        device.Play(play: game =>
        {
            var player = new AutoPlayer(game);
            Assert.Equal(SceneNames.Siege, Scenes.Active);
            player.AwaitScene(SceneNames.Siege);
            Assert.True(SiegeController.Required.IsComplete);
            StartFight(game);
            GameDriver.King.HPController.Hit(100000, null);
            game.Until(() => GameDriver.CanTap(CombatPanelsController.Required.LeaveButton), within: 10);
            game.Tap(CombatPanelsController.Required.LeaveButton);
            player.AwaitScene(SceneNames.Siege);
            Assert.All(SiegeController.Required.SiegeBuildingControllers, building => Assert.Equal(0, building.level));
            Assert.True(Campaign.IsInProgress(Row(0)));

            var gems = GameDriver.Held(ItemIds.Gems);
            player.BuildSiege();
            StartFight(game);
            RoguelikeCombatController.Required.ForceWinCombatLevel();
            player.AwaitScene(SceneNames.Map);
            game.TakeReward();
            game.AwaitMap(() => WarlordOverviewPanel.Instance?.IsOpen() == true);
            var card = WarlordOverviewPanel.Required.WarlordHolders[0];
            game.AwaitMap(() => card.DefeatedAnimationContainer.IsActive);
            Assert.True(card.DefeatedContainer.IsActive);
            Assert.True(Campaign.IsDefeated(Row(0)));
            Assert.Equal(1, Campaign.CurrentIndex);
            Assert.Equal(gems + Row(0).reward[0].amount, GameDriver.Held(ItemIds.Gems));
            Assert.False(Database.Instance.HasKey(WarlordController.SiegeKey));
        });
    }

    static void StartFight(GameDriver game)
    {
        game.AwaitKing();
        game.Tap(SiegeHUD.Required.AttackButton);
        game.Until(() => WarlordPanel.Instance?.IsOpen() == true && GameDriver.CanTap(WarlordPanel.Required.StartCombatButton),
            within: 5);
        Assert.False(WarlordPanel.Required.StartSiegeButton.Owner.IsActive);
        game.Tap(WarlordPanel.Required.StartCombatButton);
        game.Until(() => RoguelikeCombatController.Instance is not null && LoadingScreen.Instance is not { IsActive: true }, within: 10);
        var player = new AutoPlayer(game);
        game.Until(() => player.TakeCombatPanelOrNothing() && RoguelikeCombatController.Required.Enemies.Count > 0
            && !SceneCacheController.IsAnyPanelOpen, within: 30);
        Assert.Equal(WarlordController.ModeId, RoguelikeCombatController.ModeId);
    }

    [Fact]
    public void TheQuickTravelPostWaitsForAWarlordAndLeadsBetweenTheCampAndTheSiege()
    {
        using var device = new Device();
        device.PlayCamp(level: 21, play: _ => Assert.Null(World.Find<WarlordQuickTravelController>()));
        device.PlayCamp(level: 21, prepare: () =>
        {
            Database.Instance.SetData("discovered_warlords", new[] { "grubnak" }, save: true);
            Database.Instance.SetData("ongoing_conflict", new OngoingConflictData { WarlordId = "grubnak", SabotageIndex = 2 }, save: true);
        }, play: game =>
        {
            var player = new AutoPlayer(game);
            var post = World.Find<WarlordQuickTravelController>()!;
            var widget = game.WidgetOf<WarlordQuickTravelContextUI>(post);
            Assert.False(widget.Container.IsActive);
            game.Walk(post.Position - Vector3.UnitZ * 2, within: 1);
            game.Until(() => widget.Container.IsActive, within: 3);
            Assert.Equal((false, true, false), (widget.ToValdrennButton.Owner.IsActive, widget.ToSiegeButton.Owner.IsActive,
                widget.OpenPanelButton.Owner.IsActive));
            game.TapWhenStill(widget.ToSiegeButton);
            player.AwaitScene(SceneNames.Siege);
            game.AwaitKing();

            post = World.Find<WarlordQuickTravelController>()!;
            widget = game.WidgetOf<WarlordQuickTravelContextUI>(post);
            game.Walk(post.Position - Vector3.UnitZ * 2, within: 1);
            game.Until(() => widget.Container.IsActive, within: 3);
            Assert.Equal((true, false), (widget.ToValdrennButton.Owner.IsActive, widget.ToSiegeButton.Owner.IsActive));
            game.TapWhenStill(widget.ToValdrennButton);
            player.AwaitScene(SceneNames.Camp);
            Assert.True(WarlordController.Instance.HasOngoingConflict());
        });
    }

    [Fact]
    public void TheTestersPlayAChosenSabotageAndForgetAConflictUntilTheNextStart()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: SeedFoundWarlord, play: game =>
        {
            game.AwaitMap();
            Campaign.AttackWarlord(Row(0));
            DebugOptions.Current.ChosenSabotage = "SabotagePreset_2::SabotagePreset_0";
            DebugOptions.Current.LoadChosenSabotage();
            new AutoPlayer(game).AwaitScene(SceneNames.Sabotage);
            var data = SabotageController.Required.GetSabotageData()!;
            Assert.Equal(["SabotagePreset_2", "", "SabotagePreset_0"], data.Presets);
            Assert.False(SabotageHUD.Required.SiegeContainer.IsActive);
            Assert.Equal("SabotagePreset_2", SabotageController.Required.CurrentPreset!.Owner.Name);

            DebugOptions.Current.ResetOngoingConflict();
            new AutoPlayer(game).AwaitScene(SceneNames.Map);
            Assert.False(Campaign.HasOngoingConflict());
        });
        device.Play(play: _ => Assert.True(Campaign.IsInProgress(Row(0))));
    }

    [Fact]
    public void ASiegeWithNothingToPlayLeadsToTheMapASabotageToItsWayOutAndAMissingPresetToTheSiege()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Siege, prepare: SeedFoundWarlord, play: game =>
        {
            game.Until(() => Scenes.Active == SceneNames.Map && MapController.Instance is not null, within: 10);
            Assert.False(Database.Instance.HasKey(WarlordController.SiegeKey));
            Assert.False(Database.Instance.HasKey("b_order_3411000101"));

            // A sabotage with nothing handed over plays nothing and shows no step, and its way out leads to the map.
            Scenes.Load(SceneNames.Sabotage);
            game.Until(() => SabotageHUD.Instance is not null && LoadingScreen.Instance is not { IsActive: true }, within: 10);
            game.Wait(2);
            var hud = SabotageHUD.Required;
            Assert.Equal((SceneNames.Sabotage, null), (Scenes.Active, SabotageController.Required.CurrentPreset));
            Assert.DoesNotContain(hud.PresetContainers.Append(hud.SiegeContainer), step => step.IsActive);
            game.Tap(hud.ExitButton);
            game.Wait(0.5f);
            game.Tap(YesNoPanel.Required.YesButton);
            game.Until(() => Scenes.Active == SceneNames.Map && MapController.Instance is not null && LoadingScreen.Instance is not { IsActive: true },
                within: 10);

            // A preset that no yard holds ends the sabotage at once, and the siege follows.
            Campaign.AttackWarlord(Row(0));
            SabotageController.SetNextSabotage(new([""], 0, isPartOfSiege: true));
            SabotageController.OnEnd += Campaign.OnSabotageEnd;
            Scenes.Load(SceneNames.Sabotage);
            game.Until(() => Scenes.Active == SceneNames.Siege && LoadingScreen.Instance is not { IsActive: true }, within: 10);
        });
    }

    [Fact]
    public void AStrongholdsWidgetStepsAsideWhileTheCameraShowsSomethingElse()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: SeedFoundWarlord, play: game =>
        {
            game.AwaitMap();
            var stronghold = World.FindAll<WarlordTileController>().Find(tile => tile.WarlordData?.index == 0)!;
            var widget = game.WidgetOf<WarlordContextUI>(stronghold);
            game.Until(() => widget.IdleContainer.IsActive, within: 3);
            CameraHighlightController.Required.Highlight(stronghold, 1);
            game.Step(2);
            Assert.True(CameraHighlightController.IsBusy);
            Assert.False(widget.IdleContainer.IsActive);
            game.Until(() => !CameraHighlightController.IsBusy && widget.IdleContainer.IsActive, within: 10);
        });
    }
}
