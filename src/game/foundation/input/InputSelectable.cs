namespace Valdrenn.Foundation;

/// <summary>A world object that a press can select. It needs a collider.</summary>
public sealed class InputSelectable : Component
{
    public event Action? onSelect;
    public event Action? onDeSelect;

    [Names(ContentKind.Sound)]
    public string onSelectSFX { get; init; } = "button_click";
    public bool randomPitch { get; init; }

    /// <summary>It is let go at once, so that the next press selects it again.</summary>
    public bool IsOneShot { get; init; }

    public void Select()
    {
        onSelect?.Invoke();
        Sounds.Play(onSelectSFX, randomPitch);
        if (IsOneShot)
            InputSelection.Instance?.Deselect();
    }

    public void Deselect() => onDeSelect?.Invoke();
}
