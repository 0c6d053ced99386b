/*
 * Exercises the trader building in a played camp and its recipe rules on their own. Trades run on
 * game time while the game is open and on the clock while it is away, so the tests move one or the
 * other and then read the time left. The recipe test calls static methods only and reads the
 * unlock flags straight from the database.
 */
namespace Valdrenn.Tests;

public class TraderTests
{
    static InventoryController Inventory => InventoryController.Instance;

    [Fact]
    public void TradesOfOneGoodFinishInTurnPayTheirMultiplierAndCountOnWhileTheGameIsAway() => Camp.Play(level: 12, game =>
    {
        var trader = World.FindAll<TraderBuilding>().Single();
        Inventory.AddStacks("wood", 300);
        Inventory.AddStacks("brick", 10);
        List<(MainTaskType, string, int)> reported = [];
        MainTaskHUD.Notify report = (type, id, amount) => reported.Add((type, id, amount));
        MainTaskHUD.NotifyUpdate += report;

        trader.StartTrade("plank", 5, instant: true);
        trader.StartTrade("plank", 1, instant: false);
        trader.StartTrade("ingot", 5, instant: false);
        // The instant batch still takes half a second, and the time reported for a good is that of
        // the trade now running, not of the one queued behind it.
        Assert.Equal((0.5f, 900f), (trader.GetActiveTradeTime("plank"), trader.GetActiveTradeTime("ingot")));
        // Without the bricks for another ingot, nothing is taken, not even its wood.
        var wood = Inventory.GetCount("wood");
        trader.StartTrade("ingot", 1, instant: false);
        // The five ingots used up all the bricks, 5 x 2 = 10.
        Assert.Equal((0, wood), (Inventory.GetCount("brick"), Inventory.GetCount("wood")));

        game.Wait(1);
        Assert.Equal((true, true), (trader.IsTradeComplete("plank"), trader.IsTradeActive("plank")));
        var planks = Inventory.GetCount("plank");
        // Only the finished batch of five is paid, times the multiplier 2. The single plank behind
        // it is still being made, so the next collection yields 0.
        Assert.Equal(10, trader.CollectTrade("plank", 2));
        Assert.Equal((planks + 10, false), (Inventory.GetCount("plank"), trader.IsTradeComplete("plank")));
        Assert.Contains((MainTaskType.TRADE, "plank", 10), reported);
        // The event is static, so a handler left on it would outlive this test.
        MainTaskHUD.NotifyUpdate -= report;
        Assert.Equal(0, trader.CollectTrade("plank", 1));

        // Ten minutes away finish the plank's last 14 s, and take 600 s off the ingots' 899.
        var ingots = trader.GetActiveTradeTime("ingot");
        game.LeaveFor(TimeSpan.FromMinutes(10));
        game.Step();
        Assert.Equal((false, true), (trader.IsTradeActive("plank"), trader.IsTradeComplete("plank")));
        Assert.Equal(ingots - 600, trader.GetActiveTradeTime("ingot"), tolerance: 0.25);
        Assert.Equal(1, trader.CollectTrade("plank", 1));
    });

    /// <summary>The time away is what the clock says, so a clock that was put back gives that time to the trade.</summary>
    [Fact]
    public void AClockPutBackLengthensATradeByAsMuch() => Camp.Play(level: 12, game =>
    {
        var trader = World.FindAll<TraderBuilding>().Single();
        Inventory.AddStacks("wood", 300);
        Inventory.AddStacks("brick", 10);
        trader.StartTrade("ingot", 5, instant: false);
        var left = trader.GetActiveTradeTime("ingot");
        Application.SetPaused(true);
        // The clock moves between pause and resume, so the time away comes out as about -7200 s
        // and the trade gets that much longer.
        game.Clock.Set(game.Clock.GetUtcNow().AddHours(-2));
        Application.SetPaused(false);
        game.Step();
        Assert.InRange(trader.GetActiveTradeTime("ingot"), left + 7200 - 1, left + 7200);
    });

    [Fact]
    public void AGoodIsMadeOfItsPartsResourcesAndUnlocksThePartsThatAreGoods() => Rules.Run(_ =>
    {
        // A rope is a plank and 20 fruit, a plank 20 wood; an ingot is 2 bricks and 30 wood, a brick 20 stone.
        Assert.Equal([new("wood", 20), new("fruit", 20)], TraderBuilding.BreakdownTradeItemToBasicResources("rope"));
        Assert.Equal([new("stone", 20), new("wood", 30)], TraderBuilding.BreakdownTradeItemToBasicResources("ingot"));
        Assert.Empty(TraderBuilding.BreakdownTradeItemToBasicResources("wood"));

        // 65 wood covers two ingots at 30 each, and the remaining 5 are not enough for a third.
        // Only the resource asked about limits the count, so the missing stone does not matter.
        Assert.Equal(new ResourceMap("ingot", 2), TraderBuilding.ConvertBasicResourceToTradeItem("wood", 65, "ingot"));
        Assert.Null(TraderBuilding.ConvertBasicResourceToTradeItem("wood", 29, "ingot"));
        Assert.Null(TraderBuilding.ConvertBasicResourceToTradeItem("fruit", 100, "ingot"));

        TraderBuilding.UnlockItem("wood");
        TraderBuilding.UnlockItem("rope");
        // Unlocking the rope unlocks its plank too, but a basic resource such as wood gets no key
        // at all.
        Assert.Equal((true, true, false), (Unlocked("rope"), Unlocked("plank"), Database.Instance.HasKey("trader_unlock_wood")));
        Assert.False(Unlocked("ingot"));

        static bool Unlocked(string good) => Database.Instance.GetData($"trader_unlock_{good}", false);
    });
}
