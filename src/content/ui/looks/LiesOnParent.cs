namespace Valdrenn.Content;

/// <summary>
/// Says that its object is meant to lie over the rest of what its parent holds, as a badge lies on its button or a
/// number on its icon. The layout check of the gallery lets such an overlap be, and names any other.
/// </summary>
public sealed class LiesOnParent : Component;
