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

    /// <summary>
    /// The floor's guardian at its top: the horde's gate of dark stone under a horned skull, with braziers either side and
    /// the war banner between, larger than any other fight.
    /// </summary>
    public static Model Lair { get; } = Model.Standing("Tower guardian", null, m =>
    {
        var ground = m.Up(0.3f);
        foreach (var side in ground.Mirrored())
        {
            var pillar = side.At(1, 0, 0).Mottled().Taper(0.7f, 1.9f, 0.7f, 0.5f, 0.5f, Palette.DarkStone);
            foreach (var spike in pillar.Around(3, 0.2f))
                spike.Turned(pitch: -35).Cone(0.1f, 0.45f, Palette.PaleStone, 4);
            var brazier = side.At(1.7f, 0, -0.9f).Frustum(0.2f, 0.32f, 0.5f, Palette.Iron, 6);
            brazier.Glowing().Cone(0.24f, 0.45f, Palette.Flame, 5);
        }
        var lintel = ground.Up(1.9f).Box(2.7f, 0.35f, 0.6f, Palette.DarkStone.Darker(0.1f));
        var skull = lintel.At(0, 0.05f, -0.1f).Ball(0.42f, Palette.PaleStone, 6);
        foreach (var eye in skull.At(0, -0.25f, -0.33f).Row(2, 0.28f))
            eye.Glowing().Ball(0.08f, Palette.Red, 4);
        foreach (var horn in skull.At(0, -0.1f, 0).Mirrored())
            horn.At(0.35f, 0, 0).Turned(roll: -55).Cone(0.12f, 0.7f, Palette.PaleStone, 5);
        ground.At(0, 0, 0.1f).Box(1.3f, 1.9f, 0.2f, Palette.Ink);
        ground.At(0, 1.75f, -0.25f).Glowing(0.3f).Panel(0.8f, 1.2f, Palette.Red);
    });

    /// <summary>
    /// The hall that a floor is climbed in: flagstones, a carpet up the middle, pillars with braziers on either side; the
    /// vault's is paved in gold and heaped with treasure. It stands at the floor's last node and reaches down past its first,
    /// and up beyond the last as far as the view sees when the camera stands as high as it may.
    /// </summary>
    public static Model Hall(bool bonus) => Model.Of(bonus ? "Treasure vault" : "Tower hall", null, m =>
    {
        var (stone, carpet, trim, pillar, fire) = bonus
            ? (Color.Hex(0xB08A4E), Palette.Red, Palette.Gold, Color.Hex(0xE8C77A), Palette.Gold)
            : (Color.Hex(0x756A93), Color.Hex(0x8E3A4E), Palette.Gold.Darker(0.1f), TowerStone, Palette.Flame);
        const float Depth = 215, Near = -175, Tile = 3.6f;
        var ground = m.At(0, -0.06f, 0);
        ground.At(0, -0.02f, Near + Depth / 2).Tile(80, Depth, stone.Darker(0.25f));
        for (var z = Near; z < Near + Depth; z += Tile)
            for (var x = -20f; x <= 20; x += Tile)
            {
                var tone = MapPlan.Hash(new((int)(x * 10), (int)(z * 10)), 7);
                ground.At(x + (int)(z / Tile) % 2 * Tile / 2, 0, z).Tile(Tile - 0.25f, Tile - 0.25f,
                    tone < 0.33f ? stone.Darker(0.06f) : tone < 0.66f ? stone : stone.Lighter(0.05f));
            }
        ground.At(0, 0.02f, Near + Depth / 2).Tile(7.2f, Depth, trim);
        ground.At(0, 0.03f, Near + Depth / 2).Tile(6.4f, Depth, carpet);
        for (var z = Near + 6; z < Near + Depth; z += 14)
            foreach (var side in new[] { -1f, 1f })
            {
                var foot = ground.At(side * 13, 0, z);
                foot.Box(2.6f, 0.6f, 2.6f, pillar.Darker(0.15f)).Mottled().Cylinder(0.95f, 7, pillar, 8)
                    .Box(2.4f, 0.6f, 2.4f, pillar.Darker(0.15f));
                foot.At(side * 1.8f, 4.5f, 0).Glowing(0.2f).Panel(0.2f, 2.4f, side > 0 ? Palette.Purple : Palette.Blue);
                var brazier = foot.At(-side * 3.2f, 0, 7).Cylinder(0.18f, 1.1f, Palette.Iron, 6).Frustum(0.35f, 0.7f, 0.5f, Palette.Iron, 6);
                brazier.Glowing().Cone(0.5f, 1.1f, fire, 5);
                if (bonus)
                    foreach (var coin in foot.At(-side * 3, 0, -3).Around(5, 0.8f))
                        coin.Dome(0.7f, 0.45f, Palette.Gold, 7).Glowing(0.4f).Sphere(0.2f, Palette.Gem);
            }
    });
}
