namespace Valdrenn.Foundation;

/// <summary>
/// Keeps the resource bar short, so that the world stays in view: the gems first, then the goods gained or spent
/// last, and a tab under them that opens the rest and folds them away again.
/// </summary>
public sealed class ResourceBarFold : Component
{
    readonly List<string> lately = [];
    bool open, stale = true;

    /// <summary>Counters shown while folded, the gems' included.</summary>
    public required int Shown { get; init; }

    public required Button Tab { get; init; }
    public required Label TabText { get; init; }

    public bool IsOpen => open;

    public void Toggle()
    {
        open = !open;
        stale = true;
    }

    protected override void OnBegin()
    {
        InventoryController.Instance.onStackAdded += OnStackUpdated;
        InventoryController.Instance.onStackRemoved += OnStackUpdated;
        Tab.Clicked += Toggle;
    }

    protected override void OnRemove()
    {
        InventoryController.Instance.onStackAdded -= OnStackUpdated;
        InventoryController.Instance.onStackRemoved -= OnStackUpdated;
    }

    // The bar refreshes its own counter first, having subscribed earlier.
    void OnStackUpdated(string itemId, int amount)
    {
        lately.Remove(itemId);
        lately.Insert(0, itemId);
        stale = true;
    }

    protected override void Tick()
    {
        if (stale && InventoryHUD.Instance is { } bar)
            Fold(bar);
        stale = false;
    }

    void Fold(InventoryHUD bar)
    {
        var (place, shown, folded) = (0, 0, 0);
        foreach (var cell in Ranked(bar))
        {
            cell.Owner.SiblingIndex = place++;
            var fold = cell.Wanted && !open && shown >= Shown - 1;
            cell.Folded = fold;
            if (fold)
                folded++;
            else if (cell.Wanted)
                shown++;
        }
        // A tab that would stand for a single counter would take as much room as the counter itself.
        if (folded == 1)
        {
            foreach (var cell in bar.Cells.Where(cell => cell.Folded))
                cell.Folded = false;
            folded = 0;
        }
        Tab.Owner.SetActive(open || folded > 0);
        Tab.Owner.SetAsLastSibling();
        TabText.Text = open ? "\u2212" : $"+{folded}";
    }

    IEnumerable<InventoryItemComponent> Ranked(InventoryHUD bar)
    {
        var cells = bar.Cells.ToList();
        return cells.OrderBy(cell => cell.ItemData?.id == ItemIds.Gems ? -1 : Recency(cell)).ThenBy(cells.IndexOf);
    }

    int Recency(InventoryItemComponent cell)
    {
        var at = cell.ItemData is null ? -1 : lately.IndexOf(cell.ItemData.id);
        return at < 0 ? int.MaxValue : at;
    }
}
