/*
 * Sells levels of a single stat, priced by the row for its present level. Init must come before
 * UpdateUI or CanUpgrade, as Stat throws until then. OnUpgrade pays, raises the level, redraws and
 * tells KingUpgradePanel. Between purchases UpgradeRow calls UpdateButtonState on inventory
 * changes, so the button follows the stock without a redraw of the texts.
 */
namespace Valdrenn.Hero;

/// <param name="Title">A text key, as the description is.</param>
public sealed record UIStat(string Title, StatType StatType, string Description);

/// <summary>Buys the next level of one of the king's stats, as far as his tier allows.</summary>
public sealed class StatUpgradeContainer : UpgradeRow
{
    UIStat? uiStat;

    public required Image Icon { get; init; }
    public required Label Title { get; init; }
    public required Label Description { get; init; }
    public required Label LevelText { get; init; }

    UIStat Stat => uiStat ?? throw new InvalidOperationException($"{this} has no stat yet.");

    int Level => PlayerUpgradeStats.GetLevel(Stat.StatType);

    /// <summary>The row of the current level, which prices the next.</summary>
    KingUpgradeData KingUpgradeData => Data.GetKingUpgradeData(Level) ?? Data.KingUpgradeData[^1];

    /// <summary>
    /// Once the level passes its tier's cap, the row belongs to the next tier, and the sale stops
    /// until that tier is unlocked.
    /// </summary>
    bool IsOnSale => PlayerUpgradeStats.HasUnlockedTier(KingUpgradeData.tier) && !PlayerUpgradeStats.IsMax(Stat.StatType);

    public void Init(UIStat stat)
    {
        uiStat = stat;
        Icon.Sprite = Array.Find(AssetSingleton<GameConfig>.Instance.StatMap, row => row.StatType == stat.StatType)?.Image;
        UpdateUI();
    }

    public override bool CanUpgrade() => IsOnSale && Inventory.Has(KingUpgradeData.orderItem, KingUpgradeData.orderAmount);

    public override void UpdateUI()
    {
        var row = KingUpgradeData;
        (Title.Text, Description.Text) = (Data.GetLocalized(Stat.Title), Data.GetLocalized(Stat.Description));
        LevelText.Text = Data.GetLocalized("UI.King.Lvl", Level + 1);
        ShowPrice(row.orderItem, row.orderAmount);

        var unlocked = PlayerUpgradeStats.HasUnlockedTier(row.tier);
        var (first, cap) = (Data.GetKingUpgradeLevelStartForTier(row.tier), Data.GetKingUpgradeLevelCapForTier(row.tier));
        var (max, steps) = (PlayerUpgradeStats.IsMax(Stat.StatType), cap - first + 1);
        // With levels 10 to 19 in the tier, steps is 19 - 10 + 1 = 10, and level 13 reads "3/10".
        // A stat waiting for its tier reads as complete, "10/10" with a full bar, and drops to
        // "0/10" once the tier is unlocked.
        UpgradeCount.Text = max ? Data.GetLocalized("UI.King.Max") : $"{(unlocked ? Level - first : steps)}/{steps}";
        StatBar.Value = max || !unlocked ? StatBar.MaxValue : Level - first;
        UpdateButtonState();
        ShowStacks(unlocked ? (int)StatBar.MaxValue : Data.GetKingUpgradeLevelsInTier(Level));
    }

    protected override void UpdateButtonState()
    {
        // OnCreate subscribes to the inventory, so an event can arrive before Init has set the
        // stat.
        if (uiStat is null)
            return;
        var onSale = IsOnSale;
        MaxContainer.SetActive(!onSale);
        UpgradeButton.Owner.SetActive(onSale);
        if (onSale)
            UpgradeButton.Interactable = Inventory.Has(KingUpgradeData.orderItem, KingUpgradeData.orderAmount);
    }

    protected override void OnUpgrade()
    {
        var row = KingUpgradeData;
        if (!Inventory.Has(row.orderItem, row.orderAmount))
            return;
        Inventory.RemoveStacks(row.orderItem, row.orderAmount);
        PlayerUpgradeStats.Required.LevelUp(Stat.StatType);
        UpdateUI();
        KingUpgradePanel.Required.OnKingUpgraded();
        // Level is read anew here, after LevelUp, so the level just reached is sent.
        Analytics.SendKingUpgrade($"{Stat.StatType}", Level);
    }
}
