namespace Valdrenn.Kingdom;

/// <summary>The camp's gate to the saga of fights.</summary>
public sealed class SagaMapBuildingController : Landmark
{
    /// <summary>Where the king stands when he comes back from a fight.</summary>
    public required SceneObject SpawnPivot { get; init; }

    /// <summary>The fight to play next, if the player's level allows it.</summary>
    public static CombatLevelData? GetActiveCombatLevelData() => OpenFight(Database.Instance.GetData("combat_level_index", 0));

    public override bool IsUnlocked() => OpenFight(0) is not null;

    public bool CanFight() => IsUnlocked() && GetActiveCombatLevelData() is not null;

    /// <summary>Walking in opens the saga at its current page.</summary>
    protected override void OnZoneEnter(Collider other)
    {
        if (IsKing(other) && IsUnlocked())
            SagaMapPanelController.Instance?.Display();
    }

    protected override void OnZoneExit(Collider other)
    {
        if (IsKing(other) && IsUnlocked())
            SagaMapPanelController.Instance?.Close();
    }

    static CombatLevelData? OpenFight(int index) =>
        DataLoader.Instance.CombatLevelData.GetValueOrDefault(index) is { } fight && PlayerLevel >= fight.unlockLevel
            ? fight : null;
}
