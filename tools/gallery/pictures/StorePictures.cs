/*
 * Pictures the camp's HUD with stocked currencies, the store page by page, and two offer panels.
 * The remote values and the player's level are set in Boot's callback, and the stacks are added
 * once the camp is up.
 */
namespace Valdrenn.Tools;

static class StorePictures
{
    [Picture("store")]
    static void Shelves(Studio studio)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Camp, () =>
        {
            Conditions.Remote["I_HC_COUPON_START_TIME"] = 0;
            Conditions.Remote["I_RV_HC_UNLOCK_AT_LEVEL"] = 0;
            Conditions.Remote["B_ENABLE_AD_MEGAPACK"] = true;
            Database.Instance.SetData("player_level", 5, save: true);
        });
        foreach (var (item, amount) in (RewardMap[])[new(ItemIds.Gems, 1250), new(ItemIds.WorkerContract, 7),
            new("royal_key", 1)])
            InventoryController.Instance.AddStacks(item, amount);
        game.Wait(1);
        studio.Snap("hud");

        var store = StorePanelController.Required;
        store.Display();
        game.Wait(0.5f);
        for (var page = 1; page <= 6; page++)
        {
            // The snap comes before the scroll, so page 1 shows the store as it opened and page 6
            // follows five moves of 1250, or 6250 in all.
            studio.Snap($"{page}");
            store.ScrollListContainer.Scroll += 1250;
            game.Step();
        }
        store.Close();

        foreach (var (name, panel) in ((string, IGamePanelController)[])
            [("no-ads", RoyalNoAdsPanelController.Required), ("subscription", StaminaSubscriptionPanel.Required)])
        {
            panel.Display();
            game.Wait(0.5f);
            studio.Snap(name);
            panel.Close();
        }
    }
}
