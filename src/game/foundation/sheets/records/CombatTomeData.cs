/*
 * Holds the effects of a passive ability as get-only values, all read from the row when the object
 * is built. A cell that cannot be read therefore fails at load, not in the middle of a fight. The
 * class applies no effect itself; it only hands the numbers out.
 */
namespace Valdrenn.Foundation;

/// <summary>A row of COMBAT_TOMES: a passive ability, and what each of its levels does.</summary>
public sealed class CombatTomeData(SheetRow row)
{
    public string id { get; } = row.Text("id");
    public bool rollInCombat { get; } = row.Flag("rollInCombat");
    public float projectileSpeedMult { get; } = row.Float("projectileSpeedMult");
    public int projectileCountAdd { get; } = row.Int("projectileCountAdd");
    public float cooldownMult { get; } = row.Float("cooldownMult");
    public float AoEMult { get; } = row.Float("AoEMult");
    public float damageMult { get; } = row.Float("damageMult");
    public float hpRegenAdd { get; } = row.Float("hpRegenAdd");
    public float movementSpeedMult { get; } = row.Float("movementSpeedMult");
    public float hpMult { get; } = row.Float("hpMult");
    public float xpMult { get; } = row.Float("xpMult");
    public float collectRangeMult { get; } = row.Float("collectRangeMult");
    [Names(ContentKind.Icon)]
    public string icon { get; } = row.Text("icon");
    /// <summary>
    /// A localization key, not display text: a cell "Swift" gives "Tome.Swift.Name".
    /// </summary>
    [LocalizedString]
    public string name { get; } = $"Tome.{row.Text("name")}.Name";
}
