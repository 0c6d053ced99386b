/*
 * Tours the king's upgrade panel: the upgrade and stats, the gear tab, merging, mounts and the
 * ascension animation. English and French run the same Tour, which seeds the language and level,
 * fills the inventory through Stock and then taps from view to view. The order matters, since each
 * tap needs its button on show from the step before, and panels opened on the way are closed again
 * with taps that take no picture.
 */
namespace Valdrenn.Tools;

static class KingPanelPictures
{
    [Picture("king")]
    static void English(Studio studio) => Tour(studio, "en");

    [Picture("king-french")]
    static void French(Studio studio) => Tour(studio, "fr");

    [Picture("king-unlock")]
    static void Unlock(Studio studio)
    {
        studio.Game.Boot(SceneNames.Camp);
        KingUpgradeUnlockPanel.Required.Display();
        studio.Game.Wait(0.6f);
    }

    static void Tour(Studio studio, string language)
    {
        var game = studio.Game;
        game.Boot(SceneNames.Camp, prepare: () =>
        {
            // The language is saved in the boot's preparation, so that the scene starts in it and
            // no text has to be switched afterwards.
            Database.Instance.SetData("language", language, save: true);
            Database.Instance.SetData("player_level", 10, save: true);
        });
        Stock();
        game.AwaitKing();
        var (panel, card) = (KingUpgradePanel.Required, GearEquipPanelController.Required);
        Show(panel.OpenButton, null);
        Show(World.FindAll<StatUpgradeContainer>()[1].UpgradeButton, "upgrade");
        // Single throws unless exactly one of these stages is active, which holds only while the
        // panel shows one model of the king.
        var stage = World.FindAll<PlayerCameraRotateSender>().Single(sender => sender.Owner.IsActiveInHierarchy);
        var at = stage.Owner.Require<UiRect>().ScreenRect.Center;
        // The drag is made by hand from press, move and release, so that "turned" is snapped with
        // the pointer still down, 120 units to the right of the stage's centre.
        game.Press(at);
        game.MoveTo(at + Vector2.UnitX * 120);
        game.Wait(0.1f);
        studio.Snap("turned");
        game.Release();
        game.Wait(0.5f);
        Show(panel.StatButtons[0], "stats");
        Show(StatPanelController.Required.CloseButton, null);

        Show(panel.Tabs[1].Button, null);
        Show(Cells(panel.GearListParent)[0], "piece");
        Show(card.EquipButton, null);
        game.Wait(1.5f);
        studio.Snap("gear");
        Show(panel.GearSetButton, "sets");

        Show(panel.Tabs[2].Button, "merge-empty");
        // The cells are looked up again for each tap, so a list rebuilt by the tap before is no
        // trouble. The indices need at least three cells in the merge list, and "merge" is snapped
        // with two of them tapped.
        Show(Cells(panel.MergeListParent)[0], null);
        Show(Cells(panel.MergeListParent)[1], "merge");
        Show(Cells(panel.MergeListParent)[2], null);
        game.Tap(panel.MergeButton);
        game.Wait(2);
        studio.Snap("merged");
        Show(MergeAnimPanel.Required.CloseButton, null);

        Show(panel.Tabs[0].Button, null);
        Show(panel.MountButton, null);
        Show(World.FindAll<MountHolder>()[1].PurchaseButton, "mounts");
        Show(MountPanel.Required.CloseButton, null);
        // The animation is played directly, so the king need not meet the conditions for a rise in
        // tier.
        panel.PlayTierUpAnimation();
        game.Wait(1);
        studio.Snap("ascension");

        // A null picture makes this a plain step of the tour: the tap and the half second's wait
        // still happen, but nothing is snapped.
        void Show(Control tapped, string? picture)
        {
            game.Tap(tapped);
            game.Wait(0.5f);
            if (picture is not null)
                studio.Snap(picture);
        }
    }

    static List<Button> Cells(SceneObject list) => list.GetAllInChildren<Button>();

    /// <summary>
    /// Hands out nine pieces in four kinds, with two kinds in threes so that there is something to
    /// merge. The inventory must exist, so this runs after the boot.
    /// </summary>
    static void Stock()
    {
        var inventory = InventoryController.Instance;
        foreach (var (item, amount) in new[] { ("potion", 40), (ItemIds.Gems, 400), ("blueprint_weapon", 30) })
            inventory.AddStacks(item, amount);
        Give("ember_weapon", Rarity.Epic, 1, level: 12);
        Give("frost_helmet", Rarity.Rare, 3);
        Give("knight_armor", Rarity.Uncommon, 3);
        Give("woodland_trinket", Rarity.Common, 2);

        void Give(string id, Rarity rarity, int count, int level = 0)
        {
            for (var i = 0; i < count; i++)
            {
                var piece = inventory.CreateGearInstance(id, rarity);
                // The level is set before the piece enters the inventory, so it is never listed
                // there at another level.
                piece.level = level;
                inventory.AddGearToInventory(piece);
            }
        }
    }
}
