namespace Valdrenn.Foundation;

/// <summary>Limits the resource bar to the items that matter in its scene.</summary>
public sealed class ShowOnlyInventoryItemsController : Component
{
    public required string[] ShowOnlyItems { get; init; }

    protected override void OnBegin()
    {
        if (ShowOnlyItems.Length > 0)
            InventoryHUD.Required.ShowOnly(ShowOnlyItems);
    }
}
