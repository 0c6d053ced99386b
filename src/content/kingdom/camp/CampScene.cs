/*
 * Puts the whole camp together. Build gathers what the other classes make and adds the parts made
 * here: the rules, the HUD, the healed land and the buildings. Most fixed places come from
 * CampPlan, which also lays the roads and clearings around them. Objects that need one another are
 * joined by out variables while the lists are filled, so whatever is referred to has to stand
 * earlier in its list.
 */
namespace Valdrenn.Content;

/// <summary>The last green clearing, and the blighted land around it that the king heals.</summary>
public static class CampScene
{
    /// <summary>The workers that a harvest building brings along. Its third slot is left to a stranded villager.</summary>
    const int StartWorkers = 2;

    /// <summary>
    /// A beacon's number picks its site from CampPlan.Beacons and its dialog, as in
    /// beacon_healed_0, and the function beside it makes the nodes of its grove. A beacon added to
    /// the plan appears only once it has a line here too.
    /// </summary>
    public static Scene Build()
    {
        // CampPlan keeps this one builder between visits, and the ground, the backdrop and the
        // nodes all work from it, so that they agree on roads and ponds.
        var ground = CampPlan.Ground();
        return
        [
            .. SceneGroups.Services(SceneNames.Camp, "music_camp"),
            CameraRigs.Following(),
            .. StoreView.Build(),
            .. AdPacingViews.Build(),
            .. OfferViews.Build(),
            .. PromptViews.Build(CampPlan.SurveyAt),
            .. Rules(),
            .. Hud(),
            HealedLand(),
            KingTemplates.Spawner(CampPlan.KingsStart.OnGround()),
            ground.Build(),
            CampWilds.Backdrop(ground),
            .. CampProps.Build(),
            .. CampWilds.Nodes(ground),
            .. Buildings(),
            .. CampFinds.Build(),
            .. CampFighters.Build(),
            .. CampQuests.Build(),
            .. LandmarkTemplates.Harbour(CampPlan.HarbourAt, CampPlan.HarbourRadius, CampPlan.LandingAt),
            LandmarkTemplates.Dormitory(CampPlan.DormitoryAt),
            SagaBuilding.Build(CampPlan.SagaAt),
            WarlordTravel.Point(CampPlan.LandingAt + new Vector2(-8, 1)),
            DormitoryViews.Beds(),
            .. BeaconGroves.Build(0, ResourceNodes.FruitTree),
            .. BeaconGroves.Build(1, ResourceNodes.Rock),
            .. BeaconGroves.Build(2, ResourceNodes.Broadleaf),
            .. CampWalls.Build(),
        ];
    }

    /// <summary>
    /// Each controller has an object to itself, and is given no references or settings here.
    /// </summary>
    static Scene Rules() =>
    [
        new SceneObject("Boosters").With(new GameBoostersController()),
        new SceneObject("Keep perks").With(new KeepUpgradeController()),
        new SceneObject("Troops").With(new TroopController()),
        new SceneObject("Regrowth").With(new HarvestableRegenUpdateController()),
        new SceneObject("XP resolver").With(new CampXPResolverController()),
    ];

    /// <summary>
    /// The marker of the first tree has to come before the harvesting views, which take it as an
    /// argument.
    /// </summary>
    static Scene Hud() =>
    [
        FirstTreeMarker.Create().As(out var firstTree),
        .. HudViews.Harvesting(firstTree),
        FirstHarvestMarker.Create(),
        LevelHudView.Create(),
        .. SailingViews.Build(),
        MainTaskCardView.Create(),
        .. KingPanelView.All(),
        .. DailyTaskViews.Build(),
        .. WorkerViews.All(),
        KeepPanelView.Create(),
        HudCardViews.Camp(),
        StoryDialogView.Create(CampDialogs.Create()),
        .. SagaViews.All(),
        .. WarlordViews.Panels(),
        new SceneObject("Fight results").With(new RoguelikeCombatCampRewardHandlerController()),
    ];

    /// <summary>
    /// The controller gets its mask, wave and clouds from the children made just before it. Its
    /// diameter of 34 is the first radius of 17 doubled. The wave switches itself off after 5
    /// seconds and is neither destroyed nor unparented, so the reference held here still serves for
    /// the next healing.
    /// </summary>
    static SceneObject HealedLand() => new SceneObject("Healed land",
            new SceneObject("Mask").With(new LandCircle()).As(out var mask),
            CampEffects.HealingWave().As(out var wave),
            CampEffects.Clouds().As(out var clouds))
        .With(new CircleLandController
        {
            Diameter = CampPlan.FirstDiameter,
            CalculateMaxDiameterFromLevelData = true,
            LoadDiameterFromSave = true,
            HealingMasks3D = mask,
            UpgradeCircleVFX = wave,
            CloudCircleController = clouds.Require<CloudCircleController>(),
        });

    /// <summary>
    /// The four buildings caught in out variables are those to which stranded villagers are
    /// assigned, so they must precede them.
    /// </summary>
    static Scene Buildings() =>
    [
        BuildingTemplates.Keep(CampPlan.Keep, StartWorkers, arrivalDialog: "first_villager").As(out var keep),
        BuildingTemplates.Harvest(CampPlan.Lumbermill, StartWorkers).As(out var lumbermill),
        BuildingTemplates.Harvest(CampPlan.Mason, StartWorkers).As(out var mason),
        BuildingTemplates.Harvest(CampPlan.House, StartWorkers).As(out var house),
        BuildingTemplates.Plain(CampPlan.Mage),
        BuildingTemplates.Plain(CampPlan.Market),
        BuildingTemplates.Tavern(CampPlan.Tavern),
        BuildingTemplates.Plain(CampPlan.Vault),
        BuildingTemplates.Troop(CampPlan.Barracks, builtDialog: "barracks_built"),

        // Each cowers on a road, where the land heals once their building can have gained a slot for them.
        Stranded("worker_7", keep, at: new(-4.3f, -44)),
        Stranded("worker_8", lumbermill, at: new(-45.5f, -21.8f)),
        Stranded("worker_10", mason, at: new(54, -15.8f)),
        Stranded("worker_11", house, at: new(-1.8f, 55.5f)),
    ];

    /// <summary>
    /// The building must carry a BuildingHarvestController, since the villager is assigned to it.
    /// One id picks both the looks and the worker, and the ids used here differ from those of the
    /// captives in CampFinds. The distance from the middle decides when the villager can be found:
    /// worker_7 cowers about 44.2 out, which by the plan's 17 and 6 more a level is healed at 47,
    /// after five gains. The figure is set to be destroyed once the land includes it.
    /// </summary>
    static SceneObject Stranded(string workerId, SceneObject building, Vector2 at) =>
        WorkerTemplates.Worker(VillagerModels.Of(workerId)).Named($"Stranded {workerId}").At(at.OnGround()).Turned(180)
            .With(new WorkerCircleInclusionHighlightController
            {
                WorkerId = workerId,
                AssignToBuilding = building.Require<BuildingHarvestController>(),
                DestroyGObjectIfIncluded = true,
                DialogId = "villager_rescued",
                CameraZoom = 9,
            });
}
