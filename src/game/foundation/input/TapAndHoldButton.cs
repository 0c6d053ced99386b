/*
 * Turns a held press into repeated clicks by a countdown in Tick. OnPressDown arms it with Delay;
 * when it falls below zero, Tick clicks, starts it anew and flags the release, which LateTick then
 * shows. A second timer brings back the pressed look. Losing input or being deactivated ends the
 * hold.
 */
namespace Valdrenn.Foundation;

/// <summary>
/// Makes its object's button click again and again while it is held. Each repeat shows the button released in the frame of
/// its click, and pressed again a moment later.
/// </summary>
public sealed class TapAndHoldButton : Component
{
    const float SpringBackSeconds = 0.1f;

    bool isPressed;
    bool transitionToNormalNextFrame;
    float tapHoldTimer;
    /// <summary>
    /// Time until the button looks pressed again after a repeat. With a Delay of 0.5, it looks
    /// released for about 0.1 seconds and pressed for the remaining 0.4.
    /// </summary>
    float tapHoldPressTimer;

    Button Button => field ??= Owner.Require<Button>();

    static float Delay => AssetSingleton<GameConfig>.Instance.TapAndHoldDelay;

    protected override void OnPressDown()
    {
        if (!Button.TakesInput)
            return;
        (isPressed, transitionToNormalNextFrame) = (true, false);
        (tapHoldPressTimer, tapHoldTimer) = (SpringBackSeconds, Delay);
        Button.IsPressed = true;
    }

    protected override void OnPressUp()
    {
        // While the button takes no input, it is Tick that ends the hold.
        if (!Button.TakesInput)
            return;
        isPressed = false;
        Button.IsPressed = false;
    }

    protected override void OnDeactivate() => (isPressed, transitionToNormalNextFrame) = (false, false);

    protected override void Tick()
    {
        if (!Button.TakesInput)
        {
            (isPressed, transitionToNormalNextFrame) = (false, false);
            return;
        }
        if (!isPressed)
            return;
        if (tapHoldTimer > 0)
        {
            tapHoldTimer -= Time.Delta;
            tapHoldPressTimer -= Time.Delta;
            if (tapHoldPressTimer < 0 && !Button.IsPressed)
                Button.IsPressed = true;
        }
        if (tapHoldTimer >= 0)
            return;
        // Set before the click, so that if a handler deactivates the object, OnDeactivate still
        // clears it.
        transitionToNormalNextFrame = true;
        tapHoldTimer = Delay;
        Button.Click();
    }

    protected override void LateTick()
    {
        if (!transitionToNormalNextFrame)
            return;
        transitionToNormalNextFrame = false;
        tapHoldPressTimer = SpringBackSeconds;
        Button.IsPressed = false;
    }
}
