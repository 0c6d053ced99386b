/*
 * Pictures the harbour from near and from its landing, and the dormitory as a model, a widget and
 * a panel. The dormitory's views need workers to list, so the camp is booted with three of them,
 * who are tired out and assigned before anything is shown.
 */
namespace Valdrenn.Tools;

static class LandmarkPictures
{
    [Picture("harbour")]
    static void Harbour(Studio studio)
    {
        var game = studio.Game;
        game.BootCamp(level: 8);
        // The king first stops 4 units south of the landing, so that the harbour is pictured
        // before he steps onto it.
        game.Walk(CampPlan.LandingAt.OnGround() - Vector3.UnitZ * 4);
        game.Wait(1);
        studio.Snap("near");
        game.Walk(CampPlan.LandingAt.OnGround());
        game.Wait(1);
        studio.Snap("visited");
    }

    [Picture("dormitory-building")]
    static void Building(Studio studio) => studio.Sheet([CampBuildings.Dormitory.Place()], columns: 1, cell: 10);

    /// <summary>The dormitory never opens in play, so its views are called up by hand.</summary>
    [Picture("dormitory")]
    static void Dormitory(Studio studio)
    {
        var game = studio.Game;
        game.BootBusyCamp(("worker_3", Rarity.Rare), ("worker_4", Rarity.Common), ("worker_9", Rarity.Epic));
        var workers = InventoryController.Instance.GetWorkerPool();
        workers.ForEach(worker => worker.Stamina = 0);
        BuildingsSlotController.Instance.AssignWorkerInstances("keep", CampPlan.Keep.UniqueId, workers);
        // The refresh comes after both the stamina and the assignments have changed, so that the
        // list is built from the final state.
        DormitoryController.Instance.RefreshWorkerList();
        game.Wait(1);
        game.AwaitKing();
        // Clear of the keep's patch, whose name the widget over his head would otherwise cover.
        game.Walk(new Vector3(0, 0, -17));

        // The widget's place is worked out from where the king stands now, so the walk has to be
        // finished first.
        var overhead = GameDriver.King.Position + Vector3.UnitY * 4;
        var widget = ContextUIController.Instance.AddFloatingContextUI<DormitoryContextUI>(overhead, CampWidgets.Dormitory, true);
        widget.RefreshMaximised();
        widget.MaxmimisedContainer.SetActive(true);
        widget.Container.SetActive(true);
        game.Wait(0.5f);
        studio.Snap("widget");

        DormitoryPanel.Required.Display();
        game.Wait(1);
        studio.Snap("panel");
    }
}
