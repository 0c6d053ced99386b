namespace Valdrenn.Content;

/// <summary>What stands on the map's hexes: the home camp, expeditions' goals, and the banners planted on them.</summary>
public static class MapProps
{
    /// <summary>Valdrenn in miniature: a keep with blue roofs inside a ring of wall.</summary>
    public static Model Camp { get; } = Model.Standing("Camp on the map", null, m =>
    {
        var ground = m.Up(0.3f);
        foreach (var (i, tower) in ground.Turned(30).Around(6, 0.72f).Index())
            tower.Cylinder(0.16f, 0.42f + i % 2 * 0.1f, Palette.PaleStone, 6).Cone(0.22f, 0.28f, Palette.Blue, 6);
        foreach (var wall in ground.Around(6, 0.62f))
            wall.Box(0.62f, 0.24f, 0.1f, Palette.Stone);
        var keep = ground.Bevelled(0.62f, 0.7f, 0.5f, 0.06f, Palette.Plaster);
        keep.Roof(0.7f, 0.36f, 0.58f, Palette.Blue);
        ground.At(0, 0.36f, 0.26f).Box(0.16f, 0.24f, 0.04f, Palette.DarkWood);
        var mast = ground.At(0.18f, 0.7f, 0).Cylinder(0.025f, 0.62f, Palette.DarkWood, 4);
        mast.At(0.14f, -0.12f, 0).Glowing(0.3f).Panel(0.26f, 0.16f, Palette.Gold);
    });

    /// <summary>A goal of an expedition, still to be reached: a ruined tower with a question of smoke above it.</summary>
    public static Model Ruin(MapBiome biome) => Model.Standing("Ruin", biome.Name, m =>
    {
        var foot = m.Up(0.3f).At(0.25f, 0, 0.1f);
        foot.Cylinder(0.22f, 0.5f, biome.Rock.Darker(0.1f), 6).Frustum(0.22f, 0.16f, 0.12f, biome.Rock, 6);
        foreach (var block in foot.Around(3, 0.38f))
            block.Turned(25).Box(0.14f, 0.1f, 0.12f, biome.Rock);
        m.Up(0.3f).At(-0.3f, 0, -0.2f).Scaled(0.22f).Crate();
    });

    /// <summary>An outpost in miniature: a hall in its own colours inside a wall of the land's stone, with its flag.</summary>
    public static Model Outpost(OutpostPlan plan) => Model.Standing("Outpost on the map", plan.Style.Name, m =>
    {
        var (biome, style) = (plan.Biome, plan.Style);
        var ground = m.Up(0.3f);
        foreach (var wall in ground.Around(5, 0.55f))
            wall.Box(0.5f, 0.2f, 0.1f, biome.Rock);
        var hall = ground.Bevelled(0.56f, 0.5f, 0.44f, 0.05f, style.Wall);
        if (style.Kind == RoofKind.Domed)
            hall.Dome(0.2f, 0.26f, style.Roof);
        else
            hall.Roof(0.64f, 0.3f, 0.52f, style.Roof);
        ground.At(0, 0.3f, 0.23f).Box(0.14f, 0.2f, 0.04f, style.Trim);
        var mast = ground.At(-0.2f, 0.55f, 0).Cylinder(0.025f, 0.5f, Palette.DarkWood, 4);
        mast.At(0.12f, -0.1f, 0).Glowing(0.3f).Panel(0.22f, 0.14f, style.Accent);
    });

    /// <summary>The king's banner, planted where an expedition has been.</summary>
    public static Model Banner { get; } = Model.Standing("Planted banner", null, m =>
    {
        var pole = m.Up(0.3f).At(-0.2f, 0, 0.15f).Cylinder(0.025f, 0.75f, Palette.DarkWood, 4);
        pole.Sphere(0.04f, Palette.Gold);
        pole.At(0.14f, -0.16f, 0).Glowing(0.25f).Panel(0.28f, 0.2f, Palette.Blue);
    });
}
