/*
 * Sets out the camp's scenery: fire, well, lanterns, fences, butterflies and the life of the
 * ponds. Build places it from the tables here and from CampPlan.Ponds, which also shapes the
 * ground, so the ducks and reeds follow their water. CampPlan.IsReserved does not ask for the
 * spots in these tables. What moves is made of nested objects, each with one motion of its own.
 */
namespace Valdrenn.Content;

/// <summary>What makes the camp look lived in.</summary>
public static class CampProps
{
    static readonly Vector2[] Lanterns =
    [
        new(-3, -3.6f), new(-1.9f, -18), new(-12.4f, -6.2f), new(12.4f, 13.5f), new(-2.4f, 31.8f), new(25, -13),
        new(-28.4f, -20.4f),
        new(-7.6f, -44), new(33.4f, -10.4f), new(-22, 29),
    ];

    /// <summary>
    /// The yaw lays a fence along its road, and is negative where the road climbs north on its way
    /// east. Beside the last one the west road rises 6 over 18, about 18 degrees, hence -18.
    /// </summary>
    static readonly (Vector2 At, float Yaw)[] Fences =
        [(new(4.2f, -15.9f), -4), (new(-9.5f, -25.6f), 12), (new(17.4f, 21), 70), (new(-14, 32.4f), -10),
            (new(29, -17.4f), -10), (new(-42, -17.6f), -18)];

    /// <summary>
    /// The middles of the circles they fly. Colours alternate by place in the list, so one inserted
    /// early recolours those after it.
    /// </summary>
    static readonly Vector2[] Butterflies =
        [new(7, -3.5f), new(-7, -13), new(-13, 6), new(18, -19), new(10, 24), new(-29, -4), new(29, 3)];

    public static Scene Build() =>
    [
        Props.Alone("Campfire", Fireside).At(-12.4f, 0, -9.4f),
        Props.Alone("Well", m => m.Turned(CampBuildings.Yaw).Well(Palette.Red)).At(-6, 0, 24).Solid(1),
        .. Lanterns.Select(at => Props.Alone("Lantern", m => m.Lantern()).At(at.OnGround())),
        .. Fences.Select(fence => Props.Alone("Fence", m => m.Fence(4)).At(fence.At.OnGround()).Turned(fence.Yaw)),
        .. Butterflies.Select((at, i) => Butterfly(i % 2 == 0 ? Palette.Lamplight : Palette.Magic).At(at.OnGround(1.6f))),
        .. CampPlan.Ponds.Select(pond => Found(Pond(pond.Radius).At(pond.At.OnGround()).Solid(pond.Radius * 0.9f), pond.Lake)),
    ];

    /// <summary>A lake that the healing land reaches calls the camera, once ever: it goes by its name in the save.</summary>
    static SceneObject Found(SceneObject pond, string? lake) =>
        lake is null ? pond : pond.Named(lake).With(new CircleInclusionHighlightController { CameraZoom = 12 });

    /// <summary>
    /// The sphere sits at the prop's own origin. Ponds pass 0.9 of their radius: the South lake of
    /// 4.2 gets 3.78, which leaves its rim outside.
    /// </summary>
    internal static SceneObject Solid(this SceneObject prop, float radius) =>
        prop.OnLayer(GameLayers.Terrain).With(new SphereCollider { Radius = radius });

    static void Fireside(MeshBuilder m)
    {
        m.Campfire();
        m.At(-1.7f, 0, 0.3f).Turned(100).Log(1.7f);
    }

    /// <summary>
    /// The radius goes in beside the name because the shape depends on it, as the colour does for
    /// Wing; shapes that do not vary pass null.
    /// </summary>
    static SceneObject Pond(float radius) => Model.Standing("Pond life", radius, m =>
    {
        // The pads shrink by index, 0.42, 0.36 and 0.3, and only the first bears a flower.
        foreach (var (i, pad) in m.Up(0.03f).Turned(40).Around(3, radius * 0.62f).Index())
        {
            pad.Disc(0.42f - i * 0.06f, Palette.Leaf, 7);
            if (i == 0)
                Plants.Flower(pad.Up(-0.2f).Scaled(1.2f), Palette.Pink);
        }
        // Reeds and boulder lie at about 0.96 and 1.04 of the radius from the middle, so they stay
        // on the bank whatever the pond's size.
        Plants.Reeds(m.At(-radius * 0.6f, 0, radius * 0.75f));
        RockModels.Boulder(m.At(radius * 0.85f, 0, radius * 0.6f), 0.5f, Palette.Stone);
        // The duck is attached as an object because it moves. It sits off the middle of Round, so
        // turning Round carries it in a circle, inside the pads at 0.62.
        m.Attach(() => new SceneObject("Round", Model.Standing("Duck", null, Duck).Place().At(-radius * 0.35f, 0, 0))
            .With(new Spin { Period = 16 }));
    }).Place();

    static SceneObject Butterfly(Color color)
    {
        var wing = Model.Of("Wing", color, m => m.Glowing(0.8f).Sheet(
            color, new(0, 0, 0.05f), new(0.28f, 0, 0.3f), new(0.36f, 0, 0.05f), new(0.2f, 0, -0.24f), new(0, 0, -0.05f)));
        // The flier sits 2 units off the axis of the outer object, whose spin carries it round
        // while its own bob lifts it. The left wing is the same wing inside a turned parent, since
        // the wing's own rotation is taken up by its tilt and flapping.
        var flier = new SceneObject("Flier", Wing(), new SceneObject("Left", Wing()).Turned(180)).At(-2, 0, 0);
        return new SceneObject("Butterfly", flier.With(new Bob { Height = 0.35f, Period = 1.3f })).With(new Spin { Period = 9 });

        SceneObject Wing() =>
            wing.Place().Turned(0, roll: 25).With(new Spin { Axis = Vector3.UnitZ, Swing = 45, Period = 0.24f });
    }

    static void Duck(MeshBuilder m)
    {
        // Body, head and beak point along +Z, at right angles to the arm on which Round carries
        // the duck, so it swims along its circle.
        m.Glowing(0.4f).Scaled(1, 1, 1.4f).Dome(0.34f, 0.4f, Palette.White, 6);
        m.At(0, 0.52f, 0.28f).Glowing(0.4f).Sphere(0.22f, Palette.White);
        m.At(0, 0.5f, 0.42f).Turned(pitch: 90).Taper(0.2f, 0.24f, 0.1f, 0.14f, 0.03f, Palette.Orange);
    }
}
