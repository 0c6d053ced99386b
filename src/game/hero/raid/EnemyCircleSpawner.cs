namespace Valdrenn.Hero;

/// <summary>The circle of land that a raid holds.</summary>
public sealed class EnemyCircleSpawner : SceneSingleton<EnemyCircleSpawner>
{
    public bool IsActive { get; private set; }
    public Vector3 SpawnCenter { get; private set; }
    public float SpawnDiameter { get; private set; }

    public bool IsInside(Vector3 position, bool ignoreActive = false) =>
        (IsActive || ignoreActive) && position.FlatDistanceSquared(SpawnCenter) < SpawnDiameter * SpawnDiameter / 4;
}
