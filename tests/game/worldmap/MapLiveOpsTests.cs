/*
 * Checks how offers behave while the map is in use. One test opens a special offer in the middle
 * of the map lesson; the other takes the army's ad offer, then looks at hidden trade points and at
 * the offer labels while a region's card is open. The second test seeds the lessons as complete,
 * so that no lesson stands in its way.
 */
using static Valdrenn.Tests.Purchasing;

namespace Valdrenn.Tests;

public class MapLiveOpsTests
{
    /// <summary>On the first visit, the lesson holds no queued offer back once its camera is still.</summary>
    [Fact]
    public void OnTheFirstVisitAnOfferOpensDuringTheLesson()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () => GameDriver.SeedLevel(12), play: game =>
        {
            var lesson = MapTutorialController.Required;
            // The offer is asked for only once the lesson runs and the camera rests; before that,
            // a delay would prove nothing about the lesson.
            game.Until(() => lesson.IsActive && !CameraHighlightController.IsBusy, within: 20);
            SpecialOffersController.Required.ShowOffer(OfferViews.CombatPack);
            game.Until(PanelOf(OfferViews.CombatPack).IsOpen, within: 3);
            // The lesson must still be running, so the offer opened alongside it and not because
            // it had ended.
            Assert.True(lesson.IsActive);
        });
    }

    [Fact]
    public void TheArmysAdOfferFillsTheRealCounterAndAnOpenWidgetHidesTheOfferLabels()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () =>
        {
            GameDriver.SeedLevel(12);
            Database.Instance.SetData("troop_capacity", 20, save: true);
            Database.Instance.SetData("exploredRegions", MapPlan.Regions.Take(0).Select(region => region.UniqueId).ToArray(), save: true);
            Database.Instance.SetData("map_tut_sequence_complete_0", true, save: true);
            Database.Instance.SetData("map_tut_sequence_complete_1", true, save: true);
        }, play: game =>
        {
            game.AwaitMap();
            var offer = World.Find<ArmyRVHUD>()!;
            // The offer must point at the HUD's own counter object, not at a second one that
            // merely looks like it.
            Assert.Same(TroopCountHUD.Required, offer.TroopCounter);
            Assert.True(offer.Container.IsActiveInHierarchy);
            // Read before the ad, so that the gain can be compared exactly: 5 troops and an
            // rvAmount of 10 must give 15.
            var troops = GameDriver.Held(ItemIds.Troops);
            game.Tap(offer.ArmyRVButton);
            WatchAd(game);
            game.Wait(1);
            Assert.Equal((troops + offer.rvAmount, false), (GameDriver.Held(ItemIds.Troops), offer.Container.IsActive));

            // Before any region is explored, a trade point beyond the first ones is hidden with its region.
            var points = World.FindAll<TileTradePointController>(includeInactive: true);
            Assert.Contains(points, point => !point.Region!.isVisible);
            Assert.All(points, point => Assert.Equal(point.Region!.isVisible, point.Owner.IsActiveInHierarchy));

            var region = World.FindAll<RegionController>().First(region => !region.IsExplored() && region.isVisible);
            var widget = game.WidgetOf<RegionContextUI>(region);
            var labels = SpecialOffersController.Required.SpecialOfferHUDLabelContainer;
            game.BringIntoView(region.Tiles[0]);
            game.TapOnMap(region.Tiles[0]);
            game.Until(() => widget.ExpandedContainer.IsActiveInHierarchy);
            // Zero alpha alone would leave invisible labels that still take taps, so
            // interactability is checked as well. Both must return once the card has closed.
            Assert.Equal((0f, false), (labels.Get<FadeGroup>()!.Alpha, labels.Get<FadeGroup>()!.Interactable));
            game.TapWhenStill(widget.CloseButton);
            game.Until(() => !widget.ExpandedContainer.IsActive);
            Assert.Equal((1f, true), (labels.Get<FadeGroup>()!.Alpha, labels.Get<FadeGroup>()!.Interactable));
        });
    }
}
