namespace Valdrenn.Foundation;

/// <summary>What a perk of the keep raises.</summary>
public enum KeepUpgradeType
{
    None,
    Worker_Movement,
    Worker_Harvest,
    Worker_Carry,
    Building_Storage,
    Army_Regen_Time,
    Army_Count,
    King_Harvest_Speed,
    King_Harvest_Radius,
    King_Boost_Duration,
    King_Change_Instant_Harvest,
    Add_Worker,
}
