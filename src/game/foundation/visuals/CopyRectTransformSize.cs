/*
 * Reads the target's size again on each tick, so later changes to it carry over, and applies it
 * through SetWidth and SetHeight, which keep the pivot in place.
 */
namespace Valdrenn.Foundation;

/// <summary>Keeps its rectangle as wide or as high as another.</summary>
public sealed class CopyRectTransformSize : UiComponent
{
    public enum SizeType { Width, Height, Both }

    public required UiRect targetRectTransform { get; init; }
    public required SizeType sizeType { get; init; }
    public Vector2 Offset { get; init; }

    protected override void Tick()
    {
        var size = targetRectTransform.Size + Offset;
        // Both passes this test and the next, as each excludes only the opposite side.
        if (sizeType != SizeType.Height)
            Rect.SetWidth(size.X);
        if (sizeType != SizeType.Width)
            Rect.SetHeight(size.Y);
    }
}
