/*
 * Plays the tower mode end to end on a simulated device and checks its rules and data apart from
 * play. The played tests seed a save, start on the map or in the tower, and act through a
 * GameDriver. Step is the shared way to climb: it taps one node and sees a fight through to the
 * return to the tower. Tests that call Play again on the same Device check what a closed game
 * finds when it reopens. The tests on Rules.Run set saved values and call the controllers or data
 * directly. Floors are stored from zero and shown from one, so stored floor 1 reads "2" on the
 * labels.
 */
namespace Valdrenn.Tests;

public class TreasureTowerTests
{
    /// <summary>
    /// Level 19 is the lowest these tests use for an open gate: the lock test seeds 18 and finds
    /// the tower shut.
    /// </summary>
    static void SeedTowerLevel() => SeedMap(level: 19, regions: 5);

    /// <summary>
    /// Seeds the map first, then saves the intro as shown, so that the tests begin with a map they
    /// can use.
    /// </summary>
    static void SeedMap(int level, int regions)
    {
        MapSiteTests.SeedExploredMap(level, regions);
        Database.Instance.SetData(BootLoader.IntroShownKey, true, save: true);
    }

    /// <summary>
    /// These properties look the controller up at each use. A fight or a new floor changes the
    /// scene, so a controller kept in a local from before would be the old scene's.
    /// </summary>
    static TowerLayoutController Layout => TowerLayoutController.Required;
    static TowerController Tower => TowerController.Required;
    static TowerSessionSaveData Session => Tower.CurrentSession!;

    /// <summary>
    /// The nodes that can be tapped now, not the whole floor; the set changes after each step.
    /// </summary>
    static IEnumerable<TowerNodeController> Reachable() => Layout.GetActiveNodes();

    /// <summary>Taps the first chest within reach, or else the first fight, and wins that fight at once.</summary>
    static void Step(GameDriver game, bool preferFight = false)
    {
        // The key is 0 for the wanted kind and 1 for the other. By default a fight gives true !=
        // false, so 1, and a chest gives 0; preferFight swaps them. The sort is stable, so ties
        // keep the layout's order, and First throws if nothing is within reach.
        var choice = Reachable().OrderBy(node => (node.Data?.type == TowerNodeType.Combat) != preferFight ? 1 : 0).First();
        // Read before the tap, because a fight leaves the scene that this node belongs to.
        var index = choice.Index;
        game.TapNode(choice);
        if (choice.Data?.type == TowerNodeType.Combat)
        {
            game.Until(() => Scenes.Active == SceneNames.Combat && RoguelikeCombatController.Instance is not null, within: 10);
            // AttemptedNode carries the node's index across the change of scene, so the result of
            // the fight can be put to the right node.
            Assert.Equal(index, TowerController.AttemptedNode);
            // The fight itself must pay nothing for a win; what a climb earns is counted in the
            // session's bag.
            Assert.Empty(RoguelikeCombatController.CombatLevelData!.winRewards);
            game.Wait(1.5f);
            RoguelikeCombatController.Required.ForceWinCombatLevel();
            game.AwaitTower();
        }
        else
            game.Wait(1.5f);
    }

    /// <summary>
    /// The language is saved before the game starts, so the cards are laid out with French text
    /// from the outset. Only overlaps count here; faults under the other layout rules are left out
    /// of the result.
    /// </summary>
    [Fact]
    public void InFrenchTheCardsOfTheFirstRoomsStandApart()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () =>
        {
            SeedTowerLevel();
            Database.Instance.SetData("language", "fr", save: true);
        }, play: game =>
        {
            game.AwaitMap();
            game.OpenTowerGate();
            game.EnterTower();
            game.Wait(1);

            // A single card has nothing to overlap, so the check below would pass without proving
            // anything.
            Assert.True(Reachable().Count() >= 2);
            Assert.Empty(LayoutCheck.Inspect().Where(fault => fault.Rule == LayoutCheck.Rule.Overlap).Select(fault => fault.Path));
        });
    }

    /// <summary>
    /// Follows one run from the gate to the exit and back to the gate. The coins held are compared
    /// before the climb, after the first floor and after leaving, which shows that finds wait in
    /// the bag until the exit pays them.
    /// </summary>
    [Fact]
    public void AtLevelNineteenTheTowerTakesAStackTheBagFillsAFloorIsClimbedAndLeavingPaysTheBagAndStartsAgainOnFloorOne()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: SeedTowerLevel, play: game =>
        {
            game.AwaitMap();
            game.OpenTowerGate();
            var gate = TowerEntryPanel.Required;
            // Entry costs the full stack: five tokens here and none once the tower is entered.
            Assert.Equal(5, GameDriver.Held("tower_token"));
            // With no climb on record the label reads "0", not "1"; after floor 1 is stored as the
            // best, it reads "2".
            Assert.Equal("0", gate.MaxFloorLabel.Text);
            Assert.True(GameDriver.CanTap(gate.EnterButton));
            Assert.Null(MapController.Required.SelectedLocation);
            game.EnterTower();
            Assert.Equal(0, GameDriver.Held("tower_token"));
            // The fallback is false, so this passes only if entering the tower has saved the help
            // as shown.
            Assert.True(Database.Instance.GetData(TowerInfoPanel.ShownKey, false));
            Assert.Equal("1", TowerHUD.Required.FloorLabel.Text);
            Assert.True(Session.Nodes.Length >= 7);
            Assert.Equal(Session.Nodes.Length, Layout.Nodes.Count);

            var coins = GameDriver.Held("coin");
            // The panel may not exist yet, and a null Instance counts as not open. The loop ends
            // with the floor's last node, when the panel for the next floor opens.
            while (TowerNextFloorPanel.Instance?.IsOpen() != true)
                Step(game);
            Assert.Equal(coins, GameDriver.Held("coin"));
            Assert.NotEmpty(Session.CollectedRewards);
            // Only the coins are summed, to be compared after the change of floor and again with
            // what the exit pays.
            var bag = Session.CollectedRewards.Where(reward => reward.id == "coin").Sum(reward => reward.amount);
            Assert.Equal("2", TowerNextFloorPanel.Required.FloorLabel.Text);

            game.Until(() => GameDriver.CanTap(TowerNextFloorPanel.Required.ContinueButton), within: 3);
            game.Tap(TowerNextFloorPanel.Required.ContinueButton);
            // The old floor and the new one share a scene name, so the name alone would let the
            // wait end too soon. The floor number and the finished loading screen tell the new
            // one.
            game.Until(() => Scenes.Active == SceneNames.Tower && TowerLayoutController.Instance?.Nodes.Count > 0
                && LoadingScreen.Instance is not { IsActive: true } && Tower.CurrentFloor == 1, within: 10);
            game.AwaitTower();
            Assert.Equal("2", TowerHUD.Required.FloorLabel.Text);
            // Reaching the second floor is enough to raise the record; it need not be cleared.
            Assert.Equal(1, Tower.MaxFloor);
            Assert.Equal(bag, Session.CollectedRewards.Where(reward => reward.id == "coin").Sum(reward => reward.amount));

            game.Tap(TowerHUD.Required.ExitButton);
            game.Until(() => TowerExitPanel.Required.IsOpen(), within: 3);
            game.Wait(0.5f);
            Assert.Equal("2", TowerExitPanel.Required.FloorLabel.Text);
            // Closing the exit panel must leave the run going, so the panel is opened a second
            // time to leave in earnest.
            game.Tap(TowerExitPanel.Required.CloseButton);
            game.Wait(0.5f);
            Assert.True(Tower.IsOngoing);
            game.Tap(TowerHUD.Required.ExitButton);
            game.Wait(0.6f);
            game.Tap(TowerExitPanel.Required.ExitButtonFree);
            game.TakeReward();
            game.Until(() => Scenes.Active == SceneNames.Map && LoadingScreen.Instance is not { IsActive: true }, within: 10);
            Assert.Equal(coins + bag, GameDriver.Held("coin"));
            Assert.False(TowerController.Required.IsOngoing, $"{TowerController.Required.CurrentSession?.Nodes.Length} {Scenes.Active}");
            // The fallback of -1 tells a missing key from a stored 0: the floor must have been
            // written back as 0, while the record stays at 1.
            Assert.Equal(0, Database.Instance.GetData(TowerController.CurrentFloorKey, -1));
            Assert.Equal(1, Database.Instance.GetData(TowerController.MaxFloorKey, -1));

            game.AwaitMap();
            game.OpenTowerGate();
            Assert.Equal("2", TowerEntryPanel.Required.MaxFloorLabel.Text);
            // The timer shows because the stack was spent on entry and is still short.
            Assert.True(TowerEntryPanel.Required.TokenTimerContainer.IsActiveInHierarchy);
            // Short of a stack the button takes the tap, and nothing comes of it.
            var tokens = GameDriver.Held("tower_token");
            Assert.True(GameDriver.CanTap(TowerEntryPanel.Required.EnterButton));
            game.Tap(TowerEntryPanel.Required.EnterButton);
            game.Wait(1);
            Assert.Equal(SceneNames.Map, Scenes.Active);
            Assert.True(TowerEntryPanel.Required.IsOpen());
            Assert.Equal(tokens, GameDriver.Held("tower_token"));
        });
    }

    /// <summary>The map has no healed circle: the tower's widget shows all the same, with its lock one level short of it.</summary>
    [Fact]
    public void OneLevelShortTheTowersWidgetShowsItsLockAndTheTowerOpensNothing()
    {
        // Level 18 is one below the level that opens the tower in the other tests; the regions are
        // the same, so only the level can keep it locked.
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () => SeedMap(level: 18, regions: 5), play: game =>
        {
            game.AwaitMap();
            var tower = World.Find<TowerWorldTileController>()!;
            game.CloseMapCard();
            game.BringIntoView(tower);
            game.Wait(1);
            // A missing widget stops the test here with its own message instead of a null
            // reference further down.
            var widget = ContextUIController.Instance.GetContext<TowerWorldContextUI>(tower.Owner) ?? throw new PlayException("No widget.");
            Assert.True(widget.Container.IsActiveInHierarchy);
            Assert.True(widget.LockedLevelContainer.IsActiveInHierarchy);
            Assert.False(widget.IdleContainer.IsActiveInHierarchy);
            // The configured level counts from zero as the floors do, so the lock shows one more
            // than the setting.
            Assert.Equal($"{AssetSingleton<GameConfig>.Instance.ZuvavidiTowerAt + 1}", widget.LockedLevel.Text);

            game.TapOnMap(tower);
            // The wait gives a panel time to open; without it the check that none is open would
            // prove little.
            game.Wait(1.5f);
            Assert.False(TowerEntryPanel.Required.IsOpen());
        });
    }

    /// <summary>
    /// Only one region is seeded as explored, which leaves the tower's own region in sight but
    /// unexplored. The level is high enough, so exploration is all that stands between the player
    /// and the gate.
    /// </summary>
    [Fact]
    public void TheTowersRegionIsExploredLikeAnyOtherBeforeItsGateOpens()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () => SeedMap(level: 19, regions: 1), play: game =>
        {
            game.AwaitMap();
            // The expedition needs an army to send.
            InventoryController.Instance.AddStacks(ItemIds.Troops, 40);
            var tower = World.Find<TowerWorldTileController>()!;
            var region = tower.Region!;
            Assert.True(region.isVisible && !region.IsExplored());
            // The tower has no widget attached while its region is unexplored. The attacher's
            // arrival is what the test waits for after the reward is taken.
            Assert.Null(tower.Owner.Get<ContextUIAttacher>());

            // The tower's hex, in a region still to explore, chooses the region, which offers its expedition.
            game.CloseMapCard();
            game.BringIntoView(tower);
            game.TapOnMap(tower);
            game.Until(() => MapController.Required.SelectedLocation == region, within: 5);
            var expedition = game.WidgetOf<ExpeditionWidget>(region);
            game.TapWhenStill(expedition.SendArmyButton);
            Assert.False(TowerEntryPanel.Required.IsOpen());
            game.Until(() => region.IsExplorationOngoing(), within: 5);
            // The clock is moved on rather than waited out; the extra second puts it past the end
            // of the expedition and not just on it.
            game.Clock.Advance(TimeSpan.FromSeconds(region.GetRemainingTime() + 1));
            game.AwaitMap(() => region.IsExplorationUncollected());
            game.TapWhenStill(game.WidgetOf<ExpeditionWidget>(region).CollectButton);
            game.TakeReward();
            game.AwaitMap();

            game.Until(() => tower.Owner.Get<ContextUIAttacher>() is not null, within: 5);
            game.OpenTowerGate();
            Assert.Null(MapController.Required.SelectedLocation);
        });
    }

    /// <summary>
    /// Loses a fight on purpose with a known bag, leaves by the ad, and compares the items held
    /// with half of each entry.
    /// </summary>
    [Fact]
    public void ALostFightLeavesWithNothingOrHalfTheBagForAnAdAndTheHelpShowsOnce()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: SeedTowerLevel, play: game =>
        {
            game.AwaitMap();
            game.OpenTowerGate();
            game.EnterTower();
            // Step takes chests first and the loop stops once a fight is within reach, so no fight
            // is won before the one to be lost.
            while (Reachable().All(node => node.Data?.type != TowerNodeType.Combat))
                Step(game);
            // These two amounts cover both sides of the halving: 5 wood gives 2 by whole-number
            // division, and 1 hc_currency would give 0 but is raised to 1.
            Session.CollectedRewards.Add(new("wood", 5));
            Session.CollectedRewards.Add(new("hc_currency", 1));
            // Starts each id at zero, to be filled by the loop below. Each id may occur only once
            // in the bag, since ToDictionary throws on a repeat.
            var bag = Session.CollectedRewards.ToDictionary(reward => reward.id, reward => 0);
            foreach (var reward in Session.CollectedRewards)
                bag[reward.id] += Math.Max(1, reward.amount / 2);
            // Taken before the fight and for the bag's ids only, as the base for the sums at the
            // end.
            var held = bag.Keys.ToDictionary(id => id, GameDriver.Held);
            var fight = Reachable().First(node => node.Data?.type == TowerNodeType.Combat);
            game.TapNode(fight);
            game.Until(() => Scenes.Active == SceneNames.Combat && RoguelikeCombatController.Instance is not null, within: 10);
            var player = new AutoPlayer(game);
            // The fight may open with panels to choose from. The king is struck only once enemies
            // are there and no panel is open, so that the loss happens in a running fight.
            game.Until(() => player.TakeCombatPanelOrNothing() && RoguelikeCombatController.Required.Enemies.Count > 0
                && !SceneCacheController.IsAnyPanelOpen, within: 30);
            GameDriver.King.HPController.Hit(100000, null);
            game.Until(() => GameDriver.CanTap(CombatPanelsController.Required.LeaveButton), within: 10);
            game.Tap(CombatPanelsController.Required.LeaveButton);
            // After a loss the tower opens its exit panel by itself, with no tap on the exit
            // button.
            game.Until(() => Scenes.Active == SceneNames.Tower && TowerExitPanel.Instance?.IsOpen() == true, within: 10);
            game.Wait(1);
            Assert.False(TowerInfoPanel.Required.IsOpen());
            var exit = TowerExitPanel.Required;
            // A lost run cannot be gone on with, so the panel has no close button; the free exit
            // cannot be tapped at this moment either.
            Assert.False(exit.CloseButton.Owner.IsActive);
            Assert.False(GameDriver.CanTap(exit.ExitButtonFree));
            // The attempt has been settled on the return, and -1 stands for no node.
            Assert.Equal(-1, TowerController.AttemptedNode);
            game.Tap(exit.ExitButtonRV);
            Purchasing.WatchAd(game);
            game.TakeReward();
            game.Until(() => Scenes.Active == SceneNames.Map && LoadingScreen.Instance is not { IsActive: true }, within: 15);
            foreach (var (id, amount) in bag)
                Assert.Equal(held[id] + amount, GameDriver.Held(id));
            Assert.Equal(0, Tower.CurrentFloor);
        });
    }

    /// <summary>
    /// Opened again while its first step pops in, the help shows its later steps as they come due, the next one ahead of the
    /// first of the new round, and every step ends at its own size.
    /// </summary>
    [Fact]
    public void TheHelpOpenedAgainInItsFirstPopLetsTheStepsDueComeAndEachEndsAtItsOwnSize()
    {
        // Starts in the tower with the help not yet marked as shown, so it opens by itself.
        using var device = new Device();
        device.Play(scene: SceneNames.Tower, prepare: SeedTowerLevel, play: game =>
        {
            var help = TowerInfoPanel.Required;
            var steps = help.Sequences;
            game.Until(() => help.IsOpen() && steps[0].IsActive, within: 10);
            game.Tap(help.CloseButton);
            game.Tap(TowerHUD.Required.InfoButton);
            Assert.True(help.IsOpen());
            // Opening the help again puts the first step away, though its pop had begun.
            Assert.False(steps[0].IsActive);

            // One and a half intervals leave room for the step still due from the first opening,
            // but not for a full new round to reach its second step.
            game.Until(() => steps[1].IsActive, within: help.SequenceAnim * 1.5f, what: "the second step, on its first time");
            Assert.False(steps[0].IsActive);
            // Two intervals more than there are steps, so that both rounds have run out and no pop
            // is still under way when the sizes are read.
            game.Wait(help.SequenceAnim * (steps.Length + 2));
            Assert.All(steps, step => Assert.InRange(Vector3.Distance(Vector3.One, step.LocalScale), 0, 0.001f));
        });
    }

    /// <summary>
    /// Three launches share one Device, so each starts from what the last one saved. The first two
    /// end at the moments under test: in the middle of a floor, and with the reward panel open but
    /// not taken.
    /// </summary>
    [Fact]
    public void ClosingTheWindowMidFloorReopensTheSameFloorAndClosingAtTheBagsRewardReopensTheMap()
    {
        using var device = new Device();
        // Declared outside the launches to carry the first one's floor and position to the second.
        string[] nodes = [];
        var standing = 0;
        device.Play(scene: SceneNames.Map, prepare: SeedTowerLevel, play: game =>
        {
            game.AwaitMap();
            game.OpenTowerGate();
            game.EnterTower();
            Step(game);
            Step(game, preferFight: true);
            (nodes, standing) = (Session.Nodes, Session.CurrentNode);
        });
        // No scene is named here: the game itself must choose the tower from the save.
        device.Play(game =>
        {
            Assert.Equal(SceneNames.Tower, Scenes.Active);
            game.AwaitTower();
            Assert.Equal(nodes, Session.Nodes);
            Assert.Equal(standing, Session.CurrentNode);
            // The king must stand on the saved node and not at the floor's start; height is left
            // out of the comparison.
            Assert.Equal(Layout.GetNodeByIndex(standing)!.Position.XZ(), Layout.King!.Position.XZ(), new Vector2Comparer(0.1f));
            Step(game);
            game.Tap(TowerHUD.Required.ExitButton);
            game.Wait(0.6f);
            game.Tap(TowerExitPanel.Required.ExitButtonFree);
            game.Until(() => RewardPanelController.Required.IsOpen(), within: 3);
        });
        device.Play(game =>
        {
            Assert.Equal(SceneNames.Map, Scenes.Active);
            game.AwaitMap();
            Assert.False(Tower.IsOngoing);
        });
    }

    /// <summary>
    /// Lets Assert.Equal accept ground positions that differ by no more than the tolerance.
    /// </summary>
    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash, and two near points can differ in both
        /// parts, so one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }

    /// <summary>
    /// Checks the presets as data, without playing them. Links only run forward and only the last
    /// node has none, so any walk along them must end at the last node.
    /// </summary>
    [Fact]
    public void EveryBranchOfEveryPresetReachesItsLastNodeAndItsNodesAreFarEnoughApartToTap()
    {
        Rules.Run(_ =>
        {
            foreach (var template in TowerNodes.Presets.Concat(TowerNodes.BonusPresets))
            {
                var preset = template().Require<TowerPreset>();
                // The order of Nodes matters: the first is the entry, at the preset's origin, and
                // the last is the exit.
                var (first, last) = (preset.Nodes[0], preset.Nodes[^1]);
                Assert.Equal(Vector3.Zero, first.Owner.LocalPosition);
                Assert.Empty(last.NextLinks);
                foreach (var node in preset.Nodes)
                {
                    Assert.NotNull(DataLoader.Instance.GetTowerNodeData(node.Id));
                    Assert.True(node == last || node.NextLinks.Length > 0, $"{preset.Owner.Name}: {node.Id} leads nowhere");
                    // A strictly growing Z also rules out loops, since no link can lead back to an
                    // earlier node.
                    foreach (var next in node.NextLinks)
                        Assert.True(next.Owner.LocalPosition.Z > node.Owner.LocalPosition.Z, $"{preset.Owner.Name} runs back");
                    // Compares the nodes that follow the same node, as those are offered side by
                    // side. Each pair comes up in both orders, which does no harm.
                    foreach (var (a, b) in node.NextLinks.SelectMany(a => node.NextLinks.Where(b => b != a).Select(b => (a, b))))
                        Assert.True(Vector3.Distance(a.Owner.LocalPosition, b.Owner.LocalPosition) >= 8, $"{preset.Owner.Name} is crowded");
                }
                // The links are followed from the entry, so a node that no branch leads to fails
                // here.
                Assert.All(preset.Nodes, node => Assert.Contains(node, Reached(first)));
            }
            Assert.Equal(TowerNodeType.Chest, DataLoader.Instance.GetTowerNodeData(TowerNodeData.StartId)!.type);
            // Only the floor's top is the guardian's: a preset's own last node gives way to the next preset's first.
            Assert.Equal(TowerNodeType.Combat, DataLoader.Instance.GetTowerNodeData(TowerNodeData.EndId)!.type);
            // A bonus reward whose id has no item data fails here rather than when a player opens
            // it.
            var bonusIds = TowerNodes.BonusPresets.SelectMany(template => template().Require<TowerPreset>().Nodes).Select(node => node.Id);
            Assert.All(bonusIds.SelectMany(id => DataLoader.Instance.GetTowerNodeData(id)!.rewards),
                reward => Assert.NotNull(DataLoader.Instance.GetItemData(reward.id)));
        });

        // Walks the links with a stack and returns the start and all that can be reached from it.
        // A node met again is not opened twice, so branches that join cost nothing and the walk
        // ends.
        static HashSet<TowerNodeController> Reached(TowerNodeController from)
        {
            var seen = new HashSet<TowerNodeController>();
            var open = new Stack<TowerNodeController>([from]);
            while (open.TryPop(out var node))
                if (seen.Add(node))
                    foreach (var next in node.NextLinks)
                        open.Push(next);
            return seen;
        }
    }

    /// <summary>
    /// Moves the clock by parts of a period and checks tokens and reset time together. With a stack
    /// of 5, spending 3 leaves 2; two and a half periods bring 2 back, and the half left over
    /// counts toward the next.
    /// </summary>
    [Fact]
    public void TokensComeBackOneAPeriodKeepingThePartOfAPeriodThatHasPassedAndNeverBeyondTheStack()
    {
        Rules.Run(game =>
        {
            var config = AssetSingleton<GameConfig>.Instance;
            var (period, stack) = (TimeSpan.FromSeconds(config.TowerTokenRegenTime), config.TowerTokenAmount);
            int Held() => GameDriver.Held(config.TowerTokenItemId);
            DateTime ResetTime() => Database.Instance.GetData(TowerEntryPanel.ResetTimeKey, DateTime.MinValue);

            TowerEntryPanel.UpdateTokenTimer();
            Assert.Equal(stack, Held());
            // The first call only hands out the full stack. The reset time is written by the
            // second, which finds the stack already there.
            Assert.False(Database.Instance.HasKey(TowerEntryPanel.ResetTimeKey));
            TowerEntryPanel.UpdateTokenTimer();
            Assert.Equal(Time.Now, ResetTime());

            InventoryController.Instance.RemoveStacks(config.TowerTokenItemId, 3);
            // The clock has not moved since the last update, so this is also the stored reset
            // time.
            var spent = Time.Now;
            game.Clock.Advance(period * 2.5);
            TowerEntryPanel.UpdateTokenTimer();
            // The reset time moves on by the two whole periods paid for, not to the present, or
            // the half period already passed would be lost.
            Assert.Equal((stack - 1, spent + period * 2), (Held(), ResetTime()));
            Assert.Equal((int)(period * 0.5).TotalSeconds, TowerEntryPanel.GetTokenResetTimeDiff());
            game.Clock.Advance(period * 0.25);
            TowerEntryPanel.UpdateTokenTimer();
            // At 2.75 periods no token is due, and the update must leave both values as they were.
            Assert.Equal((stack - 1, spent + period * 2), (Held(), ResetTime()));
            game.Clock.Advance(period * 0.25);
            TowerEntryPanel.UpdateTokenTimer();
            // At exactly three periods the third token comes and fills the stack; the reset time
            // then equals the present with nothing left over.
            Assert.Equal((stack, Time.Now), (Held(), ResetTime()));

            // Tokens held above the stack, as a pack may give, are kept when time passes.
            InventoryController.Instance.AddStacks(config.TowerTokenItemId, 2);
            // Three periods are due, yet the count must neither grow nor be cut down: with a stack
            // of 5, the 7 held stay 7.
            Database.Instance.SetData(TowerEntryPanel.ResetTimeKey, Time.Now - period * 3, save: true);
            TowerEntryPanel.UpdateTokenTimer();
            Assert.Equal(stack + 2, Held());

            // The debug option sets the count to the stack even from above, so 7 become 5.
            new DebugOptions().ResetZuvavidiTowerTimer();
            Assert.Equal(stack, Held());
        });
    }

    /// <summary>
    /// Each row gives a stored floor, a node, one of its rewards and the amount after scaling. The
    /// start node's coins go from 40 on floor 0 to 48 on floor 2, which is 1.2 times as many.
    /// </summary>
    [Theory]
    [InlineData(0, "node_start", "coin", 40)]
    [InlineData(2, "node_start", "coin", 48)]
    [InlineData(5, "bonus_gift", "potion", 4)]
    [InlineData(5, "bonus_gift", "coin", 150)]
    [InlineData(5, "bonus_bought", "hc_currency", 300)]
    [InlineData(30, "chest_small", "coin", 150)]
    public void ANodeScaledByFloorPaysItsRewardTimesTheFloorsMultiplierRoundedToEven(int floor, string node, string id, int amount)
    {
        Rules.Run(game =>
        {
            // Saved before the controller is staged, so that it starts on this floor.
            Database.Instance.SetData(TowerController.CurrentFloorKey, floor, save: true);
            game.Stage(GameAssets.Registry(), new SceneObject("Tower").With(new TowerController()));
            var rewards = Tower.GetModifiedReward(DataLoader.Instance.GetTowerNodeData(node)!);
            // Single also fails if the reward is missing or listed twice.
            Assert.Equal(amount, rewards.Single(reward => reward.id == id).amount);
        });
    }

    /// <summary>
    /// The last two rows test the slope: from 1.3 on floor 10 to 1.5 on floor 12 is 0.1 a floor.
    /// </summary>
    [Theory]
    [InlineData(0, 0.4f)]
    [InlineData(3, 0.55f)]
    [InlineData(10, 1.3f)]
    [InlineData(12, 1.5f)]
    public void ANodesFightHasTheFloorsDifficultyAndBeyondTheLastRowGoesOnAlongItsSlope(int floor, float difficulty)
    {
        Rules.Run(game =>
        {
            Database.Instance.SetData(TowerController.CurrentFloorKey, floor, save: true);
            game.Stage(GameAssets.Registry(), new SceneObject("Tower").With(new TowerController()));
            // A fixed floor replaces the generated one, so index 1 is an ordinary fight and index
            // 2 the guardian.
            Tower.CurrentSession!.Nodes = ["node_start", "combat_guard", "node_end"];
            var (guard, guardian) = (Tower.GetCombatLevelData(1), Tower.GetCombatLevelData(2));
            Assert.Equal(difficulty, guard.difficultyScale, 0.001f);
            Assert.Equal(1, guard.level);
            // The guardian takes the level of the last row of the combat levels, while the guard
            // stays at level 1.
            Assert.Equal(DataLoader.Instance.CombatLevelData.Values.Last().level, guardian.level);
            Assert.Equal(["combat_chest"], guardian.availableCollectables);
            Assert.Empty(guardian.winRewards);
            Assert.Empty(guardian.loseRewards);
            Assert.False(guardian.isHard);
        });
    }

    /// <summary>
    /// Opens the game straight in a vault by saving a bonus session for floor 5. The help is marked
    /// as shown beforehand, so it does not lie over the cards.
    /// </summary>
    [Fact]
    public void TheVaultsCardsStandClearOfOneAnotherAndOfEveryChestAndTheirPricesStayReadable()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Tower, prepare: () =>
        {
            SeedTowerLevel();
            Database.Instance.SetData(TowerInfoPanel.ShownKey, true, save: true);
            Database.Instance.SetData(TowerController.CurrentFloorKey, 5, save: true);
            Database.Instance.SetData(TowerController.SessionKey, TowerController.CreateSession(isBonus: true), save: true);
        }, play: game =>
        {
            game.AwaitTower();
            game.Wait(1.5f);

            var cards = World.FindAll<TowerBonusNodeContextUI>().Where(widget => widget.IsVisible()).ToList();
            // One node of the vault has no card, hence one card fewer than nodes.
            Assert.Equal(Layout.Nodes.Count - 1, cards.Count);
            // Each card has its chest in sight: no card lies on another's chest.
            var camera = CameraController.Required.Camera;
            foreach (var card in cards)
            {
                var chest = camera.WorldToScreen(card.attached!.Position).XY();
                // Checked first because a point off the screen would lie clear of the cards for
                // the wrong reason.
                Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(chest), $"{card.attached} is off screen.");
                Assert.DoesNotContain(cards, other => other != card && other.Container.Rect.ScreenRect.Contains(chest));
            }
            Assert.Empty(LayoutCheck.Inspect().Where(fault => fault.Rule is LayoutCheck.Rule.Overlap or LayoutCheck.Rule.TextSize)
                .Select(fault => fault.ToString()));
        });
    }

    /// <summary>A vault entered while the store is out of reach shows the price of its purchase as soon as the store answers.</summary>
    [Fact]
    public void AVaultEnteredOfflineShowsItsPriceOnceTheStoreAnswers()
    {
        // The game starts offline, so the vault's widget is built before the store has given a
        // price.
        using var device = new Device();
        device.Play(scene: SceneNames.Tower, prepare: () =>
        {
            SeedTowerLevel();
            Database.Instance.SetData(TowerInfoPanel.ShownKey, true, save: true);
            Database.Instance.SetData(TowerController.CurrentFloorKey, 5, save: true);
            Database.Instance.SetData(TowerController.SessionKey, TowerController.CreateSession(isBonus: true), save: true);
            Conditions.Offline = true;
        }, play: game =>
        {
            game.AwaitTower();
            // Single expects exactly one card in the vault to be sold for money.
            var widget = World.FindAll<TowerBonusNodeContextUI>().Single(widget => widget.IAPContainer.IsActiveInHierarchy);
            var product = Purchases.Find(Layout.Nodes.Single(node => node.Data?.type == TowerNodeType.IAP).Data!.iapId!)!;
            Assert.NotEqual(product.PriceText, widget.Price.Text);

            Conditions.Offline = false;
            game.Until(() => IAPManager.Initialized, within: 10);
            // Gives the widget two frames to take up the price after the store is ready.
            game.Step(2);
            Assert.Equal(product.PriceText, widget.Price.Text);
        });
    }

    /// <summary>
    /// The first launch climbs the fifth floor, crosses the vault and stops while the last
    /// payment's fade is on. The second checks that the payment is neither lost nor made again.
    /// </summary>
    [Fact]
    public void AfterTheFifthFloorAVaultPaysAtOnceAndLeadsStraightToTheSixthFloorEvenIfTheWindowClosesOnTheWay()
    {
        using var device = new Device();
        var (paid, bag) = (0, 0);
        device.Play(scene: SceneNames.Map, prepare: () =>
        {
            SeedTowerLevel();
            Database.Instance.SetData(TowerInfoPanel.ShownKey, true, save: true);
            // Stored floor 4 is the fifth floor, whose end leads to a vault instead of straight to
            // the next floor.
            Database.Instance.SetData(TowerController.CurrentFloorKey, 4, save: true);
            Database.Instance.SetData(TowerController.MaxFloorKey, 4, save: true);
        }, play: game =>
        {
            game.AwaitMap();
            game.OpenTowerGate();
            game.EnterTower();
            Assert.Equal(3, Session.Presets.Length);
            while (TowerNextBonusFloorPanel.Instance?.IsOpen() != true)
                Step(game);
            game.Until(() => GameDriver.CanTap(TowerNextBonusFloorPanel.Required.ContinueButton), within: 3);
            game.Tap(TowerNextBonusFloorPanel.Required.ContinueButton);
            game.Until(() => TowerController.Instance is { CurrentSession.IsBonus: true } && TowerLayoutController.Instance?.Nodes.Count > 0,
                within: 10);
            game.AwaitTower();
            // The floor has already moved on to the sixth while the player is in the vault.
            Assert.Equal("6", TowerHUD.Required.FloorLabel.Text);
            Assert.Equal(5, Tower.CurrentFloor);
            Assert.Equal([false], Session.FlippedPresets);
            // The number of entries in the bag; it must stay the same, since a vault pays into the
            // inventory and not into the bag.
            bag = Session.CollectedRewards.Count;
            var coins = GameDriver.Held("coin");
            var gift = Reachable().Single(node => node.Data?.type == TowerNodeType.Chest);
            game.TapNode(gift);
            game.Wait(1.5f);
            Assert.Equal(coins + 150, GameDriver.Held("coin"));
            Assert.Equal(bag, Session.CollectedRewards.Count);
            // Once the gift is taken, a single node is left within reach.
            game.TapNode(Reachable().Single());
            // Ending the launch as soon as the loading screen shows leaves the way out of the
            // vault unfinished.
            game.Until(() => LoadingScreen.Instance is { IsActive: true }, within: 3);
            paid = GameDriver.Held("coin");
            Assert.True(paid > coins + 150);
        });
        // The window closed during the fade after the hoard: it paid once, and the climb goes on past it.
        device.Play(game =>
        {
            game.AwaitTower();
            Assert.Equal(paid, GameDriver.Held("coin"));
            game.Until(() => GameDriver.CanTap(TowerNextFloorPanel.Required.ContinueButton), within: 3);
            game.Tap(TowerNextFloorPanel.Required.ContinueButton);
            game.Until(() => TowerController.Instance is { CurrentSession.IsBonus: false } && TowerLayoutController.Instance?.Nodes.Count > 0
                && LoadingScreen.Instance is not { IsActive: true }, within: 10);
            game.AwaitTower();
            // Leaving the vault does not raise the floor again: it was counted on the way in, and
            // the record stands at 5 too.
            Assert.Equal((5, 5), (Tower.CurrentFloor, Tower.MaxFloor));
            Assert.Equal(paid, GameDriver.Held("coin"));
            Assert.Equal(bag, Session.CollectedRewards.Count);
        });
    }
}
