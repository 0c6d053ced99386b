/*
 * Checks the camera's conversions between screen and world, what it counts as in view, and which
 * camera is the main one. The expected numbers follow from a 540 by 960 screen and an orthographic
 * size of 16, which is half the height seen, in world units. Conversions are tested in both
 * directions, so an error in one shows against the other.
 */
namespace Valdrenn.Tests;

public class CameraTests
{
    [Fact]
    public void TheScreenAndTheWorldAgree() => Device.Bare(game =>
    {
        var king = new Vector3(10, 0, -20);
        game.Stage(new SceneObject("Rig").At(king).Turned(0, 30).With(new Camera { OrthographicSize = 16 }, out var camera));

        // 30 pixels a unit, and at a tilt of 30 degrees the ground is seen at half its depth.
        AssertNear(new(270, 480, camera.PullBack), camera.WorldToScreen(king));
        // Two units east are 60 pixels; four units north look like two at this tilt, so they are
        // 60 pixels as well.
        AssertNear(new(330, 540, 0), camera.WorldToScreen(king + new Vector3(2, 0, 4)) with { Z = 0 });
        // The corner is 270 pixels left and 480 down: 9 units west, and 16 units on screen that
        // cover 32 of ground.
        AssertNear(king + new Vector3(-9, 0, -32), camera.ScreenToGround(Vector2.Zero));

        var pixel = new Vector2(100, 800);
        var (onPlane, ray) = (camera.ScreenToWorld(pixel), camera.ScreenToRay(pixel));
        Assert.True(onPlane.Y > 5);
        AssertNear(new(pixel, camera.PullBack), camera.WorldToScreen(onPlane));
        AssertNear(new(pixel, 7), camera.WorldToScreen(ray.PointAt(7)));
        AssertNear(new(pixel / Screen.Size * 2 - Vector2.One, 0), Vector3.Transform(onPlane, camera.WorldToClip));
    });

    [Fact]
    public void ItSeesTheGroundSouthOfItsRigAndMoreOfItInAWiderWindow() => Device.Bare(game =>
    {
        game.Stage(new SceneObject("Rig").Turned(0, Camera.Tilt).With(new Camera { OrthographicSize = 16 }, out var camera));

        Assert.True(camera.Sees(new(0, 0, -21)));
        Assert.False(camera.Sees(new(0, 0, -22)));
        // One unit behind the camera itself, which stands PullBack behind its rig.
        Assert.False(camera.Sees(-camera.Owner.Forward * (camera.PullBack + 1)));
        // Half the width seen is 16 * 540 / 960 = 9 units.
        Assert.False(camera.Sees(new(11, 0, 0)));
        Assert.True(camera.Sees(new(11, 0, 0), margin: 0.2f));

        Screen.Resize(720, 960);
        // At 720 pixels across, half the width is 12 units, so the same point is in view without a
        // margin.
        Assert.True(camera.Sees(new(11, 0, 0)));
    });

    [Fact]
    public void APreviewCameraNeverTakesOverTheWindow() => Device.Bare(game =>
    {
        game.Stage(
            new SceneObject("Preview").With(new Camera { Target = new(64, 64) }, out var preview),
            new SceneObject("Rig").With(new Camera(), out var rig));
        Assert.Same(rig, Camera.Main);

        preview.Target = null;
        // Losing its target does not make the preview a candidate, not even once the rig is gone.
        Assert.Same(rig, Camera.Main);

        rig.Owner.Destroy();
        Assert.Null(Camera.Main);
    });

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}");
}
