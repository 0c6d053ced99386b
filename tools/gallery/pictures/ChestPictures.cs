/*
 * Shows chests in two ways: as models on a sheet, closed beside open, and in the reward panel of a
 * booted camp, snapped before, during and after the opening.
 */
namespace Valdrenn.Tools;

static class ChestPictures
{
    [Picture("chests")]
    static void Chests(Studio studio)
    {
        ChestKind[] kinds = [ChestKind.Wooden, ChestKind.Epic, ChestKind.Legendary];
        // ToList keeps the built chests, so the trigger below reaches the very ones on the sheet;
        // a lazy query would build new ones there.
        var opened = kinds.Select(kind => ChestModels.Build(kind).Named("Open")).ToList();
        var closed = kinds.Select(kind => ChestModels.Build(kind).Named("Closed"));
        // Zipping gives closed, open, closed, open, so with two columns each row holds one kind.
        studio.Sheet(closed.Zip(opened).SelectMany(pair => new[] { pair.First, pair.Second }), columns: 2, cell: 4, yaw: -20);
        opened.ForEach(chest => chest.Require<Animator>().SetTrigger(ChestModels.OpenTrigger));
        studio.Game.Wait(1.2f);
    }

    [Picture("reward")]
    static void Reward(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Camp);
        var panel = RewardPanelController.Required;
        panel.Reward([new("wood", 1250), new(ItemIds.Gems, 15), new("xp", 2), new("Epic", 100), new("worker?Rare", 100),
            new("blueprint", 3)], true);
        game.Wait(1.5f);
        studio.Snap("closed");
        game.Tap(panel.OpenOrSpeedupButton);
        game.Wait(1.65f);
        studio.Snap("dropping");
        game.Wait(3);
        studio.Snap("open");
    }
}
