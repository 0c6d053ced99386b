namespace Valdrenn.WorldMap;

/// <summary>
/// The widget over a siege building's box: one row for the shared total of the siege resources, and its construction
/// with the ways to hurry it.
/// </summary>
public sealed class SiegeBuildingContextUI : OrderContextUI
{
    /// <summary>Stands in for the widget while the king is away, as long as there is something to bring.</summary>
    public required SceneObject IdleContainer { get; init; }

    public required ConstructionBlock Construction { get; init; }

    BuildingSiegeController? controller;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        controller = Holder as BuildingSiegeController;
        if (controller is null)
            return;
        Construction.SkipCostMult = GameConfig.SiegeConstructionSkipCostMult;
        Construction.Bind(controller);
        Construction.Reset();
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        if (!IsAttached() || controller is null)
            return;
        var building = controller.isUpgradeOngoing;
        IdleContainer.SetActive(!Container.IsActive && !CameraHighlightController.IsBusy && !controller.isMaxLevel && !building);
        Card.OrderComponentParent.SetActive(!building);
        Construction.UpdateConstructionContainer();
    }

    public override bool IsVisible() => base.IsVisible() || IdleContainer.IsActive;

    /// <summary>What the order holds so far, whatever the resource.</summary>
    public int GetOrderFill() => Holder.CachedCurrentOrder.Sum(line => line.currentAmount);

    public int GetOrderTotal() => Holder.CachedCurrentOrder is [var first, ..] ? first.targetAmount : int.MaxValue;

    /// <summary>What the king carries of the order's resources.</summary>
    public int GetInventoryOrderFill() => Holder.CachedCurrentOrder.Sum(line => Inventory.GetCount(line.itemId));

    protected override void BuildOrder()
    {
        BuildSharedTotalRow(GetOrderFill(), GetOrderTotal());
        RefreshHeading();
    }

    protected override void RefreshOrder(Order? animateOrder)
    {
        var (fill, total) = (GetOrderFill(), GetOrderTotal());
        foreach (var row in OrderComponents)
        {
            row.Refresh(fill, total);
            row.SetCompletionTick((long)GetInventoryOrderFill() + fill >= total);
            row.PunchScale();
        }
        RefreshHeading();
    }

    protected override bool CanHCSkip() => false;

    protected override bool IsHidden() => !OrderBox.Owner.IsActiveInHierarchy || controller?.isMaxLevel != false;
}
