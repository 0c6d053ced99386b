/*
 * Checks the ribbon a trail draws behind a moving object. The runner is moved by a fixed step
 * before every frame, then the trail draws into a list that records the points it is handed. Their
 * number, spacing and widths are compared with the trail's lifetime, and clearing must leave the
 * object's own position alone.
 */
namespace Valdrenn.Tests;

public class TrailTests
{
    [Fact]
    public void ATrailShowsTheMarksOfItsLifetimeOldestFirstAndEndsAtItsObject() => Device.Bare(game =>
    {
        const float Lifetime = 0.5f, Step = 0.25f;
        var runner = new SceneObject("Runner");
        var trail = runner.Add(new TrailRenderer { Lifetime = Lifetime, Spacing = 0.1f });
        game.Stage(new SceneObject("Camera").With(new Camera()), runner);

        // Long enough for the faded marks to be dropped many times over.
        for (var frame = 1; frame <= 240; frame++)
        {
            // A step of 0.25 is more than the spacing of 0.1, so every frame lays a mark.
            runner.Position = new(frame * Step, 0, 0);
            game.Step();
        }
        var drawn = new Ribbons(Camera.Main!);
        trail.Draw(drawn);

        var points = Assert.Single(drawn.Drawn);
        // About thirty frames fit into the lifetime; the cast drops any fraction, which the range
        // below allows for.
        var laidSince = (int)(Lifetime / game.FrameTime.TotalSeconds);
        Assert.InRange(points.Length, laidSince + 1, laidSince + 2);
        Assert.Equal(runner.Position, points[^1].Position);
        Assert.Equal(points[^1].Position, points[^2].Position);
        // The last point is left out, as it lies on the newest mark and has no distance to it.
        foreach (var (older, newer) in points.Zip(points.Skip(1).SkipLast(1)))
        {
            Assert.Equal(Step, newer.Position.X - older.Position.X, 1e-3f);
            Assert.True(older.Width < newer.Width);
        }
        Assert.True(points[0].Position.X >= runner.Position.X - Step * (laidSince + 1) - 1e-3f);

        trail.Clear();
        // The recorder adds to its list, so the first ribbon has to go before drawing again.
        drawn.Drawn.Clear();
        trail.Draw(drawn);
        Assert.Equal([runner.Position], Assert.Single(drawn.Drawn).Select(point => point.Position));
    });

    sealed class Ribbons(Camera camera) : IDrawList
    {
        public List<RibbonPoint[]> Drawn { get; } = [];

        public Camera Camera => camera;

        public void Add(Mesh mesh, Material material, in MeshInstance instance, bool castsShadow = false)
        {
        }

        public void AddBlobShadow(Vector3 below, float radius, float opacity = 1)
        {
        }

        /// <summary>
        /// The span is valid just during the call, so its points are copied.
        /// </summary>
        public void AddRibbon(ReadOnlySpan<RibbonPoint> points, in RibbonStyle style) => Drawn.Add(points.ToArray());

        public void AddGraphic(WorldGraphic graphic)
        {
        }
    }
}
