/*
 * Rebuilds both rows from scratch on every call, as the selection panel does after each deal. The
 * objects it spawned last time are destroyed, then each index up to CombatMaxAbilities gets one
 * weapon slot and one tome slot, either filled or empty.
 */
namespace Valdrenn.Combat;

/// <summary>The two rows of slots that show what a run holds: weapons and tomes, each padded with free or locked slots.</summary>
public sealed class CombatAbilityStrip
{
    /// <summary>
    /// Holds every spawned slot of both rows, so a slot that is not added here would survive the
    /// next rebuild.
    /// </summary>
    readonly List<SceneObject> slots = [];

    public required Template ActiveAbilityComponentTemplate { get; init; }
    public required Template EmptyAbilityComponentTemplate { get; init; }
    public required SceneObject WeaponAbilityComponentParent { get; init; }
    public required SceneObject TomesAbilityComponentParent { get; init; }

    public void BuildActiveAbilities()
    {
        foreach (var slot in slots)
            slot.Destroy();
        slots.Clear();
        // Checked after the clearing, so without a run the strip ends up empty instead of showing
        // old slots.
        if (RoguelikeCombatController.Instance is not { } run)
            return;
        var (weapons, tomes) = (run.GetActiveCombatWeaponControllers(), run.GetActiveCombatTomes());
        // With a maximum of 4 and two weapons held, indices 0 and 1 are filled and 2 and 3 are
        // empty. Abilities past the maximum are not shown.
        for (var index = 0; index < AssetSingleton<GameConfig>.Instance.CombatMaxAbilities; index++)
        {
            if (index < weapons.Count)
                Active(WeaponAbilityComponentParent).Init(weapons[index]);
            else
                SpawnEmptyAbilityComponent(WeaponAbilityComponentParent, index, isWeapon: true);
            if (index < tomes.Count)
                Active(TomesAbilityComponentParent).Init(tomes[index]);
            else
                SpawnEmptyAbilityComponent(TomesAbilityComponentParent, index, isWeapon: false);
        }
    }

    ActiveAbilityComponent Active(SceneObject parent)
    {
        var slot = ActiveAbilityComponentTemplate.Instantiate<ActiveAbilityComponent>(parent);
        slots.Add(slot.Owner);
        return slot;
    }

    void SpawnEmptyAbilityComponent(SceneObject parent, int slotIndex, bool isWeapon)
    {
        var slot = EmptyAbilityComponentTemplate.Instantiate<EmptyAbilityComponent>(parent);
        if (isWeapon)
            slot.InitWeapon(slotIndex);
        else
            slot.InitTome(slotIndex);
        slots.Add(slot.Owner);
    }
}
