/*
 * Holds content ids as plain strings, each tagged through Names with the kind of content it names,
 * effects first and sounds after them. The properties are init-only, so an id is fixed once the
 * record is built, and a variant takes a copy made by a with expression.
 */
namespace Valdrenn.Foundation;

// The ids of the effects and sounds that several features share.
public sealed partial record GameConfig
{
    /// <summary>
    /// The tag alone tells the compiler's plain string apart as an effect id: a property added
    /// without it, or with the wrong kind, compiles just the same.
    /// </summary>
    [Names(ContentKind.Effect)]
    public string SpeedBoostVFX { get; init; } = "";
    [Names(ContentKind.Effect)]
    public string HighlightVFX { get; init; } = "";
    [Names(ContentKind.Effect)]
    public string BuildingHighlightVFX { get; init; } = "";
    [Names(ContentKind.Effect)]
    public string BuildingSmokeVFX { get; init; } = "";
    [Names(ContentKind.Effect)]
    public string BuildingConstructionVFX { get; init; } = "";
    [Names(ContentKind.Effect)]
    public string BuildingConstructionDoneVFX { get; init; } = "";
    [Names(ContentKind.Effect)]
    public string EnemyCircleVFX { get; init; } = "";
    [Names(ContentKind.Effect)]
    public string EnemySpawnTrailVFX { get; init; } = "";
    [Names(ContentKind.Effect)]
    public string ChestRVTrailVFX { get; init; } = "";
    [Names(ContentKind.Effect)]
    public string PlayerBoostVFX { get; init; } = "";
    [Names(ContentKind.Effect)]
    public string WorkersBoostVFX { get; init; } = "";
    [Names(ContentKind.Effect)]
    public string EnemyAttackTelegraphVFX { get; init; } = "";
    [Names(ContentKind.Effect)]
    public string InstaHarvestVFX { get; init; } = "";
    [Names(ContentKind.Effect)]
    public string PassiveHealingVFX { get; init; } = "";
    [Names(ContentKind.Effect)]
    public string AbilityAddRayVFX { get; init; } = "";
    [Names(ContentKind.Effect)]
    public string EnemyKillSplatterVFX { get; init; } = "";
    [Names(ContentKind.Effect)]
    public string FreezeVFX { get; init; } = "";
    [Names(ContentKind.Effect)]
    public string SlowMovemenmmtVFX { get; init; } = "";

    [Names(ContentKind.Sound)]
    public string HighlightSFX { get; init; } = "";
    [Names(ContentKind.Sound)]
    public string ContructionSFX { get; init; } = "";
    [Names(ContentKind.Sound)]
    public string HelloSFX { get; init; } = "";
    [Names(ContentKind.Sound)]
    public string ArmyYesSirSFX { get; init; } = "";
    /// <summary>
    /// Go by the tag, not by the ending of the name: this id is a sound, like those above that end
    /// in SFX.
    /// </summary>
    [Names(ContentKind.Sound)]
    public string EvilLaught { get; init; } = "";
}
