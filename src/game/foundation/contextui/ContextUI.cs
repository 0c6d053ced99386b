namespace Valdrenn.Foundation;

/// <summary>A widget on the screen that follows an object of the world.</summary>
public class ContextUI : Component
{
    SceneObject? followed;
    SceneObject? restingLayer;

    /// <summary>The widget counts as visible while this is active.</summary>
    public required SceneObject Container { get; init; }

    /// <summary>It slides aside when it overlaps another widget.</summary>
    public bool DontOverlap { get; init; }

    /// <summary>Others do not make way for it.</summary>
    public bool IgnoreOverlap { get; init; }

    /// <summary>What overlap tests measure.</summary>
    public UiRect? OverlapRectCheck { get; init; }

    /// <summary>Added to the followed position, in world units.</summary>
    public Vector3 offset { get; set; }

    /// <summary>How far it is pushed to the left, in screen pixels.</summary>
    public float overlapOffsetX { get; internal set; }

    public SceneObject? attached { get; private set; }
    public ContextUIMap? data { get; private set; }

    protected Vector3 FollowedPosition => (followed?.Position ?? default) + offset;

    /// <param name="pivot">Followed in place of the attached object.</param>
    public virtual void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data) =>
        (this.attached, this.data, followed) = (attached, data, pivot ?? attached);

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

    /// <summary>
    /// An opened card comes to the front and lies above the HUD, whose counters would cover it once many kinds of goods
    /// are held; a closed one goes back to its own layer.
    /// </summary>
    internal void LiftOverHud(bool open)
    {
        restingLayer ??= Owner.Parent;
        Owner.SetParent(open ? ContextUIController.Instance.ParentOverHud : restingLayer);
        if (open)
            Owner.SetAsLastSibling();
    }

    public virtual bool IsAttached() => attached is { IsAlive: true };

    public virtual bool IsVisible() => Container.IsActive;

    public void UpdatePositioning()
    {
        if (followed is not null && CameraController.Instance is { } rig)
            Position = (rig.Camera.WorldToScreen(FollowedPosition).XY() - new Vector2(overlapOffsetX, 0)).WithZ();
    }
}
