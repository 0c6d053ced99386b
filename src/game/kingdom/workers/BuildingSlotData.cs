namespace Valdrenn.Kingdom;

/// <summary>A place for one worker in a building. Saved under these names.</summary>
public sealed record SlotData
{
    public int index { get; init; }

    /// <summary>The building level from which it can be used.</summary>
    public int unlockLevel { get; init; }

    public int cost { get; init; }
    public bool purchased { get; set; }
    public WorkerInstance? WorkerInstance { get; set; }
}

/// <summary>The worker slots of a building. Saved under these names.</summary>
public sealed class BuildingSlotData
{
    public required string BuildingId { get; init; }
    public required string OutpostId { get; init; }

    /// <summary>Of the placed building; 0 in a template.</summary>
    public uint UniqueId { get; init; }

    public Dictionary<int, SlotData> SlotData { get; init; } = [];

    /// <summary>Each rise of the unit count adds slots. None for a building that stands nowhere or employs nobody.</summary>
    public static BuildingSlotData? TemplateOf(List<BuildingUpgradeData> rows)
    {
        var template = new BuildingSlotData { BuildingId = rows[0].id, OutpostId = rows[0].outpostId };
        var previousCount = 0;
        foreach (var row in rows)
        {
            for (var count = previousCount; count < row.unitCount; count++)
                template.AddSlot(row.level, row.unitSlotHCCost);
            previousCount = row.unitCount;
        }
        return template.OutpostId != "" && template.SlotData.Count > 0 ? template : null;
    }

    public BuildingSlotData CopyFor(uint uniqueId) => new()
    {
        BuildingId = BuildingId,
        OutpostId = OutpostId,
        UniqueId = uniqueId,
        SlotData = SlotData.ToDictionary(slot => slot.Key, slot => slot.Value with { WorkerInstance = null }),
    };

    public List<WorkerInstance> GetWorkers() => [.. SlotData.Values.Select(slot => slot.WorkerInstance).OfType<WorkerInstance>()];

    /// <summary>The sheet's row for the building's level; its last row for a level beyond them.</summary>
    public BuildingUpgradeData GetCurrentRow() =>
        DataLoader.Instance.GetBuildingUpgradeData(BuildingId, BuildingsSlotController.Instance.GetBuildingLevel(UniqueId), true)
        ?? throw new InvalidOperationException($"The sheet has no building \"{BuildingId}\".");

    public bool IsOutpostBuilding() => OutpostId != "camp" && DataLoader.Instance.GetOutpostData(OutpostId) is not null;

    public bool IsWorldBuilding() => OutpostId.Contains("world");

    void AddSlot(int unlockLevel, int cost) =>
        SlotData.Add(
            SlotData.Count, new() { index = SlotData.Count, unlockLevel = unlockLevel, cost = cost, purchased = cost <= 0 });
}
