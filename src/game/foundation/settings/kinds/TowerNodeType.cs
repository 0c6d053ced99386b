namespace Valdrenn.Foundation;

/// <summary>What waits on a node of the treasure tower.</summary>
public enum TowerNodeType
{
    Chest,
    Combat,
    IAP,
    RV,
}
