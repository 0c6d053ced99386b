namespace Valdrenn.Foundation;

/// <summary>Keeps an element on a point of a rectangle that is not its parent.</summary>
public sealed class AnchorUI : Component
{
    public required UiRect AnchorTo { get; init; }
    public required SceneObject AnchorFor { get; init; }

    /// <summary>From the rectangle's position, in shares of its size.</summary>
    public Vector2 AnchorPivot { get; init; }

    // As soon as it shows, with the interface laid out for what has just come into view, so that it never stands a frame
    // where its parent put it; then after the frame's tweens, which may have moved the rectangle.
    protected override void OnActivate()
    {
        AnchorTo.LayOutNow();
        Place();
    }

    protected override void LateTick() => Place();

    void Place() => AnchorFor.Position = AnchorTo.Position + (AnchorTo.Size * AnchorPivot * Canvas.ScaleFactor).WithZ();
}
