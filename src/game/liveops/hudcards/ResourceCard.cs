namespace Valdrenn.LiveOps;

/// <summary>A card that gives an amount of one item, and shows it.</summary>
public abstract class ResourceCard : DynamicHUDRVItem
{
    public required Image Icon { get; init; }
    public required Label AmountText { get; init; }

    public ResourceMap? Offered { get; protected set; }

    protected static DynamicRVData? LevelRow => DataLoader.Instance.GetDynamicRVData(PlayerLevel);

    /// <summary>At most this many icons fly for a grant.</summary>
    protected virtual int MostIcons => 50;

    protected void Present(ResourceMap offered)
    {
        Offered = offered;
        Icon.Sprite = DataLoader.Instance.GetIcon(DataLoader.Instance.GetItemData(offered.id)?.image);
        AmountText.Text = $"+{ConversionUtils.ToAA(offered.amount, 2)}";
    }

    protected override void Reward()
    {
        base.Reward();
        if (Offered is not { } offered)
            return;
        InventoryController.Instance.AddStacks(offered.id, offered.amount);
        BurstFromKing(offered.id, Math.Min(offered.amount, MostIcons));
    }
}
