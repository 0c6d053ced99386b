/*
 * Moves a unit along a straight line from near the camp to just short of the explored place. Setup
 * fixes the line and the end time and places the unit once; Tick then calls UpdatePosition, which
 * works out the position afresh from the time left, so nothing is lost while the map is closed. At
 * intervals it looks at the tile ahead to choose between ship and soldiers. The unit destroys
 * itself once the exploration is no longer ongoing.
 */
namespace Valdrenn.WorldMap;

/// <summary>
/// The army on its way, from the home camp to what it explores: a ship on water and soldiers on land. It is placed by the
/// expedition's clock, so it arrives when the expedition ends, whenever the map is opened.
/// </summary>
public sealed class ExplorerUnitController : Component
{
    const string TemplateId = "explorer_unit";
    const float LookAhead = 1, CheckShare = 0.05f, StartFromCamp = 2, StopShort = 1.5f;

    ExplorableLocationController? location;
    bool isUnderway;
    double duration;
    DateTime endTime;
    Vector3 endPosition, startPositionShip, endPositionShip;
    float unitCheckTimer;

    public required ArrowDirectionController Arrow { get; init; }
    public required SceneObject WaterUnit { get; init; }
    public required SceneObject LandUnit { get; init; }
    public Animator[] Runners { get; init; } = [];

    public static ExplorerUnitController? Create() =>
        AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(TemplateId)?.Instantiate<ExplorerUnitController>();

    public ExplorerUnitController Setup(ExplorableLocationController explored)
    {
        location = explored;
        isUnderway = explored.IsExplorationOngoing();
        (endTime, duration) = (explored.GetEndTime(), explored.GetTotalDuration());
        Owner.SetActive(isUnderway);
        var camp = World.Find<WorldCampController>()?.Position ?? Vector3.Zero;
        endPosition = explored.Position;
        var way = endPosition - camp;
        // Normalizing a zero vector gives NaN, so a camp and a goal at the same spot get no
        // direction, and the unit stays there.
        var direction = way == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(way);
        (startPositionShip, endPositionShip) = (camp + StartFromCamp * direction, endPosition - StopShort * direction);
        // False keeps the object from being destroyed while Setup is still handing it to its
        // caller.
        UpdatePosition(false);
        return this;
    }

    /// <summary>
    /// Turns negative once the end time has passed.
    /// </summary>
    public TimeSpan GetRemainingTime() => endTime - Time.Now;

    public int GetTroops() => location is { } explored && explored.IsExplorationOngoing() ? explored.GetUnits() : 0;

    public string GetTileMeshName(float offset) =>
        MapController.Instance?.GetTileClosestTo(Position + Owner.Forward * offset)?.MeshName ?? "";

    public static bool IsCoastal(string meshName) =>
        meshName.StartsWith("hex_coast_B", StringComparison.Ordinal) || meshName.StartsWith("hex_coast_C", StringComparison.Ordinal)
        || meshName.StartsWith("hex_coast_D", StringComparison.Ordinal);

    public static bool IsAboveWater(string meshName) => meshName.StartsWith("hex_water", StringComparison.Ordinal);

    public void UpdatePosition(bool destroy)
    {
        if (!isUnderway || location is null)
            return;
        if (!location.IsAlive || !location.IsExplorationOngoing())
        {
            if (destroy)
            {
                // Makes any further update return at the top, so Destroy is not called twice.
                isUnderway = false;
                Owner.Destroy();
            }
            return;
        }
        // With a duration of 200 seconds and 50 left, this is 1 - 50/200 = 0.75 of the way. The
        // clamp holds the unit at its goal if the clock runs past the end.
        var progress = Math.Clamp(1 - (float)((endTime - Time.Now).TotalSeconds / duration), 0, 1);
        Owner.Position = Vector3.Lerp(startPositionShip, endPositionShip, progress);
        // Too short a distance on the plane gives no direction to face, so the unit keeps the one
        // it has.
        if ((endPosition - Owner.Position).Flat() is { } ahead && ahead.LengthSquared() > 1e-6f)
            Owner.LookAt(Owner.Position + ahead);
        Arrow.UpdateArrow(Owner.Position, endPosition);

        unitCheckTimer -= Time.Delta;
        if (unitCheckTimer > 0)
            return;
        // The next look comes after a twentieth of the trip, for instance 10 seconds in one of
        // 200. The timer starts at zero, so the first update looks at once.
        unitCheckTimer = (float)(CheckShare * duration);
        // Read after the turn above, because the tile is sought along the unit's forward
        // direction. If none is found the name is empty, which counts as land.
        var name = GetTileMeshName(LookAhead);
        var water = IsAboveWater(name);
        // A coastal tile leaves the present unit as it is, so the change waits for a tile that is
        // clearly one or the other.
        if (IsCoastal(name) || water == WaterUnit.IsActive)
            return;
        WaterUnit.SetActive(water);
        LandUnit.SetActive(!water);
        if (!water)
            foreach (var runner in Runners)
                runner.SetBool("Run", true);
    }

    protected override void Tick() => UpdatePosition(true);
}
