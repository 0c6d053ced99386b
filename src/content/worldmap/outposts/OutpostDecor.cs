/*
 * Gives each outpost its own look from the name of its plan's biome, in two ways: Of models the
 * piece of decor that OutpostScene sets down on wild ground between the buildings, and Ground
 * describes the land that its GroundBuilder works from. Ground calls none of the litter methods
 * below; it hands one over in Litter, to be run later with a mesh builder and dice. Those methods
 * keep no state, so a piece depends only on the dice it is given. Biome names are matched as plain
 * strings in both switches, and a name without a case falls to the default instead of failing.
 */
namespace Valdrenn.Content;

/// <summary>What tells one outpost's land from another's at a glance, strewn between its buildings.</summary>
public static class OutpostDecor
{
    /// <summary>
    /// Everything the builder reads comes from the plan, and each plan in OutpostPlans has a style
    /// name of its own, so that name is enough to tell the models apart.
    /// </summary>
    public static Model Of(OutpostPlan plan) => Model.Standing("Outpost decor", plan.Style.Name, m =>
    {
        var style = plan.Style;
        // "jade" has no case here, though Ground has one, so it gets the default's lantern and
        // canes.
        switch (plan.Biome.Name)
        {
            case "frost":
                RockModels.Crystals(m.Scaled(1.4f), plan.Vein);
                m.At(1.2f, 0, 0.4f).Scaled(1, 0.5f, 1).Dome(0.9f, 0.6f, Palette.Snow);
                break;
            case "desert":
                m.Cylinder(0.32f, 2.2f, Color.Hex(0x5E9E4A), 6).Dome(0.32f, 0.3f, Color.Hex(0x5E9E4A), 6);
                // Each arm is laid outwards by a pitch of 90, then turned back by -90 so that its
                // second piece rises. That piece is 0.7 tall on the first arm and 1.0 on the
                // second.
                foreach (var (i, arm) in m.Up(1).Around(2, 0.3f).Index())
                    arm.Turned(pitch: 90).Cylinder(0.2f, 0.4f, Color.Hex(0x6FAE52), 6).Turned(pitch: -90)
                        .Cylinder(0.2f, 0.7f + i * 0.3f, Color.Hex(0x6FAE52), 6).Dome(0.2f, 0.2f, Color.Hex(0x6FAE52), 6);
                m.At(1.1f, 0, 0.3f).Lathe(style.Roof, 6, (0.25f, 0), (0.4f, 0.35f), (0.18f, 0.8f), (0.22f, 0.95f));
                break;
            case "ember":
                RockModels.Boulder(m, 0.9f, plan.Stone, 3);
                m.Up(1.1f).Glowing().Cone(0.35f, 0.5f, Palette.Flame, 5);
                m.At(0.9f, 0, 0.5f).Glowing(0.8f).Disc(0.5f, Palette.Orange, 6);
                break;
            case "murk":
                // Sizes alternate 1.6, 2.7, 1.6, 2.7, the small ones purple.
                foreach (var (i, spot) in m.Around(4, 0.6f).Index())
                    Plants.Mushroom(spot.Scaled(1.6f + i % 2 * 1.1f), i % 2 == 0 ? Palette.Purple : Color.Hex(0xC77DD6));
                Plants.Reeds(m.At(0.3f, 0, -0.9f));
                break;
            case "rose":
                Plants.Bush(m.Scaled(1.3f), Color.Hex(0x4E9A4A), Palette.Pink);
                m.At(1.3f, 0, 0).Signpost(1.6f).Turned(pitch: 90).Panel(0.8f, 0.8f, Palette.Pink);
                break;
            case "viking":
                // Drawing goes on from the top of the stone, so the gold strip is placed 0.6 down
                // from there. The stone is 0.35 deep, its face 0.175 from the middle; at -0.18 the
                // strip lies just in front and is not buried.
                m.Turned(roll: 4).Box(0.8f, 2, 0.35f, plan.Stone).Glowing().At(0, -0.6f, -0.18f).Panel(0.12f, 1, Palette.Gold);
                var shield = m.At(1.1f, 0.5f, 0.2f).Turned(pitch: 80);
                shield.Disc(0.5f, style.Trim, 8);
                // The boss is raised along the shield's own tilted axis, not the world's, which
                // keeps it in front of the disc.
                shield.Up(0.02f).Disc(0.12f, Palette.Gold, 6);
                break;
            default:
                // The variable stands at the top of the lantern's box, which is why the window
                // below uses a negative height while the roof needs none.
                var lantern = m.Frustum(0.35f, 0.25f, 0.8f, style.Wall, 4).Box(0.5f, 0.5f, 0.5f, style.Wall);
                lantern.Front(0.52f, y: -0.42f).Glowing().Panel(0.3f, 0.3f, Palette.Lamplight);
                lantern.Taper(0.9f, 0.3f, 0.9f, 0.15f, 0.15f, style.Roof);
                foreach (var cane in m.At(1.1f, 0, 0.4f).Around(3, 0.25f))
                    cane.Cylinder(0.07f, 2.4f, Color.Hex(0x7FBF5A), 5);
                break;
        }
    });

    /// <summary>
    /// The land's ground: its patches, its tufts and the small things strewn on it, ripples in the sand, cracks of fire
    /// in the cinders, shoots among the jade.
    /// </summary>
    public static Biome Ground(OutpostPlan plan)
    {
        var biome = plan.Biome;
        // What an arm below doesn't override stays as set here: pebbles for each biome, and
        // flowers and lushness for "murk" and "viking".
        var ground = new Biome(biome.Ground, biome.Beach)
        {
            Dark = biome.Ground.Darker(0.1f), Pebbles = biome.Rock, Flowers = [biome.Bloom, biome.Bloom, Palette.White],
            Lushness = biome.Growth is GrowthKind.Bare or GrowthKind.Cactus ? 0.3f : 0.8f,
        };
        // An arm changes a copy, so the plan's own biome stays as it was. "frost" has no arm and
        // takes the ground above unchanged, with no litter set.
        return biome.Name switch
        {
            "desert" => ground with
            {
                Light = Color.Hex(0xF6DFA0),
                Dark = Color.Hex(0xD8AE63),
                Tufts = Color.Hex(0xB39A4A),
                Lushness = 0.55f,
                Flowers = [biome.Bloom, Color.Hex(0xE05A6A)],
                Litter = Sand,
                LitterCount = 7,
            },
            "ember" => ground with
            {
                Light = Color.Hex(0x86605A),
                Dark = Color.Hex(0x4A3334),
                Tufts = Color.Hex(0x9A7A6A),
                Lushness = 0.45f,
                Flowers = [Palette.Flame],
                Litter = Cinders,
                LitterCount = 7,
            },
            "jade" => ground with
            {
                Light = Color.Hex(0x8EE0BC),
                Dark = Color.Hex(0x3DAE84),
                Tufts = Color.Hex(0x2F9670),
                Lushness = 1,
                Flowers = [Palette.White, Palette.Teal, Color.Hex(0xFFB8D0)],
                Litter = Jade,
                LitterCount = 6,
            },
            "murk" => ground with
            {
                Light = Color.Hex(0x86A05E),
                Dark = Color.Hex(0x56703E),
                Tufts = Color.Hex(0x4F6A36),
                Mushrooms = Palette.Purple,
                Litter = Bog,
                LitterCount = 5,
            },
            "viking" => ground with
            {
                Light = Color.Hex(0x78B46A),
                Dark = Color.Hex(0x4A8A4E),
                Tufts = Color.Hex(0x3F7A46),
                Litter = Moor,
                LitterCount = 5,
            },
            "rose" => ground with
            {
                Light = Color.Hex(0xB2DA7E),
                Dark = Color.Hex(0x7DB85A),
                Tufts = Color.Hex(0x5E9E4A),
                Flowers = [Palette.Pink, Palette.Red, Palette.White],
                Litter = Garden,
                LitterCount = 5,
            },
            _ => ground,
        };
    }

    /// <summary>A ripple that the wind left, a sandstone, or a dry bush.</summary>
    static void Sand(MeshBuilder m, Dice dice)
    {
        switch (dice.Range(0, 3))
        {
            case 0:
                // Three flattened discs at -0.45, 0 and 0.45, with radii 0.9, 0.7 and 0.9, lifted
                // slightly so they don't share a plane with flat ground.
                for (var row = 0; row < 3; row++)
                    m.At(0, 0.004f, row * 0.45f - 0.45f).Scaled(1, 1, 0.12f).Disc(0.9f - row % 2 * 0.2f, Color.Hex(0xF1D38E), 8);
                break;
            case 1:
                // The dice are drawn for the jitter first and the radius second; swapping the two
                // would change the stones that the same dice give.
                m.Jittered(0.05f, dice.Range(0, 99)).Scaled(1, 0.55f, 0.8f).Ball(dice.Range(0.25f, 0.45f), Color.Hex(0xD9A66A), 5);
                break;
            default:
                // Yaws of 0, 72, 144, 216 and 288 spread the twigs over a full turn, with heights
                // of 0.5 and 0.7 by turns.
                foreach (var (i, twig) in m.Around(5, 0.08f).Index())
                    twig.Turned(yaw: i * 72, pitch: 35).Box(0.05f, 0.5f + i % 2 * 0.2f, 0.05f, Color.Hex(0x8A6A40));
                break;
        }
    }

    /// <summary>A crack with fire showing through it, a smouldering cinder, or a heap of ash.</summary>
    static void Cinders(MeshBuilder m, Dice dice)
    {
        switch (dice.Range(0, 3))
        {
            case 0:
                // The point where the next piece of the crack goes, carried from one piece to the
                // next.
                var (x, z) = (0f, 0f);
                for (var i = 0; i < 4; i++)
                {
                    // Measured from the z axis, not from the piece before. Within 40 degrees of
                    // it, each step gains at least 0.38 in z, so the crack wanders but can't
                    // double back.
                    var turn = dice.Range(-40f, 40f);
                    // A piece is 0.55 long but the step only 0.5, so neighbours overlap and bends
                    // show no gap. A turn of 30 moves the point by 0.25 in x and 0.43 in z.
                    m.At(x, 0.006f, z).Turned(yaw: turn).Glowing().Tile(0.07f + 0.03f * (i % 2), 0.55f, Palette.Flame);
                    (x, z) = (x + MathF.Sin(float.DegreesToRadians(turn)) * 0.5f, z + MathF.Cos(float.DegreesToRadians(turn)) * 0.5f);
                }
                break;
            case 1:
                m.Jittered(0.04f, dice.Range(0, 99)).Scaled(1, 0.6f, 1).Ball(0.28f, Color.Hex(0x2E262C), 5);
                // Lifted before it is flattened; the other way round, the lift of 0.2 would shrink
                // to 0.08.
                m.Up(0.2f).Glowing().Scaled(1, 0.4f, 1).Ball(0.12f, Palette.Orange, 4);
                break;
            default:
                m.Mottled(0.08f).Dome(0.5f, 0.22f, Color.Hex(0x8E8088), 7);
                break;
        }
    }

    /// <summary>Bamboo shoots, a mossy stone, or a chip of jade.</summary>
    static void Jade(MeshBuilder m, Dice dice)
    {
        switch (dice.Range(0, 3))
        {
            case 0:
                foreach (var (i, shoot) in m.Around(3, 0.18f).Index())
                {
                    // The stalks are 0.35, 0.47 and 0.59 tall, and each one's joint and tip are
                    // drawn from its top.
                    var stalk = shoot.Cylinder(0.06f, 0.35f + i * 0.12f, Color.Hex(0x7CC24E), 5);
                    stalk.Cylinder(0.07f, 0.05f, Color.Hex(0x5E9E3E), 5).Cone(0.05f, 0.18f, Color.Hex(0x9AD85E), 5);
                }
                break;
            case 1:
                m.Jittered(0.05f, dice.Range(0, 99)).Scaled(1, 0.6f, 0.9f).Ball(0.4f, Color.Hex(0x8FA3A0), 5);
                m.Up(0.18f).Scaled(1, 0.45f, 1).Dome(0.3f, 0.2f, Color.Hex(0x3F9E5A), 6);
                break;
            default:
                m.Turned(pitch: 12).Glowing(0.5f).Frustum(0.16f, 0.05f, 0.3f, Color.Hex(0x4FD6A8), 5);
                break;
        }
    }

    /// <summary>A puddle of bog water, a clump of toadstools, or a few reeds.</summary>
    static void Bog(MeshBuilder m, Dice dice)
    {
        switch (dice.Range(0, 3))
        {
            case 0:
                m.Up(0.004f).Scaled(1, 1, 0.7f).Disc(0.75f, Color.Hex(0x4E6A48), 9);
                // The smaller disc has to lie above the larger, or the rim's colour would cover
                // it.
                m.Up(0.008f).Scaled(1, 1, 0.7f).Disc(0.55f, Color.Hex(0x3E5A5E), 9);
                break;
            case 1:
                // Sizes run 0.5, 0.65 and 0.8, and only the middle toadstool is not purple.
                foreach (var (i, spot) in m.Around(3, 0.2f).Index())
                    Plants.Mushroom(spot.Scaled(0.5f + i * 0.15f), i == 1 ? Color.Hex(0xC77DD6) : Palette.Purple);
                break;
            default:
                Plants.Reeds(m.Scaled(0.6f));
                break;
        }
    }

    /// <summary>A slab of slate, or heather in bloom.</summary>
    static void Moor(MeshBuilder m, Dice dice)
    {
        if (dice.Chance(0.5f))
        {
            // Draws the tilt, the width and the depth in that order, while the heather below draws
            // nothing more.
            m.Turned(pitch: dice.Range(-6f, 6f)).Bevelled(dice.Range(0.6f, 1), 0.12f, dice.Range(0.4f, 0.7f), 0.03f, Palette.DarkStone);
            return;
        }
        foreach (var (i, sprig) in m.Around(4, 0.22f).Index())
        {
            sprig.Scaled(1, 0.7f, 1).Ball(0.16f, Color.Hex(0x4E7A46), 4);
            sprig.Up(0.14f).Glowing(0.3f).Ball(0.08f, i % 2 == 0 ? Color.Hex(0xB86FC9) : Color.Hex(0xD79AE0), 4);
        }
    }

    /// <summary>Fallen petals, or a little rose bush in flower.</summary>
    static void Garden(MeshBuilder m, Dice dice)
    {
        if (dice.Chance(0.5f))
        {
            for (var i = 0; i < 6; i++)
            {
                // Each petal lies 0.001 above the last, from 0.004 to 0.009, so that overlapping
                // ones don't share a plane. The turn comes before the squash in the next step, so
                // each oval points its own way.
                var petal = m.At(dice.Range(-0.6f, 0.6f), 0.004f + i * 0.001f, dice.Range(-0.6f, 0.6f)).Turned(dice.Range(0f, 360f));
                petal.Scaled(1, 1, 0.6f).Disc(0.09f, i % 3 == 0 ? Palette.Red : Palette.Pink, 5);
            }
            return;
        }
        m.Scaled(1, 0.75f, 1).Ball(0.34f, Color.Hex(0x4E9A4A), 5);
        // Pink buds sit at 0.2 and red ones 0.06 higher, by turns.
        foreach (var (i, bud) in m.Up(0.2f).Around(4, 0.24f).Index())
            bud.Up(i % 2 * 0.06f).Glowing(0.3f).Ball(0.08f, i % 2 == 0 ? Palette.Pink : Palette.Red, 4);
    }
}
