/*
 * Shows an order's state on the ground and prices its gem skip. Init ties the box to its
 * OrderController and must run first: until then Refresh does nothing, the price is 0 and
 * OnZoneStay delivers nothing. Refresh copies the holder's texts and state into the scene objects
 * and has to be called again when they change, while the highlight follows the holder's event. The
 * fill bar takes its share from the activation timer that OnZoneStay advances.
 */
namespace Valdrenn.Kingdom;

/// <summary>The patch of ground on which the king, standing still, hands his resources over to an order.</summary>
public sealed partial class OrderBox : Component
{
    const int SkipPriceStep = 5;

    /// <summary>Serve first the line whose item the king has most of.</summary>
    public bool SinkBasedOnWalletSurplus { get; init; }

    public required SceneObject LockedContainer { get; init; }
    public required SceneObject UnlockedContainer { get; init; }
    public required SceneObject FillContainer { get; init; }
    public SceneObject? ConstructionContainer { get; init; }
    public required WorldText OrderName { get; init; }
    public required WorldText OrderUnlockLevel { get; init; }
    public required WorldText OrderLevel { get; init; }
    public required SceneObject OrderLevelContainer { get; init; }
    public required SceneObject HighlightContainer { get; init; }

    public OrderController? OrderController { get; private set; }

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    public void Init(OrderController holder)
    {
        FillContainer.LocalScale = new(0, 1, 1);
        OrderController = holder;
        // The event reports only later changes, so the present state is applied by hand.
        OnHighlightStateChange(holder);
        holder.onHighlightStateChange += OnHighlightStateChange;
        Refresh();
    }

    public void Refresh()
    {
        if (OrderController is not { } holder)
            return;
        if (holder.OrderName != "")
            OrderName.Text = DataLoader.Instance.GetLocalized(holder.OrderName);
        // Levels count from zero in the code and from one on screen: a stored 4 reads as 5.
        OrderUnlockLevel.Text = $"{holder.OrderUnlockLevel + 1}";
        OrderLevel.Text = $"{holder.OrderLevel}";
        OrderLevelContainer.SetActive(holder.OrderLevel > 0);

        // Construction wins over both other states, so a box being built shows neither the locked
        // nor the unlocked container.
        var (unlocked, building) = (holder.IsUnlocked(), holder.IsUnderConstruction());
        LockedContainer.SetActive(!unlocked && !building);
        UnlockedContainer.SetActive(unlocked && !building);
        ConstructionContainer?.SetActive(building);
    }

    public void ShowContextUI() => Owner.Get<ContextUIAttacher>()?.AttachContextUI();

    public void UpdateFillContainer()
    {
        var share = GetActivationPerc();
        var shown = share > 0 && OrderController is { } holder && !holder.IsHidden() && !holder.IsUnderConstruction();
        FillContainer.SetActive(shown);
        if (shown)
            FillContainer.LocalScale = new(share, 1, 1);
    }

    /// <summary>The gems for the rest of the order: the full price, falling to the least one as the order fills.</summary>
    public int GetHCSkipPrice()
    {
        if (OrderController is not { } holder)
            return 0;
        var (target, delivered) = (0, 0);
        foreach (var line in holder.CachedCurrentOrder)
            (target, delivered) = (target + line.targetAmount, delivered + line.currentAmount);

        var least = GameConfig.OrderHCSkipMinCost;
        // An order that asks for nothing would otherwise divide by zero below.
        if (target == 0)
            return least;
        var bySize = ConversionUtils.MRound((int)(GameConfig.OrderHCSkipCostPerAmount * target), SkipPriceStep);
        var full = Math.Max(GameConfig.OrderHCSkipCost, bySize);
        // With a least price of 10, a full price of 50 and 25 of 100 delivered, this gives 10 +
        // 0.75 * 40 = 40. The cast to float matters, as integer division would give 0 until the
        // order is full.
        return least + (int)((1 - (float)delivered / target) * (full - least));
    }

    void OnHighlightStateChange(OrderController holder) => HighlightContainer.SetActive(holder.IsHighlight);
}
