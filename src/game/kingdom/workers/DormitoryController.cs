namespace Valdrenn.Kingdom;

/// <summary>Worker stamina and rest. The kingdom's villagers never tire, so the dormitory stays locked.</summary>
public sealed class DormitoryController
{
    public static DormitoryController Instance => field ??= new();

    public float DormitoryRestingSpeed { get; set; } = 1;

    public bool IsUnlocked() => false;
}
