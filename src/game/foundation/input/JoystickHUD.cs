namespace Valdrenn.Foundation;

/// <summary>The stick that shows the king's drag: its base at the press, its knob a little way along.</summary>
public sealed class JoystickHUD : SceneSingleton<JoystickHUD>
{
    /// <summary>The base. At rest it lies in the middle of its parent.</summary>
    public required UiRect Joystick0 { get; init; }

    /// <summary>The knob, a child of the base.</summary>
    public required SceneObject Joystick1 { get; init; }

    // Nothing moves it before its first frame.
    bool init;

    public void SetState(bool active) => Joystick0.Owner.SetActive(active);

    public void SetDefault()
    {
        if (init)
            Joystick0.Owner.LocalPosition = Joystick1.LocalPosition = Vector3.Zero;
    }

    public void Use(Vector2 startPos, Vector2 movementDir)
    {
        if (!init)
            return;
        Joystick0.Position = startPos.WithZ();
        Joystick1.LocalPosition = (movementDir.Normalized() * Joystick0.Size.X / 3).WithZ();
    }

    protected override void OnCreateSingleton() => SetState(true);

    protected override void OnBegin() => init = true;
}
