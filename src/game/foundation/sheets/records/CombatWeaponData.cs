/*
 * Copies the figures of a weapon at one level out of its row during construction; since a weapon
 * spans several rows, type and level together tell one row from another.
 */
namespace Valdrenn.Foundation;

/// <summary>A row of COMBAT_WEAPONS: one level of a weapon.</summary>
public sealed class CombatWeaponData(SheetRow row)
{
    public CombatWeaponType type { get; } = row.Choice<CombatWeaponType>("type");
    public int level { get; } = row.Int("level");
    public int damage { get; } = row.Int("damage");
    public int projectileCount { get; } = row.Int("projectileCount");
    public float cooldown { get; } = row.Float("cooldown");
    public float duration { get; } = row.Float("duration");
    public float AoE { get; } = row.Float("AoE");
    public float speed { get; } = row.Float("speed");
}
