namespace Valdrenn.Engine;

/// <summary>Something that the player taps. A tap is a press and a release on it, with no scrolling in between.</summary>
public abstract class Control : UiComponent
{
    /// <summary>For its look: raised when it is pressed, let go, enabled or disabled.</summary>
    public event Action? StateChanged;

    /// <summary>For its sound: raised by every tap, ahead of whatever the tap does.</summary>
    public event Action? Tapped;

    /// <summary>The pointer has come over it while it takes input.</summary>
    public event Action? PointerEntered;

    public bool Interactable
    {
        get;
        set => ChangeState(ref field, value);
    } = true;

    public bool IsPressed
    {
        get;
        set => ChangeState(ref field, value);
    }

    /// <summary>Interactable itself, and in no fade group that is not, up to one that ignores its parents.</summary>
    public bool TakesInput
    {
        get
        {
            for (var above = Owner; above is not null; above = above.Parent)
            {
                if (above.Get<FadeGroup>() is not { } group)
                    continue;
                if (!group.Interactable)
                    return false;
                if (group.IgnoresParentGroups)
                    break;
            }
            return Interactable && IsActiveAndEnabled;
        }
    }

    internal abstract void Tap();

    internal void NoteTap() => Guard.Run(Tapped);

    internal void NotePointerEntry() => Guard.Run(PointerEntered);

    protected override void OnPressDown() => IsPressed = TakesInput;

    protected override void OnPressUp() => IsPressed = false;

    protected override void OnDeactivate() => IsPressed = false;

    void ChangeState(ref bool state, bool value)
    {
        if (state == value)
            return;
        state = value;
        StateChanged?.Invoke();
    }
}

public sealed class Button : Control
{
    public event Action? Clicked;

    public void RemoveAllListeners() => Clicked = null;

    public void Click() => Guard.Run(Clicked);

    internal override void Tap() => Click();
}

public sealed class Toggle : Control
{
    bool isOn;

    public event Action<bool>? Changed;

    /// <summary>For its look: raised also by <see cref="SetWithoutNotify"/>.</summary>
    public event Action<bool>? Shown;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetWithoutNotify(value);
            Guard.Raise(Changed, value);
        }
    }

    public void SetWithoutNotify(bool on)
    {
        isOn = on;
        Shown?.Invoke(on);
    }

    internal override void Tap() => IsOn = !IsOn;
}
