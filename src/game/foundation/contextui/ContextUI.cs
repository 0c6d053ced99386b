namespace Valdrenn.Foundation;

/// <summary>A widget on the screen that follows an object of the world.</summary>
public class ContextUI : Component
{
    SceneObject? followed;
    FadeGroup? crowd;
    SceneObject? restingLayer;

    /// <summary>The widget counts as visible while this is active.</summary>
    public required SceneObject Container { get; init; }

    /// <summary>It slides aside when it overlaps another widget. Every widget slides off the HUD and the screen's edge.</summary>
    public bool DontOverlap { get; init; }

    /// <summary>Others do not make way for it.</summary>
    public bool IgnoreOverlap { get; init; }

    /// <summary>What overlap tests measure; without it, all that the container shows.</summary>
    public UiRect? OverlapRectCheck { get; init; }

    /// <summary>Added to the followed position, in world units.</summary>
    public Vector3 offset { get; set; }

    /// <summary>How far it is pushed to the left, in screen pixels.</summary>
    public float overlapOffsetX => overlapOffset.X;

    /// <summary>How far it is pushed to the left and down, in screen pixels.</summary>
    internal Vector2 overlapOffset { get; set; }

    /// <summary>Where it lies on the screen, as of the last <see cref="MeasureExtent"/>.</summary>
    internal Rect extent { get; private set; }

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
            Position = (rig.Camera.WorldToScreen(FollowedPosition).XY() - overlapOffset).WithZ();
    }

    /// <summary>Fades the widget out while it finds no room, and back in when it does.</summary>
    internal void Crowd(bool crowded, float ease)
    {
        if (!crowded && crowd is null)
            return;
        // A container that fades by its own rules is left to them.
        if (crowd is null && Container.Get<FadeGroup>() is not null)
            return;
        crowd ??= Container.Add(new FadeGroup());
        crowd.Alpha = Maths.Lerp(crowd.Alpha, crowded ? 0 : 1, MathF.Max(ease, 0.2f));
        crowd.Interactable = crowd.BlocksPointer = crowd.Alpha > 0.5f;
    }

    /// <summary>The screen rectangle that the widget takes, or none while it shows nothing.</summary>
    internal Rect? MeasureExtent()
    {
        if (OverlapRectCheck is { } check)
            return check.Owner.IsActiveInHierarchy ? extent = check.ScreenRect : null;
        return DrawnExtent(Container) is { } drawn ? extent = drawn : null;
    }

    /// <summary>The screen rectangle around what an object and those beneath it draw, badges that stick out included.</summary>
    internal static Rect? DrawnExtent(SceneObject root)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        Grow(root, ref min, ref max);
        return min.X < max.X && min.Y < max.Y ? new Rect(min, max) : null;

        static void Grow(SceneObject shown, ref Vector2 min, ref Vector2 max)
        {
            if (!shown.IsActive)
                return;
            if (shown.Get<Graphic>() is { } graphic && graphic.Rect.ScreenRect is { Size: { X: > 0, Y: > 0 } } rect)
                (min, max) = (Vector2.Min(min, rect.Min), Vector2.Max(max, rect.Max));
            // By index: this runs for every widget in every frame, and an enumerator of the list would be garbage.
            var children = shown.Children;
            for (var i = 0; i < children.Count; i++)
                Grow(children[i], ref min, ref max);
        }
    }
}
