/*
 * Takes pictures of the merge game in two ways: a sheet of its goods, crates and cells, and a
 * session played on the board itself. Goods lays out models without booting a scene. Board boots
 * one and reaches its states through taps and waits, so its steps build on each other and can't be
 * reordered freely. Its taps on items go through TapItem, which skips an item that can't be
 * selected.
 */
namespace Valdrenn.Tools;

static class MergeBoardPictures
{
    [Picture("merge_goods")]
    static void Goods(Studio studio)
    {
        var goods = MergeBoardSettings.Families.SelectMany(family => family.Levels.Select(level =>
            new SceneObject(level.Id, MergeItemModels.Plinth(family.Colour).Place(), level.Model.Place().At(0, 0.1f, 0).Scaled(1.2f))));
        SceneObject[] others =
        [
            MergeItemModels.Crate.Place(), MergeItemModels.AdCrate.Place(), MergeItemModels.Platform.Place(),
            new("Cells", MergeItemModels.FieldCell(false).Place(), MergeItemModels.FieldCell(true).Place().At(1, 0, 0),
                MergeItemModels.CrateCell(false).Place().At(0, 0, -1), MergeItemModels.CrateCell(true).Place().At(1, 0, -1)),
        ];
        studio.Sheet([.. goods, .. others], columns: 5, cell: 2.2f, yaw: -20);
    }

    [Picture("merge_board")]
    static void Board(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.MergeBoard);
        var spawner = ButtonItemSpawner.Required;
        for (var crate = 0; crate < 3; crate++)
        {
            game.Tap(spawner.SpawnButton);
            // Last takes the crate at the end of the list and throws when the tap before it has
            // left no crate on the board.
            var spilling = ItemSpawnerManager.Required.GetItems(MergeBoardSettings.Crate).Last();
            // A crate can be spent before its seventh tap, so the loop also ends when it is no
            // longer alive.
            for (var tap = 0; tap < 7 && spilling.IsAlive; tap++)
            {
                TapItem(game, spilling);
                game.Wait(0.3f);
            }
        }
        game.Tap(spawner.SpawnButton);
        ButtonItemSpawner.RVCrateInterval = 14;
        game.Tap(spawner.SpawnButton);
        TapItem(game, ItemSpawnerManager.Required.GetItems("merge_pebble")[0]);
        game.Wait(1.5f);
        var twig = ItemSpawnerManager.Required.GetItems("merge_twig")[0];
        TapItem(game, twig);
        game.Wait(0.4f);
        TapItem(game, twig);
        game.Wait(0.75f);
        studio.Snap("playing");

        // The notices of the evolution float over everything until they have faded.
        game.Until(() => World.FindAll<FloatingTextContextUI>().Count == 0, within: 5);
        var helpers = WorkerRVPanel.Required;
        game.Tap(helpers.HUDButton);
        game.Wait(0.5f);
        studio.Snap("helpers");
        helpers.OnRVReward();
        game.Wait(4);
        studio.Snap("helpers_working");
    }

    static void TapItem(GameDriver game, ItemInstance item)
    {
        // An item that can't be selected is passed over without an error, so a missing change in a
        // picture may start here. The tap aims 0.4 above the item's position, projected to the
        // screen by the main camera.
        if (item.CanSelect())
            game.Tap(Camera.Main!.WorldToScreen(item.Position + Vector3.UnitY * 0.4f).XY());
    }
}
