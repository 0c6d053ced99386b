/*
 * Checks what a run does with the tomes and weapons it is given, inside the arena that
 * CombatRulesTests.InArena builds with the king's own melee switched off. Each test adds items
 * straight to the running controller, then compares its levels, figures or next offers with the
 * expected ones. Run looks the controller up at each use, so it is to be read inside the InArena
 * callback.
 */
namespace Valdrenn.Tests;

/// <summary>What a run holds: its weapons and tomes, the multipliers they add up to, and what it offers next.</summary>
public class LoadoutTests
{
    static RoguelikeCombatController Run => RoguelikeCombatController.Required;

    [Fact]
    public void TomesAddUpHealWhatTheyAddAndLeaveTheOffersAtTheirSoftMaximum() => CombatRulesTests.InArena(game =>
    {
        Run.FreezeAllEnemies(30);
        var might = DataLoader.Instance.GetCombatTomeData("tome_might")!;
        // Levels count from zero: the first take gives level 0, so four takes end at 3.
        for (var take = 0; take < 4; take++)
            Run.AddCombatTome(might, 1);
        Assert.Equal(3, Run.GetActiveCombatTome("tome_might")!.level);
        // With nothing else to offer, the tome at its maximum is offered all the same.
        Assert.Equal([might], Run.GetRandomCombatTomeControllers(1));
        var offers = Run.GetRandomCombatTomeControllers(3);
        Assert.Equal(2, offers.Count);
        Assert.DoesNotContain(might, offers);

        Run.AddCombatTome("tome_headhunter", 0.5f);
        Assert.Equal(0, Run.AddedProjectiles);

        // The charm's and the magnet's columns mean nothing to a run.
        var figures = Figures();
        // No frame runs between the two snapshots, so only these two tomes could change a figure.
        Run.AddCombatTome("tome_xp_charm", 1);
        Run.AddCombatTome("tome_xp_magnet", 1);
        Assert.Equal(figures, Figures());

        // The king is wounded first, so that a heal by the added amount differs from a heal to
        // full: at 80 of 100, a fifth more maximum should give 100 of 120.
        var health = GameDriver.King.HPController;
        health.Hit(health.currentMaxHP / 5, null);
        var (max, current) = (health.currentMaxHP, health.currentHP);
        Run.AddCombatTome("tome_vigor", 1);
        Assert.Equal((int)(max * 1.2f), health.currentMaxHP, tolerance: 1);
        Assert.Equal(current + health.currentMaxHP - max, health.currentHP);

        // Whatever the setting, a regeneration of 0.01 heals that share of the maximum each second.
        var hits = 0;
        health.onBeingHit += (_, _, _) => hits++;
        health.Hit(health.currentMaxHP / 2, null);
        Run.AddCombatTome("tome_renewal", 1);
        var before = health.currentHP;
        game.Wait(4);
        var perSecond = AssetSingleton<GameConfig>.Instance.CombatPlayerMaxPercHPRegen * 0.01f * health.currentMaxHP;
        // The one hit is the test's own: regeneration must not raise onBeingHit.
        Assert.Equal(1, hits);
        Assert.Equal(perSecond * 4, health.currentHP - before, tolerance: 1.5f);
    });

    /// <summary>Every number that the run shows.</summary>
    static List<(string, object?)> Figures() =>
    [
        .. typeof(RoguelikeCombatController).GetProperties()
            .Where(property => property.PropertyType == typeof(float) || property.PropertyType == typeof(int))
            .Select(property => (property.Name, property.GetValue(Run))),
    ];

    [Fact]
    public void AFullArmouryIsOfferedOnlyTheLevelsItHasStillToTake() => CombatRulesTests.InArena(game =>
    {
        Assert.Equal(5, Run.GetUnlockedWeaponSlotCount());
        (CombatWeaponType Type, int Level)[] held =
        [
            (CombatWeaponType.CROSSBOW, 4), (CombatWeaponType.AURA, 0), (CombatWeaponType.NUT, 1),
            (CombatWeaponType.BOOMERANG, 0), (CombatWeaponType.FIRE_BREATH, 4),
        ];
        foreach (var (type, level) in held)
            Run.AddCombatWeaponController(type, level);
        // A weapon taken again moves to that level in its own slot.
        Run.AddCombatWeaponController(CombatWeaponType.AURA, 2);
        Assert.Equal(held.Select(weapon => weapon.Type), Run.GetActiveCombatWeaponControllers().Select(weapon => weapon.Type));

        // Five offers are asked for and three come back, each one level above what is held and in
        // slot order. The crossbow and the fire breath, at level 4, have nothing left to take, and
        // with all five slots full no new weapon is offered.
        var offers = Run.GetRandomCombatWeaponControllers(Run.GetUnlockedWeaponSlotCount());
        Assert.Equal([(CombatWeaponType.AURA, 3), (CombatWeaponType.NUT, 2), (CombatWeaponType.BOOMERANG, 1)],
            offers.Select(offer => (offer.type, offer.level)));
    }, playerLevel: 16);

    [Fact]
    public void DamageNumbersStopAtTheirCapUntilSomeHaveFaded() => CombatRulesTests.InArena(game =>
    {
        Run.FreezeAllEnemies(30);
        var cap = AssetSingleton<GameConfig>.Instance.CombatMaxFloatingTextSpawn;
        // Asks for eleven more than the cap, since the loop includes its upper bound.
        for (var i = 0; i <= cap + 10; i++)
            Run.SpawnDamageFloatingText(7, GameDriver.King.Position);
        Assert.Equal(cap, World.FindAll<FloatingTextContextUI>().Count);
        game.Wait(3);
        Run.SpawnDamageFloatingText(7, GameDriver.King.Position);
        // The earlier numbers have gone, so the new one stands alone; a count that never came down
        // would refuse it.
        Assert.Single(World.FindAll<FloatingTextContextUI>());
    });
}
