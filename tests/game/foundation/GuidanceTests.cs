/*
 * Plays one scene and checks three aids that lead the player: the arrow to a target in the world,
 * the on-screen stick, and the pointer to things out of view. The one test stages the scene and
 * then runs a helper for each aid in turn, all on the same running game. Each helper changes
 * something, lets the change take effect and compares positions.
 */
namespace Valdrenn.Tests;

public class GuidanceTests
{
    /// <summary>
    /// Null when no arrow controller is found, which stands for "no arrow" in the checks. The end
    /// of the line goes through Flat so that it can equal the position of a marker, whose height is
    /// 0.
    /// </summary>
    static Vector3? ArrowTip => World.Find<ArrowDirectionController>()?.LineRenderer.Points[^1].Flat();

    [Fact]
    public void TheArrowTheStickAndThePointerLeadThePlayer() => Device.PlayOnce(game =>
    {
        // The first two stand equally far from the origin, where the spawner is: the root of 25 +
        // 16, about 6.4. The errand is farther, so it can win only by being set as the object to
        // look at.
        var (first, second, errand) = (Marker(5), Marker(-5), Marker(9));
        game.Stage(
        [
            .. SceneGroups.Services("Meadow", "music_camp"),
            CameraRigs.Following(),
            KingTemplates.Spawner(Vector3.Zero),
            .. HudViews.Harvesting(first, second),
            first, second, errand,
        ]);
        game.Wait(2);
        FollowTheArrow(game, first, second, errand);
        DragTheStick(game);
        PointToWhatIsOffScreen();
    }, SceneNames.Intro);

    static SceneObject Marker(float x) => new SceneObject("Marker").At(x, 0, 4);

    static void FollowTheArrow(GameDriver game, SceneObject first, SceneObject second, SceneObject errand)
    {
        var guide = TutorialObjectIndicatorController.Required;
        ExpectTipAfter(() => { }, first.Position);
        ExpectTipAfter(() => guide.SetLookAtObject(errand), errand.Position);
        // A hidden errand still holds the guide: no arrow shows, and first gets it back only when
        // the errand is cleared.
        ExpectTipAfter(() => errand.SetActive(false), null);
        ExpectTipAfter(() => guide.ClearLookAtObject(errand), first.Position);
        ExpectTipAfter(() => first.SetActive(false), second.Position);
        // With first hidden and second destroyed no target is left, so the tip must be null and
        // not the last known place.
        ExpectTipAfter(() => second.Destroy(), null);

        void ExpectTipAfter(Action change, Vector3? tip)
        {
            change();
            game.Step(5);
            Assert.Equal(tip, ArrowTip);
        }
    }

    static void PointToWhatIsOffScreen()
    {
        var ship = Marker(-60).Instantiate();
        var (pointer, bubble) = PointerTo(ship, "ship");
        bubble.Refresh();
        Assert.True(pointer.IsActive);
        Assert.InRange(pointer.Position.X, 0, GameDriver.ScreenCenter.X - 1);
        // The pointer's right axis has to face the ship on the left; -0.9 allows about 25 degrees
        // to either side.
        Assert.True(pointer.Right.X < -0.9f);

        // Within a circle about the centre of the screen, a third of its size across and a little more.
        Assert.InRange((pointer.Position.XY() / Screen.Size - new Vector2(0.5f)).Length(), 0.1f, 0.35f);

        // Standing where the king stands, the ship is in view, so the same bubble must hide its
        // pointer again.
        ship.Position = GameDriver.King.Position;
        bubble.Refresh();
        Assert.False(pointer.IsActive);
    }

    static (SceneObject Pointer, OutOfViewContextUI Bubble) PointerTo(SceneObject target, string id)
    {
        var pointer = UiKit.Gap().Free();
        var widget = UiKit.Widget(out var container).Holding(pointer).With(new OutOfViewContextUI
        {
            Container = container,
            OutOfIndicatorPos = pointer,
            OutOfIndicatorRot = pointer,
            ShowOnlyInsideHealedLand = false,
        }, out var bubble);
        widget.Instantiate(ContextUIController.Instance.Canvas);
        bubble.Setup(target, null, new(id, () => widget));
        return (pointer, bubble);
    }

    static void DragTheStick(GameDriver game)
    {
        var stick = JoystickHUD.Required.Joystick0;
        var rest = stick.Position.XY();
        var onButton = SettingsPanel.Required.SettingsHUDButton.Rect.ScreenRect.Center;
        // A press on the open screen brings the stick under the finger, while one on the settings
        // button must leave it at rest.
        foreach (var (press, expected) in new[] { (GameDriver.ScreenCenter, GameDriver.ScreenCenter), (onButton, rest) })
        {
            game.Press(press);
            // The drag must not pull the stick along: it is still compared with the place of the
            // press.
            game.MoveTo(press + new Vector2(-90, 90));
            game.Step(5);
            Assert.Equal(0, Vector2.Distance(expected, stick.Position.XY()), tolerance: 1);
            game.Release();
            game.Step(5);
            Assert.Equal(rest, stick.Position.XY());
        }
    }
}
