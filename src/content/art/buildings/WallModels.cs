/*
 * Models the pieces of a wall from shared measures, so that towers, gate leaves and curtains fit
 * together. Gatehouse, ruin, door and road are built from fixed sizes and kept in properties,
 * while Curtain and Rubble are asked for by length. That length goes into the model's key, because
 * models with one name and key share a mesh.
 */
namespace Valdrenn.Content;

/// <summary>The pieces of the camp's wall. Each runs along x, with the outside to its north.</summary>
public static class WallModels
{
    public const float Height = 2.2f;
    public const float Thickness = 1.3f;
    public const float GateWidth = 4.4f;
    public const float TowerRadius = 1.3f;

    public static Model Gatehouse { get; } = Model.Standing("Gatehouse", null, m =>
    {
        // Tower centres are 4.4 + 2.6 = 7 apart, which leaves exactly GateWidth clear between
        // their faces.
        foreach (var side in m.Row(2, GateWidth + 2 * TowerRadius))
            side.Tower(TowerRadius, 3.6f).Spire(TowerRadius * 1.25f, 2, Palette.Blue).Flag(Palette.Red);
    });

    public static Model RuinedGatehouse { get; } = Model.Standing("Ruined gatehouse", null, m =>
    {
        foreach (var (i, side) in m.Row(2, GateWidth + 2 * TowerRadius).Index())
            side.Mottled().Jittered(0.16f, i).Frustum(TowerRadius, TowerRadius * 0.9f, 1.1f + i * 0.7f, Palette.DarkStone);
    });

    /// <summary>One leaf of a gate, hinged at its west end.</summary>
    public static Model Door { get; } = Model.Standing("Gate leaf", null, m =>
    {
        // A leaf is half the gate, 2.2 wide, so its middle lies 1.1 from the hinge at the origin.
        var middle = m.At(GateWidth / 4, 0, 0);
        foreach (var plank in middle.Mottled().Row(4, GateWidth / 8))
            plank.Box(GateWidth / 8 - 0.04f, Height, 0.22f, Palette.Plank);
        foreach (var height in (float[])[0.4f, 1.6f])
            middle.Up(height).Box(GateWidth / 2 - 0.1f, 0.2f, 0.3f, Palette.Iron);
    });

    /// <summary>The paved way inside the wall, for a ring of unit diameter.</summary>
    public static Model RingRoad { get; } = Model.Standing("Ring road", null, m =>
    {
        m.Up(0.02f).Ring(0.464f, 0.5f, Palette.Soil, sides: 96);
        // A side spans 360 / 240 = 1.5 degrees, so 0.75 shifts the middle lane by half a side and
        // staggers the joints.
        foreach (var (lane, radius) in ((float[])[0.467f, 0.478f, 0.489f]).Index())
            m.Up(0.03f).Turned(lane * 0.75f).Mottled(0.1f).Ring(radius, radius + 0.0102f, Palette.Path, sides: 240);
    });

    public static Model Curtain(float length) => Model.Standing("Curtain wall", length, m =>
    {
        var walk = m.StoneWalls(length, Height, Thickness);
        foreach (var merlon in walk.At(0, 0, Thickness / 2 - 0.2f).Mottled().Row(4, length / 4))
            merlon.Box(length / 7, 0.6f, 0.4f, Palette.PaleStone);
    });

    public static Model Rubble(float length, int variant) => Model.Standing("Rubble", (length, variant % 3), m =>
    {
        // The same remainder seeds the dice and keys the mesh, so variants 1 and 4 look alike.
        // Reordering the draws changes each heap.
        var dice = new Dice(variant % 3);
        foreach (var block in m.Mottled().Row(4, length / 4))
        {
            block.At(0, 0, dice.Range(-0.4f, 0.4f)).Turned(dice.Range(-25f, 25f))
                .Bevelled(dice.Range(0.8f, 1.5f), dice.Range(0.3f, 0.9f), 1, 0.1f, dice.Pick([Palette.Stone, Palette.DarkStone]));
        }
    });
}
