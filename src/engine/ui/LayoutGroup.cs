namespace Valdrenn.Engine;

/// <summary>Places its object's active children, in sibling order, and sizes itself to them.</summary>
public abstract class LayoutGroup : UiComponent, IMeasured
{
    readonly List<UiRect> items = [];

    public float Spacing { get; set; }
    public Insets Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Vector2 Alignment { get; set; } = Anchors.Center;

    Vector2 IMeasured.Measure(float maxWidth) => MeasureItems(GatherItems(), maxWidth - Padding.Total.X) + Padding.Total;

    internal void Arrange(Rect room) => ArrangeItems(GatherItems(), room.Inset(Padding));

    private protected abstract Vector2 MeasureItems(List<UiRect> children, float maxWidth);

    private protected abstract void ArrangeItems(List<UiRect> children, Rect room);

    private protected float Gaps(int count) => Spacing * Math.Max(count - 1, 0);

    List<UiRect> GatherItems()
    {
        items.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i].Get<UiRect>() is { TakesRoom: true } item)
                items.Add(item);
        }
        return items;
    }
}
