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

        rig.worldBoundary = new(new(20, -300), new(24, -200));
        for (var frame = 0; frame < 3; frame++)
        {
            game.Step();
            Assert.Equal(22, rig.Position.X, tolerance: 0.01);
            Assert.Equal(-200, camera.ScreenToGround(Screen.Size).Z, tolerance: 0.01);
        }
    });
}
