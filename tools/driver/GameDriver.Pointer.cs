namespace Valdrenn.Tools;

// Everything here goes through the queue that a real mouse and keyboard fill.
public sealed partial class GameDriver
{
    const int DragFrames = 10;

    public static Vector2 ScreenCenter => Screen.Size / 2;

    /// <summary>Every text that is on screen, without regard to what covers it.</summary>
    public static IReadOnlyList<string> Texts => [.. ShownLabels().Select(label => label.Text)];

    /// <summary>Why a player could not tap the control right now; none if he could.</summary>
    public static string? WhyUntappable(Control control)
    {
        if (!control.IsActiveAndEnabled)
            return "hidden";
        control.Rect.LayOutNow();
        var point = control.Rect.ScreenRect.Center;
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(point))
            return "off screen";
        if (EventSystem.ListenerAt(point) != control.Owner)
            return Canvas.HitTest(point) is { } cover && !cover.Owner.IsUnder(control.Owner)
                ? $"covered by {cover.Owner}" : "out of the pointer's reach";
        return control.TakesInput ? null : "disabled";
    }

    public static bool CanTap(Control control) => WhyUntappable(control) is null;

    /// <summary>The control with that caption that can be tapped now, if there is one.</summary>
    public static Control? FindControl(string caption) => ShownLabels()
        .Where(label => label.Text == caption)
        .Select(label => label.Owner.GetInParent<Control>())
        .FirstOrDefault(control => control is not null && CanTap(control));

    /// <summary>Fails if the control is hidden, covered, disabled or off screen.</summary>
    public void Tap(Control control)
    {
        if (WhyUntappable(control) is { } reason)
            throw new PlayException($"Cannot tap {control}: it is {reason}.");
        Tap(control.Rect.ScreenRect.Center);
    }

    public void Tap(string caption) =>
        Tap(FindControl(caption)
            ?? throw new PlayException($"Nothing that reads \"{caption}\" can be tapped among: {string.Join(" | ", Texts)}"));

    /// <summary>An instant click, as a touchpad makes it.</summary>
    public void Tap(Vector2 point)
    {
        Pointer.QueuePress(point);
        Pointer.QueueRelease(point);
        Step(2);
    }

    public void Press(Vector2 point)
    {
        Pointer.QueuePress(point);
        Step();
    }

    public void MoveTo(Vector2 point)
    {
        Pointer.QueueMove(point);
        Step();
    }

    public void Release()
    {
        Pointer.QueueRelease(Pointer.Position);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        for (var frame = 1; frame <= DragFrames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / DragFrames));
        Release();
    }

    public void Wheel(Vector2 point, float notches)
    {
        Pointer.QueueMove(point);
        Pointer.QueueWheel(notches);
        Step();
    }

    /// <summary>Turns the wheel over the element's list until the element is in view.</summary>
    /// <param name="giveUp">Ends the scrolling early, as when something opens over the list that the player sees to first.</param>
    public void ScrollTo(UiComponent element, Func<bool>? giveUp = null)
    {
        var list = element.Owner.GetInParent<ScrollList>() ?? throw new PlayException($"{element} is in no list.");
        try
        {
            Until(() => giveUp?.Invoke() == true || !element.Owner.IsActiveInHierarchy || Scrolled(),
                what: $"{element} to scroll into view");
        }
        catch (PlayException waited) when (!HasFault)
        {
            throw new PlayException($"{waited.Message}: the list shows {list.Rect.ScreenRect}, the element lies at "
                + $"{element.Rect.ScreenRect}, under {Canvas.HitTest(element.Rect.ScreenRect.Center)?.Owner.ToString() ?? "nothing"}");
        }
        if (giveUp?.Invoke() != true && !element.Owner.IsActiveInHierarchy)
            throw new PlayException($"{element} is hidden, and cannot be scrolled to.");

        bool Scrolled()
        {
            // A story dialog can open over the list, and is read first.
            if (ReadDialog())
                return false;
            list.Rect.LayOutNow();
            var (view, point) = (list.Rect.ScreenRect, element.Rect.ScreenRect.Center);
            // In view, and not under what stands over the list's edge, such as its card's close button.
            var cover = Canvas.HitTest(point)?.Owner;
            if (view.Contains(point) && (cover is null || cover.IsUnder(element.Owner) || element.Owner.IsUnder(cover)))
                return true;
            // Over a part of the list that shows, where no button of the screen's edges lies over it.
            var over = new[] { 0.5f, 0.3f, 0.7f, 0.15f, 0.85f }.Select(share => view.At(new(0.5f, share)))
                .FirstOrDefault(at => new Rect(Vector2.Zero, Screen.Size).Contains(at)
                    && Canvas.HitTest(at)?.Owner.IsUnder(list.Owner) == true, view.Center);
            Pointer.QueueMove(over);
            Pointer.QueueWheel(MathF.Sign(point.Y - view.Center.Y));
            return false;
        }
    }

    public void Type(string text)
    {
        Keyboard.QueueText(text);
        Step();
    }

    public void Press(Key key)
    {
        Keyboard.QueueKey(key);
        Step();
    }

    static IEnumerable<Label> ShownLabels() => World.FindAll<Label>().Where(label => label.Text != "");
}
