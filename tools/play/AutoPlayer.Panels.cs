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
