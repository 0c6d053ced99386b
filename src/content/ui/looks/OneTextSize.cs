namespace Valdrenn.Content;

/// <summary>
/// Gives labels side by side one size, the largest at which each fits its rectangle, so that a long text shrinks its
/// neighbours along with it.
/// </summary>
public sealed class OneTextSize : Component
{
    readonly List<(string Text, Vector2 Room)> fittedTo = [];

    public required Label[] Labels { get; init; }

    protected override void LateTick()
    {
        if (Labels.Select(label => (label.Text, label.Rect.Size)).SequenceEqual(fittedTo))
            return;
        fittedTo.Clear();
        fittedTo.AddRange(Labels.Select(label => (label.Text, label.Rect.Size)));
        var size = float.PositiveInfinity;
        foreach (var label in Labels)
        {
            label.SizeCeiling = float.PositiveInfinity;
            if (label.Owner.IsActiveInHierarchy && label.Text.Length > 0)
                size = MathF.Min(size, label.Fit().FontSize);
        }
        foreach (var label in Labels)
            label.SizeCeiling = size;
    }
}
