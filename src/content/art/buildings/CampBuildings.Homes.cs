/*
 * Draws the house in its four looks, the tavern, the dormitory and the trader's cart. The drawing
 * is one long chain on a mesh builder: a call such as Plinth or TimberWalls hands back a builder
 * on top of what it drew, so names like floor and eaves are places to build on. At steps aside
 * from such a place with x east, y up and z north, and Front goes half the given depth to the
 * south. House picks Hut or Cottage, whose positions HouseWalls repeats as solid ground, so the
 * two must change together.
 */
namespace Valdrenn.Content;

public static partial class CampBuildings
{
    /// <summary>A thatched hut, a cottage, a cottage with a wing, a town house.</summary>
    public static Model House(int look) => Levelled("House", look, (m, shown) =>
    {
        // Levelled has already clamped the number, so Cottage is called with 1, 2 or 3 and its
        // tests on look rely on that.
        if (shown == 0)
            Hut(m);
        else
            Cottage(m, shown);
    });

    /// <summary>
    /// Where each look of the house stands solid, from its middle (x east, y north): the hut, the cottage west of the
    /// middle, and the cottage further west with its wing to the east. The garden and the fence in front stay open.
    /// The ground behind it that its roof hides from the camera is closed too, so that the king never walks out of
    /// sight there: he stops where his head and shoulders still show over the ridge.
    /// </summary>
    public static Rect[] HouseWalls(int look) => look switch
    {
        0 => [Rect.Around(new(-0.4f, 0.55f), new(3.4f, 3.9f))],
        1 => [Rect.Around(new(-0.6f, 0.4f), new(3.9f, 3.9f)), Back(-1.8f, 1.3f, 5.3f)],
        2 => [Rect.Around(new(-1.2f, 0.4f), new(4, 4)), Rect.Around(new(1.7f, 0.8f), new(3, 3)), Back(-2.3f, 1.3f, 5.3f)],
        _ => [Rect.Around(new(-1.2f, 0.4f), new(4.2f, 4)), Rect.Around(new(1.7f, 0.8f), new(3, 3)), Back(-3.3f, 1.8f, 6.8f)],
    };

    /// <summary>From the back wall to the far edge of the roof's shadow on the camera's view.</summary>
    static Rect Back(float west, float east, float north) => new(new(west, 2), new(east, north));

    public static Model Tavern { get; } = Building("Tavern", null, m =>
    {
        var floor = m.At(-0.3f, 0, 0.6f).Plinth(4.6f, 3.2f);
        var upstairs = floor.StoneWalls(4.6f, 2.3f, 3.2f);
        // The upper storey measures 5 by 3.5 on a ground floor of 4.6 by 3.2, so it juts out 0.2
        // at the sides and 0.15 in front. Windows upstairs are therefore placed with a depth of
        // 3.5, door and window below with 3.2.
        var eaves = upstairs.TimberWalls(5, 1.8f, 3.5f);
        eaves.ShingleRoof(5, 1.9f, 3.5f, Color.Hex(0xB8483F));
        eaves.At(-1.6f, 0.7f, 0.5f).Chimney(1.9f);
        Dormer(eaves.At(0.6f, 0.3f, -1), Color.Hex(0xB8483F));
        floor.Front(3.2f, -0.9f).Door(1.3f, 1.8f, Palette.Green);
        floor.Front(3.2f, -0.9f).Steps(1.5f);
        floor.Front(3.2f, 1.2f, 0.7f).Window(Palette.Green);
        foreach (var window in upstairs.Front(3.5f, y: 0.45f).Row(3, 1.45f))
            window.Window(hasFlowers: true);
        var table = m.At(1.7f, 0, -2.3f).Table();
        foreach (var place in table.Row(2, 0.8f))
            Tankard(place.Scaled(0.4f));
        m.At(2.9f, 0, 0.9f).Barrel().Barrel();
        m.At(3, 0, -0.2f).Barrel();
        var post = m.At(-3.1f, 0, -1.9f).Box(0.2f, 2.3f, 0.2f, Palette.DarkWood);
        // The sign is a model of its own, so that it can swing while the tavern's mesh stands
        // still.
        post.Attach(() => Model.Of("Tavern sign", null, Tankard).Place().With(new Spin { Swing = 30, Period = 4 }));
    });

    /// <summary>A long house under a violet roof, with the bedding hung out to air.</summary>
    public static Model Dormitory { get; } = Building("Dormitory", null, m =>
    {
        const float Width = 6, Depth = 3.2f;
        var floor = m.At(0, 0, 0.6f).Plinth(Width, Depth);
        var eaves = floor.TimberWalls(Width, 2.3f, Depth);
        eaves.ShingleRoof(Width, 2, Depth, Palette.Purple);
        eaves.At(2.3f, 0.7f, 0.5f).Chimney(1.9f);
        foreach (var dormer in eaves.At(0, 0.3f, -0.9f).Row(2, 3))
            Dormer(dormer, Palette.Purple);
        floor.Front(Depth).Door(color: Palette.Blue);
        floor.Front(Depth).Steps(1.3f);
        foreach (var window in floor.Front(Depth, y: 0.8f).Row(2, 3.6f))
            window.Window(Palette.Blue, hasFlowers: true);
        var line = m.At(2.2f, 0, -2.6f);
        foreach (var pole in line.Row(2, 2.4f))
            pole.Box(0.12f, 1.6f, 0.12f, Palette.DarkWood);
        // The cord is as long as the poles are apart, since Row centres its places: 2.4 gives
        // poles at -1.2 and 1.2. It lies from 1.45 to 1.5 high, and the blankets reach from 0.55
        // to 1.51, so their thicker cloth hides it where they hang.
        line.Up(1.45f).Box(2.4f, 0.05f, 0.05f, Palette.White);
        foreach (var (i, blanket) in line.Up(0.55f).Row(2, 1.05f).Index())
            blanket.Glowing(0.4f).Box(0.85f, 0.96f, 0.1f, i == 0 ? Palette.Pink : Palette.White);
        m.At(-2.8f, 0, -2).Lantern();
    });

    public static Model Trader { get; } = Building("Trader", null, m =>
    {
        var bed = m.At(0, 0.7f, 0.6f).Box(4.4f, 0.25f, 2.3f, Palette.DarkWood);
        var eaves = bed.TimberWalls(4, 2.1f, 2, Palette.Teal);
        // The canopy is a cylinder laid on its side: the roll turns its length to the east, so
        // starting at -2.35 with a length of 4.7 centres it over the walls. After the roll its own
        // x points up or down, so the scale of 0.6 flattens it to 1.3 * 0.6 = 0.78 above the
        // eaves. The lower half is hidden in the cart.
        eaves.At(-2.35f, 0, 0).Turned(roll: -90).Scaled(0.6f, 1, 1).Mottled().Cylinder(1.3f, 4.7f, Palette.Purple, 10);
        eaves.At(1.4f, 0.7f, 0).Flag(Palette.Gold);
        bed.Front(2.06f, y: 0.55f).Panel(2.6f, 1.2f, Palette.Ink);
        bed.Front(2.4f, y: 2.3f).Awning(3.2f, 0.8f, Palette.Orange);
        Model[] wares = [ProduceModels.Potion, ProduceModels.Jam, ProduceModels.Rope];
        // Zip stops at the shorter list, so a fourth ware shows only if Row gets a fourth place
        // too.
        foreach (var (place, ware) in bed.Front(2.6f, y: 0.4f).Box(2.9f, 0.12f, 0.7f, Palette.Plank).Row(3, 0.9f).Zip(wares))
            ware.BuildInto(place.Scaled(0.8f));
        foreach (var hub in m.At(0, 0.72f, 0.6f).Corners(3.7f, 2.4f))
            hub.Wheel(0.72f);
        m.At(0, 0.02f, -2).Tile(3, 1.5f, Palette.Gold);
        // The red tile lies 0.01 above the gold one, as two surfaces at the same height would
        // flicker. Being 0.3 smaller each way, it leaves a gold border of 0.15.
        var rug = m.At(0, 0.03f, -2);
        rug.Tile(2.7f, 1.2f, Palette.Red);
        rug.At(-0.7f, 0, 0).Tray(Palette.Orange);
        ProduceModels.Brick.BuildInto(rug.At(0.7f, 0, 0).Turned(25));
        m.At(3, 0, -0.6f).Crate().Turned(25).Scaled(0.7f).Crate();
        m.At(2.4f, 0, -1.7f).Sack();
        m.At(-3.1f, 0, -1.2f).Lantern();
    });

    static void Hut(MeshBuilder m)
    {
        var walls = m.At(-0.4f, 0, 0.3f);
        var eaves = walls.Cylinder(1.85f, 0.3f, Palette.DarkStone).Glowing(0.3f).Cylinder(1.7f, 2, Palette.Plaster).Glowing(0.1f);
        // Each layer of thatch starts 0.15 wider than the top of the one below (1.5 on 1.35, 0.85
        // on 0.7), which gives the roof its steps. The smoke rises from the tip of the cone, where
        // the chain ends.
        eaves.Mottled(0.07f).Jittered(0.06f).Frustum(2.15f, 1.35f, 0.8f, Palette.Straw.Darker(0.06f), 12)
            .Frustum(1.5f, 0.7f, 0.75f, Palette.Straw, 12).Cone(0.85f, 0.85f, Palette.Straw.Lighter(0.12f), 12)
            .Attach(() => Effects.Smoke());
        // Half of 3.2 is 1.6, just inside the wall's radius of 1.7, because the round wall curves
        // away behind the edges of a flat door.
        walls.Front(3.2f, y: 0.1f).Door(0.95f, 1.55f, Palette.Red);
        walls.Turned(-45).Front(3.15f, y: 1.2f).RoundWindow(0.28f);
        m.At(2.3f, 0, -0.9f).Garden(Palette.Leaf);
        m.At(-2.5f, 0, -0.9f).Barrel();
    }

    static void Cottage(MeshBuilder m, int look)
    {
        const float Width = 3.6f, Depth = 3.6f;
        // From look 2 on the cottage moves west to make room for the wing. It then ends at -1.2 +
        // 1.8 = 0.6 while the wing starts at 1.7 - 1.3 = 0.4, so they overlap by 0.2 and leave no
        // gap.
        var floor = m.At(look == 1 ? -0.6f : -1.2f, 0, 0.4f).Plinth(Width, Depth);
        var eaves = look < 3
            ? floor.TimberWalls(Width, 2.3f, Depth)
            : floor.StoneWalls(Width, 2.2f, Depth).TimberWalls(Width + 0.3f, 1.9f, Depth + 0.2f);
        eaves.GableRoof(Width + (look < 3 ? 0 : 0.3f), 2, Depth + 0.1f, Palette.Red);
        eaves.Front(Depth + 0.1f, y: 0.7f).RoundWindow();
        eaves.At(-1, 0.6f, 0.8f).Chimney();
        floor.Front(Depth, -0.7f).Door(1, 1.7f, Palette.Teal);
        floor.Front(Depth, -0.7f).Steps(1.1f);
        floor.Front(Depth, 0.85f, 0.8f).Window(hasFlowers: true);
        // The height counts from the floor: 2.75 is 0.55 above the foot of the upper storey, which
        // stands on stone walls of 2.2. For the other looks the list is empty and nothing is
        // drawn.
        foreach (var window in look == 3 ? floor.Front(Depth + 0.2f, y: 2.75f).Row(2, 1.7f) : [])
            window.Window(Palette.Teal, hasFlowers: true);
        if (look >= 2)
        {
            var wing = m.At(1.7f, 0, 0.8f).Plinth(2.6f, 2.6f);
            wing.TimberWalls(2.6f, 2.1f, 2.6f).ShingleRoof(2.6f, 1.4f, 2.6f, Palette.Red);
            wing.Front(2.6f, 0.15f, 0.7f).Window(Palette.Teal);
        }
        m.At(2.4f, 0, look == 1 ? -0.8f : -1.7f).Garden(look == 2 ? Palette.Leaf : Palette.Orange);
        m.At(2.3f, 0, look == 1 ? -1.9f : -2.7f).Scaled(0.75f).Fence(3, Palette.White);
        Plants.Bush(m.At(-3.1f, 0, -1.6f).Scaled(0.7f), Palette.Leaf, Palette.Pink);
    }

    static void Dormer(MeshBuilder m, Color roof)
    {
        // The glow carries on along the chain, so it is set back to 0 before the roof.
        m.Glowing(0.3f).Box(1.2f, 0.9f, 1.4f, Palette.Plaster).Glowing(0).GableRoof(1.2f, 0.6f, 1.3f, roof);
        m.Front(1.4f, y: 0.6f).RoundWindow(0.25f);
    }

    static void Tankard(MeshBuilder m)
    {
        m.Glowing(0.4f).Cylinder(0.42f, 0.8f, Palette.Gold, 6).Jittered(0.04f).Dome(0.52f, 0.36f, Palette.White, 6);
        // The outline runs out along the outside of the handle and back along its inside. Both
        // ends lie at 0.35, within the mug's radius of 0.42, so that the handle grows out of it
        // without a gap.
        m.Extrude(Palette.Orange, 0.14f, (0.35f, 0.12f), (0.75f, 0.2f), (0.75f, 0.7f), (0.35f, 0.72f), (0.35f, 0.58f),
            (0.6f, 0.56f), (0.6f, 0.32f), (0.35f, 0.28f));
    }
}
