/*
 * Builds the campaign's models from simple solids, and the animators that move the two siege
 * engines. Stronghold and Rampart take a warlord's index and fly his colour from Banners, while
 * the three camp buildings are made once and handed out through Look. Catapult and Ram keep their
 * still and swinging parts in separate objects, so that a clip can move one without the other.
 * Clips reach those objects by their index in Joints, so the order of that list must agree with
 * the numbers used in the clips at the end of the class.
 */
namespace Valdrenn.Content;

/// <summary>The warlords' strongholds, the king's siege camp before them, and its machines.</summary>
public static class WarlordModels
{
    /// <summary>
    /// Names under which the clips are listed. Catapult and ram each have a clip called Attack, and
    /// the two don't clash because each animator gets its own list.
    /// </summary>
    public const string Attack = "Attack", Death = "Death", Restore = "Restore";

    /// <summary>The colour of each warlord's banners, in sheet order.</summary>
    public static readonly Color[] Banners = [Color.Hex(0x7CB342), Color.Hex(0x2DB1A5), Palette.Red, Palette.Purple];

    /// <summary>
    /// Shared by Stronghold and Rampart, so that the keep on the map and the wall at the siege
    /// match.
    /// </summary>
    static readonly Color DarkWall = Color.Hex(0x5E5A74), DarkRoof = Color.Hex(0x3B3552);

    /// <summary>A dark keep on a crag, two towers and the warlord's banners, sized for a hex of the map.</summary>
    public static Model Stronghold(int warlord) => Model.Standing("Stronghold", warlord, m =>
    {
        // Wraps past the last colour: with four banners, warlord 5 gets index 1. A negative index
        // would leave a negative remainder and throw.
        var banner = Banners[warlord % Banners.Length];
        // The crag and all that stands on it derive from this scaled cursor, so the sizes below
        // are those before scaling: the wall 2.8 wide comes out at about 0.9.
        var rock = m.Scaled(0.32f);
        rock.Jittered(0.12f, warlord).Frustum(2.6f, 1.9f, 1, DarkWall.Darker(0.2f), 7);
        // The yard starts at the top of the crag, which is 1 high; change the two together.
        var yard = rock.Up(1);
        yard.StoneWalls(2.8f, 1.4f, 2.2f, DarkWall).Battlements(2.8f, 2.2f, DarkWall);
        foreach (var side in yard.Mirrored())
            side.At(1.6f, 0, -0.8f).Tower(0.55f, 2.6f, DarkWall).Spire(0.7f, 1.3f, DarkRoof, 6).Flag(banner);
        yard.At(0, 0, 0.3f).Tower(0.8f, 3.4f, DarkWall.Lighter(0.08f)).Spire(1, 1.6f, DarkRoof, 6).Flag(banner, 1.6f);
        // The walls are 2.2 deep, so their face lies at 1.1. The door stands 0.02 before it and
        // the glowing panel 0.04, which keeps both from being buried in the stone.
        yard.Front(1.12f, y: 0.1f).Door(0.8f, 1, Palette.Iron);
        yard.Front(1.14f, y: 1.1f).Glowing(0.6f).Panel(0.4f, 0.5f, banner);
    });

    /// <summary>The look of a siege building; it has but one level, so every look is the built one.</summary>
    public static Func<int, Model> Look(string building) => _ => building switch
    {
        "siege_workshop" => Workshop,
        "siege_tower" => Tower,
        _ => WarTent,
    };

    /// <summary>
    /// The default of Look, so a name other than the workshop's and the tower's gets this tent.
    /// Like the other two buildings it is built once, when the class is initialised, and the same
    /// model serves each call.
    /// </summary>
    static Model WarTent { get; } = Model.Standing("War tent", null, m =>
    {
        m.At(0, 0, 0.6f).Tent(4.2f, 3, 3.2f, Palette.Red).Flag(Palette.Gold, 1.8f);
        foreach (var side in m.Mirrored())
        {
            side.At(2.6f, 0, -1.4f).Barrel();
            side.At(1.4f, 0, -1.9f).Turned(25).Crate();
        }
        m.At(-2.6f, 0, 1.6f).Banner(Palette.Blue, 2.2f);
        m.At(0, 0, -2).Campfire();
    });

    static Model Workshop { get; } = Model.Standing("Siege workshop", null, m =>
    {
        m.At(-0.6f, 0, 0.8f).Posts(4, 2.6f, 2.8f).GableRoof(4.4f, 1.2f, 3.2f, Palette.Blue, Palette.Plank);
        m.At(-0.6f, 0, 0.6f).LogPile(2, 2.6f);
        m.At(2.4f, 0, -0.4f).Table().At(0, 0.2f, 0).Box(0.8f, 0.3f, 0.5f, Palette.Iron);
        foreach (var wheel in m.At(1.6f, 0.6f, -1.7f).Row(2, 1.4f))
            wheel.Turned(90).Wheel(0.6f);
        m.At(-2.8f, 0, -1.6f).StonePile(2);
    });

    static Model Tower { get; } = Model.Standing("Siege tower", null, m =>
    {
        var frame = m.At(0, 0, 0.4f);
        // Each storey is 1.9 high and 0.25 narrower than the one under it, so the posts span 2.6,
        // 2.35 and 2.1. Three storeys end at 5.7, just under the battlements set at 5.9 below;
        // another storey means raising those too.
        for (var storey = 0; storey < 3; storey++)
        {
            var floor = frame.Up(storey * 1.9f);
            floor.Posts(2.6f - storey * 0.25f, 1.9f, 2.6f - storey * 0.25f);
            floor.Up(1.8f).Box(2.8f - storey * 0.25f, 0.2f, 2.8f - storey * 0.25f, Palette.Plank);
        }
        frame.Up(5.9f).Battlements(2.2f, 2.2f, Palette.Wood).Flag(Palette.Gold);
        frame.Front(1.5f, y: 0.2f).Turned(pitch: -12).Box(1.4f, 5.4f, 0.15f, Palette.Leather);
        foreach (var wheel in frame.At(0, 0.5f, 0).Mirrored())
            wheel.At(1.45f, 0, 0).Turned(90).Wheel(0.5f);
    });

    /// <summary>The arm that throws, hinged at its foot; <see cref="Attack"/> swings it over.</summary>
    public static SceneObject Catapult(out Animator animator, out SceneObject bucket)
    {
        var arm = Model.Standing("Catapult arm", null, m =>
        {
            m.At(0, 1.4f, 0).Box(0.25f, 2.8f, 0.25f, Palette.Wood);
            m.At(0, 2.8f, 0).Dome(0.42f, 0.3f, Palette.Leather, 6);
        }).Place();
        // A child of the arm, so that it swings along with whatever it holds; SiegeScene puts the
        // boulder in it. Its height of 3.1 is the leather cup's 2.8 plus the cup's own 0.3.
        arm.Holding(new SceneObject("Bucket").At(0, 3.1f, 0).As(out bucket));
        // The arm turns about this object's origin, which lies at the same point as the iron axle
        // in the frame below. Move one without the other and the arm swings about empty air. The
        // pitch of 50 is its tilt at rest.
        var pivot = new SceneObject("Arm", arm).At(0, 1.2f, -0.6f).Turned(0, pitch: 50);
        var frame = Model.Standing("Catapult frame", null, m =>
        {
            m.Up(0.5f).Box(1.8f, 0.3f, 3.2f, Palette.Wood);
            foreach (var side in m.Mirrored())
            {
                side.At(0.8f, 0.5f, -0.6f).Box(0.2f, 1.6f, 0.2f, Palette.DarkWood);
                side.At(1, 0.5f, 1.1f).Turned(90).Wheel(0.5f);
                side.At(1, 0.5f, -1.1f).Turned(90).Wheel(0.5f);
            }
            m.At(0, 1.2f, -0.6f).Turned(roll: 90).Cylinder(0.14f, 1.8f, Palette.Iron, 6);
        }).Place();
        // The pivot is joint 0, the one that Throw turns; the frame is no joint and stays still.
        animator = new Animator { Joints = [pivot], Clips = [Throw] };
        return new SceneObject("Catapult", frame, pivot).With(animator);
    }

    /// <summary>The rock that the catapult throws.</summary>
    public static SceneObject Boulder() =>
        Model.Standing("Boulder", null, m => m.Jittered(0.08f).Ball(0.45f, Palette.DarkStone)).Place().Named("Boulder");

    /// <summary>
    /// A battering ram under a shed of hides on a wheeled frame, its log slung from the ridge on ropes and shod with an iron
    /// ram's head; the king's banner hangs on the back gable, which is the end that the camp sees. It runs along +z.
    /// </summary>
    public static SceneObject Ram(out Animator animator)
    {
        var log = Model.Standing("Ram log", null, m =>
        {
            // Pitched by 90, so "up" now runs along +z: the log reaches from z -1.5 to 2.1, and a
            // band at 1.8 up lies at z 0.3. The iron head, at 3.6 up, therefore starts at the
            // log's front end.
            var along = m.At(0, 0.8f, -1.5f).Turned(pitch: 90);
            along.Mottled().Cylinder(0.3f, 3.6f, Palette.DarkWood, 7);
            foreach (var band in new[] { 0.4f, 1.8f, 3 })
                along.Up(band).Cylinder(0.34f, 0.16f, Palette.Iron, 7);
            along.Up(3.6f).Frustum(0.38f, 0.3f, 0.5f, Palette.Iron, 7).Dome(0.3f, 0.2f, Palette.Steel, 7);
            foreach (var side in m.Mirrored())
            {
                side.At(0.26f, 1, 2.2f).Turned(yaw: 40, pitch: 30).Cone(0.12f, 0.55f, Palette.Steel, 5);
                foreach (var z in new[] { -0.8f, 1.1f })
                    side.Beam(new(0.1f, 1.05f, z), new(0.55f, 2.05f, z), 0.06f, Palette.Straw);
            }
        }).Place();
        // The log has an object of its own so that Strike can slide it while the shed stands
        // still.
        var swing = new SceneObject("Swing", log);
        var shed = Model.Standing("Ram shed", null, m =>
        {
            foreach (var side in m.Mirrored())
            {
                side.At(0.8f, 0.5f, 0).Box(0.24f, 0.24f, 3.8f, Palette.DarkWood);
                foreach (var z in new[] { -1.15f, 1.15f })
                {
                    side.At(1.05f, 0.55f, z).Turned(roll: 90).Cylinder(0.09f, 0.35f, Palette.Iron, 5);
                    side.At(1.3f, 0.55f, z).Turned(-90).Wheel(0.55f);
                }
                foreach (var z in new[] { -1.6f, 0, 1.6f })
                    side.At(0.8f, 0.62f, z).Box(0.2f, 1.25f, 0.2f, Palette.Wood);
                var shield = side.At(0.92f, 1.2f, 0.8f).Turned(-90);
                shield.Shape(Palette.Blue, Outlines.Star(6, 0.4f, 0.35f));
                // Set 0.01 off the blue shape, since two flat shapes in one plane would flicker.
                shield.At(0, 0, -0.01f).Shape(Palette.Gold, Outlines.Star(4, 0.2f, 0.08f));
            }
            foreach (var z in new[] { -1.6f, 1.6f })
                m.At(0, 0.5f, z).Box(1.8f, 0.2f, 0.2f, Palette.DarkWood);
            var hides = Palette.Leather.Lighter(0.18f);
            var ridge = m.Up(1.85f).Mottled(0.12f).GableRoof(1.6f, 0.75f, 3.4f, hides, Palette.Plank);
            ridge.At(0, 0, 1.8f).Box(0.12f, 0.45f, 0.12f, Palette.DarkWood).Cone(0.1f, 0.2f, Palette.Iron, 4);
            ridge.At(0, 0, -1.8f).Flag(Palette.Gold, 0.9f);
            m.At(0, 1.75f, -2.05f).Box(1.5f, 0.14f, 0.14f, Palette.DarkWood);
            // The crossbeam above is centred on z -2.05 and 0.14 deep, so its outer face is at
            // -2.12, where the banner hangs.
            m.At(0, 1.72f, -2.12f).Banner(Palette.Blue, 1);
        }).Place();
        var body = new SceneObject("Ram body", shed, swing);
        // Joint 0 is the whole ram and joint 1 the log. As the log is a child of the body, it tips
        // over with it in Break.
        animator = new Animator { Joints = [body, swing], Clips = [Strike, Break, Mend] };
        return new SceneObject("Ram", body).With(animator);
    }

    /// <summary>A stretch of the stronghold's wall with a gate, the target of the siege.</summary>
    public static Model Rampart(int warlord) => Model.Standing("Rampart", warlord, m =>
    {
        var banner = Banners[warlord % Banners.Length];
        foreach (var side in m.Mirrored())
        {
            // Ten wide about x 7, so each wall runs from 2 to 12. The gatehouse reaches only to
            // 1.7, and the towers at 2.6 cover the gap between.
            side.At(7, 0, 0).StoneWalls(10, 5, 2.4f, DarkWall).Battlements(10, 2.4f, DarkWall);
            side.At(2.6f, 0, 0).Tower(1.8f, 8, DarkWall.Lighter(0.06f)).Spire(2.2f, 3, DarkRoof, 6).Flag(banner, 2.2f);
            side.At(12.5f, 0, 0.2f).Tower(1.6f, 7, DarkWall).Battlements(3, 3, DarkWall);
            side.At(6, 3.2f, -1.25f).Banner(banner, 2.6f);
        }
        m.At(0, 0, 0.2f).StoneWalls(3.4f, 6, 2, DarkWall.Darker(0.1f)).Battlements(3.4f, 2, DarkWall);
        m.Front(1, y: 0).Door(2.6f, 3.6f, Palette.Iron);
    });

    // Drawn back, flung over, and settling.
    static readonly Clip Throw = new(Attack, 1.4f, Playback.Once, (pose, phase) =>
    {
        // The arm is flung over in the first quarter of the clip, 0.35 seconds, and OutBack
        // carries it a little past its mark before it comes to rest there.
        var fling = Ease.OutBack(Maths.InverseLerp(0, 0.25f, phase));
        var settle = Maths.InverseLerp(0.4f, 1, phase);
        // The two terms cancel at the end, so the arm finishes where it began. Halfway through
        // settling, at phase 0.7, it is turned by -95 + 47.5 = -47.5 degrees. The hold between
        // 0.25 and 0.4 needs InverseLerp to stay within 0 and 1.
        pose.Turn(0, x: -fling * 95 + settle * 95);
    });

    static readonly Clip Strike = new(Attack, 0.9f, Playback.Once, (pose, phase) =>
    {
        // Half a sine wave goes out and returns to zero: the log is drawn back furthest, 0.6, at
        // phase 0.25. The blow starts at 0.45, before the draw has quite ended, so the two blend;
        // it peaks 0.9 forward at 0.625 and is over by 0.8.
        var back = MathF.Sin(Maths.InverseLerp(0, 0.5f, phase) * MathF.PI);
        var hit = MathF.Sin(Maths.InverseLerp(0.45f, 0.8f, phase) * MathF.PI);
        pose.Move(1, z: hit * 0.9f - back * 0.6f);
    });

    /// <summary>
    /// Tips and sinks the whole ram, reaching its full lean of 18 and 8 degrees at phase 0.6. Hold
    /// keeps the wreck in that pose once the clip has ended.
    /// </summary>
    static readonly Clip Break = new(Death, 1, Playback.Hold, (pose, phase) =>
    {
        var fall = Ease.OutBack(Maths.InverseLerp(0, 0.6f, phase));
        pose.Turn(0, z: fall * 18, x: fall * 8);
        pose.Move(0, y: -fall * 0.3f);
    });

    /// <summary>
    /// Poses the body without any lean, as the counterpart to Break.
    /// </summary>
    static readonly Clip Mend = new(Restore, 0.4f, Playback.Once, (pose, phase) => pose.Turn(0));
}
