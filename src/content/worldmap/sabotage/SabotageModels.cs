namespace Valdrenn.Content;

/// <summary>The warlord's camp as the sabotage shows it: stockades, gates, stores, crates and the keys' stands.</summary>
public static class SabotageModels
{
    static readonly Color Tar = Color.Hex(0x4A3A34);

    /// <summary>A barred gate of dark planks with iron bands and a padlock, about 3 wide.</summary>
    public static Model GateLeaf { get; } = Model.Standing("Gate leaf", null, m =>
    {
        foreach (var plank in m.At(-1.2f, 0, 0).Row(5, 0.6f))
            plank.Box(0.52f, 2.7f, 0.3f, Palette.DarkWood).Cone(0.3f, 0.35f, Palette.Wood, 4);
        foreach (var band in new[] { 0.6f, 2f })
            m.Up(band).Box(3.2f, 0.2f, 0.4f, Palette.Iron);
        Padlock(m.At(0, 1.3f, -0.3f), Palette.Steel);
    });

    /// <summary>The store's door: heavier, with a gold padlock and a skull over it.</summary>
    public static Model StoreDoor { get; } = Model.Standing("Store door", null, m =>
    {
        m.Box(3.2f, 2.8f, 0.4f, Tar);
        foreach (var plank in m.At(-1.2f, 0.1f, -0.1f).Row(5, 0.6f))
            plank.Box(0.46f, 2.6f, 0.3f, Palette.DarkWood);
        foreach (var band in new[] { 0.5f, 1.6f, 2.5f })
            m.Up(band).Box(3.3f, 0.2f, 0.5f, Palette.Iron);
        Padlock(m.At(0, 1.2f, -0.35f), Palette.Gold);
    });

    /// <summary>A squat storehouse of dark stone with a striped awning over the door.</summary>
    public static Model Store(Color awning, bool kegs) => Model.Standing("Store", (awning, kegs), m =>
    {
        var walls = m.StoneWalls(6, 3.4f, 4, Color.Hex(0x6E6985));
        walls.ShingleRoof(6.4f, 1.6f, 4.4f, Tar);
        m.Front(2.1f, y: 3).Awning(3.6f, 1.2f, awning);
        if (!kegs)
            return;
        foreach (var keg in m.At(-2.2f, 0, -2.6f).Row(3, 0.9f))
            keg.Barrel();
    });

    public static Model Stakes(float length) => Model.Standing("Stakes", MathF.Round(length, 1), m => m.Palisade(length, 2.2f));

    public static Model CrateStack(int count) => Model.Standing("Crates", count, m =>
    {
        foreach (var (i, crate) in m.At(-(count - 1) * 0.6f, 0, 0).Row(count, 1.2f).Index())
            crate.Turned(i * 17 - 10).Crate();
        m.At(0, 1, 0).Turned(20).Crate();
    });

    public static Model Campfire { get; } = Model.Standing("Campfire", null, m =>
    {
        m.Campfire();
        foreach (var log in m.Around(2, 1.4f))
            log.Log(1.4f, 0.25f);
    });

    public static Model Tent { get; } = Model.Standing("Guards' tent", null, m =>
    {
        m.Tent(3.4f, 2.4f, 3, Color.Hex(0x7E5A8A));
        m.At(-2, 0, -1.6f).Banner(Palette.Purple, 2);
    });

    /// <summary>The stand on which a key waits: a little stone drum.</summary>
    public static Model KeyPlinth { get; } = Model.Standing("Key stand", null, m =>
        m.Mottled().Cylinder(0.55f, 0.4f, Palette.Stone, 7).Cylinder(0.45f, 0.1f, Palette.PaleStone, 7));

    static void Padlock(MeshBuilder m, Color metal)
    {
        m.Box(0.55f, 0.45f, 0.2f, metal);
        m.Up(0.22f).Turned(roll: 90).Ring(0.12f, 0.2f, metal, 8);
    }
}
