namespace Valdrenn.Tests;

public class LaterWarlordTests
{
    /// <summary>
    /// Past the first, each warlord is met some levels later, by a king whose sword and health the camp has raised and who
    /// wears the knights' set, which the third demands. His siege is built and he falls within a few assaults.
    /// </summary>
    [Theory]
    [InlineData(1, "vessa", 26)]
    [InlineData(2, "morrow", 30)]
    [InlineData(3, "zuvavidi", 34)]
    public void ALaterWarlordFallsToAKingRaisedAlongTheWay(int index, string id, int level)
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Siege, prepare: () =>
        {
            MapSiteTests.SeedExploredMap(level: level, regions: 8);
            Database.Instance.SetData(BootLoader.IntroShownKey, true, save: true);
            Database.Instance.SetData("warlord_index", index, save: true);
            Database.Instance.SetData("discovered_warlords", new[] { id }, save: true);
            Database.Instance.SetData("ongoing_conflict", new OngoingConflictData { WarlordId = id, SabotageIndex = 9 }, save: true);
            // The king's sword and health raised along the way, as the camp's potions allow by then.
            var stat = level - 6;
            Database.Instance.SetData("player_stat_level_Damage", stat, save: true);
            Database.Instance.SetData("player_stat_level_Health", stat, save: true);
            Database.Instance.SetData("player_tier", Math.Min(5, stat / 10 + 1), save: true);
        }, play: game =>
        {
            var row = DataLoader.Instance.GetWarlordData(index)!;
            Assert.Equal(id, row.id);
            var inventory = InventoryController.Instance;
            foreach (var (piece, slot) in new[] { "weapon", "armor", "helmet", "trinket", "horse" }.Select((part, slot) => ($"knight_{part}", slot)))
            {
                var gear = inventory.CreateGearInstance(piece, Rarity.Uncommon);
                gear.level = 10;
                inventory.EquipGear(gear, slot);
            }
            var player = new AutoPlayer(game);
            player.AwaitScene(SceneNames.Siege);
            foreach (var item in AssetSingleton<GameConfig>.Instance.SiegeResourceRotation)
                InventoryController.Instance.AddStacks(item, 3000);
            player.BuildSiege();
            var won = false;
            for (var assault = 0; assault < 3 && !won; assault++)
            {
                player.Assault();
                won = WarlordController.Instance.IsDefeated(row);
                if (!won)
                    player.BuildSiege();
            }
            Assert.True(won, $"{row.id} stands after three assaults");
        });
    }
}
