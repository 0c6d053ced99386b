/*
 * Checks that the faces and cards floating over the map's places neither cover each other nor end
 * up out of reach. Two tests set a camera zoom, let the layout settle and ask LayoutCheck for
 * overlaps. The other two open a card and test its position or its buttons on the screen. The
 * waits after a zoom or a tap matter, since positions are read right after them.
 */
using Rule = Valdrenn.Tools.LayoutCheck.Rule;

namespace Valdrenn.Tests;

public class MapMarkerTests
{
    [Fact]
    public void TheFacesAroundTheHomeCampStandClearOfOneAnotherAndOfItsName()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () =>
        {
            MapSiteTests.SeedExploredMap(level: 18, regions: 5);
            // Stored before the map loads, so that each outpost's flag is already set when the
            // scene starts.
            foreach (var outpost in OutpostPlans.All)
                Database.Instance.SetData($"highlight_outpost_{outpost.Id}", true, save: true);
        }, play: game =>
        {
            game.AwaitMap();
            CameraController.Required.Camera.OrthographicSize = 14;
            game.Wait(1);
            game.TapOnMap(World.Find<WorldCampController>()!);
            game.Wait(1);

            // Faults are reduced to their paths, so a failure names the elements that overlap.
            Assert.Empty(LayoutCheck.Inspect().Where(fault => fault.Rule == Rule.Overlap).Select(fault => fault.Path));
        });
    }

    [Fact]
    public void InTheWidestViewTheHiddenFacesOfSingleTilesPushNoNameOntoAnother()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () => MapSiteTests.SeedExploredMap(level: 18, regions: 5), play: game =>
        {
            game.AwaitMap();
            var rig = CameraController.Required;
            // The upper zoom bound is taken from the camera rig itself, so the test follows if
            // that bound changes.
            rig.Camera.OrthographicSize = rig.zoomBoundary.Y;
            game.Wait(2);

            // Without this, a map with no tile faces would pass the overlap check for want of
            // anything to overlap.
            Assert.NotEmpty(World.FindAll<TileContextUI>());
            Assert.Empty(LayoutCheck.Inspect().Where(fault => fault.Rule == Rule.Overlap).Select(fault => fault.Path));
        });
    }

    [Fact]
    public void AFaceThatSteppedAsideOpensItsCardOverItsOwnTileWithItsButtonsInReach()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () => MapSiteTests.SeedExploredMap(level: 12, regions: 3), play: game =>
        {
            game.AwaitMap();
            game.Wait(1);
            var (tile, widget) = World.FindAll<TileController>()
                .Where(tile => tile.GetType() == typeof(TileController) && tile.CanSelect() && tile.IsRegionExplored())
                .Select(tile => (tile, widget: game.WidgetOf<TileContextUI>(tile)))
                .FirstOrDefault(pair => MathF.Abs(pair.widget.overlapOffsetX) > 4);
            Assert.NotNull(tile);

            game.BringIntoView(tile);
            game.TapOnMap(tile);
            game.Wait(1);
            Assert.NotEqual(0, widget.overlapOffsetX);
            // The anchor is computed without overlapOffsetX. The face keeps its sideways shift,
            // yet the open card must be centred on the tile to within 1.
            var anchor = CameraController.Required.Camera.WorldToScreen(tile.Owner.Position + widget.offset).X;
            Assert.Equal(anchor, widget.ExpandedContainer.Require<UiRect>().ScreenRect.Center.X, 1f);
            Assert.True(GameDriver.CanTap(widget.SendArmyButton));
        });
    }

    [Fact]
    public void TheTradePointsTallCardKeepsAllOfItsCloseButtonClearOfTheHud()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () => MapSiteTests.SeedExploredMap(level: 12, regions: 3), play: game =>
        {
            game.AwaitMap();
            // With gems and wood held, the HUD's counters reach further down the screen.
            InventoryController.Instance.AddStacks(ItemIds.Gems, 20);
            InventoryController.Instance.AddStacks(ItemIds.Wood, 200);
            game.Wait(1);
            var widget = MapSiteTests.OpenOrchardTradePoint(game);

            var close = widget.CloseButtons[0];
            var rect = close.Rect.ScreenRect;
            // Probes a grid of nine points inside the button. With a left edge at 100 and a width
            // of 50, the columns lie at 110, 125 and 140. A point passes only if the topmost
            // listener is the button or something under it, so no listener at all counts as a
            // failure.
            var reached = from x in new[] { 0.2f, 0.5f, 0.8f }
                          from y in new[] { 0.2f, 0.5f, 0.8f }
                          let at = rect.Min + rect.Size * new Vector2(x, y)
                          select EventSystem.ListenerAt(at) is { } listener && (listener == close.Owner || listener.IsUnder(close.Owner));
            Assert.All(reached, Assert.True);
        });
    }
}
