namespace Valdrenn.Content;

/// <summary>
/// Gives labels side by side one size, the largest at which each fits its rectangle, so that a long text shrinks its
/// neighbours along with it.
/// </summary>
public sealed class OneTextSize : Component
{
    readonly List<(string Text, Vector2 Room)> fittedTo = [];
    readonly List<Label> matched = [];

    /// <summary>Labels that are always the same ones.</summary>
    public Label[] Labels { get; init; } = [];

    /// <summary>Where the labels sit in a row whose members come and go: the label of each of the row's children.</summary>
    public Func<SceneObject, Label?>? LabelOfChild { get; init; }

    protected override void LateTick()
    {
        Gather();
        if (!HasChanged())
            return;
        fittedTo.Clear();
        foreach (var label in matched)
            fittedTo.Add((label.Text, label.Rect.Size));
        var size = float.PositiveInfinity;
        foreach (var label in matched)
        {
            label.SizeCeiling = float.PositiveInfinity;
            if (label.Owner.IsActiveInHierarchy && label.Text.Length > 0)
                size = MathF.Min(size, label.Fit().FontSize);
        }
        foreach (var label in matched)
            label.SizeCeiling = size;
    }

    void Gather()
    {
        matched.Clear();
        matched.AddRange(Labels);
        if (LabelOfChild is null)
            return;
        var row = Owner.Children;
        for (var i = 0; i < row.Count; i++)
        {
            if (row[i].IsActiveInHierarchy && LabelOfChild(row[i]) is { } label)
                matched.Add(label);
        }
    }

    bool HasChanged()
    {
        if (matched.Count != fittedTo.Count)
            return true;
        for (var i = 0; i < matched.Count; i++)
        {
            if (matched[i].Text != fittedTo[i].Text || matched[i].Rect.Size != fittedTo[i].Room)
                return true;
        }
        return false;
    }
}
