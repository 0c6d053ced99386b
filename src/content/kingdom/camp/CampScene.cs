namespace Valdrenn.Content;

/// <summary>The last green clearing, and the blighted land around it that the king heals.</summary>
public static class CampScene
{
    public static Scene Build()
    {
        var ground = CampPlan.Ground();
        return
        [
            .. SceneGroups.Services(SceneNames.Camp, "music_camp"),
            CameraRigs.Following(),
            .. Rules(),
            .. Hud(),
            HealedLand(),
            KingTemplates.Spawner(CampPlan.KingsStart.OnGround()),
            ground.Build(),
            CampWilds.Backdrop(ground),
            .. CampProps.Build(),
            .. CampWilds.Nodes(ground),
            .. Buildings(),
            .. BeaconGroves.Build(CampPlan.Beacons[0], ResourceNodes.FruitTree),
            .. BeaconGroves.Build(CampPlan.Beacons[1], ResourceNodes.Rock),
            .. BeaconGroves.Build(CampPlan.Beacons[2], ResourceNodes.Broadleaf),
        ];
    }

    static Scene Rules() =>
    [
        new SceneObject("Boosters").With(new GameBoostersController()),
        new SceneObject("Keep perks").With(new KeepUpgradeController()),
        new SceneObject("Regrowth").With(new HarvestableRegenUpdateController()),
        new SceneObject("XP resolver").With(new CampXPResolverController()),
    ];

    static Scene Hud() =>
    [
        .. HudViews.Harvesting(),
        LevelHudView.Create(),
        MainTaskCardView.Create(),
    ];

    static SceneObject HealedLand() => new SceneObject("Healed land",
            new SceneObject("Mask").With(new LandCircle()).As(out var mask),
            CampEffects.HealingWave().As(out var wave))
        .With(new CircleLandController
        {
            Diameter = CampPlan.FirstDiameter,
            CalculateMaxDiameterFromLevelData = true,
            LoadDiameterFromSave = true,
            HealingMasks3D = mask,
            UpgradeCircleVFX = wave,
        });

    static Scene Buildings() =>
    [
        BuildingTemplates.Keep(CampPlan.Keep, startWorkers: 1),
        BuildingTemplates.Harvest(CampPlan.Lumbermill, startWorkers: 1),
        BuildingTemplates.Harvest(CampPlan.Mason, startWorkers: 1),
        BuildingTemplates.Harvest(CampPlan.House, startWorkers: 1),
        BuildingTemplates.Plain(CampPlan.Mage),
        BuildingTemplates.Plain(CampPlan.Market),
        BuildingTemplates.Tavern(CampPlan.Tavern),
        BuildingTemplates.Plain(CampPlan.Vault),
        BuildingTemplates.Troop(CampPlan.Barracks),
    ];
}
