/*
 * Pictures the widgets over the camp's buildings at several points of a save's life. A method
 * seeds the save through Boot's prepare callback where it needs a later camp, then sends the king
 * to the order boxes, mostly through Visit. Widgets push one another aside, so pictures of a visit
 * wait until these have come to rest or the time is up.
 */
namespace Valdrenn.Tools;

static class CampWidgetPictures
{
    [Picture("widgets-start")]
    static void FirstMinutes(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Camp);
        Visit(studio, "keep");
        Building("keep").ForceCompleteOrder();
        // The finished order leads to a level-up and then to a story dialog; both are waited for
        // by their state and not by a fixed time.
        game.Until(() => PlayerLevelHUD.Required.LevelUpContainer.Owner.IsActive);
        game.Wait(0.5f);
        studio.Snap("level-up");
        game.Until(() => DialogPanelController.Required.IsActive());
        game.Wait(4);
        studio.Snap("story");
    }

    [Picture("widgets-beacon")]
    static void FirstBeacon(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Camp, prepare: () => GameDriver.SeedLevel(level: 2));
        game.AwaitKing();
        InventoryController.Instance.AddStacks("wood", 4);
        Visit(studio, "beacon_0");
    }

    /// <summary>An ad card comes up as the king stands at the keep, whose card opens at the screen's top.</summary>
    [Picture("widgets-ad-card")]
    static void AdCardBesideTheKeep(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Camp, prepare: () =>
        {
            GameDriver.SeedLevel(level: 12);
            // The keep's level is saved under b_level_ and the site's unique id, the same key that
            // Tour writes.
            Database.Instance.SetData($"b_level_{CampPlan.Keep.UniqueId}", 5, save: true);
        });
        var box = Building("keep").OrderBox ?? throw new PlayException("The keep has no order box.");
        game.AwaitKing();
        game.Walk(box.Position - Vector3.UnitZ * OrderBoxTemplates.Side);
        // The ad card is called up only once the king stands at the box, so that it meets the
        // keep's open card.
        DynamicHUDRVController.Required.Show();
        game.Wait(1.5f);
        studio.AwaitWidgetsAtRest(within: 6);
        studio.Snap("keep");
    }

    [Picture("widgets-later")]
    static void GrownCamp(Studio studio) => Tour(studio, "en");

    [Picture("widgets-french")]
    static void GrownCampInFrench(Studio studio) => Tour(studio, "fr");

    /// <summary>
    /// One tour serves both languages and differs only in the saved language, so the two sets of
    /// pictures can be compared side by side.
    /// </summary>
    static void Tour(Studio studio, string language)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Camp, prepare: () =>
        {
            var save = Database.Instance;
            save.SetData("language", language, save: true);
            save.SetData("player_level", 24, save: true);
            save.SetData($"saved_diameter_{SceneNames.Camp}", 145f, save: true);
            foreach (var (site, level) in new[] { (CampPlan.Keep, 9), (CampPlan.Mage, 7), (CampPlan.Barracks, 2),
                (CampPlan.Mason, 2) })
                save.SetData($"b_level_{site.UniqueId}", level, save: true);
        });
        InventoryController.Instance.AddStacks("wood", 800);
        foreach (var id in new[] { "keep", "mason", "tavern", "barracks", "mage" })
            Visit(studio, id);
        // The mage is the last stop of the loop above, so the king still stands there when its
        // order completes. The hour away then gives the construction time to end.
        Building("mage").ForceCompleteOrder();
        game.Wait(4);
        studio.Snap("construction");
        game.LeaveFor(TimeSpan.FromHours(1));
        game.Wait(1);
        studio.Snap("finished");
    }

    static BuildingController Building(string id) =>
        SceneCacheController.GetBuilding(id) ?? throw new PlayException($"The camp has no {id}.");

    /// <summary>
    /// Walks the king to one box side south of the order box's centre, and snaps under the
    /// building's id. He is awaited twice: before the walk, and again before the picture, in case
    /// something has taken control of him meanwhile.
    /// </summary>
    static void Visit(Studio studio, string id)
    {
        var box = Building(id).OrderBox ?? throw new PlayException($"The {id} has no order box.");
        studio.Game.AwaitKing();
        studio.Game.Walk(box.Position - Vector3.UnitZ * OrderBoxTemplates.Side);
        studio.Game.Wait(1.5f);
        studio.AwaitWidgetsAtRest(within: 8);
        studio.Game.AwaitKing();
        studio.Snap(id);
    }
}
