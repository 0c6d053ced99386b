/*
 * Builds the meshes of the harbour out of primitives: the ship, the dock and the decorated edge of
 * the pond. Ship and Dock are made once and held in static properties, while Shore is made anew on
 * each call because it depends on the radius. The ship grows from a single half outline of her
 * deck, which Waterline mirrors and shrinks for each level of the hull, and her cabin, masts and
 * spars are then set at deck height. In all of them negative Z is south and Y is up.
 */
namespace Valdrenn.Content;

/// <summary>The royal ship, and the dock at which she lies.</summary>
public static class HarbourModels
{
    /// <summary>
    /// The hull, the deck face, the rail and all that stands on the deck take their height from
    /// this, so they move together.
    /// </summary>
    const float DeckHeight = 1.35f;

    /// <summary>Her yards are hauled round by this many degrees, so that the sails face the camera and the sun.</summary>
    const float Brace = -38;

    /// <summary>The starboard half of her deck from stern to bow, as (beam, length).</summary>
    static readonly Vector2[] HalfDeck = [new(1.2f, 3.3f), new(1.55f, 1.4f), new(1.55f, -1.2f), new(1.05f, -2.9f), new(0, -4.2f)];

    /// <summary>Afloat on her origin, bow to the south.</summary>
    public static Model Ship { get; } = Model.Of("Royal ship", null, m =>
    {
        Hull(m.Glowing(0.2f));
        var deck = m.Up(DeckHeight);
        Cabin(deck.At(0, 0, 2.3f));
        Mast(deck.At(0, 0, 0.3f), height: 5.6f, sailWidth: 3.7f, Palette.Red);
        Mast(deck.At(0, 0, -2.4f).Scaled(0.68f), height: 5.6f, sailWidth: 3.4f, Palette.Blue);
        deck.Beam(new(0, 0, -3.6f), new(0, 0.9f, -5.4f), 0.18f, Palette.DarkWood);
        // The stay runs from near the bowsprit's tip to the small mast, which stands at -2.4 and
        // is 5.6 * 0.68 = 3.8 high, so 3.6 meets it just below the top. Moving or rescaling that
        // mast means moving this end as well.
        deck.Beam(new(0, 0.9f, -5.3f), new(0, 3.6f, -2.4f), 0.05f, Palette.Straw);
        deck.At(0, -0.15f, -4.3f).Glowing(0.5f).Sphere(0.3f, Palette.Gold);
        deck.At(0.8f, 0, -1.1f).Scaled(0.6f).Barrel();
    });

    /// <summary>A landing on its origin, and a pier that runs north from it.</summary>
    public static Model Dock { get; } = Model.Standing("Dock", null, m =>
    {
        // Six boards at a pitch of 0.52 have their centres from -1.3 to 1.3, which centres the
        // landing on the origin. The pier takes over at 1.85, about one pitch further on, and its
        // last board lies at 5.49.
        Boards(m.At(0, 0, -1.3f), count: 6, width: 4.4f, height: 0.08f);
        Boards(m.At(0, 0, 1.85f), count: 8, width: 2, height: 0.3f);
        foreach (var pile in m.At(0, 0, 3.7f).Corners(2.2f, 3.4f))
        {
            pile.Cylinder(0.2f, 0.95f, Palette.DarkWood, 6).Cylinder(0.22f, 0.06f, Palette.Heartwood, 6);
            pile.Up(0.55f).Cylinder(0.24f, 0.16f, Palette.Straw, 6);
        }
        m.At(0.45f, 0.3f, 4).Turned(15).Scaled(0.7f).Crate();
        m.At(-3.1f, 0, 0.7f).Crate().Turned(25).Scaled(0.7f).Crate();
        m.At(-3.1f, 0, -0.5f).Sack();
        m.At(-4.1f, 0, 0.2f).Barrel();
        m.At(2.7f, 0, 1.2f).Lantern();
        Anchor(m.At(3.3f, 0, -0.3f).Turned(CampBuildings.Yaw, pitch: 15));
    });

    /// <summary>Reeds, boulders and a buoy, about the middle of a pond.</summary>
    public static Model Shore(float radius) => Model.Standing("Harbour shore", radius, m =>
    {
        // Seven spots lie just outside the pond, at 1.05 of its radius. Even ones get reeds, 1 and
        // 5 get boulders of 0.48 and 0.8, and 3 stays bare, which leaves a gap in the ring.
        foreach (var (i, spot) in m.Turned(20).Around(7, radius * 1.05f).Index())
        {
            if (i % 2 == 0)
                Plants.Reeds(spot);
            else if (i != 3)
                RockModels.Boulder(spot, 0.4f + i * 0.08f, Palette.Stone);
        }
        // The buoy floats about 0.78 of the radius from the middle, so inside the pond at any
        // size. It is an object of its own because its Spin must rock it without moving the reeds
        // and stones.
        m.At(radius * 0.7f, 0, -radius * 0.35f)
            .Attach(() => Model.Of("Buoy", null, Buoy).Place()
                .With(new Spin { Axis = Vector3.UnitZ, Swing = 12, Period = 2.6f }));
    });

    /// <summary>
    /// Stacks the planking in bands, each starting at the height where the one below ends but 0.02
    /// wider in share, which gives a small step. Waterline returns nine points: the five of the
    /// half deck, then the first four mirrored in reverse, so the bow point on the centre line
    /// occurs once. All the outlines thus have matching points for Loft to join.
    /// </summary>
    static void Hull(MeshBuilder m)
    {
        m.Loft(Palette.White, Waterline(0.02f, 0.88f), Waterline(0.04f, 0.88f));
        m.Loft(Palette.DarkWood, Waterline(0, 0.74f), Waterline(0.35f, 0.84f));
        m.Loft(Palette.Wood, Waterline(0.35f, 0.86f), Waterline(0.8f, 0.96f));
        m.Loft(Palette.Blue, Waterline(0.8f, 0.98f), Waterline(DeckHeight - 0.02f, 1));
        m.Face(Palette.Plank, Waterline(DeckHeight, 1));
        var rail = Waterline(DeckHeight + 0.08f, 1);
        // The remainder closes the rail: the last point, 8, is joined to point 0 across the stern.
        foreach (var (i, from) in rail.Index())
            m.Beam(from, rail[(i + 1) % rail.Length], 0.2f, Palette.Gold);
        foreach (var side in m.Mirrored())
        {
            // At this height the side is about 1.53 from the centre line, so 1.54 puts the windows
            // just proud of the planking.
            foreach (var porthole in side.At(1.54f, 1.02f, 0.1f).Turned(-90).Row(3, 0.95f))
                porthole.RoundWindow(0.12f);
        }
    }

    /// <summary>The outline of the hull at a height, as a share of that of the deck.</summary>
    static Vector3[] Waterline(float height, float share) =>
    [
        .. HalfDeck.Concat(HalfDeck[..^1].Reverse().Select(point => point with { X = -point.X }))
            .Select(point => (point * share).OnGround(height)),
    ];

    static void Cabin(MeshBuilder m)
    {
        var roof = m.TimberWalls(2.2f, 1.2f, 1.8f).Glowing(0.2f).Box(2.6f, 0.14f, 2.2f, Palette.Gold)
            .Roof(2.4f, 0.7f, 2, Palette.Blue);
        m.Front(1.8f).Door(0.7f, 1, Palette.Blue);
        foreach (var side in m.Mirrored())
            side.At(1.12f, 0.6f, 0).Turned(-90).RoundWindow(0.22f);
        roof.At(0, -0.7f, 1.1f).Box(0.1f, 0.7f, 0.1f, Palette.DarkWood).Lamp();
    }

    static void Mast(MeshBuilder m, float height, float sailWidth, Color colours)
    {
        var top = m.Frustum(0.19f, 0.12f, height, Palette.DarkWood, 6);
        top.Up(-0.5f).Frustum(0.34f, 0.48f, 0.4f, Palette.Plank);
        top.Flag(colours, 1.1f);
        // The sail begins 1.5 up the mast and is 2.3 shorter than it, so on a mast of 5.6 its head
        // is at 4.8, under the basket that starts at 5.1. Turning before the offset swings the
        // sail round the mast instead of on its own spot.
        Sail(m.Turned(Brace).At(0, 1.5f, -0.2f), sailWidth, height - 2.3f, colours);
    }

    /// <summary>Striped cloth that bellies to the south.</summary>
    static void Sail(MeshBuilder m, float width, float height, Color stripe)
    {
        const int Stripes = 5, Panels = 4;
        for (var x = 0; x < Stripes; x++)
        {
            for (var y = 0; y < Panels; y++)
            {
                m.Glowing(0.45f).Sheet(
                    x % 2 == 0 ? Palette.White : stripe, Cloth(x, y), Cloth(x, y + 1), Cloth(x + 1, y + 1), Cloth(x + 1, y));
            }
        }
        m.Up(height).Box(width + 0.3f, 0.15f, 0.15f, Palette.Wood);
        m.Up(-0.1f).Box(width + 0.3f, 0.12f, 0.12f, Palette.Wood);

        Vector3 Cloth(int x, int y)
        {
            // The casts matter, since whole-number division would give 0 for every point short of
            // the far edge.
            var (across, up) = (x / (float)Stripes, y / (float)Panels);
            // The bulge is nothing at the head and foot, where the yards hold the cloth. Halfway
            // up it is 0.4 at the side edges and 0.685 at x = 2, where across is 0.4.
            var belly = MathF.Sin(up * MathF.PI) * (0.4f + 0.3f * MathF.Sin(across * MathF.PI));
            return new((across - 0.5f) * width, up * height, -belly);
        }
    }

    static void Boards(MeshBuilder m, int count, float width, float height)
    {
        const float Pitch = 0.52f;
        // Boards shift sideways by 0, 0.06 or 0.12 and alternate in shade, so the pattern repeats
        // only after six. Each is 0.06 shallower than the pitch, which leaves a gap.
        for (var i = 0; i < count; i++)
            m.At(i % 3 * 0.06f, 0, i * Pitch).Box(width, height, Pitch - 0.06f, Palette.Plank.Darker(i % 2 * 0.08f));
    }

    static void Anchor(MeshBuilder m)
    {
        m.Box(0.18f, 1.5f, 0.18f, Palette.Iron).Sphere(0.2f, Palette.Iron);
        m.Up(1.1f).Box(0.9f, 0.15f, 0.2f, Palette.Wood);
        // The outline starts and ends at X = 0, so the two mirrored arms meet on the shank.
        foreach (var arm in m.Mirrored())
            arm.Extrude(Palette.Iron, 0.18f, (0, 0), (0.5f, 0.14f), (0.78f, 0.72f), (0.4f, 0.36f), (0, 0.22f));
    }

    static void Buoy(MeshBuilder m) =>
        m.Glowing(0.3f).Frustum(0.42f, 0.32f, 0.3f, Palette.Red).Frustum(0.32f, 0.2f, 0.3f, Palette.White)
            .Cone(0.2f, 0.45f, Palette.Red);
}
