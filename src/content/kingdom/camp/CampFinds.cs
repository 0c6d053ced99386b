namespace Valdrenn.Content;

/// <summary>What waits in the blight besides buildings: the trader, forgotten chests and caged villagers.</summary>
public static class CampFinds
{
    // Placed so that, from where the king goes, a chest's pointer at the screen's edge does not gather on the glades' or
    // the other chests' pointers, and its bubble keeps off the buildings' names; each within the ring of the level that
    // first heals its ground.
    static readonly (uint Id, Vector2 At, GuaranteedResource[] Contents)[] Chests =
    [
        (42000, new(11, 14), [new("wood", 15), new(ItemIds.Gems, 5)]),
        (42001, new(28, -7), [new("stone", 20), new(ItemIds.Gems, 5)]),
        (42002, new(31, 26), [new("fruit", 25), new(ItemIds.Gems, 10)]),
        (42003, new(-26, -42), [new("coin", 20), new(ItemIds.Gems, 10)]),
        (42004, new(7, 49), [new("wood", 40), new(ItemIds.Gems, 15)]),
        (42005, new(21, -59), [new("stone", 40), new(ItemIds.Gems, 20)]),
    ];

    static readonly (uint Id, Vector2 At, string Captive, bool OpensByAd)[] Cages =
        [(42100, new(30, 0), "worker_5", true), (42101, new(19, 43), "worker_9", false), (42102, new(12, -46), "worker_6", true)];

    static readonly Vector2 OfferChest = new(20, 28);
    static readonly Vector2 Horse = new(6, -42);

    /// <summary>Where the king stands to trade.</summary>
    public static Vector3 TradersCounter => (CampPlan.TraderAt + new Vector2(0, -4.6f)).OnGround();

    /// <summary>The ground that they need clear of trees.</summary>
    public static IEnumerable<Vector2> Spots =>
    [
        TradersCounter.XZ(), OfferChest, Horse, .. CampWalls.OrderBoxes,
        .. Chests.Select(chest => chest.At), .. Cages.Select(cage => cage.At),
    ];

    public static Scene Build() =>
    [
        TraderTemplates.Wagon(CampPlan.TraderAt),
        MountTemplates.Waiting("Camp horse", Horse),
        .. Chests.Select(chest => ChestTemplates.Treasure(chest.Id, chest.At, chest.Contents)),
        .. Cages.Select(cage => CageTemplates.Cage(cage.Id, cage.At, cage.Captive, cage.OpensByAd)),
        ChestTemplates.Offer(42200, OfferChest, "royal_treasure"),
        GoldenTreeTemplates.Tree(CampPlan.GoldenTreeAt),
        new SceneObject("Gear chests").With(new ChestGearSpawnController()),
        new SceneObject("Ad chests").With(new ChestRVSpawnController()),
        BoosterViews.Hud(),
    ];
}
