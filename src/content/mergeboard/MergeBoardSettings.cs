namespace Valdrenn.Content;

/// <summary>
/// The merge board's goods: three families of five, the two crates, what a crate spills, and the orders in the order the
/// board asks for them. Every crate spills two of each family's first item; three copies make the next level early on.
/// </summary>
public static class MergeBoardSettings
{
    public const string Crate = "merge_crate";
    public const string AdCrate = "merge_ad_crate";
    public const string CrateFamily = "crate";

    /// <summary>Each family from its first item to its last, with its model and the copies that each level needs.</summary>
    public static readonly (string Family, Color Colour, (string Id, Model Model, int Stacks)[] Levels)[] Families =
    [
        ("orchard", MergeItemModels.Orchard,
        [
            ("merge_berries", MergeItemModels.Berries, 3), ("merge_apple", MergeItemModels.Apple, 3),
            ("merge_jam", MergeItemModels.Jam, 4), ("merge_basket", MergeItemModels.Basket, 4), ("merge_pie", MergeItemModels.Pie, 5),
        ]),
        ("woodland", MergeItemModels.Woodland,
        [
            ("merge_twig", MergeItemModels.Twig, 3), ("merge_log", MergeItemModels.Log, 3),
            ("merge_plank", MergeItemModels.Plank, 4), ("merge_barrel", MergeItemModels.Barrel, 4), ("merge_cart", MergeItemModels.Cart, 5),
        ]),
        ("quarry", MergeItemModels.Quarry,
        [
            ("merge_pebble", MergeItemModels.Pebble, 3), ("merge_stone", MergeItemModels.Stone, 3),
            ("merge_bricks", MergeItemModels.Bricks, 4), ("merge_ingot", MergeItemModels.Ingot, 4),
            ("merge_crystal", MergeItemModels.Crystal, 5),
        ]),
    ];

    public static MergeGameConfig Create() => new()
    {
        CrateTemplateId = Crate,
        RVCrateTemplateId = AdCrate,
        items =
        [
            .. Families.SelectMany(family => family.Levels.Select((level, index) => new MergeItem(
                level.Id, family.Family, index + 1, level.Stacks,
                evolveTo: index + 1 < family.Levels.Length ? family.Levels[index + 1].Id : ""))),
            new(Crate, CrateFamily, level: 0, stacks: 0, lootId: "crate_loot"),
            new(AdCrate, CrateFamily, level: 0, stacks: 0, lootId: "crate_loot"),
        ],
        loots = [new("crate_loot", [new("merge_berries", 2), new("merge_twig", 2), new("merge_pebble", 2)])],
        orders =
        [
            new("merge_apple", highestItemIdInOrder: "merge_apple", minLevel: 1, highestCount: 1, lowestCount: 1),
            new("merge_log", highestItemIdInOrder: "merge_log", minLevel: 1, highestCount: 2, lowestCount: 2),
            new("merge_jam", highestItemIdInOrder: "merge_jam", minLevel: 1, highestCount: 2, lowestCount: 2),
            new("merge_barrel", highestItemIdInOrder: "merge_barrel", minLevel: 1, highestCount: 3, lowestCount: 2),
            new("merge_crystal", highestItemIdInOrder: "merge_crystal", minLevel: 2, highestCount: 3, lowestCount: 3),
        ],
    };
}
