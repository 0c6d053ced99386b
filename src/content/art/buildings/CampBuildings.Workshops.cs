/*
 * Draws the lumbermill, the mason's yard and the mage's tower, each in four looks. Each begins
 * with the yard that its looks share, then adds parts step by step and returns early once a look
 * is complete, so the order of the steps is the order of the levels. A variable such as eaves or
 * tip holds the highest place so far, and what comes later is set on it. Parts that move (saw,
 * sails, crystal) are attached as models of their own with a Spin, while the rest becomes part of
 * the building's mesh.
 */
namespace Valdrenn.Content;

public static partial class CampBuildings
{
    /// <summary>A saw under a lean-to, then beside a log cabin, which gains a storey and at last a windmill.</summary>
    public static Model Lumbermill(int look) => Levelled("Lumbermill", look, (m, shown) =>
    {
        SawBench(m.At(1.3f, 0, -1.9f));
        m.At(2.6f, 0, 0.3f).LogPile(shown < 2 ? 2 : 3, 2.2f);
        TreeModels.Stump.BuildInto(m.At(-3, 0, -2.1f));
        ToolModels.Axe.BuildInto(m.At(-2.3f, 1.3f, -2.1f).Turned(roll: 115).Turned(-135));
        if (shown == 0)
        {
            m.At(-0.9f, 0, 0.7f).Posts(2.8f, 2.4f, 2).GableRoof(3, 1.3f, 2.3f, Palette.Green, Palette.Plank);
            m.At(-0.9f, 0, 0.3f).LogPile(3, 2.2f);
            return;
        }
        var floor = m.At(-0.9f, 0, 0.8f).Plinth(3.8f, 3.2f);
        var eaves = floor.LogWalls(3.8f, 2.2f, 3.2f);
        if (shown >= 2)
        {
            // The window comes before the next line because it counts from the foot of the upper
            // storey. After that line eaves means the top of it, and roof, chimney and blade
            // follow there.
            eaves.Front(3.2f, y: 0.35f).Window(Palette.Green);
            eaves = eaves.TimberWalls(3.8f, shown == 2 ? 1.5f : 2.2f, 3.2f);
        }
        eaves.GableRoof(3.8f, 1.8f, 3.2f, Palette.Green, Palette.Plank);
        eaves.At(1.1f, 0.5f, 0.7f).Chimney();
        floor.Front(3.3f, -0.3f).Door(1.3f, 1.7f, Palette.DarkWood);
        // The sails turn 0.55 in front of the wall. Their hub is 2.2 + 2.2 + 0.9 = 5.3 above the
        // floor and the arms are 2.3 long, so the tips pass at about 3, well over the door of 1.7.
        if (shown == 3)
            eaves.Front(4.3f, y: 0.9f).Turned(pitch: 10)
                .Attach(() => Sails.Place().With(new Spin { Axis = Vector3.UnitZ, Period = 9 }));
        else
            SawBlade(eaves.Front(3.3f, y: 0.65f).Scaled(0.6f));
    });

    /// <summary>A yard with a crane, then a stone workshop, a kiln, and a statue that the mason is proud of.</summary>
    public static Model Mason(int look) => Levelled("Mason", look, (m, shown) =>
    {
        var slate = Color.Hex(0x5F7BA8);
        // The mast grows with the building, from 3 at look 0 to 4.2 at look 3.
        Crane(m.At(3, 0, 0.1f), 3 + shown * 0.4f);
        m.At(2.1f, 0, -1.8f).StonePile(shown < 2 ? 2 : 3);
        if (shown == 0)
        {
            m.At(-0.9f, 0, 1).Posts(2.8f, 2.1f, 1.6f).At(0, 0.75f, 1).LeanTo(3.5f, 2.3f, slate);
            // The wall stands in line with the rear posts: 1 + 1.6 / 2 = 1.8.
            m.At(-0.9f, 0, 1.8f).StoneWalls(3, 2.6f, 0.4f, Palette.Stone);
            RockModels.Boulder(m.At(-2.6f, 0, -1.3f), 0.8f, Palette.Stone);
            ToolModels.Hammer.BuildInto(m.At(-0.5f, 0, -1).Table().At(-0.3f, 0.15f, 0).Turned(roll: -85));
            return;
        }
        var (floor, height) = (m.At(-0.5f, 0, 0.9f).Plinth(3.9f, 3), shown == 3 ? 3.7f : 2.4f);
        var eaves = floor.StoneWalls(3.9f, height, 3, Palette.Stone.Lighter(0.2f));
        eaves.ShingleRoof(3.9f, 1.6f, 3, slate);
        floor.Front(3, 0.7f).Door(1.2f, 1.7f);
        floor.Front(3, 0.7f).Steps(1.3f);
        floor.Front(3, -1, 0.8f).Window(Palette.Orange);
        foreach (var window in shown == 3 ? floor.Front(3, y: 2.3f).Row(3, 1.2f) : [])
            window.Window();
        if (shown >= 2)
        {
            var kiln = m.At(-2.9f, 0, -0.1f);
            // The chimney is sunk 0.2 into the dome, since its foot is wider than the dome's tip.
            // The variable kiln itself stays on the ground, so the arch of fire is measured from
            // there.
            kiln.Mottled(0.08f).Cylinder(1, 0.8f, Palette.Brick).Dome(1, 1, Palette.Brick).Up(-0.2f).Chimney(1.2f);
            kiln.Front(1.9f, y: 0.1f).Glowing().Shape(Palette.Flame, Outlines.Arch(0.6f, 0.7f));
        }
        Statue(m.At(-1.6f, 0, -2.1f), isFinished: shown == 3);
    });

    /// <summary>A starry tent, then a tower that grows under a floating crystal.</summary>
    public static Model Mage(int look) => Levelled("Mage", look, (m, shown) =>
    {
        var stone = Color.Hex(0xD5CCEA);
        Cauldron(m.At(2.3f, 0, -1.6f));
        RockModels.Crystals(m.At(-2.4f, 0, -1.4f).Scaled(0.6f + shown * 0.15f), Palette.Magic);
        Plants.Mushroom(m.At(-1.4f, 0, -2.2f).Scaled(1.5f), Palette.Gem);
        var tower = m.At(0, 0, 0.5f);
        // This gives 3.65, 4.9 and 6.15 for looks 1 to 3. The tent of look 0 makes no use of it.
        var height = 2.4f + shown * 1.25f;
        var tip = shown == 0
            ? tower.Pavilion(1.75f, Palette.Purple)
            : tower.Tower(1.55f, height, stone).Spire(1.9f, 3, Palette.Purple);
        // Lifted before it is scaled, so the gap to the tip is 0.3 at every look. That is more
        // than the crystal bobs, even at its largest.
        tip.Up(0.3f).Scaled(0.7f + shown * 0.15f).Attach(() => FloatingCrystal(Palette.Magic));
        if (shown == 0)
            return;
        tower.Front(3.2f).Door(1, 1.6f, Palette.Purple);
        if (shown == 1)
            return;
        tower.Front(2.9f, y: height - 1.6f).RoundWindow(0.42f, Palette.Magic);
        var annex = tower.At(1.9f, 0, 0.5f);
        // It is 1.6 lower than the tower and grows along with it. Its middle is about 2 from the
        // tower's, less than the two radii of 1.55 and 0.9 together, so the walls run into each
        // other.
        annex.Tower(0.9f, height - 1.6f, stone).Spire(1.15f, 1.9f, Palette.Teal);
        if (shown < 3)
            return;
        tower.At(-1.8f, 0, 0.7f).Tower(0.75f, 3.4f, stone).Spire(1, 1.7f, Palette.Teal).Flag(Palette.Gold, 0.8f);
        // The pairs are radius and height. The band starts at 1.56, a hair outside the tower's
        // 1.55, and bulges to 1.75.
        tower.Up(2.5f).Lathe(Palette.Gold, 8, (1.56f, 0), (1.75f, 0.15f), (1.56f, 0.3f));
        tower.Up(height).Attach(() => Effects.Twinkle(Palette.Magic, radius: 2.6f, rate: 4));
    });

    static Model Sails => Model.Of("Sails", null, m =>
    {
        m.Turned(pitch: -90).Cone(0.3f, 0.35f, Palette.DarkWood, 6);
        for (var i = 0; i < 4; i++)
        {
            var arm = m.Turned(roll: i * 90);
            arm.Box(0.13f, 2.3f, 0.13f, Palette.DarkWood);
            // The sail runs from 0.06 to 0.66 beside its arm, so it lies on one side only, and the
            // quarter turns put it on the same side of every arm.
            arm.At(0.36f, 0.6f, 0).Glowing(0.5f).Taper(0.6f, 1.65f, 0.04f, 0.8f, 0.04f, Palette.White);
        }
    });

    static void SawBench(MeshBuilder m)
    {
        var top = m.Table(3.2f, 1);
        top.At(-0.9f, 0, 0).Log(1.7f, 0.33f);
        top.At(1.3f, 0, 0).Box(0.8f, 0.14f, 0.7f, Palette.Heartwood);
        // The blade's middle is 0.15 above the table and its radius 0.78, so the lower part is
        // hidden under the top. It spins about z, the axis it is extruded along, and so stays in
        // its own plane.
        top.At(0.4f, 0.15f, 0)
            .Attach(() => Model.Of("Saw", null, SawBlade).Place().With(new Spin { Axis = Vector3.UnitZ, Period = 1.3f }));
    }

    static void SawBlade(MeshBuilder m)
    {
        m.Glowing(0.55f).Extrude(Palette.Steel, 0.05f, Outlines.Star(9, 0.78f, 0.58f));
        m.At(0, 0, -0.04f).Dot(0.2f, Palette.Iron, 6);
    }

    static void Statue(MeshBuilder m, bool isFinished)
    {
        var top = m.Taper(1.2f, 0.5f, 1.2f, 1, 1, Palette.DarkStone).Glowing(0.2f);
        if (!isFinished)
        {
            top.Jittered(0.08f).Taper(0.85f, 1.2f, 0.8f, 0.7f, 0.6f, Palette.PaleStone);
            return;
        }
        var crown = top.Frustum(0.48f, 0.3f, 0.8f, Palette.PaleStone, 6).Bevelled(0.75f, 0.65f, 0.7f, 0.14f, Palette.PaleStone);
        foreach (var point in crown.Around(5, 0.24f))
            point.Cone(0.15f, 0.35f, Palette.Gold, 3);
        // The head is 0.7 deep and begins 0.8 above the plinth, so half of 0.72 puts the eyes 0.01
        // in front of the face, at 1.1.
        foreach (var eye in top.Front(0.72f, y: 1.1f).Row(2, 0.28f))
            eye.Panel(0.09f, 0.15f, Palette.DarkStone);
    }

    static void Cauldron(MeshBuilder m)
    {
        var brew = Color.Hex(0x8CF06A);
        var rim = m.Lathe(Palette.Iron, 8, (0.4f, 0), (0.75f, 0.4f), (0.58f, 0.82f), (0.7f, 0.92f));
        // The brew is narrower than the rim's radius of 0.7, so that a ring of iron stays visible
        // around it.
        rim.Up(0.01f).Glowing().Disc(0.54f, brew, 8);
        rim.Attach(() => Effects.Smoke(brew, size: 0.42f, radius: 0.35f));
    }

    static SceneObject FloatingCrystal(Color color) => Model
        .Of("Floating crystal", color, m =>
            m.Glowing(0.7f).Mottled(0.2f).Lathe(color, 5, (0, 0), (0.42f, 0.6f), (0, 1.4f)), Material.Vivid)
        .Place().With(new Spin { Period = 5 }, new Bob { Period = 3, Height = 0.15f });
}
