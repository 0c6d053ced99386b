/*
 * Visits the outposts in one long session, starting from a seeded map. The first is entered as a
 * player would, through its card, the landing dialog and the entry animation. The others are
 * loaded directly by scene, after their building levels and the player's level have been written,
 * and are snapped close and wide.
 */
namespace Valdrenn.Tools;

static class OutpostPictures
{
    /// <summary>Frostland's widget and card on the map, then the first landing and the outpost itself, and every other outpost beside it.</summary>
    [Picture("outposts")]
    static void Outposts(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Map, () =>
        {
            GameDriver.SeedLevel(14);
            Database.Instance.SetData("troop_capacity", 65, save: true);
            Database.Instance.SetData("exploredRegions", new[] { 0, 1, 2, 3 }.Select(i => MapPlan.Regions[i].UniqueId).ToArray(),
                save: true);
            Database.Instance.SetData("map_tut_sequence_complete_0", true, save: true);
            Database.Instance.SetData("map_tut_sequence_complete_1", true, save: true);
        });
        game.AwaitMap();
        // Single throws unless exactly one controller on the map has this id.
        var frost = World.FindAll<WorldOutpostController>().Single(outpost => outpost.OutpostId == "outpost_0");
        game.BringIntoView(frost);
        game.Wait(1);
        studio.Snap("map-idle");
        game.TapOnMap(frost);
        game.Wait(1);
        studio.Snap("map-card");
        var widget = game.WidgetOf<WorldOutpostContextUI>(frost);
        game.TapWhenStill(widget.DockButton);
        // Both conditions are needed, as the scene can be active while the loading screen still
        // covers it. The pattern also holds when there is no loading screen instance at all.
        game.Until(() => Scenes.Active == "Game_Outpost_0_0" && LoadingScreen.Instance is not { IsActive: true });
        game.Until(() => DialogPanelController.Required.IsActive(), within: 10);
        game.Wait(0.5f);
        studio.Snap("first-landing");
        while (game.ReadDialog())
            game.Wait(0.2f);
        game.Until(() => OutpostEnterAnimationController.HasPlayed, within: 15);
        game.AwaitKing();
        game.Wait(2);
        studio.Snap("frostland");
        var rig = CameraController.Required;
        rig.Camera.OrthographicSize = 34;
        game.Wait(1);
        studio.Snap("frostland-wide");
        // The first plan is left out. The parity of Index varies two building levels: an odd one
        // gives building 11 level 2 and building 31 level 1, an even one gives them 1 and 2.
        foreach (var plan in OutpostPlans.All.Skip(1))
        {
            Database.Instance.SetData($"enter_animation_{plan.Scene}", true, save: true);
            // The town hall raised as far as it goes, and the others half of the way or all of it.
            foreach (var (building, level) in new[] { (1u, 4), (11u, 1 + plan.Index % 2), (21u, 2), (31u, 2 - plan.Index % 2) })
                Database.Instance.SetData($"b_level_{plan.UniqueIds + building}", level, save: true);
            PlayerLevelXPController.Instance.Override(plan.Level + 6, 0);
            Scenes.Load(plan.Scene);
            game.Until(() => Scenes.Active == plan.Scene && LoadingScreen.Instance is not { IsActive: true });
            game.AwaitKing();
            game.Wait(2);
            studio.Snap($"{plan.Biome.Name}land");
            // The camera is looked up again in each turn, because a scene has been loaded since
            // the last one was used.
            CameraController.Required.Camera.OrthographicSize = 30;
            game.Wait(0.1f);
            studio.Snap($"{plan.Biome.Name}land-wide");
        }
    }
}
