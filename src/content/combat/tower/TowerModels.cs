namespace Valdrenn.Content;

/// <summary>
/// The treasure tower: its keep on the world map, and inside it the stones of the nodes, the fights and chests that
/// stand on them, and the two halls that the floors are climbed in.
/// </summary>
public static class TowerModels
{
    static readonly Color TowerStone = Color.Hex(0x8E86A8);
    static readonly Color TowerTrim = Color.Hex(0x5C4C8E);
    static readonly Color Flagstone = Color.Hex(0xA69CB8);
    static readonly Color HallFloor = Color.Hex(0x6D6290);

    /// <summary>The tower of Zuvavidi in miniature: three storeys narrowing upwards, crenels, lit windows and a gold pennant.</summary>
    public static Model MapTower { get; } = Model.Standing("Treasure tower on the map", null, m =>
    {
        var ground = m.Up(0.3f);
        foreach (var rock in ground.Turned(15).Around(5, 0.62f))
            rock.Turned(40).Box(0.18f, 0.12f, 0.16f, Palette.DarkStone);
        var storey = ground;
        var (radius, height) = (0.42f, 0.42f);
        for (var level = 0; level < 3; level++)
        {
            var top = storey.Mottled().Cylinder(radius, height, level % 2 == 0 ? TowerStone : TowerStone.Lighter(0.08f), 8);
            top.Cylinder(radius + 0.04f, 0.05f, TowerTrim, 8);
            foreach (var window in storey.At(0, height * 0.55f, 0).Turned(level * 30).Around(3, radius - 0.01f))
                window.Glowing(0.8f).Panel(0.07f, 0.11f, Palette.Lamplight);
            (storey, radius, height) = (top.Up(0.05f), radius * 0.8f, height * 0.9f);
        }
        foreach (var crenel in storey.Around(8, radius + 0.02f))
            crenel.Box(0.08f, 0.1f, 0.08f, TowerStone);
        var spire = storey.Cone(radius + 0.03f, 0.42f, TowerTrim, 8);
        spire.Sphere(0.05f, Palette.Gold);
        var mast = spire.Cylinder(0.015f, 0.26f, Palette.DarkWood, 4);
        mast.At(0.1f, -0.08f, 0).Glowing(0.4f).Panel(0.18f, 0.11f, Palette.Gold);
        ground.At(0, 0.14f, 0.42f).Box(0.16f, 0.26f, 0.05f, Palette.DarkWood).Sphere(0.02f, Palette.Gold);
    });

    /// <summary>A round stone under each node, left pale so that its tint tells its state.</summary>
    public static Model NodeStone { get; } = Model.Standing("Node stone", null, m =>
    {
        m.Cylinder(2.1f, 0.25f, Palette.White.Darker(0.1f), 12).Cylinder(1.8f, 0.06f, Palette.White, 12);
        foreach (var chip in m.Up(0.05f).Turned(10).Around(6, 2.2f))
            chip.Turned(30).Box(0.45f, 0.18f, 0.35f, Palette.White.Darker(0.2f));
    });

    /// <summary>Fog that hides a node not yet seen, with a question of it above.</summary>
    public static Model Fog { get; } = Model.Of("Node fog", null, m =>
    {
        foreach (var (i, puff) in m.Up(0.6f).Around(5, 1).Index())
            puff.Up(i % 2 * 0.2f).Sphere(0.75f + i % 3 * 0.12f, Color.Hex(0x5B4F7E));
        m.Up(1.1f).Sphere(0.9f, Color.Hex(0x6E6296));
    });

    /// <summary>The ring that circles a node within reach.</summary>
    public static Model ReachRing { get; } = Model.Of("Reach ring", null, m =>
    {
        var ring = m.Up(0.35f).Glowing();
        ring.Ring(2.2f, 2.5f, Palette.Lamplight, 24);
        foreach (var spark in ring.Around(6, 2.35f))
            spark.Up(0.2f).Sphere(0.13f, Palette.Gold);
    }, Material.Additive);

    /// <summary>A fight: the horde's camp on the stone, a spiked totem, a brazier and a war banner.</summary>
    public static Model Camp { get; } = Model.Standing("Tower fight", null, m =>
    {
        var ground = m.Up(0.3f);
        foreach (var tent in ground.At(0, 0, 0.4f).Turned(20).Around(2, 1.1f))
            tent.Cone(0.75f, 1.1f, Palette.DarkWood, 5).Sphere(0.08f, Palette.PaleStone);
        var totem = ground.At(0, 0, -0.5f).Cylinder(0.16f, 1.5f, Palette.DarkStone, 5);
        totem.Sphere(0.3f, Palette.PaleStone);
        foreach (var horn in totem.Around(2, 0.24f))
            horn.Turned(pitch: -40).Cone(0.09f, 0.4f, Palette.PaleStone, 4);
        var brazier = ground.At(0.9f, 0, -0.9f).Frustum(0.18f, 0.3f, 0.45f, Palette.Iron, 6);
        brazier.Glowing().Cone(0.22f, 0.4f, Palette.Flame, 5);
        var pole = ground.At(-1, 0, -0.8f).Cylinder(0.06f, 2, Palette.DarkWood, 4);
        pole.At(0.35f, -0.45f, 0).Glowing(0.3f).Panel(0.65f, 0.55f, Palette.Red);
    });

    /// <summary>The floor's guardian: a bigger camp under a skull banner.</summary>
    public static Model Guardian { get; } = Model.Standing("Tower guardian", null, m =>
    {
        var ground = m.Up(0.3f);
        ground.Bevelled(1.7f, 0.9f, 1.3f, 0.1f, Palette.DarkStone).Roof(1.9f, 0.9f, 1.5f, Palette.Red.Darker(0.2f));
        ground.At(0, 0.35f, 0.66f).Box(0.5f, 0.7f, 0.05f, Palette.Ink);
        foreach (var side in ground.Mirrored())
        {
            var pole = side.At(1.3f, 0, 0.5f).Cylinder(0.07f, 2.3f, Palette.DarkWood, 4);
            pole.Sphere(0.12f, Palette.PaleStone);
            pole.At(0, -0.55f, 0.05f).Glowing(0.3f).Panel(0.55f, 0.75f, Palette.Purple);
            side.At(1.3f, 0, -0.6f).Frustum(0.2f, 0.32f, 0.5f, Palette.Iron, 6).Glowing().Cone(0.25f, 0.5f, Palette.Flame, 5);
        }
    });

    /// <summary>The hall of normal floors: flagstones, a carpet up the middle, and pillars on either side, all lit by braziers.</summary>
    public static Model Hall(bool bonus) => Model.Of(bonus ? "Treasure vault" : "Tower hall", null, m =>
    {
        // The hall stands at the floor's last node and reaches down past its first.
        var (floor, carpet, pillar) = bonus
            ? (Color.Hex(0x7A5A3A), Palette.Red, Palette.Gold.Darker(0.15f))
            : (HallFloor, TowerTrim, TowerStone);
        var ground = m.At(0, -0.05f, -70);
        ground.Tile(64, 190, floor);
        for (var row = 0; row < 38; row++)
            foreach (var column in new[] { -24, -14, 14, 24 })
                ground.At(column + (row % 2) * 3, 0.02f, row * 5 - 92).Tile(4.2f, 4.2f, row % 3 == 0 ? Flagstone : Flagstone.Darker(0.08f));
        ground.At(0, 0.02f, 0).Tile(5, 190, carpet);
        for (var row = 0; row < 16; row++)
            foreach (var side in new[] { -19f, 19f })
            {
                var at = ground.At(side, 0, row * 12 - 88);
                at.Box(2.2f, 0.5f, 2.2f, pillar.Darker(0.1f)).Mottled().Cylinder(0.8f, 6, pillar, 8)
                    .Box(2, 0.5f, 2, pillar.Darker(0.1f));
                if (row % 2 == 0)
                    at.At(side > 0 ? -2.5f : 2.5f, 0, 0).Frustum(0.4f, 0.7f, 1.2f, Palette.Iron, 6).Glowing()
                        .Cone(0.5f, 1, bonus ? Palette.Gold : Palette.Flame, 5);
            }
        if (bonus)
            foreach (var pile in ground.At(0, 0, 75).Around(7, 8))
                pile.Dome(1.2f, 0.8f, Palette.Gold, 7).Glowing(0.5f).Sphere(0.3f, Palette.Gem);
    });
}
