namespace Valdrenn.Content;

/// <summary>The map's own effects: a tile that turns to healed land.</summary>
public static class MapEffects
{
    public static VFXConfig.VFXMap[] Rows() =>
    [
        EffectCatalog.OneShot("tile_unlock_vfx", () =>
            new("Tile unlock", Effects.Sparkle(Palette.Lamplight, radius: 0.9f, count: 8), Effects.Poof(0.8f, Palette.Grass.Lighter(0.3f)))),
    ];

    /// <summary>The blight that hides the unknown beyond the map's rim, thinning and thickening as it drifts.</summary>
    public static SceneObject DeadLand()
    {
        var (mist, clear) = (Color.Hex(0x8E88A6).WithAlpha(0.8f), Color.Hex(0x8E88A6).WithAlpha(0));
        var surface = Model.Of("Dead land", null, m =>
        {
            m.Up(0.5f).Veil(17, 25, 0, clear, mist, sides: 64);
            m.Up(0.5f).Ring(25, 90, mist, sides: 64);
        }, Material.Transparent with { Pattern = Pattern.Mist, PatternSize = 14 }).Place();
        surface.Require<MeshRenderer>().CastsShadow = false;
        // Drawn first of all that is see-through, so that outlines, arrows and glows by the rim stay on top of it.
        return surface.With(
            new Mask3D { RenderQueueOffset = -1 },
            new DeadLandMaterialAnim(),
            new TextureOffset { OffsetSpeed = new(0.012f, 0.007f), targetRenderer = surface.Require<MeshRenderer>() });
    }
}
