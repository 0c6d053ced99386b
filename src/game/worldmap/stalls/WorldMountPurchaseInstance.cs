/*
 * Holds the mount and tile of one stall, and makes the tile selectable for as long as the stall
 * stands. WorldMountPurchaseController calls Setup right after creating it.
 */
namespace Valdrenn.WorldMap;

/// <summary>A stall on the map that sells one mount, with the animal standing in it.</summary>
public sealed class WorldMountPurchaseInstance : Component
{
    const int FirstTurn = 120, LastTurn = 239;

    public required SceneObject MountContainer { get; init; }

    public MountData MountData { get; private set; } = MountData.OwnHorse;
    public TileController? Tile { get; private set; }

    public void Setup(MountData mount, TileController tile)
    {
        (MountData, Tile) = (mount, tile);
        tile.CanForceSelect = true;
        // Comes after MountData and Tile are set, because the widget reads both.
        Owner.Get<ContextUIAttacher>()?.AttachContextUI();
        // Without a model the stall still sells its mount; it only stands empty.
        if (mount.template == "" || AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(mount.template) is not { } template)
            return;
        var model = template.Instantiate(MountContainer);
        // The upper bound of a whole-number range is left out, hence the + 1: turns run from 120
        // to 239 degrees.
        model.LocalEulerAngles = new(0, Rng.Range(FirstTurn, LastTurn + 1), 0);
        foreach (var renderer in model.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.CastsShadow = false;
    }

    protected override void OnRemove()
    {
        // The tile may be gone before the stall when the scene is taken down.
        if (Tile is { IsAlive: true } tile)
            tile.CanForceSelect = false;
    }
}
