/*
 * Pictures the villagers' panels, a rescue and the keep's perks, all in the camp. Villagers and
 * NoneIdle work on the panels of a busy camp, Perks buys its way up the keep's track, and Arrival
 * lets an AutoPlayer play until a rescue shows. The taps in Villagers follow one path through
 * assigning and merging, so each relies on the panel that the one before has opened.
 */
namespace Valdrenn.Tools;

static class VillagerPictures
{
    [Picture("villagers")]
    static void Villagers(Studio studio)
    {
        var game = studio.Game;
        // Three villagers share a kind and a rarity, which gives the merge below its matching set.
        game.BootBusyCamp(
            ("worker_3", Rarity.Common), ("worker_3", Rarity.Common), ("worker_3", Rarity.Common),
            ("worker_9", Rarity.Epic), ("worker_4", Rarity.Rare), ("worker_5", Rarity.Legendary));
        Tap(PopulationHUD.Required.Button, "overview");
        // First throws when no slot in the camp has a button that can be tapped.
        Tap(World.FindAll<WorkerSlotController>().First(GameDriverCanTap).SelectButton, "building");
        // Find turns the key into the caption of the current language and looks for a control with
        // that text. It throws a PlayException when there is none, so a wrong screen stops the run
        // here.
        Tap(Find("Villager.Sigrun.Name"), "card");
        Tap(Find("UI.Villager.Assign"));
        Tap(Find("UI.Villager.Merge"), "merge-empty");
        Tap(Find("Villager.Posy.Name"));
        // Pool reads the holders afresh at each call, so an index refers to the list as the last
        // tap left it.
        Tap(Pool()[1].SelectButton, "merge");
        Tap(Pool()[2].SelectButton);
        Tap(WorkerBuildingPanelController.Required.MergeButton, "merging");
        game.Wait(1.5f);
        studio.Snap("merged");

        static bool GameDriverCanTap(WorkerSlotController slot) => GameDriver.CanTap(slot.SelectButton);

        static List<WorkerHolder> Pool() =>
            WorkerBuildingPanelController.Required.PoolWorkerContainer.GetAllInChildren<WorkerHolder>();

        // The captions as the player reads them, in the language of the picture.
        static Control Find(string key) => DataLoader.Instance.GetLocalized(key) is var caption
            && GameDriver.FindControl(caption) is { } control ? control : throw new PlayException($"Nothing reads {caption}.");

        void Tap(Control control, string? picture = null)
        {
            game.Tap(control);
            game.Wait(0.8f);
            // Without a name the tap is just a step on the way, but it still gets the same pause.
            if (picture is not null)
                studio.Snap(picture);
        }
    }

    [Picture("villagers-none-idle")]
    static void NoneIdle(Studio studio)
    {
        studio.Game.BootBusyCamp();
        var keep = BuildingsSlotController.Instance.GetBuildingSlotData("keep", CampPlan.Keep.UniqueId);
        WorkerBuildingPanelController.Required.Select(keep);
        studio.Game.Wait(1);
    }

    [Picture("villagers-arrival")]
    static void Arrival(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Camp);
        // The portrait stays for two seconds, well inside one of the player's steps: it is caught on the frame it shows.
        game.Stepped += SnapTheArrival;
        new AutoPlayer(game).PlayUntil(() => studio.HasSnapped);
        // The handler has normally removed itself by now; removing it twice does nothing, and this
        // covers a run that ends without a snap.
        game.Stepped -= SnapTheArrival;

        void SnapTheArrival()
        {
            // With no label in the world the left side is null, which also differs from 1, so the
            // handler waits for a label that is fully faded in.
            if (World.Find<WorkerRescueOverlayLabel>()?.FadeGroup.Alpha != 1)
                return;
            // Removed before the snap, so a step raised meanwhile couldn't take a second picture.
            game.Stepped -= SnapTheArrival;
            studio.Snap();
        }
    }

    [Picture("keep-perks")]
    static void Perks(Studio studio)
    {
        var game = studio.Game;
        game.BootBusyCamp();
        // Stocks the cost of seven rows: starting from level 0, six are spent in the loop below
        // and the seventh on the purchase that is pictured.
        foreach (var row in DataLoader.Instance.KeepUpgradeData.Values.Take(7))
            InventoryController.Instance.AddStacks(row.mainTrackReqItem, row.mainTrackCost);
        KeepPanelController.Required.Display();
        game.Wait(3);
        studio.Snap("first");
        // The loop ends through TrackLevel alone, so every pass has to buy a level. The reward
        // panel is closed each time to free the purchase button for the next pass.
        while (KeepUpgradeController.Required.TrackLevel < 6)
        {
            game.HearOut();
            game.Tap(KeepPanelController.Required.PurchaseButton);
            game.Wait(1.2f);
            RewardPanelController.Required.Close();
        }
        game.Tap(KeepPanelController.Required.PurchaseButton);
        game.Wait(0.35f);
        studio.Snap("bought");
    }
}
