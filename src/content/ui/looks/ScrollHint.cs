namespace Valdrenn.Content;

/// <summary>Shows a mark at the foot of a list while more of it lies below, so that a list cut by its card reads as one that scrolls.</summary>
public sealed class ScrollHint : Component
{
    /// <summary>How far the list must still go down before the mark shows, in reference pixels.</summary>
    const float Rest = 8;

    public required ScrollList List { get; init; }
    public required SceneObject Mark { get; init; }

    protected override void LateTick()
    {
        var more = List.MaxScroll - List.Scroll > Rest;
        if (Mark.IsActive != more)
            Mark.SetActive(more);
    }
}
