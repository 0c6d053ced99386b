using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>
/// The king's siege camp before a warlord's stronghold: three buildings to raise from what he brings, the machines that
/// batter the walls meanwhile, and, once all stand, the attack.
/// </summary>
public static class SiegeScene
{
    const float Diameter = 80;

    static readonly Vector2 KingsStart = new(0, -10);

    /// <summary>Ids fixed for the save: the siege camp's buildings keep their progress under them.</summary>
    static BuildingSite[] Sites =>
    [
        new("siege_camp", 3411000101, new(-14, -4), WarlordModels.Look("siege_camp")),
        new("siege_workshop", 3411000111, new(0, 2), WarlordModels.Look("siege_workshop")),
        new("siege_tower", 3411000121, new(14, -4), WarlordModels.Look("siege_tower")),
    ];

    public static Scene Build()
    {
        var buildings = Sites.Select(site => BuildingTemplates.Siege(site, WarlordWidgets.SiegeBuilding)).ToArray();
        var ground = Ground();
        return
        [
            .. SceneGroups.Services(SceneNames.Siege, "music_combat"),
            CameraRigs.Following(),
            .. StoreView.Build(),
            .. AdPacingViews.Build(),
            .. OfferViews.Build(),
            new SceneObject("Regrowth").With(new HarvestableRegenUpdateController()),
            new SceneObject("Fight results").With(new RoguelikeCombatCampRewardHandlerController()),
            .. HudViews.Harvesting(),
            // The camp is raised from these alone, and the HUD's other counters would cover its buildings' cards.
            new SceneObject("Goods shown").With(new ShowOnlyInventoryItemsController { ShowOnlyItems = GameConfig.SiegeResources }),
            LevelHudView.Create(),
            Hud(),
            .. WarlordViews.Panels(),
            StoryDialogView.Create(CampDialogs.Siege()),
            .. buildings,
            new SceneObject("Siege").With(new SiegeController
            {
                SiegeBuildingControllers = [.. buildings.Select(building => building.Require<BuildingSiegeController>())],
            }),
            HealedLand(),
            KingTemplates.Spawner(KingsStart.OnGround()),
            WarlordTravel.Point(new(-6, -16)),
            ground.Build(),
            .. Nodes(ground),
            Rampart(new(0, 24)),
            Catapult(new(-17, 9), target: new(-6, 23)),
            Catapult(new(18, 8), target: new(7, 23)),
            Ram(new(0, 11), gate: new(0, 21.5f)),
        ];
    }

    /// <summary>
    /// How far the camp stands, the way to the next building, and the attack, across the top: two rows, so that the cards
    /// that open above the king fit between the level badge under it and the king.
    /// </summary>
    static SceneObject Hud()
    {
        var building = Column(
                Row(Icon("hammer", 64), SmallFigure("UI.Siege.Title")).Tight(),
                Row(Bar(out var bar, Tone.Gold, height: 28).Sized(340), SmallFigure(out var count),
                    SmallButton(out var next, Tone.Neutral, Icon("arrow", Theme.SmallIcon), Tag("UI.Siege.Next"))).Tight())
            .Tight().As(out var active);
        var ready = Column(Heading("UI.Siege.Ready"),
                Button(out var attack, Tone.Go, Icon("swords", Theme.SmallIcon), Caption("UI.Siege.Attack")).Pulsing())
            .Tight().Inactive().As(out var complete);
        return Column(active, complete).Tight().Padded(26, 14, 20).On(Shapes.Card).Named("Siege HUD")
            .With(new SiegeHUD
            {
                ActiveContainer = active, CompleteContainer = complete, ProgressBar = bar, AttackButton = attack,
                HighlightButton = next, ProgressLabel = count,
            })
            .Docked(Dock.Top, 0);
    }

    static SceneObject HealedLand() => new SceneObject("Healed land",
            new SceneObject("Mask").With(new LandCircle()).As(out var mask))
        .With(new CircleLandController { Diameter = Diameter, HealingMasks3D = mask });

    static GroundBuilder Ground()
    {
        var ground = new GroundBuilder(Biome.Meadow, seed: 23) { Reach = 90 }
            .Path(3.4f, (0, -18), (0, 0), (0, 22))
            .Path(2.6f, (-16, -8), (0, -4), (16, -8));
        foreach (var site in Sites)
            ground.Yard(site.At.X, site.At.Y - 0.6f, site.Footprint.X * 0.56f).Yard(site.OrderBoxAt.X, site.OrderBoxAt.Y, 3.1f);
        return ground;
    }

    /// <summary>Timber, stone and fruit round the camp, for a king who comes short.</summary>
    static IEnumerable<SceneObject> Nodes(GroundBuilder ground)
    {
        for (var i = 0; i < 30; i++)
        {
            var (angle, distance) = (i * 2.399f + 1, 18 + i * 0.55f);
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            if (at.Y > 6 || !ground.IsWild(at, 2.5f))
                continue;
            var node = (i % 3) switch { 0 => ResourceNodes.Rock(i), 1 => ResourceNodes.FruitTree(i), _ => ResourceNodes.Broadleaf(i) };
            yield return node.At(at.OnGround()).Turned(i * 47);
        }
    }

    /// <summary>The stronghold's wall, in the colours of the warlord besieged.</summary>
    static SceneObject Rampart(Vector2 at)
    {
        SceneObject[] looks = [.. WarlordModels.Banners.Select((_, i) => WarlordModels.Rampart(i).Place().Inactive())];
        return new SceneObject("Rampart", looks).At(at.OnGround()).With(new BesiegedColours { Looks = looks });
    }

    static SceneObject Catapult(Vector2 at, Vector2 target)
    {
        var machine = WarlordModels.Catapult(out var animator, out var bucket);
        var stone = WarlordModels.Boulder();
        bucket.Holding(stone);
        var end = new SceneObject("Target").At(target.OnGround(3));
        return new SceneObject("Catapult", machine, end).At(at.OnGround())
            .OnLayer(GameLayers.Terrain).With(BoxCollider.Standing(2.2f, 2, 3.4f))
            .With(new CatapultAnimation
            {
                CatapultAnimator = animator, Catapult = machine, Projectile = stone, ProjectileEndPoint = end,
                ProjectileTime = 1.6f, ProjectileHeight = 9, HitVFX = WarlordEffects.Impact, HitSFX = "rock_break",
            });
    }

    static SceneObject Ram(Vector2 at, Vector2 gate)
    {
        var ram = WarlordModels.Ram(out var animator);
        var (stop, strike) = (new SceneObject("Stop").At(gate.OnGround() - new Vector3(0, 0, 3)),
            new SceneObject("Strike").At(gate.OnGround(1.2f)));
        var root = new SceneObject("Ram", ram, stop, strike).At(Vector3.Zero);
        ram.Position = at.OnGround();
        return root.With(new RamSiegeAnimation
        {
            RamAnimator = animator, Ram = ram, RamMoveToPosition = stop, VFXReference = strike, RamMoveTime = 3,
            AttackVFX = WarlordEffects.Strike, AttackSFX = "ground_slam_0",
        });
    }
}
