/*
 * Plays two tower offers by tapping through a running camp and reading back the panel and the
 * inventory. One test climbs the worker tower from its free floor to its last purchase. The other
 * checks the gear tower's prize and how Royal No Ads changes its ad floor. Both find the panel
 * with Tower, show it with Open, then pair each tap with the step that settles it, such as Answer,
 * WatchAd or Collect. CurrentFloor carries the progress, so the taps must keep floor order.
 */
using static Valdrenn.Tests.Purchasing;

namespace Valdrenn.Tests;

public sealed class TowerTests
{
    static SpecialOffersController Offers => SpecialOffersController.Required;

    /// <summary>
    /// The cast throws if the id belongs to a panel of another type, so a wrong pairing stops the
    /// test here.
    /// </summary>
    static T Tower<T>(string id) where T : TreasureTowerPanel => (T)PanelOf(id);

    static void Open(GameDriver game, TreasureTowerPanel tower)
    {
        Offers.ShowOffer(tower.OfferId);
        game.Until(tower.IsOpen, within: 5);
        game.Wait(0.5f);
    }

    [Fact]
    public void TheFloorsGoInOrderAndTheTopGivesItsRewardAndThenThePrize() => Camp.Play(level: 15, game =>
    {
        var tower = Tower<WorkerTowerPanel>(TowerViews.WorkerTower);
        Open(game, tower);
        var floors = tower.Floors;
        Assert.Equal((0, true, false), (tower.CurrentFloor, floors[1].LockContainer.IsActive, floors[0].LockContainer.IsActive));

        // Floor 2 is still locked while floor 0 is current. The tap only turns its lock and shows
        // a message, so the angle must be caught in mid-turn and again once it is back at zero.
        game.Tap(floors[2].RVButton);
        game.Wait(0.15f);
        Assert.NotEqual(0, floors[2].LockContainer.LocalEulerAngles.Z, precision: 1);
        Assert.Contains(DataLoader.Instance.GetLocalized("UI.Label.InactiveOfferTower"), GameDriver.Texts);
        game.Wait(0.5f);
        Assert.Equal(0, floors[2].LockContainer.LocalEulerAngles.Z, precision: 1);

        game.Tap(floors[0].FreeButton);
        Collect(game);
        Assert.Equal(1, tower.CurrentFloor);
        // Counted after the free floor is collected, so the later +5 and +15 leave out whatever
        // that floor gave.
        var contracts = GameDriver.Held(ItemIds.WorkerContract);
        game.Tap(floors[1].SpecialOfferMap.PurchaseButton!);
        Answer(game, "Cancel");
        Assert.Equal((1, contracts), (tower.CurrentFloor, GameDriver.Held(ItemIds.WorkerContract)));
        game.Tap(floors[1].SpecialOfferMap.PurchaseButton!);
        Answer(game);
        Assert.Equal((2, contracts + 5), (tower.CurrentFloor, GameDriver.Held(ItemIds.WorkerContract)));

        // Closing the ad early and confirming must not pay: the floor stays at 2 until the second
        // ad is watched to its end.
        game.Tap(floors[2].RVButton);
        game.Wait(1);
        game.Tap(AdCloseButton());
        game.Wait(1);
        game.Tap(ConfirmationPanel.Required.ConfirmationButton);
        Assert.Equal(2, tower.CurrentFloor);
        game.Tap(floors[2].RVButton);
        WatchAd(game);
        Collect(game);
        Assert.Equal(3, tower.CurrentFloor);

        var workers = InventoryController.Instance.GetAllWorkers().Count;
        game.Tap(floors[3].SpecialOfferMap.PurchaseButton!);
        Answer(game);
        // Both purchases, the ad floor and the prize are in these totals: 5 contracts came from
        // floor 1, so 10 more came since.
        Assert.Equal((4, contracts + 15, workers + 3),
            (tower.CurrentFloor, GameDriver.Held(ItemIds.WorkerContract), InventoryController.Instance.GetAllWorkers().Count));
        Assert.False(tower.IsOpen() || Offers.IsOfferActive(TowerViews.WorkerTower));
        // Four floors were cleared, with a cancelled purchase and an abandoned ad on the way, and
        // the total is still four.
        Assert.Equal(4, Sent("shop_item"));

        Offers.ShowOffer(TowerViews.WorkerTower);
        Assert.Equal(0, tower.CurrentFloor);
    });

    [Fact]
    public void ThePrizeIsARarityAboveWhatIsWornAndRoyalNoAdsFreesTheAdFloors() => Camp.Play(level: 12, game =>
    {
        var slots = InventoryController.Instance.GetGearEquipped();
        var pieces = DataLoader.Instance.GearData.Values.Take(slots.Count).ToArray();
        for (var i = 0; i < slots.Count; i++)
            slots[i] = InventoryController.Instance.CreateGearInstance(pieces[i].id, i < 3 ? Rarity.Epic : Rarity.Legendary);
        Assert.Equal(Rarity.Legendary, GearSetTowerPanel.CalculateRarirty());
        // Slot 2 keeps its Epic piece, so both rarities are still worn and the empty slots don't
        // change the answer.
        slots[0] = slots[1] = null;
        Assert.Equal(Rarity.Legendary, GearSetTowerPanel.CalculateRarirty());
        // The slots stay empty from here on, which is why the prize at the end is expected to be
        // Uncommon.
        for (var i = 0; i < slots.Count; i++)
            slots[i] = null;
        Assert.Equal(Rarity.Uncommon, GearSetTowerPanel.CalculateRarirty());

        Purchases.Buy(Ads.RoyalNoAdsProduct);
        game.Wait(0.4f);
        game.Tap("Buy");
        var gear = Tower<GearSetTowerPanel>(TowerViews.GearSetTower);
        Open(game, gear);
        Assert.Equal((true, false), (gear.Floors[1].FreeContainer.IsActive, gear.Floors[1].RVContainer.IsActive));
        game.Tap(gear.Floors[0].FreeButton);
        Collect(game);
        game.Tap(gear.Floors[1].FreeButton);
        Collect(game);
        Assert.Equal(2, gear.CurrentFloor);
        // If no set is found, the expected value is null, which equals no count, so the check
        // fails instead of passing on nothing.
        Assert.Equal(DataLoader.Instance.GetGearSetData(InventoryController.Instance.GetBonusGearSet())?.Count,
            gear.GearHolderMaps.Count(holder => holder.Holder.Owner.IsActive));
        // Jumps to the top floor without playing those between. Setting the number is followed by
        // a refresh of that floor before its button is tapped.
        gear.CurrentFloor = gear.Floors.Length - 1;
        gear.Floors[^1].Refresh();
        var before = InventoryController.Instance.GetAllGears().Count;
        game.Tap(gear.Floors[^1].SpecialOfferMap.PurchaseButton!);
        Answer(game);
        var set = DataLoader.Instance.GetGearSetData(InventoryController.Instance.GetBonusGearSet())!;
        // The purchase adds one piece besides the whole set: a set of four would make five new
        // pieces.
        Assert.Equal(before + 1 + set.Count, InventoryController.Instance.GetAllGears().Count);
        Assert.Equal(set.Count, InventoryController.Instance.GetAllGears().Count(piece => piece.rarity == Rarity.Uncommon
            && set.Exists(row => row.id == piece.id)));
    });

    /// <summary>
    /// Single throws unless exactly one ad is showing, so call this only after the ad has had time
    /// to appear.
    /// </summary>
    static Button AdCloseButton() => World.FindAll<PlaceholderAd>().Single().CloseButton;
}
