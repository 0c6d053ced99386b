namespace Valdrenn.Foundation;

/// <summary>The grade of a gear piece, a worker or a mount. Saves hold its number.</summary>
public enum Rarity
{
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
}
