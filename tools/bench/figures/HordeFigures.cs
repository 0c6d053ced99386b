namespace Valdrenn.Tools;

/// <summary>A run at its busiest: the horde at full strength around a king with five weapons at their last level.</summary>
static class HordeFigures
{
    /// <summary>No enemy falls, so that the field stays full and every weapon keeps on hitting.</summary>
    const float Toughness = 100000;

    static readonly CombatWeaponType[] Loadout =
    [
        CombatWeaponType.CROSSBOW, CombatWeaponType.MAGIC_WAND, CombatWeaponType.AURA, CombatWeaponType.ROYAL_SPEAR,
        CombatWeaponType.NUT,
    ];

    [Figures("horde")]
    static void Horde(Meter meter) => Measure(meter, 300);

    [Figures("horde600")]
    static void Horde600(Meter meter) => Measure(meter, 600);

    static void Measure(Meter meter, int enemies)
    {
        var game = meter.Game;
        game.Boot(SceneNames.Combat, () => GameDriver.SeedLevel(20));
        game.Stage([.. CombatScene.Field("Horde arena")]);
        var run = RoguelikeCombatController.Required;
        var pool = run.LevelData.enemyPool;
        var spawned = 0;
        void FillUp()
        {
            // So many come only with the big horde, which spawns them without shadows.
            while (run.Enemies.Count < enemies
                && run.SpawnAndInitialiseEnemyTemplate(1, pool[spawned++ % pool.Length], false, 180) is { } enemy)
            {
                enemy.ScalePower(Toughness);
                enemy.DropShadow.Set(false);
            }
        }
        FillUp();
        foreach (var type in Loadout)
            run.AddCombatWeaponController(type, DataLoader.Instance.CombatWeaponData[type].Max(row => row.level));
        var king = GameDriver.King.HPController;
        // The horde closes in on the king, who must live through the measure: a fall would end the run and revive him,
        // and the frames of a lost level are not those of the busiest run.
        king.OverrideHP(int.MaxValue / 2, overrideCurrent: true, overrideBaseline: true);
        for (var i = 0; i < 6; i++)
        {
            game.Wait(1);
            FillUp();
        }
        meter.MeasureFrames(() =>
        {
            king.HealFull();
            FillUp();
        });
        meter.Report("enemies", run.Enemies.Count);
    }
}
