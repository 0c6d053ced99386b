/*
 * Plays combat runs and checks the panels that interrupt them: stage overlays, the revive offer,
 * the pause, the kill counter and the ability picks. Most tests let an AutoPlayer clear the
 * opening panels until enemies are on the field and nothing is open, then force an event, such as
 * a deadly hit or an overlay, and watch what opens, closes or is paid. Panels register with
 * SceneCacheController, which these tests use both to know when the fight is undisturbed and to
 * hold overlays back.
 */
namespace Valdrenn.Tests;

public class CombatPanelTests
{
    static RoguelikeCombatController Run => RoguelikeCombatController.Required;
    static CombatPanelsController Overlays => CombatPanelsController.Required;

    /// <summary>
    /// What losing the first level pays. Single throws if that level has no coin reward, or more
    /// than one.
    /// </summary>
    static int Run0LoseCoins() => DataLoader.Instance.GetCombatLevelData(0).loseRewards.Single(reward => reward.id == "coin").amount;

    /// <summary>
    /// Two overlays that wait behind a panel both open when it closes, the later on top; only the later one's time closes
    /// the overlay.
    /// </summary>
    [Fact]
    public void OverlaysThatWaitBehindAPanelOpenInTurnAndTheLastOneStays()
    {
        using var device = new Device();
        device.Run(game =>
        {
            game.Boot(SceneNames.Combat, () => GameDriver.SeedLevel(10));
            var player = new AutoPlayer(game);
            // The player's move comes first in the condition, so each check also deals with a
            // panel that may be open. The rest holds only once the fight is running undisturbed.
            game.Until(() => player.TakeCombatPanelOrNothing() && Run.Enemies.Count >= 20 && !SceneCacheController.IsAnyPanelOpen,
                within: 30);
            // Lets an overlay from the start of the run time out before the handlers are hooked,
            // so that the list holds only what this test causes.
            game.Wait(Overlays.OverlayTime + 1);
            List<string> seen = [];
            Overlays.onPanelStart += type => seen.Add($"start {type}");
            Overlays.onPanelEnd += type => seen.Add($"end {type}");
            var panel = new HeldPanel();
            SceneCacheController.AddActivePanel(panel);
            Overlays.Display(CombatPanelsController.Type.WaveComplete);
            Overlays.Display(CombatPanelsController.Type.EliteSpawn);
            game.Wait(1);
            // Both requests came while a panel was active, so neither may have started after a
            // second.
            Assert.Empty(seen);

            SceneCacheController.RemoveActivePanel(panel);
            game.Step(2);
            Assert.Equal(["start WaveComplete", "start EliteSpawn"], seen);
            // Both have started, but just one is still active, and it must be the later.
            Assert.Equal(CombatPanelsController.Type.EliteSpawn,
                Assert.Single(Overlays.PanelTypes, overlay => overlay.Panel.IsActive).Type);
            game.Wait(Overlays.OverlayTime + 0.5f);
            // The first overlay was replaced, so no end is reported for it.
            Assert.Equal(["start WaveComplete", "start EliteSpawn", "end EliteSpawn"], seen);
        });
    }

    /// <summary>
    /// Registers as an open panel without showing anything. It always says it is open, so the
    /// overlays wait until the test removes it.
    /// </summary>
    sealed class HeldPanel : IGamePanelController
    {
        public void Display() { }

        public void Close() { }

        public bool IsOpen() => true;
    }

    /// <summary>
    /// Takes one run through three deaths: a revive by ad, one by gems, and one that first lacks
    /// the gems. It then pauses, gives up and follows the loss to the camp. Each part builds on the
    /// revives and gems left by the one before, so their order can't change.
    /// </summary>
    [Fact]
    public void AFallenKingKeepsHisReviveOfferRevivesOnAFreshFieldByAdThenByGemsAndCanPauseAndGiveUp()
    {
        using var device = new Device();
        device.Run(game =>
        {
            game.Boot(SceneNames.Combat, () => GameDriver.SeedLevel(10));
            var player = new AutoPlayer(game);
            game.Until(() => player.TakeCombatPanelOrNothing() && Run.Enemies.Count >= 20 && !SceneCacheController.IsAnyPanelOpen,
                within: 30);
            Assert.Contains("1 / 3", GameDriver.Texts);
            var tasks = DailyTaskController.Required;
            // Two known tasks replace the day's own, so that progress can be read by index: 0 for
            // the ad, 1 for the gems. The cache has to be refreshed after the list changes.
            tasks.DailyTasks.Clear();
            tasks.DailyTasks.AddRange([new() { id = "watch_ad" }, new() { id = "spend_gems", target = ItemIds.Gems }]);
            tasks.RefreshCache();

            // Far more damage than the king has health, so one hit is enough.
            GameDriver.King.HPController.Hit(100000, null);
            game.Until(() => GameDriver.CanTap(Overlays.ReviveButton), within: 5);
            // An explosion that ends a stage as it kills the king must not take the offer away.
            Overlays.Display(CombatPanelsController.Type.WaveComplete);
            game.Wait(Overlays.OverlayTime + 1);
            Assert.True(GameDriver.CanTap(Overlays.ReviveButton));
            // The gem button must stay out of reach while the ad revive is unused.
            Assert.False(GameDriver.CanTap(Overlays.ReviveButtonHC));

            game.Tap(Overlays.ReviveButton);
            game.AwaitKing();
            Assert.Equal(1, GameDriver.King.HPController.GetHPPerc());
            Assert.Equal(1, Run.ReviveCount);
            // At least 20 enemies stood here before the fall, so fewer than 3 means that the field
            // was cleared.
            Assert.True(Run.Enemies.Count < 3);
            Assert.Equal(1, tasks.DailyTasks[0].progress);

            // The ad revive is used up: the next one costs gems, which count once for the day's tasks.
            InventoryController.Instance.AddStacks(ItemIds.Gems, 60);
            var spent = 0;
            DailyTaskController.MarkProgressEvent += (type, item, amount) => spent += type == DailyTaskType.SPEND ? amount : 0;
            GameDriver.King.HPController.Hit(100000, null);
            game.Until(() => GameDriver.CanTap(Overlays.ReviveButtonHC), within: 5);
            // Read before the tap, so that it is the price of this revive and not of the next.
            var price = Overlays.GetReviveHCCost();
            game.Tap(Overlays.ReviveButtonHC);
            game.AwaitKing();
            // The gems taken and the amount reported must both equal the price; a second report
            // would double the latter.
            Assert.Equal((2, 60 - price, price, 10),
                (Run.ReviveCount, GameDriver.Held(ItemIds.Gems), spent, tasks.DailyTasks[1].progress));

            // Short of the next price, the gem button opens the store at the gem packs, and says nothing.
            GameDriver.King.HPController.Hit(100000, null);
            // The button can be tapped even though the gems don't cover the price.
            game.Until(() => GameDriver.CanTap(Overlays.ReviveButtonHC), within: 5);
            Assert.True(GameDriver.Held(ItemIds.Gems) < Overlays.GetReviveHCCost());
            game.Tap(Overlays.ReviveButtonHC);
            game.Until(() => StorePanelController.Required.IsOpen(), within: 3);
            Assert.DoesNotContain(DataLoader.Instance.GetLocalized("UI.Label.NotEnoughCurrency"), GameDriver.Texts);
            game.Wait(1);
            game.Tap(StorePanelController.Required.CloseButton);
            // Adds the full price to what is left, which is enough whatever the remainder. The
            // offer must have outlasted the visit to the store.
            InventoryController.Instance.AddStacks(ItemIds.Gems, Overlays.GetReviveHCCost());
            game.Until(() => GameDriver.CanTap(Overlays.ReviveButtonHC), within: 5);
            game.Tap(Overlays.ReviveButtonHC);
            game.AwaitKing();
            Assert.Equal(3, Run.ReviveCount);

            var pause = CombatPausePanelController.Required;
            game.Tap(pause.PauseButton);
            game.Until(() => pause.IsOpen(), within: 2);
            // Filled and empty slots are counted together, so the total doesn't depend on what was
            // picked in this run.
            var slots = World.FindAll<ActiveAbilityComponent>().Count + World.FindAll<EmptyAbilityComponent>().Count;
            Assert.Equal(10, slots);
            // Three seconds without progress show that the fight stands still behind the pause
            // panel.
            var kills = Run.GetLevelProgress();
            game.Wait(3);
            Assert.Equal(kills, Run.GetLevelProgress());

            // The loss before the revive is what the camp pays.
            var coins = GameDriver.Held("coin");
            // The coins are counted before leaving, because the camp pays them on arrival.
            game.Tap(pause.LeaveButton);
            game.Until(() => Scenes.Active == SceneNames.Camp, within: 10);
            // Arriving isn't enough: the payment is over only when no result is pending any more.
            game.Until(() =>
            {
                game.AwaitKing();
                return !RoguelikeCombatCampRewardHandlerController.IsResultPending;
            }, within: 20);
            // The level's loss reward is paid exactly once, although the king fell three times.
            Assert.Equal(coins + Run0LoseCoins(), GameDriver.Held("coin"));
        });
    }

    /// <summary>At each new stage the kills come to the middle of their holder and go back to where they stand by then, wherever the layout put them.</summary>
    [Fact]
    public void TheKillsOfANewStageGoBackToWhereTheLayoutPutsThem()
    {
        using var device = new Device();
        device.Run(game =>
        {
            game.Boot(SceneNames.Combat, () => GameDriver.SeedLevel(10));
            var player = new AutoPlayer(game);
            game.Until(() => player.TakeCombatPanelOrNothing() && Run.Enemies.Count > 0 && !SceneCacheController.IsAnyPanelOpen,
                within: 30);
            var kills = World.Find<CombatLevelHUDController>()!.KillContainer;
            // Gives the counter time to come to rest, so that its position is not read in the
            // middle of a move.
            game.Wait(4);
            var before = kills.LocalPosition;
            var rect = kills.Require<UiRect>();
            // Moves the counter as a layout change would. Had its place been remembered from the
            // start, it would return 100 units too high.
            rect.Offset += new Vector2(0, -100);
            game.Step(2);
            var home = kills.LocalPosition;
            Assert.Equal(before.Y - 100, home.Y, 0.01f);

            // Kills at most one enemy a frame until the stage turns. The field can be empty for a
            // while, so there may be none to hit.
            while (Run.GetCurrentStage() == 0)
            {
                Run.Enemies.FirstOrDefault()?.HPController.Hit(100000, null);
                game.Step();
            }
            game.Until(() => player.TakeCombatPanelOrNothing() && !SceneCacheController.IsAnyPanelOpen, within: 20);

            // Swollen, they stand over the king's head, above his health bar.
            game.Until(() => kills.LocalScale.X > 1.99f, within: 3);
            // Compared as screen rectangles, since local positions under different parents can't
            // be compared.
            var (badge, bar) = (kills.Require<UiRect>().ScreenRect, KingsBar().ScreenRect);
            Assert.True(badge.Min.Y > bar.Max.Y, $"{badge} over {bar}");
            game.Wait(3);
            // The counter must be back at the moved place, not the first one, and at its normal
            // size.
            Assert.InRange(Vector3.Distance(home, kills.LocalPosition), 0, 0.01f);
            Assert.Equal(Vector3.One, kills.LocalScale);
        });
    }

    /// <summary>
    /// Finds the bar by the health controller it is attached to, passing over bars attached to
    /// nothing. Throws unless the king has exactly one.
    /// </summary>
    static UiRect KingsBar() => World.FindAll<HPBarContextUI>()
        .Single(bar => bar.attached?.Get<HPController>() == GameDriver.King.HPController).Fill.Rect;

    [Fact]
    public void AQuickSecondTapOnACardPicksNothingFromTheNextDeal()
    {
        using var device = new Device();
        device.Run(game =>
        {
            game.Boot(SceneNames.Combat, () => GameDriver.SeedLevel(10));
            var picks = CombatAbilitySelectionPanelController.Required;
            // Either panel may be the first to open, so the info panel is closed only if it is
            // there.
            game.Until(() => CombatInfoController.Required.IsOpen() || picks.IsOpen(), within: 20);
            if (CombatInfoController.Required.IsOpen())
            {
                game.Wait(2);
                game.Tap(CombatInfoController.Required.CloseButton);
            }
            game.Until(() => picks.IsOpen(), within: 20);
            game.Wait(1);
            Assert.Contains("1/2", GameDriver.Texts);

            // A double click, or a click that the window reports twice, lands on where the next deal's card appears.
            var at = picks.AbilityComponentParent.Children[0].Get<CombatAbilityComponent>()!.SelectButton.Rect.ScreenRect.Center;
            // The taps aim at a point and not at a button, so the second one meets whatever lies
            // there by then.
            game.Tap(at);
            game.Tap(at);
            // One weapon and the second deal on show: the first tap counted and the second did
            // nothing.
            Assert.Single(Run.GetActiveCombatWeaponControllers());
            Assert.Contains("2/2", GameDriver.Texts);
            game.Wait(1);
            game.Tap(at);
            // A second later the same point picks again. The sum is 2 either way: two weapons at
            // data level 0, or one raised to level 1.
            Assert.Equal(2, Run.GetActiveCombatWeaponControllers().Sum(weapon => weapon.CombatWeaponData!.level + 1));
        });
    }
}
