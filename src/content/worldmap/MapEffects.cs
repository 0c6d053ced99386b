namespace Valdrenn.Content;

/// <summary>The map's own effects: a tile that turns to healed land.</summary>
public static class MapEffects
{
    public static VFXConfig.VFXMap[] Rows() =>
    [
        EffectCatalog.OneShot("tile_unlock_vfx", () =>
            new("Tile unlock", Effects.Sparkle(Palette.Lamplight, radius: 0.9f, count: 8), Effects.Poof(0.8f, Palette.Grass.Lighter(0.3f)))),
    ];
}
