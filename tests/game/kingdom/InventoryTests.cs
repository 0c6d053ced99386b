/*
 * Exercises the inventory's rules without playing scenes, through RunRules and Rules.Run. The
 * first test saves in one run and reads back in a second on the same Device. The others work
 * within a single run on equipment swaps, the rotating bonus set and the cost of upgrades.
 */
namespace Valdrenn.Tests;

public class InventoryTests
{
    static InventoryController Inventory => InventoryController.Instance;

    [Fact]
    public void HoldingsGearWorkersAndMountsSurviveARestartButNotWhatTheSheetLost()
    {
        using var device = new Device();
        device.RunRules(_ =>
        {
            Inventory.AddStacks("wood", 10);
            Inventory.AddStacks("stone", 3);
            // RemoveStacks returns what was really taken: 4 of 10 wood, only 3 when 9 stone are
            // asked for, and 0 of an item never held.
            Assert.Equal((4, 3, 0),
                (Inventory.RemoveStacks("wood", 4), Inventory.RemoveStacks("stone", 9), Inventory.RemoveStacks("jam", 1)));
            Inventory.EquipGear(Inventory.CreateGearInstance("knight_weapon", Rarity.Rare), 2);
            // This gear is equipped and saved like any other, but its slot comes back empty after
            // the restart.
            Inventory.EquipGear(Inventory.CreateGearInstance("withdrawn", Rarity.Common), 3);
            Inventory.AddGearToInventory(Inventory.CreateGearInstance("jade_armor", Rarity.Common));
            var worker = Inventory.CreateWorkerInstance("worker_3", Rarity.Epic);
            // Adding the same worker twice must leave one entry in the pool, which the pattern
            // with a single element checks below.
            Inventory.AddWorkerToPool(worker, tagAsNew: true);
            Inventory.AddWorkerToPool(worker, tagAsNew: true);
            Inventory.PurchaseMount("thistle");
            Inventory.GetAllGears()[0].level = 7;
            PlayerData.Save();
        });
        device.RunRules(_ =>
        {
            // Used-up stone stays listed at 0, while jam, which was never held, does not appear.
            Assert.Equal("""{"wood":6,"stone":0}""", Inventory.ResourcesToJson());
            Assert.Equal([null, null, "knight_weapon", null, null, null], Inventory.GetGearEquipped().Select(gear => gear?.id));
            // The armor has id 3 because the withdrawn piece used up 2. Numbers are not handed out
            // again, so the next one after the restart is 4.
            Assert.True(Inventory.GetAllGears() is [{ level: 7, rarity: Rarity.Rare }, { id: "jade_armor", uniqueId: 3 }]);
            // The worker was tagged as new before saving, and the tag is gone after the restart.
            Assert.True(Inventory.GetWorkerPool() is [{ rarity: Rarity.Epic, Stamina: > 0 } worker] && !Inventory.IsNew(worker));
            Assert.True(Inventory.IsMountPurchased("thistle"));
            Assert.Equal(4, Inventory.GenerateGearUniqueId());
        });
    }

    [Fact]
    public void ASwapReturnsTheOldPieceToTheBagAndTheBonusSetChangesWithTheDays() => Rules.Run(game =>
    {
        var set = Inventory.GetBonusGearSet();
        var pieces = DataLoader.Instance.GearSetData[set].ConvertAll(row => Inventory.CreateGearInstance(row.id, Rarity.Common));
        pieces.ForEach(Inventory.AddGearToInventory);
        Inventory.EquipGear(pieces[1], 0);
        Inventory.EquipGear(pieces[0], 0);
        // The piece pushed out of slot 0 joins the end of the bag, behind those never worn. It no
        // longer counts as new, while an untouched piece still does.
        Assert.Equal([pieces[2], pieces[3], pieces[4], pieces[1]], Inventory.GetGearInventory());
        Assert.Equal((false, true), (Inventory.IsNew(pieces[1]), Inventory.IsNew(pieces[2])));

        foreach (var (slot, piece) in pieces.Index())
            Inventory.EquipGear(piece, slot);
        Assert.True(Inventory.IsBonusGearSet());
        // Trashing a worn piece breaks the set and does not put the piece back in the bag.
        Inventory.TrashGear(pieces[0]);
        Assert.False(Inventory.IsBonusGearSet());
        Assert.Empty(Inventory.GetGearInventory());

        // Twenty steps of 2 hours span 40 hours and must show one set only; twenty steps of 3 days
        // span 60 days and must show more.
        Assert.Single(SetsSeen(game, TimeSpan.FromHours(2)));
        Assert.True(SetsSeen(game, TimeSpan.FromDays(3)).Count > 1);
    });

    [Fact]
    public void GearGrowsWithLevelAndRarityAndATierStepTakesGemsInPlaceOfBlueprints() => Rules.Run(_ =>
    {
        var gear = Inventory.CreateGearInstance("woodland_armor", Rarity.Uncommon);
        gear.level = 9;
        var (row, growth) = (gear.GetGearData(), DataLoader.Instance.GetGearUpgradeProgData(9).hpStatUpgradeMult);
        // An uncommon piece has exactly two stats here. The common one gets an extra factor of 1.1
        // for the rarity above it, the uncommon one only the growth of level 9.
        Assert.Collection(gear.CalculateAllGearStatsTo(gear.rarity),
            common => Assert.Equal(1.1f * growth * row.gearStats[0].value, common.value, tolerance: 0.001f),
            uncommon => Assert.Equal(growth * row.gearStats[1].value, uncommon.value, tolerance: 0.001f));

        // A thousand blueprints are not enough at level 9, but adding gems is, so this step is
        // paid in gems.
        Inventory.AddStacks("blueprint_armor", 1000);
        Assert.False(gear.CanUpgrade());
        Inventory.AddStacks(ItemIds.Gems, 1000);
        Assert.True(gear.CanUpgrade());
        gear.level = gear.GetMaxLevel();
        Assert.False(gear.CanUpgrade());
    });

    /// <summary>
    /// Moves the clock on before each reading and never back, so a second call continues from where
    /// the first one ended.
    /// </summary>
    static HashSet<string> SetsSeen(GameDriver game, TimeSpan every) => [.. Enumerable.Range(0, 20).Select(_ =>
    {
        game.Clock.Advance(every);
        return Inventory.GetBonusGearSet();
    })];
}
