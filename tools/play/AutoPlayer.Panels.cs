namespace Valdrenn.Tools;

// What is done in a panel.
public sealed partial class AutoPlayer
{
    void BuyPerk()
    {
        var perk = DataLoader.Instance.GetKeepUpgradeData(KeepUpgradeController.Required.TrackLevel)
            ?? throw new PlayException("Every perk is bought.");
        if (GameDriver.Held(perk.mainTrackReqItem) < perk.mainTrackCost)
        {
            Obtain(perk.mainTrackReqItem);
            return;
        }
        var widget = World.Find<KeepContextUI>() ?? throw new PlayException("The keep has no widget.");
        game.Walk(to: BoxOf(BuildingOf("keep")));
        TapWhenShown(widget.PerksButton);
        TapInPanel(KeepPanelController.Required.PurchaseButton);
    }

    /// <summary>Puts on a piece from the bag; with none there, takes one off to put it on again.</summary>
    void EquipGear()
    {
        var inventory = InventoryController.Instance;
        if ((inventory.GetGearInventory().FirstOrDefault() ?? inventory.GetAllGears().FirstOrDefault()) is not { } piece)
        {
            FetchGear();
            return;
        }
        OpenGear(piece);
        if (!inventory.GetGearInventory().Contains(piece))
        {
            TapInPanel(GearEquipPanelController.Required.UnequipButton);
            OpenGear(piece);
        }
        TapInPanel(GearEquipPanelController.Required.EquipButton);
    }

    /// <summary>Levels the piece that he wears longest; the blueprints are the store's ad of the day.</summary>
    void UpgradeGear()
    {
        var pieces = InventoryController.Instance.GetAllGears().Where(piece => !piece.IsMaxLevel()).ToList();
        if (pieces.Count == 0)
            throw new PlayException("The king has no gear to upgrade.");
        if (pieces.Find(piece => piece.CanUpgrade()) is not { } piece)
        {
            FetchBlueprints();
            return;
        }
        OpenGear(piece);
        TapInPanel(GearEquipPanelController.Required.UpgradeButton);
    }

    void OpenGear(GearInstance piece)
    {
        // A timed offer can open itself over the king's panel; it is closed, and the panel opened again.
        for (var attempt = 0; ; attempt++)
        {
            TapWhenShown(KingUpgradePanel.Required.OpenButton);
            game.Wait(1);
            if (GameDriver.FindControl("Gear") is { } tab)
            {
                TapInPanel(tab);
                break;
            }
            if (attempt == 2)
                throw new PlayException($"The king's panel has no gear tab among: {string.Join(" | ", GameDriver.Texts)}");
            game.AwaitKing();
        }
        TapInPanel(World.FindAll<GearHolder>().First(cell => cell.GearInstance == piece).SelectButton);
    }

    /// <summary>Opens the store's gear chest with its ad of the day, or with the keys that it takes.</summary>
    void FetchGear()
    {
        var store = StorePanelController.Required;
        game.AwaitKing();
        TapWhenShown(store.StoreHUDButton);
        // The store's cells are brought up to date as it opens; what opened in its place is closed at the next step.
        game.Wait(1);
        if (!store.IsOpen())
            return;
        var chest = store.PackControllers.Single(pack => pack.GetType() == typeof(GearChestPackController));
        var parts = ((GearChestPackController)chest).Parts;
        var open = parts.RVButton.Owner.IsActive ? parts.RVButton
            : parts.KeyNotif.IsActive ? parts.KeyButtonSpend
            : throw new PlayException("The king has no gear, and the gear chest can be opened neither by ad nor by keys.");
        game.ScrollTo(open);
        TapInPanel(open);
        game.Wait(PlaceholderAd.Length + 1);
        game.AwaitKing();
    }

    void FetchBlueprints()
    {
        var store = StorePanelController.Required;
        TapWhenShown(store.StoreHUDButton);
        var buy = store.PackControllers.OfType<BlueprintPackController>().Single().PurchaseButton
            ?? throw new PlayException("The blueprints cannot be bought.");
        game.Wait(1);
        if (!store.IsOpen())
            return;
        game.ScrollTo(buy);
        TapInPanel(buy);
        // The ad plays over the store, which must stay open until it ends.
        game.Wait(PlaceholderAd.Length + 1);
        game.AwaitKing();
    }

    /// <summary>Reads what the panel has to say first. The panel is closed again when the player next wants the king.</summary>
    void TapInPanel(Control control)
    {
        if (!SceneCacheController.IsAnyPanelOpen)
            return;
        game.Wait(1);
        game.Until(() => !game.ReadDialog() && GameDriver.CanTap(control), what: $"{control}");
        game.Tap(control);
        game.Wait(1.5f);
    }
}
