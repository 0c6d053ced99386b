namespace Valdrenn.MergeBoard;

/// <summary>
/// Builds the board and answers every question about its cells. Row 0 is the crate row; the rows behind it are the
/// playing field. The two sets never mix: every query names the one it works on.
/// </summary>
public sealed class GridManager : SceneSingleton<GridManager>
{
    /// <summary>Cells lie just above the ground, so that it never shows through them.</summary>
    const float CellHeight = 0.01f;

    readonly OrderedDictionary<(int x, int y), CellInstance> gridCells = [];
    readonly OrderedDictionary<(int x, int y), CellInstance> gridCrateCells = [];
    readonly SceneObject parent = new("grid_parent");

    public required int xSize { get; init; }

    /// <summary>Rows in all, the crate row included.</summary>
    public required int ySize { get; init; }

    /// <summary>The side of a cell in world units, and the cells' scale.</summary>
    public required float CellSize { get; init; }

    /// <summary>The extra gap between the crate row and the field.</summary>
    public float CellCrateDistance { get; init; }

    [Names(ContentKind.Template)]
    public required string CellTemplateId { get; init; }
    [Names(ContentKind.Template)]
    public required string CellCrateTemplateId { get; init; }

    public void BuildGrid()
    {
        var templates = AssetSingleton<ObjectTemplateMap>.Instance;
        var (fieldTemplate, crateTemplate) = (templates.GetTemplate(CellTemplateId), templates.GetTemplate(CellCrateTemplateId));
        if (fieldTemplate is null || crateTemplate is null)
            return;
        for (var y = 0; y < ySize; y++)
        {
            for (var x = 0; x < xSize; x++)
            {
                var position = new Vector3(
                    CellSize * x - (CellSize * xSize * 0.5f - CellSize * 0.5f),
                    CellHeight,
                    CellSize * y + (y > 0 ? CellCrateDistance : 0));
                var cell = (y == 0 ? crateTemplate : fieldTemplate).Instantiate(position: position, rotation: Quaternion.Identity);
                cell.LocalScale = new(CellSize);
                cell.SetParent(parent);
                var instance = cell.Require<CellInstance>();
                instance.Init(x, y);
                (y == 0 ? gridCrateCells : gridCells)[(x, y)] = instance;
            }
        }
    }

    public void SetVisible(bool visible) => parent.SetActive(visible);

    public void RemoveFromGrid(ItemInstance? item)
    {
        if (item is { IsAlive: true, cellInstance: { } cell })
            cell.ForceFree();
    }

    public bool HasSpace(bool crateCells) => HasSpace(Cells(crateCells));

    public static bool HasSpace(OrderedDictionary<(int x, int y), CellInstance> cells) =>
        cells.Values.Any(cell => !cell.IsOccupied());

    public void AssignToClosestEmptyCell(ItemInstance item, Vector3 position, bool crateCells, bool snapPosition) =>
        AssignToClosestEmptyCell(item, position, Cells(crateCells), snapPosition);

    /// <summary>Of equally near cells, the one made first wins. With no free cell the item stays where it is.</summary>
    public static void AssignToClosestEmptyCell(
        ItemInstance item, Vector3 position, OrderedDictionary<(int x, int y), CellInstance> cells, bool snapPosition)
    {
        CellInstance? best = null;
        var bestDistance = float.MaxValue;
        foreach (var cell in cells.Values)
        {
            if (cell.IsOccupied())
                continue;
            var distance = Vector3.DistanceSquared(position, cell.Position);
            if (distance < bestDistance)
                (best, bestDistance) = (cell, distance);
        }
        best?.SetItem(item, snapPosition);
    }

    public List<CellInstance> GetCellInstances(bool occuppied, bool crateGrid) => GetCellInstances(occuppied, Cells(crateGrid));

    public static List<CellInstance> GetCellInstances(bool occuppied, OrderedDictionary<(int x, int y), CellInstance> cells) =>
        [.. cells.Values.Where(cell => !occuppied || cell.IsOccupied())];

    /// <summary>The field as a host would keep it: items at rest on their cells. Crates and items in flight are left out.</summary>
    public List<GridData> GetGridData() =>
    [
        .. gridCells.Values.SelectMany(cell => cell.item is { } item && item.CanSelect()
            ? [new GridData((cell.x, cell.y), item.Item.id, item.Stacks)]
            : Array.Empty<GridData>()),
    ];

    /// <summary>Puts kept items back on their free cells. It never replaces an occupant.</summary>
    public void OverrideGridData(IEnumerable<GridData> records)
    {
        foreach (var record in records)
        {
            if (!gridCells.TryGetValue(record.coord, out var cell) || cell.IsOccupied())
                continue;
            if (ItemSpawnerManager.Required.SpawnItem(record.objectId) is not { } item)
                continue;
            cell.SetItem(item, snapPosition: true);
            item.Stacks = record.stackCount;
        }
    }

    protected override void OnCreateSingleton()
    {
        base.OnCreateSingleton();
        parent.Instantiate(position: Vector3.Zero, rotation: Quaternion.Identity);
        BuildGrid();
    }

    OrderedDictionary<(int x, int y), CellInstance> Cells(bool crateCells) => crateCells ? gridCrateCells : gridCells;
}
