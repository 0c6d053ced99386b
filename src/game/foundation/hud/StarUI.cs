namespace Valdrenn.Foundation;

/// <summary>A star that is lit or not.</summary>
public sealed class StarUI : Component
{
    public required SceneObject ActiveState { get; init; }
    public required SceneObject InactiveState { get; init; }

    public void SetState(bool active)
    {
        ActiveState.SetActive(active);
        InactiveState.SetActive(!active);
    }
}
