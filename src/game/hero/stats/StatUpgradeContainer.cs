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

        var steps = Data.GetKingUpgradeLevelsInTier(row.level);
        var done = IsOnSale ? Level - Data.GetKingUpgradeLevelStartForTier(row.tier) : steps;
        UpgradeCount.Text = PlayerUpgradeStats.IsMax(Stat.StatType) ? Data.GetLocalized("UI.King.Max") : $"{done}/{steps}";
        ShowSteps(done, steps);
        UpdateButtonState();
    }

    protected override void UpdateButtonState()
    {
        if (uiStat is null)
            return;
        MaxContainer.SetActive(!IsOnSale);
        UpgradeButton.Owner.SetActive(IsOnSale);
        UpgradeButton.Interactable = CanUpgrade();
    }

    protected override void OnUpgrade()
    {
        if (!CanUpgrade())
            return;
        Inventory.RemoveStacks(KingUpgradeData.orderItem, KingUpgradeData.orderAmount);
        PlayerUpgradeStats.Required.LevelUp(Stat.StatType);
        KingUpgradePanel.Required.OnKingUpgraded();
        Analytics.SendKingUpgrade($"{Stat.StatType}", Level);
    }
}
