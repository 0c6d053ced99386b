namespace Valdrenn.Kingdom;

public static class KingProximity
{
    /// <summary>Whether the king stands close enough to a point for its widget to open.</summary>
    public static bool IsNear(Vector3 point) =>
        IsWithin(point, AssetSingleton<GameConfig>.Instance.OrderContextUIProxDistanceSqr);

    public static bool IsWithin(Vector3 point, float distanceSquared) =>
        PlayerController.Instance is { } king && king.Position.FlatDistanceSquared(point) < distanceSquared;
}
