/*
 * Lays a ring of wall around the origin from a table of bearings, one scene object per segment.
 * Segment places a ruined and a whole version of the same stretch, with Pieces dividing the spans
 * between gates and Gate supplying towers and hinged doors. Every part is positioned relative to
 * the segment's first gate, which is the object's origin. The ruin starts visible and the wall
 * inactive, and the WallBuildingController receives both, along with footprints, doors and order
 * box.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The ruined ring around the camp, in four segments, with a gate wherever a road leaves.</summary>
public static class CampWalls
{
    const float Radius = 55;
    const float LongestPiece = 6.5f;

    /// <summary>How far to each side of the wall the trees have to go.</summary>
    const float Clearing = 2.4f;

    /// <summary>
    /// Puts a tower's centre one radius outside the opening, so its inner side touches the edge of
    /// the gateway. The curtain pieces stop at the same distance.
    /// </summary>
    const float GateHalfWidth = WallModels.GateWidth / 2 + WallModels.TowerRadius;

    /// <summary>Compass bearings: where each segment starts, its gates, and where it ends.</summary>
    static readonly float[][] Segments = [[145, 182.2f, 213], [213, 245, 301.3f, 330], [-30, -2, 52], [52, 106.6f, 145]];

    /// <summary>Each segment's order box, on the road inside its first gate.</summary>
    public static IEnumerable<Vector2> OrderBoxes => Segments.Select(bearings => OrderBoxAt(bearings).XZ());

    public static Scene Build() =>
    [
        .. Segments.Select(Segment),
        new SceneObject("Wall ring", WallModels.RingRoad.Place().Inactive().As(out var road))
            .With(new CampWallCircleController { Diameter = 2 * Radius, ScaleTerrain = [road], TerrainContainer = road }),
        Notice(),
    ];

    /// <summary>
    /// Bearing 0 gives (0, 0, 55) and 180 gives (0, 0, -55).
    /// </summary>
    static Vector3 OnRing(float bearing) => Vector3.Transform(Vector3.UnitZ * Radius, Rotations.Yaw(bearing));

    /// <summary>
    /// Scales the gate's position by 1 - 6.5 / 55, about 0.88, which puts the box 48.5 from the
    /// centre, or 6.5 inside the wall.
    /// </summary>
    static Vector3 OrderBoxAt(float[] bearings) => OnRing(bearings[1]) * (1 - 6.5f / Radius);

    static SceneObject Segment(float[] bearings, int index)
    {
        var home = OnRing(bearings[1]);
        var (ruin, wall) = (new SceneObject("Ruin"), new SceneObject("Wall").Inactive());
        List<SceneObject> footprints = [];
        List<Body> doors = [];
        List<HingeJoint> hinges = [];
        foreach (var (bearing, length) in Pieces(bearings))
        {
            // The footprint count serves as the index of the piece, so it must be read before this
            // piece's footprint is added: the first rubble gets 0, the next 1.
            ruin.Holding(Placed(WallModels.Rubble(length, footprints.Count).Place(), bearing));
            wall.Holding(Placed(WallModels.Curtain(length).Place(), bearing)
                .OnLayer(GameLayers.Wall).With(BoxCollider.Standing(length, WallModels.Height, WallModels.Thickness)));
            // The scale holds half sizes along and across the wall, hence half the length beside
            // the full clearing to each side.
            footprints.Add(Placed(new("Footprint"), bearing).Scaled(new Vector3(length / 2, 2, Clearing)));
        }
        // Leaves out the first and last bearing, which are the segment's ends, so only gates
        // remain. Gate adds to the door and hinge lists, which is why the controller below can
        // copy them only after this loop.
        foreach (var bearing in bearings[1..^1])
        {
            ruin.Holding(Placed(WallModels.RuinedGatehouse.Place(), bearing));
            wall.Holding(Placed(Gate(doors, hinges), bearing));
            footprints.Add(Placed(new("Footprint"), bearing).Scaled(new Vector3(GateHalfWidth + 1, 2, Clearing + 1)));
        }
        var orderBox =
            OrderBoxTemplates.Patch(CampWidgets.Building, surplusFirst: false, out var box).At(OrderBoxAt(bearings) - home);
        // The name and both ids come from the position in Segments, so reordering or inserting
        // there gives the segments after it other ids.
        return new SceneObject($"wall_{index}", [ruin, wall, orderBox, .. footprints]).At(home).With(
            new UniqueID(43000 + (uint)index),
            new ContextUIAttacher { ContextUIId = CampWidgets.Wall, AutoAttach = false, Offset = new(0, 5, 0) },
            new WallBuildingController
            {
                Id = $"wall_{index}",
                OrderBox = box,
                LevelRenders = [ruin, wall],
                BrokenWalls = [.. footprints],
                FixedWalls = [.. footprints],
                DoorRigidbodies = [.. doors],
                DoorsHingeJoints = [.. hinges],
                PunchScaleOnHighlight = false,
            });

        SceneObject Placed(SceneObject piece, float bearing) => piece.At(OnRing(bearing) - home).Turned(bearing);
    }

    /// <summary>
    /// Divides each stretch between gates evenly. Neighbours overlap a little, which closes the bend between them.
    /// </summary>
    static IEnumerable<(float Bearing, float Length)> Pieces(float[] bearings)
    {
        // An arc's angle in radians is its length over the radius, so this is half a gate's width
        // in degrees.
        var gate = float.RadiansToDegrees(GateHalfWidth / Radius);
        for (var i = 1; i < bearings.Length; i++)
        {
            // Room is left only at ends that are gates. Bearings must rise within a segment, which
            // is why one starts at -30 and not 330: a falling pair gives a negative length and no
            // pieces.
            var (from, to) = (bearings[i - 1] + (i > 1 ? gate : 0), bearings[i] - (i < bearings.Length - 1 ? gate : 0));
            var length = float.DegreesToRadians(to - from) * Radius;
            // A stretch of 20 gives ceil(20 / 6.5) = 4 pieces of 5.1 each, centred at 1/8, 3/8,
            // 5/8 and 7/8 of the way.
            var count = (int)MathF.Ceiling(length / LongestPiece);
            for (var piece = 0; piece < count; piece++)
                yield return (float.Lerp(from, to, (piece + 0.5f) / count), length / count + 0.1f);
        }
    }

    /// <summary>
    /// Each door's origin is its hinge at the edge of the opening, and its leaf extends along its
    /// own X for half the width. The right one is turned by 180 degrees, so both reach the middle.
    /// Doors and hinges are added in pairs, so equal indices belong together.
    /// </summary>
    static SceneObject Gate(List<Body> doors, List<HingeJoint> hinges)
    {
        const float LeafWidth = WallModels.GateWidth / 2;
        var gate = new SceneObject("Gate", WallModels.Gatehouse.Place());
        foreach (var side in (int[])[-1, 1])
        {
            gate.Holding(
                new SceneObject("Tower").At(side * GateHalfWidth, 0, 0)
                    .OnLayer(GameLayers.Wall).With(CapsuleCollider.Standing(WallModels.TowerRadius)),
                WallModels.Door.Place().At(side * LeafWidth, 0, 0).Turned(side < 0 ? 0 : 180).OnLayer(GameLayers.KingZone)
                    .With(new BoxCollider { Size = new(LeafWidth, 2, 0.25f), Center = new(LeafWidth / 2, 1, 0) })
                    .With(new Body(), out var door).With(new HingeJoint(), out var hinge));
            doors.Add(door);
            hinges.Add(hinge);
        }
        return gate;
    }

    static SceneObject Notice() =>
        Dialog(out var container,
            Title("UI.Wall.Complete", Tone.Gold),
            Box(Rays(360), Icon("wall", 220)),
            Body("UI.Wall.CompleteDescription"),
            Button(out var proceed, "UI.Wall.Continue", Tone.Go))
        .With(new WallCompletePanel { Container = container.Owner, ContinueButton = proceed });
}
