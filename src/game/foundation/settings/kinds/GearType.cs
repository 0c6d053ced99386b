namespace Valdrenn.Foundation;

/// <summary>Where on the king a gear piece goes.</summary>
public enum GearType
{
    Weapon,
    Armor,
    Helmet,
    Trinket,
    Horse,
}
