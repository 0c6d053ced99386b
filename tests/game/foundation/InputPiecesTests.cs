/*
 * Checks two small pieces on a bare device: a button that repeats its click while held, and an
 * object that follows another until that one goes. Both tests move the game's clock by short waits
 * and look just before and just after the moment at which something is due.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Tests;

public class InputPiecesTests
{
    [Fact]
    public void AHeldButtonClicksAtTheDelayThenEveryDelayAndOnceMoreOnRelease() => Device.Bare(game =>
    {
        var config = new GameConfig { TapAndHoldDelay = 0.25f };
        game.Stage(
            new SceneObject("Assets").With(new AssetRegistry(config)),
            Layer(UiLayer.Hud, IconButton(out var button, "plus")));
        button.Owner.Add(new TapAndHoldButton());
        var clicks = 0;
        button.Clicked += () => clicks++;

        game.Press(GameDriver.ScreenCenter);
        game.Wait(0.2f);
        Assert.Equal(0, clicks);
        Assert.True(button.IsPressed);
        game.Until(() => clicks == 1, within: 0.1f);
        // Each repeat springs the button back in the frame of its click, and presses it again a moment later.
        Assert.False(button.IsPressed);
        game.Wait(0.15f);
        Assert.True(button.IsPressed);
        // The first click came near 0.25 s, so it is now about 0.4 s. Waiting until about 0.85 s
        // passes the clicks at 0.5 and 0.75 but not the one at 1.0, which makes three.
        game.Wait(0.45f);
        Assert.Equal(3, clicks);

        game.Release();
        game.Step();
        Assert.Equal(4, clicks);
        // Four delays' worth of waiting shows that the release also ended the repeating.
        game.Wait(1);
        Assert.Equal(4, clicks);
    });

    [Fact]
    public void AFollowerWhoseAnchorGoesEndsASecondLaterOffScreen() => Device.Bare(game =>
    {
        var (anchor, follower) = (new SceneObject("Cart"), new SceneObject("Dust"));
        game.Stage(new SceneObject("Services").With(new AutoDestroyController()), anchor, follower);
        // The last argument is an offset from the anchor: one up from (3, 0, 3) is (3, 1, 3).
        AnchorToObject.Follow(follower, anchor, Vector3.UnitY);
        anchor.Position = new(3, 0, 3);
        game.Step();
        Assert.Equal(new Vector3(3, 1, 3), follower.Position);

        anchor.SetActive(false);
        game.Step();
        // The link goes in the step after the anchor is hidden, but the follower itself stays
        // until some moment between 0.9 and 1.1 seconds.
        Assert.Null(follower.Get<AnchorToObject>());
        game.Wait(0.9f);
        Assert.True(follower.IsAlive);
        game.Wait(0.2f);
        Assert.False(follower.IsAlive);
    });
}
