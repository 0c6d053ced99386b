namespace Valdrenn.Content;

/// <summary>
/// The map of the camp, in (east, north) from the middle of the healed land. That has a radius of 17 at first and gains 6
/// with each level, so each building lies within the land of the level that opens it.
/// </summary>
public static class CampPlan
{
    public const float FirstDiameter = 34;
    public const float FullRadius = 72.5f;

    /// <summary>How far a beacon's blight and its grove reach.</summary>
    public const float GroveRadius = 6.2f;

    public const float HarbourRadius = 6;

    public static readonly Vector2 KingsStart = new(3.5f, -0.6f);
    public static readonly Vector2 TraderAt = new(-33, -35);
    public static readonly Vector2 GoldenTreeAt = new(30, 36);
    public static readonly Vector2 SagaAt = new(27, -28);
    public static readonly Vector2 DormitoryAt = new(-35, 8);
    public static readonly Vector2 HarbourAt = new(38, 20);
    public static readonly Vector2 SurveyAt = new(21, -20);

    /// <summary>The foot of the pier, where the king stands to look at the ship.</summary>
    public static readonly Vector2 LandingAt = HarbourAt + new Vector2(0.6f, -HarbourRadius - 1.4f);

    public static readonly BuildingSite Keep =
        new("keep", 1258049482, new(0, 7), CampBuildings.Keep) { Footprint = CampBuildings.KeepFootprint };
    public static readonly BuildingSite Lumbermill = new("lumbermill", 1551803793, new(-17, 1), CampBuildings.Lumbermill);
    public static readonly BuildingSite Mason =
        new("mason", 4236344979, new(12.5f, -7), CampBuildings.Mason) { Dialog = "mason_unlocked" };
    public static readonly BuildingSite House =
        new("house", 448429899, new(-13, -16), CampBuildings.House) { Dialog = "house_unlocked", Walls = CampBuildings.HouseWalls };
    public static readonly BuildingSite Mage =
        new("mage", 40198177, new(22, 17), CampBuildings.Mage) { Dialog = "mage_unlocked" };
    public static readonly BuildingSite Market =
        new("market", 117669002, new(-33, -12), CampBuildings.Market) { Dialog = "market_unlocked" };
    public static readonly BuildingSite Tavern =
        new("tavern", 41060, new(2, 35), _ => CampBuildings.Tavern) { Dialog = "tavern_unlocked" };
    public static readonly BuildingSite Vault =
        new("vault", 902235071, new(38, -6), CampBuildings.Vault) { Dialog = "vault_unlocked" };
    public static readonly BuildingSite Barracks = new("barracks", 41080, new(-14, -42), CampBuildings.Barracks);

    // The first beacon's name lies clear of the keep's bubble when the camera is drawn back.
    public static readonly BuildingSite[] Beacons =
        [Beacon(0, new(-11, 13)) with { Dialog = "beacon_found" }, Beacon(1, new(11, -29)), Beacon(2, new(-37, 30))];

    /// <summary>The two lakes far out in the blight have names: the land reaches them late, and the camera goes to see them.</summary>
    public static readonly (Vector2 At, float Radius, string? Lake)[] Ponds =
        [(new(11, 30), 2.6f, null), (new(-20, -33), 3.2f, null), (new(36, -52), 4.2f, "South lake"), (new(-62, 4), 4.6f, "West lake")];

    /// <summary>Where nothing is sown, so that something else can stand there.</summary>
    static readonly Vector2[] Glades = [TraderAt, GoldenTreeAt, SagaAt, DormitoryAt, LandingAt, SurveyAt];

    static readonly BuildingSite[] Buildings = [Keep, Lumbermill, Mason, House, Mage, Market, Tavern, Vault, Barracks];

    /// <summary>The camp's ground is the same at every visit, so it is laid out once.</summary>
    public static GroundBuilder Ground() => kept ??= LaidOut();

    static GroundBuilder? kept;

    static GroundBuilder LaidOut()
    {
        var ground = new GroundBuilder(Biome.Meadow);
        LayRoads(ground);
        foreach (var site in Buildings)
            ground.Yard(site.At.X, site.At.Y - 0.6f, site.Footprint.X * 0.56f).Mown(site.StackBoxAt.X, site.StackBoxAt.Y, 2.6f);
        foreach (var site in Buildings.Concat(Beacons))
            ground.Yard(site.OrderBoxAt.X, site.OrderBoxAt.Y, 3.1f);
        foreach (var glade in Glades)
            ground.Mown(glade.X, glade.Y - 2, 5.5f);
        foreach (var (at, radius, _) in Ponds)
            ground.Pond(at.X, at.Y, radius);
        return ground.Pond(HarbourAt.X, HarbourAt.Y, HarbourRadius);
    }

    /// <summary>Whether a tree there would stand in a beacon's grove, or hide an order box or a pile from the camera.</summary>
    public static bool IsReserved(Vector2 at) =>
        Array.Exists(Beacons, beacon => Vector2.Distance(beacon.At, at) < GroveRadius + 1.5f)
        || Array.Exists(ClearSpots, spot => Hides(at, spot) || Vector2.Distance(at, spot) < 4.5f)
        || Array.Exists(Boxes, box => Hides(at, box));

    /// <summary>The ground that finds, goblin camps and quests need clear of trees; asked once for every tree.</summary>
    static Vector2[] ClearSpots => clearSpots ??= [.. CampFinds.Spots, .. CampFighters.Spots, .. CampQuests.Spots];

    static Vector2[] Boxes =>
        boxes ??= [.. Buildings.Concat(Beacons).SelectMany(site => (Vector2[])[site.OrderBoxAt, site.StackBoxAt])];

    static Vector2[]? clearSpots, boxes;

    static bool Hides(Vector2 tree, Vector2 spot) => Vector2.Distance(tree + new Vector2(0, 3), spot) < 4.2f;

    static BuildingSite Beacon(uint index, Vector2 at) =>
        new($"beacon_{index}", 41100 + index * 10, at, _ => BeaconGroves.Blighted) { Footprint = new(3, 3) };

    static void LayRoads(GroundBuilder ground) => ground
        .Path(3, (0, 3), (0, -9), (1.5f, -22), (-3, -34), (-5, -47), (1, -62), (-2, -100))
        .Path(2.3f, (0, -0.5f), (-8, -2.5f), (-17, -5), (-25, -8), (-26, -18), (-34, -18), (-52, -24), (-100, -20))
        .Path(2.3f, (0.5f, -14), (6, -13.5f), (12.5f, -12.75f), (24, -16), (38, -11.75f), (56, -17), (100, -10))
        .Path(2.3f, (0, 0), (8, -0.5f), (13.5f, 3), (15, 10), (14, 20), (7, 25), (2, 29), (-14, 30), (-27, 24), (-38, 25.5f),
            (-58, 32), (-100, 50))
        .Path(2, (14.5f, 8), (17, 11), (22, 11.25f), (30, 10), (37, 11.8f))
        .Path(2, (0.8f, -21), (-6, -24), (-13, -21.75f))
        .Path(1.8f, (-4, -1.5f), (-7, 3), (-7, 7.5f), (-11, 8.5f))
        .Path(1.8f, (-2, -31), (4, -34), (11, -33.5f))
        .Path(2, (-4.5f, -45), (-9, -48), (-14, -47.75f))
        .Path(2, (-7, 30), (-8, 44), (0, 58), (-4, 110));
}
