namespace Valdrenn.Content;

/// <summary>The half ring of trees or rocks behind a beacon, which the blight holds until the beacon is lit.</summary>
public static class BeaconGroves
{
    const int Nodes = 6;
    const float Distance = 4.3f;

    /// <summary>The beacon in its blot of blight, with a dead tree wherever a node will stand.</summary>
    public static Model Blighted { get; } = Model.Standing("Blighted grove", null, m =>
    {
        foreach (var (i, spot) in Spots.Index())
            TreeModels.Dead(i).BuildInto(m.At(spot.OnGround()));
        m.Attach(CampBuildings.Beacon.Place);
        m.Scaled(CampPlan.GroveRadius * 2 - 1.2f)
            .Attach(() => new SceneObject("Blight").With(new LandCircle { Heals = false, Rim = Palette.Gem.WithAlpha(0.7f) }));
    });

    static IEnumerable<Vector2> Spots =>
        Enumerable.Range(0, Nodes)
            .Select(i => Rotations.Yaw(float.Lerp(-105, 105, i / (Nodes - 1f))).Turn(Vector3.UnitZ).XZ() * Distance);

    /// <summary>The nodes, and then the beacon that holds them.</summary>
    public static Scene Build(int beacon, Func<int, SceneObject> node)
    {
        var site = CampPlan.Beacons[beacon];
        SceneObject[] nodes = [.. Spots.Select((spot, i) => node(i).At((site.At + spot).OnGround()))];
        HarvestableController[] held = [.. nodes.Select(made => made.Require<HarvestableController>())];
        return [.. nodes, BuildingTemplates.Beacon(site, held, healedDialog: $"beacon_healed_{beacon}")];
    }
}
