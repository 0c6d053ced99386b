namespace Valdrenn.Content;

/// <summary>The warlords' strongholds on the map, one on each of the sites kept for them, in sheet order.</summary>
public static class WarlordTiles
{
    const float TileZoom = 11, SelectionOffset = 2.5f;

    public static TileController Place(SceneObject root, List<RenderMaterialMap> maps, int warlord)
    {
        var keep = WarlordModels.Stronghold(warlord).Place();
        root.Holding(keep);
        maps.Add(new(keep.Require<MeshRenderer>(), Material.Lit));
        var controller = new WarlordTileController
        {
            WarlordIndex = warlord, RenderMaps = maps, CameraZoom = TileZoom, SelectionVerticalOffset = SelectionOffset,
            DialogId = $"map_warlord_{warlord}",
        };
        root.With(controller);
        return controller;
    }
}
