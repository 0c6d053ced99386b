namespace Valdrenn.Kingdom;

/// <summary>One perk as a row shows it.</summary>
public sealed record KeepPerkFace(Image Icon, Label Title, Label Value);

/// <summary>The bonus beside a row, which gems buy once the row itself is bought.</summary>
public sealed record KeepPremiumFace(
    SceneObject Container, KeepPerkFace Perk, SceneObject Tick, Button PurchaseButton, Label Cost);

/// <summary>One level of the keep's track.</summary>
public sealed class KeepUpgradeComponent : Component
{
    KeepUpgradeData? keepUpgradeData;

    public required SceneObject UpgradeActive { get; init; }
    public required SceneObject UpgradeInactive { get; init; }
    public required Color ActiveColor { get; init; }
    public required Color DisableColor { get; init; }
    public required Label LevelText { get; init; }
    public required KeepPerkFace Perk { get; init; }
    public required KeepPremiumFace Premium { get; init; }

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
        Premium.PurchaseButton.Clicked += () => OnPurchase(record);
        Refresh();
    }

    /// <summary>Whether the row is bought.</summary>
    public bool IsActive() => keepUpgradeData?.level < KeepUpgradeController.Required.TrackLevel;

    public void Refresh()
    {
        if (keepUpgradeData is not { } record)
            return;
        UpgradeActive.SetActive(IsActive());
        UpgradeInactive.SetActive(!IsActive());
        LevelText.Text = $"lvl {record.level + 1}";
        Show(Perk, record.mainTrackType, record.mainTrackAmount, IsActive());
        Premium.Container.SetActive(record.premiumTrackAmount > 0);
        if (record.premiumTrackAmount > 0)
            RefreshPremiumContainer(record);
    }

    void RefreshPremiumContainer(KeepUpgradeData record)
    {
        var bought = IsActive() && KeepUpgradeController.IsPremiumTrackPurchased(record.level);
        Premium.Tick.SetActive(bought);
        Premium.PurchaseButton.Owner.SetActive(IsActive() && !bought);
        Premium.Cost.Text = $"{record.premiumTrackCost}";
        Show(Premium.Perk, record.premumTrackType, record.premiumTrackAmount, bought);
    }

    void Show(KeepPerkFace face, KeepUpgradeType type, float amount, bool bought)
    {
        var looks = AssetSingleton<GameConfig>.Instance.KeepUpgradeStatMap;
        if (looks.FirstOrDefault(row => row.KeepUpgradeType == type) is not { } stat)
        {
            Log.Missing("keep perk", $"{type}");
            return;
        }
        face.Icon.Sprite = stat.Icon;
        face.Title.Text = DataLoader.Instance.GetLocalized(stat.Name);
        face.Value.Text = DataLoader.Instance.GetLocalized(stat.ValueFormat, ReturnFormattedValue(amount, type));
        face.Title.Color = face.Value.Color = bought ? ActiveColor : DisableColor;
    }

    void OnPurchase(KeepUpgradeData record)
    {
        if (!KeepUpgradeController.Required.PurchasePremiumTrack(record.level))
            return;
        Refresh();
        KeepPanelController.Required.PlayUpdatedeVFX();
    }
}
