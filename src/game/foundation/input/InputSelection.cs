namespace Valdrenn.Foundation;

/// <summary>Selects the world object under a press, and lets it go at a press elsewhere or a drag.</summary>
public sealed class InputSelection : SceneSingleton<InputSelection>
{
    InputSelectable? currentSelection;

    public void Deselect()
    {
        var old = currentSelection;
        currentSelection = null;
        old?.Deselect();
    }

    protected override void OnBegin()
    {
        if (CameraController.Instance is not { } rig)
            return;
        rig.onTapDown += OnSelect;
        rig.onTapHoldDown += OnSelect;
        rig.onDrag += Deselect;
    }

    void OnSelect()
    {
        var rig = CameraController.Required;
        var hit = Physics.Raycast(rig.Camera.ScreenToRay(Pointer.Position))?.Collider.Owner.Get<InputSelectable>();
        if (hit is not null && (rig.IsDragging() || hit == currentSelection))
            return;
        Deselect();
        currentSelection = hit;
        hit?.Select();
    }
}
