/*
 * Draws one level node of a saga page and opens its details on a tap. Init gives the node its
 * index and wires the button; Refresh then picks the containers to show from the player level and
 * the combat level passed in. OnSelect hands the node to the selection panel, which reads
 * levelIndex from it and uses the same Weapon lookup.
 */
namespace Valdrenn.Combat;

/// <summary>A level of the saga: done, to fight, or locked, with the weapon it brings in.</summary>
public sealed class SagaMapNodeController : Component
{
    public required SceneObject CompletedContainer { get; init; }
    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject LockedContainer { get; init; }
    public required SceneObject NewAbilityContainer { get; init; }
    public required SceneObject IsHardContainer { get; init; }
    public SceneObject[] DisableWhenCompleted { get; init; } = [];
    public required Button OnSelectButton { get; init; }
    public required Image AbilityIcon { get; init; }
    public required Label LevelNodeText { get; init; }

    /// <summary>Shown when the next player level opens the level.</summary>
    public required SceneObject LockedLevelContainer { get; init; }

    public required Label LevelUnlockText { get; init; }

    public int levelIndex { get; private set; }

    static int PlayerLevel => PlayerLevelXPController.Instance.level;

    public void Init(int index)
    {
        levelIndex = index;
        LevelNodeText.Text = $"{index + 1}";
        // Taking the handler off first keeps a repeated Init from making one tap call OnSelect
        // twice.
        OnSelectButton.Clicked -= OnSelect;
        OnSelectButton.Clicked += OnSelect;
        NewAbilityContainer.SetActive(false);
    }

    public void Refresh(int currentCombatLevel)
    {
        var level = DataLoader.Instance.GetCombatLevelData(levelIndex);
        var lockedByLevel = PlayerLevel < level.unlockLevel;
        // The player level outranks progress: a node behind currentCombatLevel still shows as
        // locked while the player level is below its unlockLevel.
        var completed = !lockedByLevel && levelIndex < currentCombatLevel;
        if (!completed && !level.isHard && Weapon(level.weaponUnlock) is { } weapon)
        {
            NewAbilityContainer.SetActive(true);
            AbilityIcon.Sprite = Utils.GetIcon(weapon.Icon);
        }
        IsHardContainer.SetActive(level.isHard);
        CompletedContainer.SetActive(completed);
        ActiveContainer.SetActive(!lockedByLevel && currentCombatLevel == levelIndex);
        LockedContainer.SetActive(lockedByLevel || currentCombatLevel < levelIndex);
        LevelUnlockText.Text = $"{level.unlockLevel + 1}";
        // Only a node that the very next player level opens names that level: with unlockLevel 4,
        // player level 3 shows "5", while player level 2 shows just the lock.
        LockedLevelContainer.SetActive(lockedByLevel && PlayerLevel + 1 == level.unlockLevel);
        if (!completed)
            return;
        foreach (var part in DisableWhenCompleted)
            part.SetActive(false);
    }

    public void OnSelect() => SagaMapNodeSelectionPanelController.Instance?.Display(this);

    /// <summary>
    /// Gives null both for NONE and for a type with no matching controller, so callers need a
    /// single check.
    /// </summary>
    internal static CombatWeaponController? Weapon(CombatWeaponType type) => type == CombatWeaponType.NONE ? null
        : AssetSingleton<GameConfig>.Instance.CombatWeaponControllers.FirstOrDefault(weapon => weapon.Type == type);
}
