namespace Valdrenn.Foundation;

/// <summary>Makes its object's button click again and again while it is held.</summary>
public sealed class TapAndHoldButton : Component
{
    const float SpringBackSeconds = 0.1f;

    bool isPressed;
    float tapHoldTimer;
    float tapHoldPressTimer;

    Button Button => field ??= Owner.Require<Button>();

    static float Delay => AssetSingleton<GameConfig>.Instance.TapAndHoldDelay;

    protected override void OnPressDown() => (isPressed, tapHoldTimer, tapHoldPressTimer) = (Button.TakesInput, Delay, 0);

    protected override void OnPressUp() => isPressed = false;

    protected override void OnDeactivate() => isPressed = false;

    protected override void Tick()
    {
        isPressed &= Button.TakesInput;
        Button.IsPressed = isPressed && (tapHoldPressTimer -= Time.Delta) < 0;
        if (!isPressed || (tapHoldTimer -= Time.Delta) > 0)
            return;
        (tapHoldTimer, tapHoldPressTimer) = (Delay, SpringBackSeconds);
        Button.Click();
    }
}
