namespace Valdrenn.Foundation;

/// <summary>A widget on the screen that follows an object of the world.</summary>
public class ContextUI : Component
{
    /// <summary>The widget counts as visible while this is active.</summary>
    public required SceneObject Container { get; init; }

    /// <summary>It is pushed sideways when it overlaps another widget.</summary>
    public bool DontOverlap { get; init; }

    /// <summary>Others are never pushed away from it.</summary>
    public bool IgnoreOverlap { get; init; }

    /// <summary>What overlap tests measure; without it, the widget is neither pushed nor pushes others.</summary>
    public UiRect? OverlapRectCheck { get; init; }

    public SceneObject? attached { get; private set; }
    public ContextUIMap? data { get; private set; }

    /// <summary>Added to the followed position, in world units.</summary>
    public Vector3 offset { get; set; }

    /// <summary>How far it is drawn to the left of its object, in screen pixels; negative to the right.</summary>
    public float overlapOffsetX { get; set; }

    protected SceneObject? cachedPivotTransform { get; private set; }

    protected Vector3 FollowedPosition => (cachedPivotTransform?.Position ?? default) + offset;

    /// <param name="pivot">Followed in place of the attached object.</param>
    public virtual void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        (this.attached, this.data) = (attached, data);
        cachedPivotTransform = pivot ?? (attached is { IsAlive: true } ? attached : null);
    }

    public virtual void Refresh() => UpdateContextUI();

    /// <summary>Called every frame, shown or not.</summary>
    public virtual void UpdateContextUI()
    {
        if (!IsAttached())
            Owner.Destroy();
        else if (IsVisible())
            UpdatePositioning();
    }

    public virtual void Cleanup() => attached = null;

    public virtual bool IsAttached() => attached is { IsAlive: true };

    public virtual bool IsVisible() => Container.IsActive;

    /// <summary>
    /// Opens or closes a face of the widget; one that opens brings the widget in front of the others. Gives whether it
    /// changed.
    /// </summary>
    protected bool SwitchFace(SceneObject face, bool open)
    {
        if (open == face.IsActive)
            return false;
        face.SetActive(open);
        if (open)
            Owner.SetAsLastSibling();
        return true;
    }

    public void UpdatePositioning()
    {
        if (cachedPivotTransform is not null && CameraController.Instance is { } rig)
            Position = (rig.Camera.WorldToScreen(FollowedPosition).XY() - new Vector2(overlapOffsetX, 0)).WithZ();
    }
}
