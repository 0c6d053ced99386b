/*
 * Fills a row for a worker's stat, a gear's tome or a gain of stamina. Both Init methods, and
 * InitGain through one of them, leave the label's colour, the state objects and the rarity frame
 * to ShowState, which sets them together. SetEnergy bypasses it and switches the states off
 * itself.
 */
namespace Valdrenn.Hero;

/// <summary>A stat that a rarity unlocks: achieved, locked, or about to be gained.</summary>
public sealed class RarityStatHolder : StatHolder
{
    public required Color UpgradeColor { get; init; }
    public required SceneObject AchievedState { get; init; }
    public required SceneObject LockedState { get; init; }
    public required SceneObject UpgradeState { get; init; }

    public void Init(WorkerData workerData, WorkerStatType workerStatType, float value, bool locked, Rarity rarity, bool upgrade)
    {
        var looks = AssetSingleton<GameConfig>.Instance.WorkerStatMap;
        // A stat type that WorkerStatMap doesn't list leaves the whole row as it was, states
        // included.
        if (looks.FirstOrDefault(row => row.StatType == workerStatType) is not { } stat)
            return;
        StatName.Text = DataLoader.Instance.GetLocalized(stat.Name, FormatValue(workerStatType, value, workerData));
        StatIcon.Sprite = stat.Image;
        ShowState(locked, upgrade, rarity);
    }

    public void Init(RuntimeTomeStat stat, bool upgrade, bool iconActive)
    {
        StatIcon.Owner.SetActive(iconActive);
        if (DataLoader.Instance.GetCombatTomeData(stat.id) is { } tome)
        {
            StatIcon.Sprite = Utils.GetIcon(tome.icon);
            StatName.Text = $"{GetTomeStatValue(tome, stat.multipler)} {DataLoader.Instance.GetLocalized(tome.name)}";
        }
        // Runs even when the tome has no data: the state and rarity then follow the stat, while
        // the sprite and text stay as they were.
        ShowState(locked: !stat.gearData.IsTomeUnlocked(stat.index, stat.gearInstance.rarity), upgrade, stat.rarity);
    }

    /// <summary>A gain of stamina, on the stamina badge in place of a rarity.</summary>
    public void SetEnergy(int oldValue, int newValue)
    {
        RarityImage?.Sprite = Utils.GetIcon("Energy_icon");
        StatName.Text = $"+{newValue - oldValue} {DataLoader.Instance.GetLocalized("UI.Label.Stamina")}";
        AchievedState.SetActive(false);
        LockedState.SetActive(false);
        UpgradeState.SetActive(false);
        StatIcon.Owner.SetActive(false);
        StatName.Color = UpgradeColor;
    }

    void ShowState(bool locked, bool upgrade, Rarity rarity)
    {
        // Upgrade outranks locked: with both set, the row takes UpgradeColor and shows
        // UpgradeState alone. For any pair of flags exactly one of the three states is on.
        StatName.Color = upgrade ? UpgradeColor : locked ? LockedColor : UnlockedColor;
        AchievedState.SetActive(!upgrade && !locked);
        LockedState.SetActive(!upgrade && locked);
        UpgradeState.SetActive(upgrade);
        SetRarity(rarity);
    }

    /// <summary>Shows what the worker gains by being merged up to his rarity.</summary>
    public void InitGain(WorkerInstance merged)
    {
        // A worker without data, or a rarity without a stat, leaves the row untouched.
        if (DataLoader.Instance.GetWorkerData(merged.id) is { } row && row.GetWorkerStat(merged.rarity) is { } stat)
            Init(row, stat.statType, stat.value, locked: false, merged.rarity, upgrade: true);
    }
}
