namespace Valdrenn.Foundation;

/// <summary>Keeps an element on a point of a rectangle that is not its parent.</summary>
public sealed class AnchorUI : Component
{
    public required UiRect AnchorTo { get; init; }
    public required SceneObject AnchorFor { get; init; }

    /// <summary>From the rectangle's position, in shares of its size.</summary>
    public Vector2 AnchorPivot { get; init; }

    protected override void Tick() =>
        AnchorFor.Position = AnchorTo.Position + (AnchorTo.Size * AnchorPivot * Canvas.ScaleFactor).WithZ();
}
