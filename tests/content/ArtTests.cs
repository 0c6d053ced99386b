/*
 * Checks built content by measuring it: the volume of meshes, the wild ground around mown spots,
 * distances in the camp, and the king's seat on each mount. The first two tests work on builders
 * alone and compare them with plain arithmetic. The other two play the camp scene on a device and
 * read positions from its live objects and the loaded data.
 */
namespace Valdrenn.Tests;

public class ArtTests
{
    /// <summary>
    /// The volumes follow from the arguments: the four-sided cone has a base of area 2, so 2 * 3 /
    /// 3 = 2; the beam is as long as (0, 3, 4), which is 5; the outline is a 2 by 2 square less a 1
    /// by 1 corner, 3. The sphere's is that of its flat facets, below the 4.19 of a smooth ball.
    /// </summary>
    static readonly Dictionary<string, (Action<MeshBuilder> Build, float Volume)> Solids = new()
    {
        ["box"] = (m => m.Box(1, 2, 3, Color.White), 6),
        ["roof"] = (m => m.Roof(2, 1, 3, Color.White), 3),
        ["bevelled box"] = (m => m.Bevelled(2, 2, 2, 0.01f, Color.White), 8),
        ["cone"] = (m => m.Cone(1, 3, Color.White, sides: 4), 2),
        ["sphere"] = (m => m.Sphere(1, Color.White), 2.54f),
        ["beam"] = (m => m.Beam(Vector3.Zero, new(0, 3, 4), 1, Color.White), 5),
        ["hollowed outline, clockwise"] = (m => m.Extrude(Color.White, 1, (0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0)), 3),
    };

    // A face that is missing or looks inwards changes the signed volume.
    [Fact]
    public void SolidsAreClosedAndFaceOutwardsAlsoInAMirror() => Assert.All(Solids.Values, solid =>
    {
        var m = new MeshBuilder();
        // The solid is moved and turned away from the origin, because a face in a plane through
        // the origin adds nothing to the sum and could be missing unnoticed.
        foreach (var side in m.Mirrored())
            solid.Build(side.At(2, 1, 3).Turned(30, 20));
        // Each triangle spans a tetrahedron with the origin, whose signed volume is a sixth of the
        // triple product. Two good boxes give 12, halved to 6; if the mirrored one were inside
        // out, they would cancel to 0.
        var volume = m.ToMesh().Triangles().Chunk(3)
            .Sum(face => Vector3.Dot(face[0].Position, Vector3.Cross(face[1].Position, face[2].Position)) / 6);
        Assert.Equal(solid.Volume, volume / 2, tolerance: 0.01f);
    });

    [Fact]
    public void WildGroundIsWhatNoMownSpotReachesAlsoOnceMoreAreMown()
    {
        // The fixed seed makes a failure repeatable. Spots and probes draw from the same dice, so
        // the order of the draws matters, and the second round gets new probes.
        var dice = new Dice(3);
        List<(Vector2 At, float Radius)> spots = [(new(-30, 40), 14)];
        spots.AddRange(Enumerable.Range(0, 60).Select(_ => (dice.InsideUnitCircle * 50, dice.Range(0.2f, 6f))));
        var ground = new GroundBuilder(Biome.Meadow);
        foreach (var (at, radius) in spots.Take(40))
            ground.Mown(at.X, at.Y, radius);
        Assert.All(Probes(), probe => Agrees(spots.Take(40), probe));

        // Mowing goes on after IsWild has been asked, so anything the builder prepared for the
        // first answers must take in these 21 spots too.
        foreach (var (at, radius) in spots.Skip(40))
            ground.Mown(at.X, at.Y, radius);
        Assert.All(Probes(), probe => Agrees(spots, probe));

        IEnumerable<(Vector2 At, float Margin)> Probes() =>
            Enumerable.Range(0, 2000).Select(_ => (dice.InsideUnitCircle * 70, dice.Pick([-1f, 0, 1.5f, 4])));

        // The margin widens a spot's reach: radius 14 with margin 4 covers distances below 18.
        // With margin -1 a spot of radius 0.2 covers nothing, and a point exactly on the edge is
        // wild.
        void Agrees(IEnumerable<(Vector2 At, float Radius)> mown, (Vector2 At, float Margin) probe) => Assert.Equal(
            !mown.Any(spot => Vector2.Distance(spot.At, probe.At) < spot.Radius + probe.Margin),
            ground.IsWild(probe.At, probe.Margin));
    }

    [Fact]
    public void TheCampKeepsItsBoxesClearAndEachGoodInReachWhenItIsNeeded() => Device.PlayOnce(_ =>
    {
        var nodes = World.FindAll<HarvestableController>().ToList();
        foreach (var building in SceneCacheController.buildingControllers)
        {
            var box = Assert.IsType<OrderBox>(building.OrderBox).Position;
            // Distances are taken from the origin, the centre of the camp's circle, at the level
            // that unlocks the building, with 1 unit to spare.
            Assert.True(box.Length() + 1 < RadiusAt(building.GetBuildingUnlockLevel()), $"{building.Id} opens out of reach");
            Assert.DoesNotContain(nodes, node => node.Position.FlatDistance(box) < 3.5f);
        }
        foreach (var (item, level) in new[] { ("wood", 0), ("stone", 1), ("fruit", 2) })
        {
            // Nodes that a healing beacon still locks do not count, even within the circle.
            var inReach = nodes.Count(node =>
                node.Id == item && !node.IsLockedByHealingBeacon && node.Position.Length() < RadiusAt(level));
            Assert.True(inReach >= 5, $"Only {inReach} nodes of {item} at level {level}");
        }

        // Level 0 already includes the first row's growth, hence level + 1 rows; the sum is a
        // diameter, so it is halved.
        static float RadiusAt(int level) =>
            (CampPlan.FirstDiameter + DataLoader.Instance.LevelXPData.Take(level + 1).Sum(row => row.expandCircleBy)) / 2;
    }, SceneNames.Camp);

    [Fact]
    public void TheKingSitsOnEachMountAndStandsAgainWithoutOne() => Device.PlayOnce(game =>
    {
        game.AwaitKing();
        var king = GameDriver.King.Owner;
        var rider = Assert.IsType<Animator>(king.Require<NPCController>().Animator);
        foreach (var mountId in DataLoader.Instance.MountData.Keys)
        {
            PlayerUpgradeStats.SetMountId(mountId, recalculateStats: true);
            game.Steer(Vector2.UnitX, 0.2f);
            Assert.True(rider.GetBool("Seated"));
            // The king goes from mount to mount without getting off, so a single saddle also shows
            // that the previous mount is gone.
            Assert.Equal(0, Vector3.Distance(Assert.Single(king.GetAllInChildren<Saddle>()).Seat.Position, rider.Position),
                0.01f);
        }
        PlayerUpgradeStats.SetMountId("", recalculateStats: true);
        game.Step();
        // The rider's own offset must return to zero, or the king would stand where the last seat
        // had put him.
        Assert.Equal((false, Vector3.Zero), (rider.GetBool("Seated"), rider.Owner.LocalPosition));
    }, SceneNames.Camp);
}
