/*
 * Draws one row of the keep's track, with its main perk and the optional gem bonus beside it.
 * KeepPanelController creates the row, calls Init once and then Refresh whenever the panel opens
 * or a main track row is bought. The row stores no purchase state: it reads TrackLevel and the
 * saved premium flag afresh each time. Only the gem bonus is bought from here; the main perk is
 * bought with the panel's own button.
 */
namespace Valdrenn.Kingdom;

/// <summary>One level of the keep's track.</summary>
public sealed class KeepUpgradeComponent : Component
{
    KeepUpgradeData? keepUpgradeData;

    public required SceneObject UpgradeActive { get; init; }
    public required SceneObject UpgradeInactive { get; init; }
    public required Color ActiveColor { get; init; }
    public required Color DisableColor { get; init; }
    public required Label LevelText { get; init; }
    public required Image UpgradeIcon { get; init; }
    public required Label UpgradeTitleText { get; init; }
    public required Label UpgradeValueText { get; init; }

    /// <summary>The bonus beside the row, which gems buy once the row itself is bought.</summary>
    public required SceneObject PremiumContainer { get; init; }

    public required SceneObject PremiumTickContainer { get; init; }
    public required Button PremiumPurchaseButton { get; init; }
    public required Label PremiumPurchaseCost { get; init; }
    public required Image PremiumUpgradeIcon { get; init; }
    public required Label PremiumUpgradeTitleText { get; init; }
    public required Label PremiumUpgradeValueText { get; init; }

    /// <summary>Full once the bonus is bought.</summary>
    public required Slider PremiumSlider { get; init; }

    /// <summary>
    /// Counts are shown whole and shares as percentages, so 0.25 becomes 25. The range pattern
    /// relies on the enum's order: a type placed after Add_Worker would fall through to -1, as None
    /// does.
    /// </summary>
    public static int ReturnFormattedValue(float value, KeepUpgradeType type) => type switch
    {
        KeepUpgradeType.Worker_Carry or KeepUpgradeType.Building_Storage or KeepUpgradeType.Army_Count
            or KeepUpgradeType.Add_Worker => (int)value,
        > KeepUpgradeType.None and < KeepUpgradeType.Add_Worker => (int)(value * 100),
        _ => -1,
    };

    public void Init(KeepUpgradeData record)
    {
        keepUpgradeData = record;
        // Each call adds another handler, so a second Init on the same row would make one click
        // buy twice.
        PremiumPurchaseButton.Clicked += () => OnPurchase(record);
        Refresh();
    }

    /// <summary>Whether the row is bought.</summary>
    public bool IsActive() => keepUpgradeData?.level < KeepUpgradeController.Required.TrackLevel;

    public void Refresh()
    {
        if (keepUpgradeData is not { } record)
            return;
        RefreshMainContainer(record);
        PremiumContainer.SetActive(record.premiumTrackAmount > 0);
        // A premium amount of 0 means the row has no bonus, and its hidden widgets are left
        // unfilled.
        if (record.premiumTrackAmount > 0)
            RefreshPremiumContainer(record);
    }

    static KeepUpgradeStatMap? GetStatMap(KeepUpgradeType type) =>
        AssetSingleton<GameConfig>.Instance.KeepUpgradeStatMap.FirstOrDefault(row => row.KeepUpgradeType == type);

    void RefreshMainContainer(KeepUpgradeData record)
    {
        UpgradeActive.SetActive(IsActive());
        UpgradeInactive.SetActive(!IsActive());
        // Levels count from 0 in the data and from 1 on screen.
        LevelText.Text = $"lvl {record.level + 1}";
        LevelText.Color = IsActive() ? ActiveColor : DisableColor;
        Show((UpgradeIcon, UpgradeTitleText, UpgradeValueText), record.mainTrackType, record.mainTrackAmount, IsActive());
    }

    void RefreshPremiumContainer(KeepUpgradeData record)
    {
        var bought = IsActive() && KeepUpgradeController.IsPremiumTrackPurchased(record.level);
        PremiumTickContainer.SetActive(bought);
        // The button appears once the main row is bought and goes when the bonus is, so the gem
        // track cannot run ahead of the main one.
        PremiumPurchaseButton.Owner.SetActive(IsActive() && !bought);
        PremiumPurchaseCost.Text = $"{record.premiumTrackCost}";
        var face = (PremiumUpgradeIcon, PremiumUpgradeTitleText, PremiumUpgradeValueText);
        Show(face, record.premumTrackType, record.premiumTrackAmount, bought);
        PremiumSlider.Value = bought ? 1 : 0;
    }

    void Show((Image Icon, Label Title, Label Value) face, KeepUpgradeType type, float amount, bool bought)
    {
        if (GetStatMap(type) is not { } stat)
        {
            Log.Missing("keep perk", $"{type}");
            return;
        }
        face.Icon.Sprite = stat.Icon;
        face.Title.Text = DataLoader.Instance.GetLocalized(stat.Name);
        // This is what the row itself adds, not the perk's total so far.
        face.Value.Text = DataLoader.Instance.GetLocalized(stat.ValueFormat, ReturnFormattedValue(amount, type));
        face.Title.Color = face.Value.Color = bought ? ActiveColor : DisableColor;
    }

    void OnPurchase(KeepUpgradeData record)
    {
        // When gems are short the controller opens the store by itself, so there is nothing to
        // show here.
        if (!KeepUpgradeController.Required.PurchasePremiumTrack(record.level))
            return;
        Refresh();
        KeepPanelController.Required.PlayUpdatedeVFX();
    }
}
