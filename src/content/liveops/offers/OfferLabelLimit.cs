namespace Valdrenn.Content;

/// <summary>
/// Keeps the column of offer labels short: the first few offers show, and each of the others takes its turn once one
/// before it ends. A long column would cover the map's widgets and the camp's right side.
/// </summary>
public sealed class OfferLabelLimit : Component
{
    public int Shown { get; init; } = 3;

    protected override void LateTick()
    {
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].IsActive != i < Shown)
                children[i].SetActive(i < Shown);
    }
}
