namespace Valdrenn.Tests;

public class BeaconWidgetTests
{
    /// <summary>A beacon builds nothing: near it, the king sees what its order still needs, and an ad heals it.</summary>
    [Fact]
    public void TheBeaconsCardListsWhatItStillNeedsAndAnAdFillsIt() => Camp.Play(level: 3, game =>
    {
        var beacon = Camp.Building("beacon_0");
        Camp.Approach(game, "beacon_0");
        var widget = Camp.Widget<OrderWidget>(beacon);
        Assert.Equal(typeof(OrderContextUI), widget.GetType());
        Assert.True(widget.Container.IsActive);
        var rows = widget.Card.OrderComponentParent.Children.Select(row => row.Get<OrderComponent>()!).ToList();
        Assert.Equal(["wood 10", "stone 8"], rows.Select(row => $"{row.ItemData!.id} {row.AmountText.Text}"));

        game.Tap(((OrderContextUI)widget).RVSkip!);
        Purchasing.WatchAd(game);
        game.Until(() => beacon.level > 0, within: 5);
    });
}
