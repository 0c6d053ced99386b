namespace Valdrenn.MergeBoard;

/// <summary>The merge board's items, loot tables and order rules, and the pace of its ad crates.</summary>
public sealed class MergeGameConfig
{
    /// <summary>The item that the crate button drops.</summary>
    [Names(ContentKind.Template)]
    public required string CrateTemplateId { get; init; }

    /// <summary>The item that the crate button drops in place of every so many crates, and that an ad opens.</summary>
    [Names(ContentKind.Template)]
    public required string RVCrateTemplateId { get; init; }

    public IReadOnlyList<MergeItem> items { get; init; } = [];
    public IReadOnlyList<MergeLoot> loots { get; init; } = [];
    public IReadOnlyList<MergeOrderData> orders { get; init; } = [];

    /// <summary>Ordinary crates that come before an ad crate.</summary>
    public int RVCrateSpawnInterval { get; init; } = 14;

    /// <summary>Loot entries of an opened ad crate.</summary>
    public int RVCrateDropCount { get; init; } = 5;

    public int RVCrateAmountPerDrop { get; init; } = 3;

    /// <summary>Seconds that a locked ad crate waits for its ad.</summary>
    public float RVCrateTimer { get; init; } = 15;

    public MergeOrderData? GetOrderForTargetItem(string id) =>
        orders.FirstOrDefault(order => string.Equals(order.targetItemId, id, StringComparison.Ordinal));

    public MergeItem? GetItem(string id) => items.FirstOrDefault(item => item.id == id);
}

/// <summary>One item of a family.</summary>
/// <param name="level">Higher is further along its family.</param>
/// <param name="stacks">Copies at which it evolves; 0 or less for never.</param>
/// <param name="evolveTo">Empty for the last of a family.</param>
/// <param name="lootId">Empty for an item that spills nothing.</param>
public sealed record MergeItem(string id, string familyId, int level, int stacks, string evolveTo = "", string lootId = "");

/// <summary>What an item spills, entry by entry, one item a tap.</summary>
public sealed class MergeLoot(string lootId, QuantityData[] quantityDatas)
{
    public string lootId { get; } = lootId;
    public QuantityData[] quantityDatas { get; set; } = quantityDatas;

    /// <summary>Items use up their own copy, and the asset's row stays as it was.</summary>
    public MergeLoot Copy() => new(lootId, [.. quantityDatas.Select(entry => entry with { })]);
}

public sealed record QuantityData(string id, int amount);

/// <summary>How the order for a target is drawn.</summary>
/// <param name="highestItemIdInOrder">The level of this item tops the order's level window.</param>
/// <param name="minLevel">Wanted items lie strictly above it.</param>
/// <param name="highestCount">The most items in an order, and the depth of the level window.</param>
public sealed record MergeOrderData(
    string targetItemId, string highestItemIdInOrder, int minLevel = 1, int highestCount = 0, int lowestCount = 0);

/// <summary>One occupied cell of the playing field, as a host would keep it.</summary>
public sealed record GridData((int x, int y) coord, string objectId, int stackCount);

/// <summary>One platform of an order, as a host would keep it.</summary>
public sealed record OrderSave(string id, bool isFulfilled);

/// <summary>The two traces that the board leaves in the save.</summary>
public static class MergeSaveKeys
{
    public static string Discovered(string itemId) => $"has_discovered_{itemId}";

    public static string HighestLevel(string familyId) => $"highest_item_{familyId}";
}
