namespace Valdrenn.Tests;

public class WeaponTests
{
    /// <summary>Each run is a fresh arena that uses the same weapon assets, as runs of one process do.</summary>
    [Fact]
    public void EveryWeaponAtItsFirstAndLastLevelHurtsTheHordeAndLeavesNothingForTheNextRun()
    {
        using var device = new Device();
        device.Run(game =>
        {
            game.Boot(SceneNames.Combat, () => GameDriver.SeedLevel(10));
            List<string> faults = [];
            foreach (var weapon in AssetSingleton<GameConfig>.Instance.CombatWeaponControllers)
            {
                var last = DataLoader.Instance.CombatWeaponData[weapon.Type].Max(row => row.level);
                foreach (var level in (int[])[0, last])
                {
                    if (Hurt(game, weapon.Type, level) is { } fault)
                        faults.Add(fault);
                }
            }
            Assert.Empty(faults);
        });
    }

    /// <summary>
    /// Levelling a weapon fires it at once, so each shape is seen in its first frame: angles are taken from the king's facing,
    /// except for the shurikens, which keep to the world's axes.
    /// </summary>
    [Fact]
    public void EachRingFanAndBreathTakesItsShape() => CombatRulesTests.InArena(game =>
    {
        var run = RoguelikeCombatController.Required;
        run.FreezeAllEnemies(30);
        var king = GameDriver.King;
        king.Owner.LocalRotation = Rotations.Yaw(30);
        var facing = king.Owner.Forward.Flat();
        (CombatWeaponType Type, int Level, Vector3 From, float[] Angles)[] shapes =
        [
            (CombatWeaponType.SHURIKEN, 0, Vector3.UnitZ, [0, 90, 90, 180]),
            (CombatWeaponType.FIRE_BREATH, 0, facing, [0, 120, 120]),
            // Three spears spread over a quarter of the fan each way; the fan is 45 degrees.
            (CombatWeaponType.ROYAL_SPEAR, 3, facing, [0, 11.25f, 11.25f]),
        ];
        foreach (var (type, level, from, angles) in shapes)
        {
            var shots = Fire(game, type, level);
            var taken = shots.Select(shot => Angle(from, shot.Owner.Forward)).Order().ToArray();
            Assert.Equal(angles.Length, taken.Length);
            Assert.All(angles.Zip(taken), pair => Assert.Equal(pair.First, pair.Second, 0.5f));
        }

        var nuts = Fire(game, CombatWeaponType.NUT, 4);
        Assert.Equal(DataLoader.Instance.GetCombatWeaponData(CombatWeaponType.NUT, 4)!.projectileCount, nuts.Count);
        Assert.All(nuts, nut => Assert.InRange(Angle(-facing, nut.Owner.Forward), 0, 22.5f));

        var weapon = (FireballsWeaponController)AssetSingleton<GameConfig>.Instance.CombatWeaponControllers
            .Single(weapon => weapon.Type == CombatWeaponType.FIRE_BALLS);
        var balls = Fire(game, CombatWeaponType.FIRE_BALLS, 0);
        var height = DataLoader.Instance.GetCombatWeaponData(CombatWeaponType.FIRE_BALLS, 0)!.AoE;
        Assert.Equal(2, balls.Count);
        Assert.All(balls, ball =>
        {
            Assert.Equal(weapon.BaseDistance + 2 * weapon.DistancePerIndexCount, ball.Position.FlatDistance(king.Position), 0.05f);
            Assert.Equal(height, ball.Position.Y - king.Position.Y, 0.05f);
        });
        Assert.Equal(180, Angle(balls[0].Position - king.Position, balls[1].Position - king.Position), 1);

        // A beam is drawn in its object's own space, which the weapon's area has scaled already, and burns to its drawn end.
        var beams = Fire(game, CombatWeaponType.ROTATING_LASER, 3).Cast<LaserProjectileController>().ToList();
        var area = DataLoader.Instance.GetCombatWeaponData(CombatWeaponType.ROTATING_LASER, 3)!.AoE;
        Assert.Equal(2, beams.Count);
        Assert.All(beams, beam =>
        {
            var end = beam.Owner.PointToWorld(beam.LineRenderer.End);
            Assert.Equal(beam.LineLength * area * area, Vector3.Distance(beam.Position, end), 0.05f);
            Assert.Equal(beam.LineWidth * area, beam.LineRenderer.Width, 0.01f);
            // It points away from the king, turned on by the step of the orbit that it takes after it is placed.
            Assert.InRange(Angle(beam.Position - king.Position, end - beam.Position), 0, 5);
        });
    }, playerLevel: 16);

    /// <summary>
    /// An open panel takes back what flies and circles, and leaves the puddles lying, inert. Once it closes, the weapons go
    /// on from where their cooldowns stood.
    /// </summary>
    [Fact]
    public void APanelTakesBackBoltsAndFireballsButLeavesThePuddles() => CombatRulesTests.InArena(game =>
    {
        var run = RoguelikeCombatController.Required;
        run.FreezeAllEnemies(60);
        run.AddCombatWeaponController(CombatWeaponType.TOXIC_TRAIL, 0);
        game.Wait(DataLoader.Instance.GetCombatWeaponData(CombatWeaponType.TOXIC_TRAIL, 0)!.cooldown + 0.2f);
        Fire(game, CombatWeaponType.FIRE_BALLS, 0);
        // The crossbow's next volley is due about 0.85 s from here.
        Fire(game, CombatWeaponType.CROSSBOW, 0);
        Assert.All((CombatWeaponType[])[CombatWeaponType.CROSSBOW, CombatWeaponType.FIRE_BALLS, CombatWeaponType.TOXIC_TRAIL],
            type => Assert.Contains(World.FindAll<CombatProjectileController>(), shot => shot.CombatWeaponData.type == type));

        var panel = new HeldPanel();
        SceneCacheController.AddActivePanel(panel);
        game.Step(2);
        // A king who stands still lays one puddle only.
        var left = World.FindAll<CombatProjectileController>();
        Assert.Equal(CombatWeaponType.TOXIC_TRAIL, Assert.Single(left).CombatWeaponData.type);
        var where = left.Select(puddle => puddle.Position).ToList();
        game.Wait(1);
        Assert.Equal(where, left.Select(puddle => puddle.Position));

        SceneCacheController.RemoveActivePanel(panel);
        game.Wait(0.6f);
        Assert.DoesNotContain(World.FindAll<CombatProjectileController>(), shot => shot.CombatWeaponData.type == CombatWeaponType.CROSSBOW);
        game.Wait(0.8f);
        Assert.Contains(World.FindAll<CombatProjectileController>(), shot => shot.CombatWeaponData.type == CombatWeaponType.CROSSBOW);
    });

    /// <summary>
    /// The aura strikes everything inside it at every pulse, which cooldown and speed tomes both hasten. A bolt of lightning
    /// strikes as many different foes as its duration, each once.
    /// </summary>
    [Fact]
    public void TheAuraPulsesFasterWithTomesAndLightningStrikesEachFoeOnce() => CombatRulesTests.InArena(game =>
    {
        var run = RoguelikeCombatController.Required;
        var king = GameDriver.King;
        var ring = run.Enemies.Take(6).ToList();
        for (var i = 0; i < ring.Count; i++)
            ring[i].Position = king.Position + Rotations.Yaw(60 * i).Turn(Vector3.UnitZ) * 2;
        run.FreezeAllEnemies(60);
        game.Stepped += () => ring.ForEach(enemy => enemy.HPController.HealFull());
        // Hits told apart by their damage.
        Dictionary<(NPCEnemyRoguelikeController, int), int> hits = [];
        foreach (var enemy in ring)
            enemy.HPController.onBeingHit += (_, damage, _) => hits[(enemy, damage)] = hits.GetValueOrDefault((enemy, damage)) + 1;
        int Hits(NPCEnemyRoguelikeController enemy, CombatWeaponData data) => hits.GetValueOrDefault((enemy, (int)(data.damage * run.DamageMult)));

        var bolt = DataLoader.Instance.GetCombatWeaponData(CombatWeaponType.CHAIN_LIGHTNING, 0)!;
        Fire(game, CombatWeaponType.CHAIN_LIGHTNING, 0);
        game.Wait(1);
        Assert.Equal(Enumerable.Repeat(1, (int)bolt.duration), ring.Select(enemy => Hits(enemy, bolt)).Where(count => count > 0));

        run.AddCombatTome("tome_clockwork", 1);
        run.AddCombatTome("tome_swiftness", 1);
        var aura = DataLoader.Instance.GetCombatWeaponData(CombatWeaponType.AURA, 0)!;
        Fire(game, CombatWeaponType.AURA, 0);
        hits.Clear();
        var (seconds, pulse) = (6f, aura.cooldown / (run.CooldownMult * run.SpeedMult));
        game.Wait(seconds);
        Assert.All(ring, enemy => Assert.InRange(Hits(enemy, aura), (int)(seconds / pulse), (int)(seconds / pulse) + 1));
    });

    /// <summary>
    /// A ring, orbit or breath comes a cooldown after its weapon joins the run, is gone exactly at its lifetime, and the next
    /// comes a cooldown after that, all at the sheet's figures.
    /// </summary>
    [Theory]
    [InlineData(CombatWeaponType.FIRE_BALLS, 0)]
    [InlineData(CombatWeaponType.FIRE_BALLS, 1)]
    [InlineData(CombatWeaponType.ROTATING_LASER, 0)]
    [InlineData(CombatWeaponType.FIRE_BREATH, 0)]
    public void ARingLastsItsDurationAndTheNextComesACooldownLater(CombatWeaponType type, int level) => CombatRulesTests.InArena(game =>
    {
        var run = RoguelikeCombatController.Required;
        run.FreezeAllEnemies(60);
        game.Stepped += () =>
        {
            foreach (var enemy in run.Enemies)
                enemy.HPController.HealFull();
        };
        var data = DataLoader.Instance.GetCombatWeaponData(type, level)!;
        var start = game.Clock.GetUtcNow();
        List<(bool Out, double At)> changes = [];
        var wasOut = false;
        game.Stepped += () =>
        {
            var isOut = World.FindAll<CombatProjectileController>().Any(shot => shot.CombatWeaponData.type == type);
            if (isOut != wasOut)
                changes.Add((isOut, (game.Clock.GetUtcNow() - start).TotalSeconds));
            wasOut = isOut;
        };
        run.AddCombatWeaponController(type, level);
        game.Wait(2 * data.cooldown + data.duration + 0.5f);

        // Each span within a few frames, which is what a frame's length leaves of them.
        Assert.Equal([true, false, true], changes.Take(3).Select(change => change.Out));
        var at = changes.Select(change => change.At).ToArray();
        Assert.Equal(data.cooldown, at[0], 0.07);
        Assert.Equal(data.duration, at[1] - at[0], 0.07);
        Assert.Equal(data.cooldown, at[2] - at[1], 0.07);
    }, playerLevel: 16);

    /// <summary>
    /// Levelled while a panel holds the run, a weapon makes its new ring at once and keeps it, still, until the panel
    /// closes; then it circles from where it stands.
    /// </summary>
    [Fact]
    public void AWeaponLevelledBehindAPanelKeepsItsNewRingForWhenThePanelCloses() => CombatRulesTests.InArena(game =>
    {
        var run = RoguelikeCombatController.Required;
        run.FreezeAllEnemies(60);
        Fire(game, CombatWeaponType.FIRE_BALLS, 0);
        var panel = new HeldPanel();
        SceneCacheController.AddActivePanel(panel);
        game.Step(2);
        Assert.DoesNotContain(World.FindAll<CombatProjectileController>(), shot => shot.CombatWeaponData.type == CombatWeaponType.FIRE_BALLS);

        run.AddCombatWeaponController(CombatWeaponType.FIRE_BALLS, 1);
        game.Step(3);
        var ring = World.FindAll<FireballsProjectileController>();
        Assert.Equal(DataLoader.Instance.GetCombatWeaponData(CombatWeaponType.FIRE_BALLS, 1)!.projectileCount, ring.Count);
        var where = ring.Select(ball => ball.Position).ToList();
        game.Step(10);
        Assert.Equal(where, ring.Select(ball => ball.Position));

        SceneCacheController.RemoveActivePanel(panel);
        game.Wait(0.3f);
        Assert.All(ring, ball => Assert.True(ball.IsAlive));
        Assert.NotEqual(where, ring.Select(ball => ball.Position));
    }, playerLevel: 16);

    /// <summary>
    /// A weapon fires once its cooldown has gone below nought: with frames of a sixteenth of a second, which are exact in
    /// binary, a cooldown that runs down to nought exactly fires a frame later.
    /// </summary>
    [Theory]
    [InlineData(CombatWeaponType.FIRE_BALLS)]
    [InlineData(CombatWeaponType.ROTATING_LASER)]
    [InlineData(CombatWeaponType.BOOMERANG)]
    public void AWeaponFiresOnceItsCooldownIsBelowNought(CombatWeaponType type) => CombatRulesTests.InArena(game =>
    {
        RoguelikeCombatController.Required.FreezeAllEnemies(60);
        game.FrameTime = TimeSpan.FromSeconds(1.0 / 16);
        game.Step();
        bool Fired() => World.FindAll<CombatProjectileController>().Any(shot => shot.CombatWeaponData.type == type);
        RoguelikeCombatController.Required.AddCombatWeaponController(type, 0);
        game.Step((int)(DataLoader.Instance.GetCombatWeaponData(type, 0)!.cooldown * 16));
        Assert.False(Fired());
        game.Step();
        Assert.True(Fired());
    }, playerLevel: 16);

    /// <summary>Every weapon's trigger sounds as it was made, at its own pitch, however often it fires.</summary>
    [Fact]
    public void AWeaponsTriggerSoundKeepsItsPitch() => CombatRulesTests.InArena(game =>
    {
        RoguelikeCombatController.Required.FreezeAllEnemies(60);
        List<float> pitches = [];
        game.Stepped += () => pitches.AddRange(World.FindAll<AudioPoolReturner>()
            .Where(source => source.Owner.IsActive && source.audioClipPoolItem?.id == "weapon_crossbow")
            .Select(source => source.audioClipPoolItem!.audioSource.Pitch));
        for (var i = 0; i < 4; i++)
            Fire(game, CombatWeaponType.CROSSBOW, 0);
        Assert.NotEmpty(pitches);
        Assert.All(pitches, pitch => Assert.Equal(1, pitch));
    });

    sealed class HeldPanel : IGamePanelController
    {
        public void Display() { }

        public void Close() { }

        public bool IsOpen() => true;
    }

    static List<CombatProjectileController> Fire(GameDriver game, CombatWeaponType type, int level)
    {
        var run = RoguelikeCombatController.Required;
        run.AddCombatWeaponController(type, level);
        run.AddCombatWeaponController(type, level);
        // A volley's shots follow one another; a breath or a ring comes whole.
        game.Wait(0.5f);
        return [.. World.FindAll<CombatProjectileController>().Where(shot => shot.CombatWeaponData.type == type)];
    }

    static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a.Flat()), Vector3.Normalize(b.Flat())), -1, 1)) * 180 / MathF.PI;

    static string? Hurt(GameDriver game, CombatWeaponType type, int level)
    {
        game.Stage([.. CombatScene.Field($"Arena for {type} {level}")]);
        game.Wait(0.5f);
        if (World.FindAll<CombatProjectileController>().Count > 0)
            return $"{type} {level}: projectiles of an earlier run are in the field";
        GameDriver.King.Owner.Require<PlayerMeleeAttackController>().Enabled = false;
        var run = RoguelikeCombatController.Required;
        game.Until(() => run.Enemies.Count >= 20, within: 10);
        game.Wait(3);
        if (Harm(run) > 0)
            return $"{type} {level}: the horde is hurt before the weapon comes";

        run.AddCombatWeaponController(type, level);
        // A weapon new to the run first fires after its cooldown, whatever it was doing when the last run ended.
        var firstTrigger = game.Clock.GetUtcNow().AddSeconds(DataLoader.Instance.GetCombatWeaponData(type, level)!.cooldown * 0.9f);
        var hurt = false;
        for (var t = 0; t < 200 && !hurt; t++)
        {
            // Walking through the horde, as a player does.
            var nearest = run.GetClosestEnemyToPlayer();
            game.Steer(nearest is null ? Vector2.UnitX : (nearest.Position - GameDriver.King.Position).XZ(), seconds: 0.1f);
            hurt = Harm(run) > 0;
            if (game.Clock.GetUtcNow() < firstTrigger && (hurt || World.FindAll<CombatProjectileController>().Count > 0))
                return $"{type} {level}: it fires before its cooldown";
        }
        return hurt ? null : $"{type} {level}: no enemy was hurt";
    }

    static int Harm(RoguelikeCombatController run) =>
        run.GetLevelProgress() * 1000 + run.Enemies.Sum(enemy => enemy.HPController.currentMaxHP - enemy.HPController.currentHP);
}
