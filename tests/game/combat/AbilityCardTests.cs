/*
 * Checks the texts on ability cards, and plays the start of a combat run through its offers. The
 * text test runs on the data sheets alone; the others boot the combat scene with a seeded player
 * level, close the info panel that opens first, and then wait for the panel they are about. What
 * the player holds is read from the run's controller before and after a choice. Weapon levels
 * count from 0 in the data and from 1 on screen, hence the many + 1.
 */
namespace Valdrenn.Tests;

/// <summary>The cards that deal a run its abilities, and the panels that deal them.</summary>
public class AbilityCardTests
{
    /// <summary>
    /// Looked up at each use, so it must be read only once the combat scene is booted.
    /// </summary>
    static RoguelikeCombatController Run => RoguelikeCombatController.Required;
    static CombatAbilitySelectionPanelController Cards => CombatAbilitySelectionPanelController.Required;

    /// <summary>Each gain is a share of the level before, cut to a whole number and rounded to tens, halves up.</summary>
    [Fact]
    public void ACardSaysWhatItsLevelAddsToTheOneBefore() => Rules.Run(_ =>
    {
        var data = DataLoader.Instance;
        (CombatWeaponType Type, int Level, string Text)[] upgrades =
        [
            (CombatWeaponType.CROSSBOW, 0, ""),
            // 25 % more damage rounds up; 8 % less cooldown and 7 % more speed round to 10.
            (CombatWeaponType.CROSSBOW, 1, "+30% damage and -10% cooldown and +10% speed"),
            // 12.5 % more area is 12 once cut.
            (CombatWeaponType.CROSSBOW, 2, "+1 projectile and -10% cooldown and +10% area"),
            (CombatWeaponType.MAGIC_WAND, 4,
                "+20% damage and +1 projectile and -20% cooldown and +10% duration and +10% area and +10% speed"),
        ];
        // Level 0 has no level before it to compare with, so its text is empty.
        Assert.All(upgrades, upgrade => Assert.Equal(upgrade.Text,
            CombatAbilityComponent.GetCombatWeaponUpgradeDescription(data.GetCombatWeaponData(upgrade.Type, upgrade.Level)!)));

        const string Header = "id,name,icon,rollInCombat,projectileSpeedMult,projectileCountAdd,cooldownMult,AoEMult,damageMult,"
            + "hpRegenAdd,movementSpeedMult,hpMult,xpMult,collectRangeMult";
        // A made-up row with two gains, a cooldown of 0.05 and damage of 0.1; the columns at 0
        // must add no words. Values pair with the header by position, so both lists need the same
        // length and order. Unlike a weapon's gains, the 5 % is not rounded to tens.
        var both = new CombatTomeData(new SheetRow("tomes", 2, Header.Split(','), "both,Damage,swords,true,0,0,0.05,0,0.1,0,0,0,0,0".Split(',')));
        Assert.Equal("-5% cooldown and +10% damage", CombatAbilityComponent.GetTomeDescription(both));
        Assert.Equal("Heals 1% of health a second", CombatAbilityComponent.GetTomeDescription(data.GetCombatTomeData("tome_renewal")!));
        Assert.Equal("+1 projectile for every weapon",
            CombatAbilityComponent.GetTomeDescription(data.GetCombatTomeData("tome_headhunter")!));
    });

    /// <summary>
    /// The first deal of a run is all weapons. Its take-all is paid by an ad once, then in gems; the chest's take-all counts
    /// for itself.
    /// </summary>
    [Fact]
    public void TheOpeningDealIsAllNewWeaponsAndItsTakeAllIsAnAdThenGems()
    {
        using var device = new Device();
        device.Run(game =>
        {
            game.Boot(SceneNames.Combat, () => GameDriver.SeedLevel(10));
            game.Tap(CombatInfoController.Required.CloseButton);
            // Closing the info panel must also save that it has been shown.
            Assert.True(Database.Instance.GetData("combat_info_show", false));
            game.Until(() => Cards.IsOpen() && GameDriver.CanTap(Cards.RVTakeAllButton), within: 5);
            Assert.Contains("1/2", GameDriver.Texts);
            var dealt = World.FindAll<CombatAbilityComponent>();
            Assert.All(dealt, card =>
            {
                // A new weapon is level 0 in the data and shows as "1".
                Assert.Equal(0, card.CombatWeaponData?.level);
                Assert.True(card.NewContainer.IsActive);
                Assert.Equal("1", card.Level.Text);
            });
            // Gems are no way to pay while the ad is still on offer; after the ad the two buttons
            // change places.
            Assert.False(GameDriver.CanTap(Cards.HCTakeAllButton));

            game.Tap(Cards.RVTakeAllButton);
            Purchasing.WatchAd(game);
            game.Wait(1);
            // Each card dealt was a weapon not yet held, so taking them all gives as many weapons
            // as there were cards.
            Assert.Equal(dealt.Count, Run.GetActiveCombatWeaponControllers().Count);
            Assert.Contains("2/2", GameDriver.Texts);
            Assert.False(GameDriver.CanTap(Cards.RVTakeAllButton));
            Assert.True(GameDriver.CanTap(Cards.HCTakeAllButton));
            Assert.Equal("50", Cards.TakeAllHCPrice.Text);
            // The gems of a take-all count once for the day's tasks.
            InventoryController.Instance.AddStacks(ItemIds.Gems, 50);
            var spent = 0;
            // Adds up amounts instead of counting calls, so a purchase reported twice would give
            // 100 and not 50.
            DailyTaskController.MarkProgressEvent += (type, item, amount) => spent += type == DailyTaskType.SPEND ? amount : 0;
            // Sums the levels as shown, so that a new weapon and a raised one both add to it: one
            // weapon at data level 0 gives 1, and 2 once it is raised to level 1.
            var weapons = Run.GetActiveCombatWeaponControllers().Sum(weapon => weapon.CombatWeaponData.level + 1);
            game.Tap(Cards.HCTakeAllButton);
            Assert.Equal(50, spent);
            Assert.True(Run.GetActiveCombatWeaponControllers().Sum(weapon => weapon.CombatWeaponData.level + 1) > weapons);
            game.Until(() => !Cards.IsOpen(), within: 3);

            var chest = CombatChestOfferPanelController.Required;
            // Opened directly, without a chest having to turn up in the fight.
            chest.Display();
            game.Until(() => GameDriver.CanTap(chest.RVButton), within: 3);
            // Tomes count by number and weapons by level, so anything given on closing the panel
            // unpaid would change the sum.
            var held = Run.GetActiveCombatWeaponControllers().Sum(weapon => weapon.CombatWeaponData.level + 1)
                + Run.GetActiveCombatTomes().Count;
            game.Tap(chest.CloseButton);
            game.Until(() => !chest.IsOpen(), within: 2);
            Assert.Equal(held, Run.GetActiveCombatWeaponControllers().Sum(weapon => weapon.CombatWeaponData.level + 1)
                + Run.GetActiveCombatTomes().Count);
        });
    }

    /// <summary>
    /// A level that brings in a weapon offers it at a raised level for an ad; the first cards then build on that level.
    /// Later levels that bring in none offer three weapons instead, which can be declined.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void TheRunStartsWithTheLevelsNewWeaponOrAChoiceOfThree(int combatLevel)
    {
        using var device = new Device();
        device.Run(game =>
        {
            game.Boot(SceneNames.Combat, () =>
            {
                GameDriver.SeedLevel(10);
                // Has to be saved in the preparation, because the run starts with the boot.
                Database.Instance.SetData("combat_level_index", combatLevel, save: true);
            });
            game.Tap(CombatInfoController.Required.CloseButton);
            var config = AssetSingleton<GameConfig>.Instance;
            // The level's own data choose the branch, not the inline number. If the sheet changes
            // which levels bring in a weapon, both cases could end up in the same branch.
            var unlock = DataLoader.Instance.GetCombatLevelData(combatLevel).weaponUnlock;
            if (unlock == CombatWeaponType.NONE)
            {
                var offer = CombatStartOfferPanelController.Required;
                game.Until(() => GameDriver.CanTap(offer.DeclineButton), within: 5);
                var cards = World.FindAll<CombatStartOfferAbilityComponent>();
                // Counts distinct types, so three cards with a repeated weapon would fail.
                Assert.Equal(3, cards.Select(card => card.CombatWeaponData!.type).Distinct().Count());
                Assert.All(cards, card => Assert.Equal($"{config.CombatStartOfferAbilityLevel + 1}", card.Level.Text));
                game.Tap(offer.DeclineButton);
                game.Until(() => Cards.IsOpen(), within: 5);
                // Declining gives nothing, and the normal picks still follow.
                Assert.Empty(Run.GetActiveCombatWeaponControllers());
                return;
            }
            var panel = CombatNewAbilityPanelController.Required;
            game.Until(() => GameDriver.CanTap(panel.RVButton), within: 5);
            // The two offers exclude each other: a level with a new weapon must not open the
            // choice of three as well.
            Assert.False(CombatStartOfferPanelController.Required.IsOpen());
            Assert.Equal($"{config.CombatNewAbilityOfferLevel + 1}", panel.Level.Text);
            game.Tap(panel.RVButton);
            Purchasing.WatchAd(game);
            game.Until(() => Cards.IsOpen(), within: 5);
            // Single also shows that the ad gave this one weapon and no other.
            var weapon = Run.GetActiveCombatWeaponControllers().Single();
            Assert.Equal((unlock, config.CombatNewAbilityOfferLevel), (weapon.Type, weapon.CombatWeaponData.level));
            var slot = World.FindAll<ActiveAbilityComponent>().Single();
            Assert.Equal($"{config.CombatNewAbilityOfferLevel + 1}", slot.level.Text);
            // The next offer for the weapon must be one above the level the ad gave, not a start
            // from the bottom. Held at data level n, it is offered at n + 1.
            Assert.Contains(Run.GetRandomCombatWeaponControllers(Run.GetUnlockedWeaponSlotCount()),
                offer => offer.type == unlock && offer.level == config.CombatNewAbilityOfferLevel + 1);
        });
    }

    /// <summary>A run that can be offered nothing, as when no slot is open yet, goes straight to its fight.</summary>
    [Fact]
    public void ADealWithNothingToOfferEndsThePicks()
    {
        using var device = new Device();
        device.Run(game =>
        {
            game.Boot(SceneNames.Combat, () => GameDriver.SeedLevel(10));
            var config = AssetSingleton<GameConfig>.Instance;
            // Both kinds of slot have to be locked, since an open tome slot alone would still
            // leave something to deal. The seeded level 10 is far below 99.
            foreach (var locks in (CombatAbilitySlotLock[][])[config.CombatAbilitySlotLockWeapon, config.CombatAbilitySlotLockTome])
            {
                for (var i = 0; i < locks.Length; i++)
                    locks[i] = locks[i] with { unlockLevel = 99 };
            }
            game.Tap(CombatInfoController.Required.CloseButton);
            // Enemies arriving in number show that the fight began without a pick; the checks
            // below then make sure that no panel was left open.
            game.Until(() => Run.Enemies.Count >= 20, within: 20);
            Assert.False(Cards.Container.IsActive);
            Assert.False(SceneCacheController.IsAnyPanelOpen);
            Assert.Empty(Run.GetActiveCombatWeaponControllers());
        });
    }
}
