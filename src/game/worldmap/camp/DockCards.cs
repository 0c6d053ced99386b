namespace Valdrenn.WorldMap;

/// <summary>What the widgets of the places that the king docks at share: their card, and the hand of the docking task.</summary>
static class DockCards
{
    /// <summary>Opens or closes the card, hiding the other faces when it changes. True while it is open: nothing else
    /// changes then.</summary>
    public static bool UpdateCard(ContextUI widget, SceneObject card, bool open, params ReadOnlySpan<SceneObject> faces)
    {
        if (open == card.IsActive)
            return open;
        card.SetActive(open);
        foreach (var face in faces)
            face.SetActive(false);
        if (open)
            widget.Owner.SetAsLastSibling();
        return open;
    }

    /// <summary>The main task on the HUD asks to dock at this place.</summary>
    public static bool IsDockTaskFor(string targetId) => MainTaskHUD.Instance?.GetActiveTask() is { } task && !task.IsComplete()
        && task.Data.taskType == MainTaskType.DOCK_OUTPOST && task.Data.targetId == targetId;
}
