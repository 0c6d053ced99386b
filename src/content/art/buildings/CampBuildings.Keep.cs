/*
 * Draws the keep in its four looks, from a tent to a castle. Keep picks one of four methods by the
 * clamped look, and each draws the whole building from the ground up, stacking walls, roofs and
 * towers on the places that the calls before handed back. What stands on both sides is written
 * once, for the east, and drawn for each side that Mirrored yields. The three solid looks share
 * Gate and Crest, and Carpet serves the tent as well.
 */
namespace Valdrenn.Content;

public static partial class CampBuildings
{
    /// <summary>A royal tent, a timber hall, a stone fort, a castle.</summary>
    public static Model Keep(int look) => Levelled("Keep", look, (m, shown) =>
    {
        // The list is indexed by the look, so its order is the order of the levels and it needs as
        // many entries as Looks. With fewer, the highest look would throw.
        Action<MeshBuilder>[] builds = [RoyalTent, TimberHall, StoneFort, Castle];
        builds[shown](m);
    });

    static void RoyalTent(MeshBuilder m)
    {
        var deck = m.Mottled().Cylinder(3.3f, 0.25f, Palette.Plank, 12).Mottled(0);
        deck.At(0, 0, 0.2f).Pavilion(2.4f, Palette.Blue).Flag(Palette.Red);
        // The carpet comes in two runs, as the deck is 0.25 high: one lies 0.01 above the planks,
        // the other on the ground. They meet at the deck's edge, where the first ends at -3.2 and
        // the second begins at -3.15.
        Carpet(m.At(0, 0.26f, -2.65f), 1.1f);
        Carpet(m.At(0, 0.02f, -3.8f), 1.3f);
        foreach (var side in m.Mirrored())
        {
            side.At(2.3f, 0, -2.8f).Box(0.14f, 2.7f, 0.14f, Palette.DarkWood).Up(-0.15f).Banner(Palette.Red, 1.5f);
            side.At(3.2f, 0, 2).Turned(58).Palisade(3.5f, 1.5f);
        }
        m.At(-3.8f, 0, -0.9f).Barrel();
        m.At(3.9f, 0, -1).Turned(20).Crate();
        m.At(3.7f, 0, -2).Sack();
    }

    static void TimberHall(MeshBuilder m)
    {
        var floor = m.Plinth(5, 4.8f);
        var eaves = floor.TimberWalls(5, 2.9f, 4.8f);
        eaves.GableRoof(5, 2.5f, 4.8f, Palette.Blue).At(0, 0, -2.2f).Flag(Palette.Red);
        Crest(eaves.Front(4.8f, y: 0.85f));
        Gate(floor.Front(4.8f), 1.6f);
        foreach (var side in m.Mirrored())
        {
            // Measured from m and not from floor, so the height of 2.7 counts from the ground. The
            // depth of 4.9 holds the banner 0.05 in front of the wall.
            side.Front(4.9f, 1.7f, 2.7f).Banner(Palette.Red);
            side.At(3.6f, 0, 0.3f).LogWalls(1.9f, 3.5f, 1.9f).Posts(1.6f, 1, 1.6f).Spire(1.7f, 1.9f, Palette.Blue, sides: 4);
            side.At(3.7f, 0, -2.4f).Palisade(2, 1.2f);
            side.At(1.7f, 0, -3.5f).Brazier();
        }
    }

    static void StoneFort(MeshBuilder m)
    {
        var floor = m.Plinth(6.4f, 5.2f);
        var roof = floor.StoneWalls(6.4f, 3, 5.2f).Battlements(6.4f, 5.2f);
        // The hall stands on the roof of the fort, set back by 0.6. Its front is at 0.6 - 1.5 =
        // -0.9 and the fort's at -2.6, which leaves a terrace 1.7 deep.
        var hall = roof.At(0, 0, 0.6f);
        var eaves = hall.TimberWalls(3.8f, 2, 3);
        eaves.GableRoof(3.8f, 2, 3, Palette.Blue).At(0, 0, -1.2f).Flag(Palette.Gold);
        Crest(eaves.Front(3, y: 0.65f).Scaled(0.8f));
        Gate(floor.Front(5.2f), 1.8f);
        foreach (var side in m.Mirrored())
        {
            side.At(3.4f, 0, -2.1f).Tower(1.1f, 4.5f).Spire(1.35f, 2.3f, Palette.Blue).Flag(Palette.Red, 0.9f);
            side.Front(5.2f, 1.75f, 3).Banner(Palette.Red);
            side.At(1.8f, 0, -3.7f).Brazier();
        }
        foreach (var window in hall.Front(3, y: 0.7f).Row(2, 1.5f))
            window.Window();
    }

    static void Castle(MeshBuilder m)
    {
        var floor = m.Plinth(7, 5.6f);
        var hall = floor.StoneWalls(7, 3.3f, 5.6f).Battlements(7, 5.6f).At(0, 0, 0.6f);
        var terrace = hall.StoneWalls(4.2f, 2.5f, 3.2f).Battlements(4.2f, 3.2f);
        terrace.Tower(1.25f, 2.8f).Spire(1.55f, 3, Palette.Gold).Flag(Palette.Red);
        // Half of the castle's depth of 5.6, so the gatehouse straddles the front wall and stands
        // out 0.6 from it. The gate belongs on its front, not on the castle's.
        var gatehouse = floor.At(0, 0, -2.8f);
        var eaves = gatehouse.StoneWalls(2.9f, 3.2f, 1.2f);
        eaves.GableRoof(2.9f, 1.5f, 1.2f, Palette.Blue, Palette.PaleStone);
        Crest(eaves.Front(1.2f, y: 0.2f).Scaled(0.85f));
        Gate(gatehouse.Front(1.2f), 1.8f);
        foreach (var side in m.Mirrored())
        {
            side.At(3.7f, 0, -2.4f).Tower(1.15f, 4.8f).Spire(1.4f, 2.5f, Palette.Blue).Flag(Palette.Red, 0.9f);
            side.At(3.5f, 0, 2.5f).Tower(1.05f, 6).Spire(1.3f, 2.5f, Palette.Blue).Flag(Palette.Gold, 0.9f);
            side.Front(5.6f, 2.05f, 3.3f).Banner(Palette.Red, 2);
            side.At(2.1f, 0, -4).Brazier();
        }
        foreach (var window in hall.Front(3.2f, y: 1.1f).Row(3, 1.3f))
            window.Window();
    }

    static void Gate(MeshBuilder sill, float width)
    {
        sill.Door(width, 2.2f);
        sill.Steps(width + 0.4f);
        // The sill must be at the top of a plinth that stands on the ground, since the carpet goes
        // down from it by a fixed 0.33.
        Carpet(sill.At(0, -0.33f, -1.5f), 1.1f);
    }

    static void Carpet(MeshBuilder m, float length)
    {
        m.Tile(1.5f, length, Palette.Gold);
        // Narrower but just as long, so the gold shows 0.15 wide at the sides and not at the ends,
        // and two runs can join.
        m.Up(0.01f).Tile(1.2f, length, Palette.Red);
    }

    static void Crest(MeshBuilder m)
    {
        var face = m.Glowing(0.5f);
        face.Extrude(Palette.Red, 0.2f, Outlines.Shield(1.1f, 1.25f));
        // The shield is 0.2 thick, so its face is at -0.1 and the crown lies 0.01 in front of it.
        face.At(0, -0.15f, -0.11f)
            .Shape(Palette.Gold, (-0.3f, 0), (0.3f, 0), (0.4f, 0.52f), (0.16f, 0.3f), (0, 0.6f), (-0.16f, 0.3f), (-0.4f, 0.52f));
    }
}
