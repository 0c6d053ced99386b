/*
 * Dispatch routes the pointer's current state to Press, Drag, Hover or Release, which share the
 * static fields about the press under way. Press notes the listener and the list around the
 * touched element, Drag can hand the press over to that list, and Release clears both and may end
 * in a tap. Send runs hooks on the pressed object only.
 */
namespace Valdrenn.Engine;

/// <summary>Turns the pointer into presses, drags, scrolls and taps on the UI.</summary>
public static class EventSystem
{
    const Hook PointerHooks = Hook.OnPressDown | Hook.OnPressUp | Hook.OnDragMove;

    /// <summary>In reference pixels: a press that moves less is still a tap.</summary>
    const float DragThreshold = 24;

    static SceneObject? pressed;
    static ScrollList? listUnderPress;
    static Control? hovered;
    static Vector2 pressedAt;

    /// <summary>When off, the game's UI takes no input. The raw pointer can still be read, and overlays still work.</summary>
    public static bool Enabled { get; set; } = true;

    public static bool IsPointerOverUI => Canvas.HitTest(Pointer.Position) is not null;

    /// <summary>The list that the pointer is dragging.</summary>
    internal static ScrollList? Scrolled { get; private set; }

    /// <summary>The object that a press at the point would go to.</summary>
    public static SceneObject? ListenerAt(Vector2 point)
    {
        // Climbs to the nearest ancestor with an enabled component that has a pointer hook, so a
        // plain child passes the press up.
        for (var element = Reachable(point); element is not null; element = element.Parent)
        {
            if (element.Components.Any(component => component.IsActiveAndEnabled && (component.Hooks & PointerHooks) != 0))
                return element;
        }
        return null;
    }

    internal static void Dispatch()
    {
        if (Pointer.Pinch != 0 && Canvas.HitTest(Pointer.Position) is not null)
        {
            Reachable(Pointer.Position)?.GetInParent<ScrollList>()?.Wheel(Pointer.Pinch);
            // Used up over UI even where no list takes it, so a later reader finds 0.
            Pointer.Pinch = 0;
        }
        var (isDown, changed) = Pointer.Button;
        if (isDown && changed)
            Press();
        else if (isDown || changed)
            Drag();
        else if (Pointer.Delta != Vector2.Zero)
            Hover();
        // Drag has already run for this release, so its last movement still counts and can turn a
        // tap into a scroll.
        if (changed && !isDown)
            Release();
    }

    static SceneObject? Reachable(Vector2 point) =>
        Canvas.HitTest(point)?.Owner is { } hit && (hit.Root.RunsWhileHeld || (Enabled && !Runtime.IsHeld)) ? hit : null;

    static void Press()
    {
        TextInput.Focused = null;
        (pressed, pressedAt) = (ListenerAt(Pointer.Position), Pointer.Position);
        listUnderPress = Reachable(Pointer.Position)?.GetInParent<ScrollList>();
        Send(Hook.OnPressDown);
    }

    static void Drag()
    {
        // Only vertical travel counts; at a scale factor of 2 the press must move more than 48
        // screen pixels.
        var dragged = MathF.Abs(Pointer.Position.Y - pressedAt.Y) > DragThreshold * Canvas.ScaleFactor;
        if (Scrolled is null && dragged && listUnderPress is { MaxScroll: > 0 })
        {
            // Must come before pressed is cleared, as Send addresses it; once it is null, the
            // release cannot tap.
            Send(Hook.OnPressUp);
            (Scrolled, pressed) = (listUnderPress, null);
        }
        Scrolled?.Drag(Pointer.Delta.Y);
        if (Pointer.Delta != Vector2.Zero)
            Send(Hook.OnDragMove);
    }

    static void Release()
    {
        // Settled before the OnPressUp hooks run, so they cannot change which control was tapped.
        var tapped = pressed is not null && ListenerAt(Pointer.Position) == pressed ? pressed.Get<Control>() : null;
        Send(Hook.OnPressUp);
        (pressed, listUnderPress, Scrolled) = (null, null, null);
        if (tapped is not { TakesInput: true })
            return;
        tapped.NoteTap();
        tapped.Tap();
    }

    static void Hover()
    {
        var control = ListenerAt(Pointer.Position)?.Get<Control>();
        if (control != hovered && control is { TakesInput: true })
            control.NotePointerEntry();
        hovered = control;
    }

    static void Send(Hook hook)
    {
        // Both conditions are read anew each round, so a hook that removes components cannot lead
        // past the end.
        for (var i = 0; pressed is not null && i < pressed.Components.Count; i++)
        {
            if (pressed.Components[i].IsActiveAndEnabled)
                pressed.Components[i].Call(hook);
        }
    }
}
