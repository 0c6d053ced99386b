/*
 * Plays the keep's decree panel in a level 20 camp, from the displayed panel to the purchase
 * button. Both tests stock the inventory with the exact costs read from the upgrade data, then
 * check what buying changes: the text colours of the rows, or how far the list has scrolled.
 */
namespace Valdrenn.Tests;

public class KeepPanelTests
{
    [Fact]
    public void ABoughtDecreeShowsItsLevelTitleAndValueInTheBoughtColour() => Camp.Play(level: 20, game =>
    {
        var panel = KeepPanelController.Required;
        var first = DataLoader.Instance.GetKeepUpgradeData(0)!;
        // Only the first decree's cost is handed over, so one tap buys row 0 and leaves row 1
        // unbought for comparison.
        InventoryController.Instance.AddStacks(first.mainTrackReqItem, first.mainTrackCost);
        panel.Display();
        game.Wait(3);
        game.HearOut();
        game.Tap(panel.PurchaseButton);
        game.Wait(1.2f);

        var rows = panel.MainTrackContainer.GetAllInChildren<KeepUpgradeComponent>();
        foreach (var (row, colour) in new[] { (rows[0], rows[0].ActiveColor), (rows[1], rows[1].DisableColor) })
            Assert.Equal([colour, colour, colour], new[] { row.LevelText, row.UpgradeTitleText, row.UpgradeValueText }.Select(text => text.Color));
    });

    [Fact]
    public void TheNextDecreeToBuyIsBroughtToThePanelsMiddle() => Camp.Play(level: 20, game =>
    {
        var panel = KeepPanelController.Required;
        foreach (var row in DataLoader.Instance.KeepUpgradeData.Values.Take(8))
            InventoryController.Instance.AddStacks(row.mainTrackReqItem, row.mainTrackCost);
        panel.Display();
        game.Wait(3);
        Assert.Equal(0, panel.List.Scroll);

        // Each purchase raises the track level by one, and its reward panel is closed before the
        // next tap on the button beneath.
        while (KeepUpgradeController.Required.TrackLevel < 8)
        {
            game.HearOut();
            game.Tap(panel.PurchaseButton);
            game.Wait(1.2f);
            RewardPanelController.Required.Close();
        }
        game.Wait(1);
        // The first row still inactive is the next one to buy.
        var next = World.FindAll<KeepUpgradeComponent>().First(row => !row.IsActive());
        var camera = CameraController.Required.Camera;
        var middle = -2 * camera.ScreenToWorld(camera.PixelSize / 2).Y;
        Assert.Equal(middle, panel.Owner.PointToLocal(next.Owner.Require<UiRect>().ScreenRect.Center.WithZ()).Y, tolerance: 0.5f);
    });
}
