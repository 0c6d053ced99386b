namespace Valdrenn.Kingdom;

/// <summary>The piece of a building's widget that shows what its next level gives.</summary>
public sealed class UpgradeGainsBlock
{
    /// <summary>Stands between the order's rows and the rewards.</summary>
    public required SceneObject ArrowContainer { get; init; }

    public required SceneObject XPUpgradeContainer { get; init; }
    public required Label XPUpgradeText { get; init; }
    public required Template ItemComponentTemplate { get; init; }
}
