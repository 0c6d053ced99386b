namespace Valdrenn.Engine;

/// <summary>A component that lives on an object with a rectangle.</summary>
public abstract class UiComponent : Component
{
    public UiRect Rect => field ??= Owner.Require<UiRect>();
}

/// <summary>Something drawn in its rectangle.</summary>
public abstract class Graphic : UiComponent, ITinted
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at it. Decoration lets it through.</summary>
    public bool BlocksPointer { get; set; }
}
