namespace Valdrenn.Foundation;

/// <summary>A stat that a worker gains with rarity.</summary>
public enum WorkerStatType
{
    MovementSpeed,
    ItemCarry,
}
