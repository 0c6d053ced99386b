namespace Valdrenn.Content;

/// <summary>
/// Says that its object is meant to lie over the rest of what its parent holds, as a badge lies on its button or a
/// number on its icon. The layout check of the gallery lets such an overlap be, and names any other.
/// </summary>
public sealed class LiesOnParent : Component
{
    /// <summary>It lies under whatever it meets anywhere on the screen, as the stick under the finger does.</summary>
    public bool IsUnderAll { get; init; }

    /// <summary>It lies over whatever it meets, as a card that the player opened lies over the widgets around it.</summary>
    public bool IsOverAll { get; init; }
}
