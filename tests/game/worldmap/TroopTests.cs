namespace Valdrenn.Tests;

public class TroopTests
{
    static TroopController Army => TroopController.Required;

    [Fact]
    public void TheArmyRegrowsToItsCapacityKeepsWhatItHoldsAboveAndRefillsForGemsOnlyWhatIsMissing()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () =>
        {
            GameDriver.SeedLevel(12);
            Database.Instance.SetData("troop_capacity", 20, save: true);
            Database.Instance.SetData("map_tut_sequence_complete_0", true, save: true);
            Database.Instance.SetData("map_tut_sequence_complete_1", true, save: true);
        }, play: game =>
        {
            var inventory = InventoryController.Instance;
            inventory.AddTroops(50 - Army.TroopCount);
            inventory.AddStacks(ItemIds.Gems, 100 - GameDriver.Held(ItemIds.Gems));
            game.Clock.Advance(TimeSpan.FromHours(2));
            game.ReloadMap();
            Assert.Equal(50, Army.TroopCount);

            var panel = ArmyPanel.Required;
            game.Tap(TroopCountHUD.Required.Button);
            game.Until(() => panel.MaxState.IsActiveInHierarchy);
            Assert.False(panel.RefillHCButton.IsActiveAndEnabled);
            panel.RefillHC();
            Assert.Equal((50, 100), (Army.TroopCount, GameDriver.Held(ItemIds.Gems)));

            inventory.RemoveTroops(37);
            game.Until(() => GameDriver.CanTap(panel.RefillHCButton));
            Assert.Equal("3", panel.HCCostLabel.Text);
            var heard = new Heard(game);
            game.Tap(panel.RefillHCButton);
            Assert.Equal((20, 97), (Army.TroopCount, GameDriver.Held(ItemIds.Gems)));
            // The button's click, and no cheer of its own.
            game.Step(2);
            Assert.DoesNotContain("success", heard.Ids);

            // Short of gems, the player is told so and led to the gem packs.
            inventory.RemoveStacks(ItemIds.Gems, GameDriver.Held(ItemIds.Gems));
            inventory.RemoveTroops(5);
            game.Until(() => GameDriver.CanTap(panel.RefillHCButton));
            game.Tap(panel.RefillHCButton);
            game.Wait(0.7f);
            Assert.Equal(15, Army.TroopCount);
            Assert.True(StorePanelController.Required.IsOpen());
            Assert.Contains(DataLoader.Instance.GetLocalized("UI.Label.NotEnoughCurrency"), GameDriver.Texts);
            game.Tap(StorePanelController.Required.CloseButton);
            game.Wait(0.7f);
            inventory.AddTroops(5);

            // Two and a half periods away give two gains, and the half period carries over.
            inventory.RemoveTroops(10);
            game.Quit();
        });
        device.Run(game =>
        {
            game.Clock.Advance(TimeSpan.FromSeconds(Army_Period * 2.5));
            game.Boot(SceneNames.Map);
            Assert.Equal(14, Army.TroopCount);
            Assert.InRange(Army.TroopGainRemainingTime, Army_Period / 2 - 2, Army_Period / 2 + 1);
        });
    }

    static int Army_Period => GameSettings.Create().TroopBaseGainPeriod;
}
