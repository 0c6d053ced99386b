namespace Valdrenn.Foundation;

/// <summary>
/// A row of BUILDING_UPGRADE: a building at one level, the order that leads to the next, and what that step grants.
/// </summary>
public sealed record BuildingUpgradeData
{
    /// <summary>0 is not yet built.</summary>
    public int level { get; init; }

    [LocalizedString]
    public required string name { get; init; }
    public required string id { get; init; }
    public int xp { get; init; }

    /// <summary>Worker slots, or the troop capacity of a troop building.</summary>
    public int unitCount { get; init; }

    public string harvestId { get; init; } = "";
    public int stackMaxSize { get; init; }
    [Names(ContentKind.Template)]
    public string unitTemplate { get; init; } = "";
    [Names(ContentKind.Icon)]
    public string icon { get; init; } = "";
    public string outpostId { get; init; } = "";

    /// <summary>The player level from which the building shows.</summary>
    public int unlockLevel { get; init; }

    public int upgradeTime { get; init; }

    /// <summary>The player level from which the order takes deliveries.</summary>
    public int minPlayerLevel { get; init; }

    public int unitSlotHCCost { get; init; }
    public Rarity workerRarity { get; init; }
    public int workerCount { get; init; }
    public List<RewardMap> rewards { get; init; } = [];
    public List<Order> orders { get; init; } = [];

    public static BuildingUpgradeData Read(SheetRow row)
    {
        var needsWorkers = row.Text("workerRarity") != "" & row.Text("workerCount") != "";
        return new()
        {
            level = row.Int("level"),
            name = $"Buildings.{row.Text("name")}",
            id = row.Text("id"),
            xp = row.OptionalInt("xp"),
            unitCount = row.OptionalInt("unitCount"),
            harvestId = row.Text("harvestId"),
            stackMaxSize = row.OptionalInt("stackMaxSize"),
            unitTemplate = row.Text("unitTemplate"),
            icon = row.Text("icon"),
            outpostId = row.Text("outpostId"),
            unlockLevel = row.OptionalInt("unlockLevel"),
            upgradeTime = row.OptionalInt("upgradeTime"),
            minPlayerLevel = row.OptionalInt("minPlayerLevel"),
            unitSlotHCCost = row.OptionalInt("unitSlotHCCost"),
            workerRarity = needsWorkers ? row.StrictChoice<Rarity>("workerRarity") : Rarity.Common,
            workerCount = needsWorkers ? row.Int("workerCount") : 0,
            rewards = row.FillRewardList("rewards"),
            orders = row.FillRewardList("order").ConvertAll(line => new Order { itemId = line.id, targetAmount = line.amount }),
        };
    }

    /// <summary>Fresh lines to deliver into; the row's own are shared and must stay empty.</summary>
    public List<Order> CopyOrders() =>
        orders.ConvertAll(line => new Order { itemId = line.itemId, targetAmount = line.targetAmount });

    public Sprite? GetProduceIcon() => Utils.GetIcon(DataLoader.Instance.GetItemData(harvestId)?.image ?? "resource_reward");
}
