namespace Valdrenn.Tests;

public class CameraRigTests
{
    [Fact]
    public void APressIsATapOrADragAndTheViewKeepsToItsBounds() => Device.Bare(game =>
    {
        var lens = CameraRigs.Lens(15, out var camera);
        var rig = lens.Add(new CameraController { Camera = camera, worldBoundary = new(new(-100), new(100)) });
        game.Stage(lens);
        List<string> heard = [];
        rig.onTapUp += () => heard.Add("tap");
        rig.onDrag += () => heard.Add("drag");
        rig.onDragEnd += () => heard.Add("drag end");
        var (from, to) = (GameDriver.ScreenCenter, GameDriver.ScreenCenter + new Vector2(90, 140));
        var grabbed = camera.ScreenToGround(from);

        game.Tap(from);
        game.Drag(from, to);
        game.Step();
        Utils.SetInputState(false);
        game.Tap(from);

        Assert.Equal(["tap", "drag", "drag end"], heard);
        Assert.Equal(0, Vector3.Distance(grabbed, camera.ScreenToGround(to)), tolerance: 0.01);

        // A view wider than its bounds, coming from beyond them, stands at their far side from the first frame on, and
        // does not swing from edge to edge; the top border, on the camera's plane, at the bounds' top.
        rig.worldBoundary = new(new(20, -300), new(24, -200));
        for (var frame = 0; frame < 3; frame++)
        {
            game.Step();
            Assert.Equal(24, rig.Position.X, tolerance: 0.01);
            Assert.Equal(-200, camera.ScreenToWorld(new(Screen.Width / 2f, Screen.Height)).Z, tolerance: 0.01);
        }

        // Bounds without height pin the rig's z at their centre; a view that fits is moved only as far as it must.
        rig.worldBoundary = new(new(-300, 40), new(300, 40));
        game.Step();
        Assert.Equal((24, 40), (rig.Position.X, rig.Position.Z));
        rig.worldBoundary = new(new(-300, -300), new(300, 300));
        rig.Position = new(-295, 0, 0);
        game.Step();
        Assert.Equal(-300, camera.ScreenToWorld(new(0, Screen.Height / 2f)).X, tolerance: 0.01);
    });

    [Fact]
    public void WithNoSecondFingerTheWheelZoomsWithinTheBoundsAndOnlyWhereZoomIsOn() => Device.Bare(game =>
    {
        var lens = CameraRigs.Lens(15, out var camera);
        var rig = lens.Add(new CameraController
        {
            Camera = camera, disableZoom = false, zoomBoundary = new(8, 20), worldBoundary = new(new(-100), new(100)),
        });
        game.Stage(lens);

        // Away from the player, as fingers spread: nearer.
        game.Wheel(GameDriver.ScreenCenter, 1);
        Assert.InRange(camera.OrthographicSize, 8.01f, 14.99f);
        game.Wheel(GameDriver.ScreenCenter, 50);
        Assert.Equal(8, camera.OrthographicSize);
        game.Wheel(GameDriver.ScreenCenter, -50);
        Assert.Equal(20, camera.OrthographicSize);

        Utils.SetInputState(false);
        game.Wheel(GameDriver.ScreenCenter, 50);
        Assert.Equal(20, camera.OrthographicSize);
    });
}
