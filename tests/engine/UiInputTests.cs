/*
 * Checks which control gets the pointer, wheel and keyboard input, and what the game itself still
 * sees of it. Each test stages a small layout on a bare device, hooks its event handlers, sends
 * gestures through the driver or straight into the pointer's queue, and reads back the counters
 * and the static state of Pointer, EventSystem and Canvas. That state moves on with the driver's
 * frames, so the place of each step between input and assertion matters. GameDriver.WhyUntappable
 * gives null for a control that can be tapped, and otherwise the reason it can't.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Tests;

public class UiInputTests
{
    [Fact]
    public void AnInstantClickIsAPressAndThenARelease() => Device.Bare(game =>
    {
        game.Stage(Layer(UiLayer.Hud, IconButton(out var button, "plus")));
        var clicks = 0;
        button.Clicked += () => clicks++;
        // Both halves of the click are queued before any frame runs, yet they must come out on two
        // frames: the first step shows only the press, the second the release and the click.
        Pointer.QueuePress(GameDriver.ScreenCenter);
        Pointer.QueueRelease(GameDriver.ScreenCenter);

        game.Step();
        Assert.Equal((true, false, true, 0), (Pointer.WentDown, Pointer.WentUp, button.IsPressed, clicks));
        game.Step();
        Assert.Equal((false, true, false, 1), (Pointer.WentDown, Pointer.WentUp, button.IsPressed, clicks));

        // One drag starts on the button and ends off it, the other does the reverse. Neither is a
        // click, so the count stays at 1.
        game.Drag(GameDriver.ScreenCenter, Vector2.Zero);
        game.Drag(Vector2.Zero, GameDriver.ScreenCenter);
        Assert.Equal(1, clicks);
    });

    [Fact]
    public void APressPassesOverWhatHasOnlyOtherHooks() => Device.Bare(game =>
    {
        // The badge stops the hit test, but its listener has no hook for presses, so the press
        // goes on to the button that holds it.
        var badge = Gap(100).Free().With(new Image { BlocksPointer = true }, new ZoneListener());
        game.Stage(Layer(UiLayer.Hud, IconButton(out var button, "plus").Holding(badge)));

        Assert.Same(badge, Canvas.HitTest(GameDriver.ScreenCenter)?.Owner);
        Assert.Same(button.Owner, EventSystem.ListenerAt(GameDriver.ScreenCenter));
    });

    [Fact]
    public void OnlyWhatIsShownOnTopAndEnabledCanBeTapped() => Device.Bare(game =>
    {
        var dialog = Dialog(out var question, Gap()).InLayer(UiLayer.Dialogs);
        var panel = Overlay(out var container, IconButton(out var button, "plus"), Icon("star", 400));
        game.Stage(dialog, panel);
        Assert.Equal("hidden", GameDriver.WhyUntappable(button));

        question.Owner.SetActive(true);
        container.Owner.SetActive(true);
        Assert.StartsWith("covered", GameDriver.WhyUntappable(button));
        // The dialog stays shown and only stops blocking, which is enough to uncover the button.
        question.BlocksPointer = false;
        Assert.Null(GameDriver.WhyUntappable(button));

        container.Interactable = false;
        Assert.Equal("disabled", GameDriver.WhyUntappable(button));
        (container.Interactable, EventSystem.Enabled) = (true, false);
        Assert.Throws<PlayException>(() => game.Tap(button));
        // A raw press goes through where Tap refuses: the pointer reports it, over the UI, but the
        // button doesn't react.
        game.Press(GameDriver.ScreenCenter);
        Assert.True(Pointer.WentDown && EventSystem.IsPointerOverUI && !button.IsPressed);
    });

    [Fact]
    public void WhileHeldOnlyOverlaysTakeInputAndTheGameSeesNoneOfIt() => Device.Bare(game =>
    {
        var overlay = Layer(UiLayer.PlatformOverlays, IconButton(out var close, "close").Pinned(Anchors.Top));
        overlay.RunsWhileHeld = true;
        game.Stage(Layer(UiLayer.Hud, IconButton(out var button, "plus")), overlay);
        close.Clicked += Runtime.Release;

        // This press starts before the hold and is let go during it, so its release has to be kept
        // back until the game runs again.
        game.Press(Vector2.Zero);
        Runtime.Hold();
        game.Release();
        Assert.False(GameDriver.CanTap(button));
        // The click on the overlay's button ends the hold, but the release that was kept back
        // shows only on the next frame.
        game.Tap(close);
        Assert.False(Runtime.IsHeld || Pointer.WentUp);

        game.Step();
        Assert.True(Pointer.WentUp, "The press from before the hold must still end.");
        Assert.True(GameDriver.CanTap(button));
    });

    [Fact]
    public void AListTakesDragsAndTheWheelAndHidesWhatItClips() => Device.Bare(game =>
    {
        var content = Column([.. Enumerable.Range(0, 20).Select(_ => IconButton(out var _, "plus"))]);
        game.Stage(Layer(UiLayer.Hud, Box(Scrolling(out var list, content).Sized(height: 600)).Sized(width: 400)));
        var (buttons, clicks) = (content.GetAllInChildren<Button>(), 0);
        buttons.ForEach(button => button.Clicked += () => clicks++);
        Assert.False(GameDriver.CanTap(buttons[5]));

        // The drag starts on a button and must still not click it. It covers 100 screen pixels,
        // which are 200 units of the list at half a pixel each, the middle of the accepted range.
        var start = buttons[2].Rect.ScreenRect.Center;
        game.Drag(start, start + new Vector2(0, 100));
        Assert.Equal(0, clicks);
        Assert.InRange(list.Scroll, 150, 250);

        // Over the list the wheel scrolls, stops at 0 however far it turns, and leaves no pinch.
        // Off the list, the same wheel becomes a pinch.
        game.Wheel(GameDriver.ScreenCenter, 100);
        Assert.Equal((0, 0), (list.Scroll, Pointer.Pinch));
        game.Wheel(Vector2.One, 1);
        Assert.Equal(1, Pointer.Pinch);

        game.ScrollTo(buttons[^1]);
        game.Tap(buttons[^1]);
        Assert.Equal(1, clicks);
    });

    [Fact]
    public void SwitchesDropdownsAndFieldsTellOnlyOfThePlayersChanges() => Device.Bare(game =>
    {
        game.Stage(Layer(UiLayer.Hud,
            Column(Switch(out var toggle), Dropdown(out var dropdown), TextField(out var input), Bar(out var bar))));
        List<object> heard = [];
        toggle.Changed += on => heard.Add(on);
        dropdown.Changed += index => heard.Add(index);
        dropdown.Options = ["One", "Two", "Three"];
        dropdown.SetWithoutNotify(1);
        // Leaves the switch on without a word, so the player's tap turns it off and the first
        // thing heard is false. The 2 is the index of "Three".
        toggle.SetWithoutNotify(true);

        game.Tap(toggle);
        game.Tap(dropdown);
        game.Wait(0.5f);
        Assert.False(GameDriver.CanTap(toggle));
        game.Tap("Three");
        Assert.Equal([false, 2], heard);

        // No field has been tapped yet, so this text must not turn up in the input below.
        game.Type("ignored");
        game.Tap(input);
        game.Type("kings");
        game.Press(Key.Backspace);
        Assert.Equal("king", input.Text);

        bar.Value = float.NaN;
        Assert.Equal(0, bar.Value);
    });

    /// <summary>
    /// Exists for its one override, a hook that has nothing to do with the pointer.
    /// </summary>
    sealed class ZoneListener : Component
    {
        protected override void OnZoneEnter(Collider other) { }
    }
}
