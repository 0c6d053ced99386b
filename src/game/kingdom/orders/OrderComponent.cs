namespace Valdrenn.Kingdom;

/// <summary>One line of an order on screen: the item, how many are still needed, and a tick when the player has them.</summary>
public sealed class OrderComponent : Component
{
    const float PunchSeconds = 0.2f;
    const float PunchSize = 1.2f;

    float lastAnimationTime = -1;

    public required Image Icon { get; init; }
    public required Label AmountText { get; init; }
    public required SceneObject CompletionTick { get; init; }

    /// <summary>None for a row that shows a plain total.</summary>
    public Order? Order { get; private set; }

    /// <summary>The item that the row shows; none for a plain total.</summary>
    public ItemData? ItemData { get; set; }

    public void Init(Order order)
    {
        Order = order;
        Init(order.itemId);
        Refresh();
    }

    public void Init(string itemId)
    {
        ItemData = DataLoader.Instance.GetItemData(itemId);
        InitIcon(ItemData?.image ?? itemId);
        SetCompletionTick(false);
    }

    public void InitIcon(string iconId) => Icon.Sprite = Utils.GetIcon(iconId);

    public void Refresh()
    {
        if (Order is { } line)
            Refresh(line);
    }

    public void Refresh(Order line)
    {
        Refresh(line.currentAmount, line.targetAmount);
        SetCompletionTick(InventoryController.Instance.Has(line.itemId, line.targetAmount - line.currentAmount));
    }

    public void Refresh(int currentAmount, int targetAmount) =>
        AmountText.Text = ConversionUtils.ToAA(targetAmount - currentAmount, 2);

    public void SetCompletionTick(bool active) => CompletionTick.SetActive(active);

    public void PunchScale()
    {
        if (Time.SinceSceneLoad - lastAnimationTime <= PunchSeconds / 2)
            return;
        lastAnimationTime = Time.SinceSceneLoad;
        var icon = Icon.Owner;
        Tween.Cancel(icon);
        icon.LocalScale = Vector3.One;
        Tween.Scale(icon, PunchSize, PunchSeconds).OnComplete(() => Tween.Scale(icon, 1, PunchSeconds).Eased(Ease.OutBack));
    }
}
