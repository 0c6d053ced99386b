/*
 * Fills the two kinds of slot in the ability strip. CombatAbilityStrip instantiates a slot and
 * then calls the Init that fits: by weapon or tome for a held ability, by slot index for an empty
 * one. Levels and unlock levels count from zero in the data, so the labels add one.
 */
namespace Valdrenn.Combat;

/// <summary>A slot of the strip that shows an ability the run holds, and its level.</summary>
public sealed class ActiveAbilityComponent : Component
{
    public required Image Icon { get; init; }
    public required Label level { get; init; }
    public required SceneObject MaxState { get; init; }

    public void Init(CombatWeaponController weapon)
    {
        Icon.Sprite = Utils.GetIcon(weapon.Icon);
        level.Text = $"{weapon.CombatWeaponData.level + 1}";
        // A weapon is at its maximum when the data has no entry for the next level: at stored
        // level 4, shown as 5, the mark appears if level 5 is not found.
        MaxState.SetActive(DataLoader.Instance.GetCombatWeaponData(weapon.Type, weapon.CombatWeaponData.level + 1) is null);
    }

    public void Init(ActiveCombatTome tome)
    {
        Icon.Sprite = Utils.GetIcon(tome.data.icon);
        level.Text = $"{tome.level + 1}";
        MaxState.SetActive(tome.level >= AssetSingleton<GameConfig>.Instance.CombatTomeSoftMaxLevel);
    }
}

/// <summary>A free slot of the strip, locked until a player level.</summary>
public sealed class EmptyAbilityComponent : Component
{
    public required SceneObject LockedContainer { get; init; }
    public required Label UnlockLevel { get; init; }

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    public void InitWeapon(int slotIndex) => Init(GameConfig.CombatAbilitySlotLockWeapon, slotIndex);

    public void InitTome(int slotIndex) => Init(GameConfig.CombatAbilitySlotLockTome, slotIndex);

    void Init(CombatAbilitySlotLock[] locks, int slotIndex)
    {
        // A slot without an entry in the lock list falls back to level 0, so a player at level 0
        // or above finds it open.
        var unlockLevel = locks.FirstOrDefault(slot => slot.slotIndex == slotIndex)?.unlockLevel ?? 0;
        UnlockLevel.Text = $"{unlockLevel + 1}";
        LockedContainer.SetActive(PlayerLevelXPController.Instance.level < unlockLevel);
    }
}
