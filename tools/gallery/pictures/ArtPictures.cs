/*
 * Lays models out on captioned sheets, and stages one scene placed by hand, without booting the
 * game's own scenes. The sheets go through Studio.Sheet, which stages the objects and fits the
 * camera; where poses or effects need time, the method then lets the game run. Nothing here snaps,
 * so what is on the screen when a method ends is its picture. Captions come from the objects'
 * names, so a renamed object reads differently on its sheet.
 */
namespace Valdrenn.Tools;

/// <summary>Model sheets of the art kit, and a clearing that shows it together.</summary>
static class ArtPictures
{
    static IEnumerable<int> Looks => Enumerable.Range(0, CampBuildings.Looks);

    [Picture("art-people")]
    static void People(Studio studio)
    {
        Figure[] figures =
        [
            .. Enumerable.Range(1, KingModel.Tiers).Select(KingModel.Build),
            TroopModels.Soldier.Build(), TroopModels.Archer.Build(), TroopModels.Footman.Build(),
            .. VillagerModels.All.Select(villager => villager.Build()),
            TroopModels.Goblin.Build(),
        ];
        studio.Sheet(figures.Select(figure => figure.Root), columns: 4, cell: 3.4f, yaw: 170);
    }

    [Picture("art-gear")]
    static void Gear(Studio studio)
    {
        Beast[] mounts = [Beasts.Horse, Beasts.Boar, Beasts.Stag, Beasts.Drake];
        studio.Sheet(
            [
                .. GearSet.All.Select(set => Clad(set).Root.Named(set.Id)),
                .. GearSet.All.Select(set => Riding(set.Horse, Clad(set))),
                .. mounts.Select(mount => Riding(mount, KingModel.Build())),
                .. mounts.Select(mount => mount.Build()),
            ],
            columns: 5, cell: 4.4f, yaw: 150);
        studio.Game.Wait(0.5f);

        static Figure Clad(GearSet set)
        {
            var king = KingModel.Build();
            // A set's place in GearSet.All is also its index into the GearIndex of each worn slot,
            // so the two orders must agree or the king wears pieces of another set.
            foreach (var slot in KingOutfit.Worn(king))
            {
                slot.EmptyGear?.SetActive(false);
                slot.GearIndex[GearSet.All.ToList().IndexOf(set)].SetActive(true);
            }
            return king;
        }

        // Returns the mount with the rider held on its seat, so the sheet places and turns the two
        // as one, and the caption is the mount's name.
        static SceneObject Riding(Beast beast, Figure rider)
        {
            rider.Animator.SetBool("Seated", true);
            beast.Build().As(out var animal).Require<Saddle>().Seat.Holding(rider.Root);
            return animal;
        }
    }

    [Picture("art-motions")]
    static void Motions(Studio studio)
    {
        List<SceneObject> stills = [];
        foreach (var clip in FigureClips.Melee.Skip(1))
        {
            foreach (var phase in new[] { 0.2f, 0.42f, 0.99f })
            {
                var figure = KingModel.Build();
                // The figure's own animator is switched off because the Animation added below
                // poses the same joints.
                figure.Animator.Enabled = false;
                // Ignores the time it is given and poses the clip at a fixed phase, so the figure
                // holds still however long the game runs. With three phases to a clip and six
                // columns, a row shows two clips.
                var still = new Clip(Clip.Idle, 1, Playback.Loop, (pose, _) => clip.Poser(pose, phase));
                stills.Add(figure.Root.Named(clip.Name).With(new Animation { Joints = figure.Animator.Joints, Clips = [still] }));
            }
        }
        studio.Sheet(stills, columns: 6, cell: 3.6f, yaw: 135);
        // Sheet only stages the figures; the step gives their animations a chance to pose them.
        studio.Game.Step();
    }

    [Picture("art-buildings-1")]
    static void Homes(Studio studio) =>
        Buildings(studio, [CampBuildings.House, CampBuildings.Lumbermill, CampBuildings.Mason, CampBuildings.Mage]);

    [Picture("art-buildings-2")]
    static void Shops(Studio studio) => Buildings(studio, [CampBuildings.Vault, CampBuildings.Market, CampBuildings.Barracks],
        CampBuildings.Tavern, CampBuildings.Trader, CampBuildings.Plot(), CampBuildings.Scaffolding());

    [Picture("art-keep")]
    static void Keep(Studio studio)
    {
        studio.Sheet([.. Looks.Select(look => CampBuildings.Keep(look).Place()), CampBuildings.Wrapped.Place(),
            CampBuildings.Beacon.Place()], columns: 2, cell: 12);
        studio.Game.Wait(2);
    }

    [Picture("art-nature")]
    static void Nature(Studio studio)
    {
        Func<int, HarvestStage, Model>[] kinds =
        [
            (variant, stage) => TreeModels.Pine(variant, stage),
            (variant, stage) => TreeModels.Broadleaf(variant, stage),
            (variant, stage) => TreeModels.Fruit(variant, stage),
            (variant, stage) => RockModels.Rock(variant, stage),
            (variant, stage) => RockModels.Rock(variant, stage, Palette.DarkStone, Palette.Magic),
        ];
        // Each kind gives five models, three variants at full and then variant 0 at half and as a
        // stump, so with five columns each kind fills one row. Adding a stage here means raising
        // the column count too.
        Model[] models =
        [
            .. kinds.SelectMany(kind => new[]
            {
                kind(0, HarvestStage.Full), kind(1, HarvestStage.Full), kind(2, HarvestStage.Full),
                kind(0, HarvestStage.Half), kind(0, HarvestStage.Stump),
            }),
            TreeModels.Pine(isSnowy: true), TreeModels.Dead(),
        ];
        // Reads the public properties by reflection, so a new static Model property joins the
        // sheet by itself. GetValue(null) works for static properties only; OfType drops nulls and
        // values that are not models.
        var produce = typeof(ProduceModels).GetProperties().Select(piece => piece.GetValue(null)).OfType<Model>();
        studio.Sheet([.. models.Select(model => model.Place()), .. produce.Select(piece => piece.Place().Scaled(2))],
            columns: 5, cell: 4);
    }

    [Picture("art-effects")]
    static void EffectPresets(Studio studio)
    {
        SceneObject[] lasting =
            [Effects.Smoke(), Effects.Fire(), Effects.Twinkle(), Effects.Aura(Palette.Magic), Effects.GlowColumn(Palette.Gold)];
        SceneObject[] bursts = [Effects.Confetti(), Effects.Chips(Palette.Plank), Effects.Dust(), Effects.Poof(),
            Effects.Sparkle(), Effects.Ring(Palette.White)];
        // Short effects are staged inactive and started late, so that the picture catches them
        // under way: the lasting ones have run 2.27 seconds by then, the bursts 0.27 and the spark
        // 0.07.
        var spark = Effects.HitSpark().At(0, 1, 0).Inactive();
        studio.Sheet([.. lasting, spark, .. bursts.Select(burst => burst.Inactive())], columns: 3, cell: 6);
        studio.Game.Wait(2);
        Array.ForEach(bursts, burst => burst.SetActive(true));
        studio.Game.Wait(0.2f);
        spark.SetActive(true);
        studio.Game.Wait(0.07f);
    }

    [Picture("art-clearing")]
    static void Clearing(Studio studio)
    {
        var ground = new GroundBuilder(Biome.Meadow).Yard(0, 6, 4.5f).Path(2.6f, (0, 6), (1, -3), (-1, -10), (2, -22))
            .Path(2, (0.5f, -3), (-5, -4.5f)).Path(2, (0, -8), (5, -8)).Pond(-5, -11, 2);
        (float East, float North)[] pines =
            [(-8, 8), (-9, 4), (8, 9), (7.5f, 4.5f), (-6, -18), (-3, -20), (7, -19), (-6, 17), (4, 20), (-1, 22)];
        // Stage takes half the height of the view, so 16 shows 32 world units from top to bottom,
        // around the origin.
        studio.Stage(16,
        [
            ground.Build(),
            new SceneObject("Healed land").Scaled(32).With(new LandCircle()),
            CampBuildings.Keep(2).Place().At(0, 0, 9),
            CampBuildings.House(1).Place().At(-5.5f, 0, -1),
            CampBuildings.Lumbermill(1).Place().At(5.8f, 0, -4),
            .. pines.Select((at, i) => TreeModels.Pine(i).Place().At(at.East, 0, at.North)),
            TreeModels.Fruit().Place().At(6, 0, -13),
            RockModels.Rock().Place().At(-8, 0, -7),
            KingModel.Build().Root.At(0.5f, 0, -2).Turned(170),
            TroopModels.Soldier.Build().Root.At(2, 0, 1).Turned(190),
            VillagerModels.All[0].Build().Root.At(3, 0, -9).Turned(120),
            VillagerModels.All[1].Build().Root.At(-2, 0, -6).Turned(200),
            TroopModels.Goblin.Build().Root.At(1, 0, -18).Turned(200),
        ]);
        studio.Game.Wait(2.5f);
    }

    static void Buildings(Studio studio, Func<int, Model>[] levelled, params Model[] others)
    {
        // Calls each levelled builder once per look, so the looks of one building stand in
        // succession; the others follow, once each.
        var models = levelled.SelectMany(building => Looks.Select(building)).Concat(others);
        studio.Sheet(models.Select(model => model.Place()), columns: 4, cell: 8.2f);
        studio.Game.Wait(2);
    }
}
