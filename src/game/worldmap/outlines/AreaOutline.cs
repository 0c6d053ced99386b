namespace Valdrenn.WorldMap;

/// <summary>
/// An outline round the land that has grown from the home camp by a flood over neighbouring tiles. The area only grows.
/// </summary>
public abstract class AreaOutline<T> : SceneSingleton<T> where T : AreaOutline<T>
{
    bool isDirty;

    public required BorderRenderer BorderRenderer { get; init; }

    /// <summary>The home camp's tile, where the flood starts.</summary>
    public required TileController StartingTile { get; init; }

    public HashSet<TileController> Tiles { get; } = [];

    /// <summary>Gathers again on the next frame.</summary>
    public void RefreshTiles() => isDirty = true;

    public void GatherTiles()
    {
        if (Tiles.Count == 0)
            Tiles.Add(StartingTile);
        var newTiles = new HashSet<TileController>();
        foreach (var tile in Tiles)
            AddAdjacent(tile);
        Tiles.UnionWith(newTiles);
        RebuildRegionLineRenderer();

        void AddAdjacent(TileController tile)
        {
            foreach (var neighbour in tile.Neighbors)
                if (!newTiles.Contains(neighbour) && !Tiles.Contains(neighbour) && Joins(neighbour))
                {
                    newTiles.Add(neighbour);
                    AddAdjacent(neighbour);
                }
        }
    }

    public void RebuildRegionLineRenderer()
    {
        Owner.Position = Tiles.Count == 0 ? Vector3.Zero
            : Tiles.Aggregate(Vector3.Zero, (sum, tile) => sum + tile.Position) / Tiles.Count;
        BorderRenderer.DrawRegionBorder(Tiles);
    }

    protected abstract bool Joins(TileController tile);

    protected override void OnBegin()
    {
        GatherTiles();
        BorderRenderer.SetColor(true);
    }

    protected override void Tick()
    {
        if (!isDirty)
            return;
        GatherTiles();
        isDirty = false;
    }
}

/// <summary>Outlines the explored land that hangs together with the home camp.</summary>
public sealed class HealedRegionController : AreaOutline<HealedRegionController>
{
    protected override bool Joins(TileController tile) => tile.IsAlive && tile.IsRegionExplored();
}

/// <summary>Outlines the land that the player can see: explored, or in a region that is shown.</summary>
public sealed class VisibleRegionController : AreaOutline<VisibleRegionController>
{
    protected override bool Joins(TileController tile) => tile.IsRegionExplored() || tile.Region?.IsVisible() == true;
}
