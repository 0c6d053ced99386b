namespace Valdrenn.Kingdom;

/// <summary>Marks a chest that waits to be opened.</summary>
public sealed class ChestContextUI : OutOfViewContextUI
{
    /// <summary>
    /// Further off it does not point the way: with every chest of the camp doing so, the screen would be all pointers.
    /// </summary>
    public float PointsWithin { get; init; } = float.PositiveInfinity;

    protected override void UpdateOutOfViewIndicator(bool show) =>
        base.UpdateOutOfViewIndicator(show && KingProximity.IsWithin(FollowedPosition, PointsWithin * PointsWithin));

    protected override bool ShowContainer() => base.ShowContainer() && attached?.Get<ChestController>() is { Rewarded: false };
}
