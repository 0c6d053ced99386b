namespace Valdrenn.Engine;

// What a UI element hears of the pointer. A press goes to the nearest object, from the one hit upwards, that listens.
public abstract partial class Component
{
    protected virtual void OnPressDown() { }

    /// <summary>On the object that got the press, wherever the pointer is by then.</summary>
    protected virtual void OnPressUp() { }

    /// <summary>In every frame in which a pressed pointer has moved.</summary>
    protected virtual void OnDragMove() { }
}
