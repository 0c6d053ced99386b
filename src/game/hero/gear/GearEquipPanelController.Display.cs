/*
 * Draws the card from the current piece and the inventory. RefreshUI is the way in: it runs when
 * the card is displayed and after each gained level, and it redraws the header, buttons, stars,
 * stats and badges from scratch. Threshold decides which purchase is on offer, blueprints when it
 * is null and gems when it is not. Levels are stored from 0 but shown from 1, hence the additions
 * of 1 in the texts.
 */
namespace Valdrenn.Hero;

public sealed partial class GearEquipPanelController
{
    static readonly Color UnearnedStar = new(0.5f, 0.5f, 0.5f);

    public required Label GearName { get; init; }
    public required Label RarityName { get; init; }
    public required Label UpgradeRequirement { get; init; }
    public required Label TierUpRequirement { get; init; }
    public required Label ItemLevelText { get; init; }
    public required Label RefundAmount { get; init; }
    public required Slider ItemLevelSlider { get; init; }
    public required Image RarityBack { get; init; }
    public required Image GearIcon { get; init; }
    public required Image GearTypeIcon { get; init; }
    public required Image[] BlueprintIcons { get; init; }

    /// <summary>The first is always lit, and each further one stands for a gem step of the piece's rarity.</summary>
    public required Image[] TierStars { get; init; }

    public required Template StatHolderTemplate { get; init; }
    public required SceneObject StatHolderContainer { get; init; }
    public required Template RarityStatHolderTemplate { get; init; }
    public required SceneObject RarityStatHolderContainer { get; init; }
    public required SceneObject EquipNotification { get; init; }
    public required SceneObject UpgradeNotification { get; init; }
    public required SceneObject TierUpNotification { get; init; }

    /// <summary>
    /// A rarity without a row yields an empty list: the further stars are then hidden and the next
    /// goal is the highest level.
    /// </summary>
    GearTierUpgradeThreshold[] Thresholds =>
        Array.Find(GameConfig.GearTierUpgradeDatas, row => row.Rarity == Piece.rarity)?.Thresholds ?? [];

    /// <summary>
    /// Shows owned against needed and locks the button when short. OnUpgrade makes no check of its
    /// own, so it relies on this lock.
    /// </summary>
    static void Offer(Button button, Label requirement, string itemId, int price)
    {
        requirement.Text = $"{Inventory.GetCount(itemId)}/{price}";
        button.Interactable = Inventory.Has(itemId, price);
    }

    /// <summary>
    /// Takes the first step not yet passed, so the steps must be in rising order. With steps at 10
    /// and 20, level 10 still gives 10, level 11 gives 20, and level 21 gives the highest level.
    /// </summary>
    int GetNextTierLevel() => Array.Find(Thresholds, step => Piece.level <= step.Level)?.Level ?? Piece.GetMaxLevel();

    void RefreshUI()
    {
        var rarity = GameConfig.GetRarity(Piece.rarity);
        (GearIcon.Sprite, GearName.Text) = (Utils.GetIcon(Gear.icon), Data.GetLocalized(Gear.name));
        (RarityBack.Sprite, RarityName.Text, RarityName.Color) =
            (rarity.GearLabel, Data.GetLocalized(rarity.Name), rarity.Color.Darker(0.4f));
        GearTypeIcon.Sprite = Array.Find(GameConfig.GearTypeMap, row => row.GearType == Gear.type)?.Icon;
        Array.ForEach(BlueprintIcons, icon => icon.Sprite = Utils.GetIcon(BlueprintIcon));

        EquipButton.Owner.SetActive(!Inventory.IsEquipped(Piece));
        UnequipButton.Owner.SetActive(Inventory.IsEquipped(Piece));
        UpdateGearLevelUpdadeUI();
        UpdateGearTierStars();
        ShowStats();
        UpdateNotifications();
    }

    /// <summary>At the highest level there is nothing to buy, and no badge says otherwise.</summary>
    void UpdateNotifications()
    {
        // This is null at the highest level as well as between gem steps. The upgrade badge
        // therefore has to test for the highest level itself, while the tier-up badge need not.
        var threshold = Threshold;
        EquipNotification.SetActive(KingPanel.GetGearFreeSlotIndex(Gear.type) >= 0);
        UpgradeNotification.SetActive(threshold is null && !Piece.IsMaxLevel()
            && Inventory.Has(Piece.GetBlueprintId(), Piece.GetUpgradeRequirement()));
        TierUpNotification.SetActive(threshold is not null && Inventory.Has(ItemIds.Gems, threshold.Cost));
    }

    void UpdateGearLevelUpdadeUI()
    {
        // At most one of the two purchase buttons shows: a gem step takes the place of the
        // blueprint upgrade, and at the highest level both are hidden.
        var (atMax, threshold) = (Piece.IsMaxLevel(), Threshold);
        RefundButton.Owner.SetActive(Piece.level > 0);
        // Each level's share is cut to a whole number before adding. With a multiplier of 1,
        // requirements of 3 and 5 and a share of 0.5, the sum is 1 + 2 = 3, not 4.
        RefundAmount.Text = ConversionUtils.ToAA(CalculateRefundAmount(Piece));
        StoreButton.Owner.SetActive(!atMax);
        UpgradeButton.Owner.SetActive(!atMax && threshold is null);
        TierUpButton.Owner.SetActive(threshold is not null);
        if (threshold is null)
            Offer(UpgradeButton, UpgradeRequirement, Piece.GetBlueprintId(), Piece.GetUpgradeRequirement());
        else
            Offer(TierUpButton, TierUpRequirement, ItemIds.Gems, threshold.Cost);
        // Level 4 with the next step at 10 reads "5/11", and the slider below stands at 4 / 10 =
        // 0.4. The text is raised by one, the slider is not.
        ItemLevelText.Text = atMax ? $"{Piece.GetMaxLevel() + 1}" : $"{Piece.level + 1}/{GetNextTierLevel() + 1}";
        ItemLevelSlider.Value = atMax ? 1 : (float)Piece.level / GetNextTierLevel();
    }

    void UpdateGearTierStars()
    {
        // Numbering restarts after the skipped first star, so the second star belongs to the first
        // step.
        foreach (var (index, star) in TierStars.Skip(1).Index())
        {
            var step = Thresholds.ElementAtOrDefault(index);
            star.Owner.SetActive(step is not null);
            // A piece standing exactly at a step has not passed it: a step at 10 lights its star
            // from level 11.
            star.Color = step?.Level < Piece.level ? Color.White : UnearnedStar;
        }
    }

    /// <summary>Everything that the gear can ever give; what a higher rarity brings is shown locked.</summary>
    void ShowStats()
    {
        // Rows are added below on every refresh, so the old ones must go first or they would pile
        // up.
        StatHolderContainer.DestroyChildren();
        // The range runs to the top rarity whatever the piece's own is; the piece's rarity only
        // decides which rows are locked.
        foreach (var stat in Piece.CalculateAllGearStatsTo(Rarity.Legendary))
        {
            StatHolderTemplate.Instantiate<StatHolder>(StatHolderContainer)
                .Init(stat.statType, stat.value, locked: !Gear.IsStatUnlocked((int)stat.rarity, Piece.rarity), stat.rarity,
                    showSign: true);
        }
        RarityStatHolderContainer.DestroyChildren();
        foreach (var tome in Piece.CalculateAllTomeStatsTo(Rarity.Legendary))
            RarityStatHolderTemplate.Instantiate<RarityStatHolder>(RarityStatHolderContainer)
                .Init(tome, upgrade: false, iconActive: true);
    }
}
