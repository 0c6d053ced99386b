namespace Valdrenn.Content;

/// <summary>
/// An outpost across the sea: a town hall whose every level heals more of the land round it, three buildings, the vein
/// that only this land yields, and trees for the timber.
/// </summary>
public static class OutpostScene
{
    const float FirstDiameter = 60, AddedDiameter = 50, Reach = 90, NoticeHeight = 7;

    static readonly Vector2 KingsStart = new(0, -6);

    public static void Register()
    {
        foreach (var plan in OutpostPlans.All)
            Scenes.Register(plan.Scene, () => Build(plan));
    }

    public static Scene Build(OutpostPlan plan)
    {
        var sites = Sites(plan);
        var ground = Ground(plan, sites);
        // From afar, a notice says that the town hall's order or the lodge can be worked on.
        var townHall = BuildingTemplates.Plain(sites[0])
            .With(new ContextUIAttacher { ContextUIId = CampWidgets.TownHallNotice, Offset = new(0, NoticeHeight, 0) });
        return
        [
            .. SceneGroups.Services(plan.Scene, "music_camp"),
            CameraRigs.Following(),
            .. StoreView.Build(),
            .. AdPacingViews.Build(),
            .. OfferViews.Build(),
            new SceneObject("Troops").With(new TroopController()),
            new SceneObject("Regrowth").With(new HarvestableRegenUpdateController()),
            .. HudViews.Harvesting(),
            LevelHudView.Create(),
            .. SailingViews.Build(),
            MainTaskCardView.Create(),
            DailyTaskViews.Listener(),
            HudCardViews.Camp(),
            StoryDialogView.Create(CampDialogs.Outpost(plan)),
            townHall,
            BuildingTemplates.Plain(sites[1]),
            BuildingTemplates.Plain(sites[2]),
            BuildingTemplates.Decoration(sites[3], townHall.Require<BuildingController>())
                .With(new ContextUIAttacher { ContextUIId = CampWidgets.OutpostNotice, Offset = new(0, NoticeHeight, 0) }),
            HealedLand(townHall.Require<BuildingController>()),
            KingTemplates.Spawner(KingsStart.OnGround()),
            ground.Build(),
            .. Nodes(plan, ground),
            .. Props(plan, ground),
            new SceneObject("First landing").With(new OutpostEnterAnimationController
            {
                FirstDialog = $"outpost_first_{plan.Index}", FirstHighlight = townHall.Require<BuildingController>(),
            }),
        ];
    }

    /// <summary>
    /// The town hall north of the landing, two buildings beside it, and the lodge out in the blight, which rises once the
    /// town hall's land reaches its yard.
    /// </summary>
    static BuildingSite[] Sites(OutpostPlan plan) =>
    [
        new(plan.TownHall, plan.UniqueIds + 1, new(0, 8), look => OutpostBuildings.TownHall(plan.Style, look))
            { Footprint = CampBuildings.KeepFootprint },
        new($"{plan.Id}_workshop", plan.UniqueIds + 11, new(-17, -2), look => OutpostBuildings.Workshop(plan.Style, plan.Vein, look)),
        new($"{plan.Id}_market", plan.UniqueIds + 21, new(17, -5), look => OutpostBuildings.Market(plan.Style, look)),
        new($"{plan.Id}_lodge", plan.UniqueIds + 31, new(-6, -36), look => OutpostBuildings.Lodge(plan.Style, look)),
    ];

    static GroundBuilder Ground(OutpostPlan plan, BuildingSite[] sites)
    {
        var ground = new GroundBuilder(OutpostDecor.Ground(plan), seed: plan.Index + 7) { Reach = Reach };
        ground.Path(3, (0, 3), (0, -8), (-3, -22), (-6, -33))
            .Path(2.3f, (0, -1), (-9, -2), (-17, -5))
            .Path(2.3f, (0, -1), (9, -3), (17, -8));
        foreach (var site in sites)
            ground.Yard(site.At.X, site.At.Y - 0.6f, site.Footprint.X * 0.56f).Yard(site.OrderBoxAt.X, site.OrderBoxAt.Y, 3.1f);
        return ground;
    }

    static SceneObject HealedLand(BuildingController townHall) => new SceneObject("Healed land",
            new SceneObject("Mask").With(new LandCircle()).As(out var mask),
            CampEffects.HealingWave().As(out var wave))
        .With(new OutpostCircleController
        {
            TargetBuildingController = townHall,
            Diameter = FirstDiameter,
            MaxAddedDiameter = AddedDiameter,
            LoadDiameterFromSave = false,
            HealingMasks3D = mask,
            UpgradeCircleVFX = wave,
        });

    /// <summary>Veins and trees in rings round the town hall, thinning out towards the rim; some stand in the blight.</summary>
    static IEnumerable<SceneObject> Nodes(OutpostPlan plan, GroundBuilder ground)
    {
        for (var i = 0; i < 44; i++)
        {
            var (angle, distance) = (i * 2.399f + plan.Index, 11 + i * 1.05f);
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            if (!ground.IsWild(at, 2.5f))
                continue;
            var node = i % 3 == 0 ? ResourceNodes.Vein(plan.Resource, plan.Stone, plan.Vein, i) : Tree(plan.Biome, i);
            yield return node.At(at.OnGround()).Turned(i * 47);
        }
    }

    /// <summary>Timber in the land's own colours: ash-dark on the cinders, pale olive in the sand.</summary>
    static SceneObject Tree(MapBiome biome, int variant) => biome.Growth switch
    {
        GrowthKind.Pine => ResourceNodes.Pine(variant, biome.Leaves, biome.Snowy && variant % 2 == 0),
        GrowthKind.Bare => ResourceNodes.Pine(variant, Color.Hex(0x4E3A3C)),
        GrowthKind.Cactus => ResourceNodes.Broadleaf(variant, Color.Hex(0x9CAA52)),
        _ => ResourceNodes.Broadleaf(variant, biome.Leaves),
    };

    /// <summary>The land's own marks between the buildings, and what is left of those who held it before: ruined towers
    /// beyond the healed land.</summary>
    static IEnumerable<SceneObject> Props(OutpostPlan plan, GroundBuilder ground)
    {
        for (var i = 0; i < 14; i++)
        {
            var (angle, distance) = (i * 2.1f + 0.7f, 9 + i % 5 * 4.5f);
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            if (ground.IsWild(at, 2))
                yield return OutpostDecor.Of(plan).Place().At(at.OnGround()).Turned(i * 53).Named("Decor");
        }
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.Tau / 6 + 0.4f;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 62;
            if (ground.IsWild(at, 4))
                yield return MapProps.Ruin(plan.Biome).Place().Scaled(new Vector3(9)).At(at.OnGround()).Turned(i * 61).Named("Ruin");
        }
    }
}
