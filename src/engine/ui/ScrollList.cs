namespace Valdrenn.Engine;

/// <summary>Lets content that is taller than its masked rectangle be dragged, flung and wheeled up and down.</summary>
public sealed class ScrollList : UiComponent, IMeasured
{
    const float PixelsPerNotch = 160;
    const float Friction = 5;

    float velocity;

    /// <summary>A child that hangs from the top and stretches across.</summary>
    public required UiRect Content { get; init; }

    /// <summary>How far the content is moved up, in reference pixels.</summary>
    public float Scroll
    {
        get => Content.Owner.LocalPosition.Y - Rect.LocalRect.Max.Y;
        set
        {
            Rect.LayOutNow();
            velocity = 0;
            MoveTo(value);
        }
    }

    public float MaxScroll => MathF.Max(Content.Size.Y - Rect.Size.Y, 0);

    /// <summary>The scroll that brings an element of the content to the middle, as far as the list goes.</summary>
    /// <param name="placeInView">0 brings its top to the top instead, and 1 its bottom to the bottom.</param>
    public float ScrollFor(UiRect element, float placeInView = 0.5f)
    {
        Rect.LayOutNow();
        var top = -Content.ScreenToLocal(element.ScreenRect.Max).Y;
        return Math.Clamp(top + (element.Size.Y - Rect.Size.Y) * placeInView, 0, MaxScroll);
    }

    Vector2 IMeasured.Measure(float maxWidth) => Content.Measure(maxWidth);

    internal void Drag(float screenPixels)
    {
        var moved = screenPixels / Owner.WorldScale.Y;
        MoveTo(Scroll + moved);
        velocity = float.Lerp(velocity, moved / Time.UnscaledDelta, 0.5f);
    }

    internal void Wheel(float notches) => Scroll -= notches * PixelsPerNotch;

    protected override void LateTick()
    {
        if (EventSystem.Scrolled == this)
            return;
        velocity = Pointer.WentDown || MathF.Abs(velocity) < 1 ? 0 : velocity * MathF.Exp(-Friction * Time.UnscaledDelta);
        if (Rect.Size != Vector2.Zero)
            MoveTo(Scroll + velocity * Time.UnscaledDelta);
    }

    void MoveTo(float scroll) =>
        Content.Owner.LocalPosition =
            Content.Owner.LocalPosition with { Y = Rect.LocalRect.Max.Y + Math.Clamp(scroll, 0, MaxScroll) };
}
