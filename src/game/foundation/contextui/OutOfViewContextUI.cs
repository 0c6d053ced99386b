using System.Runtime.CompilerServices;

namespace Valdrenn.Foundation;

/// <summary>A widget that shows only on healed land, and points the way to its object while that is off screen.</summary>
public class OutOfViewContextUI : ContextUI
{
    /// <summary>The pointer stays within this share of the screen from its centre.</summary>
    const float PointerReach = 0.35f;

    /// <summary>
    /// How far apart two pointers' centres stay, which keeps the arrow of one off the disc of the next, and the step by
    /// which a later one slides round the ring.
    /// </summary>
    const float PointerGap = 200, SlideDegrees = 12;

    /// <summary>By the widget's identity, so that no widget of a left scene is held.</summary>
    static readonly Dictionary<int, Vector2> pointersThisFrame = [];
    static int pointersFrame = -1;

    public required SceneObject OutOfIndicatorPos { get; init; }

    /// <summary>The piece of the pointer that turns; at rest it points to the right.</summary>
    public required SceneObject OutOfIndicatorRot { get; init; }

    public bool ShowOnlyInsideHealedLand { get; init; } = true;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        OutOfIndicatorPos.SetActive(false);
    }

    public override void UpdateContextUI()
    {
        var show = ShowContainer();
        Container.SetActive(show);
        base.UpdateContextUI();
        UpdateOutOfViewIndicator(show);
    }

    protected virtual bool ShowContainer() =>
        attached is { IsAlive: true } target && CameraHighlightController.Instance?.IsAnimating() == false
        && (!ShowOnlyInsideHealedLand || CircleLandController.Instance?.IsInsideHealed(target.Position) == true);

    protected virtual void UpdateOutOfViewIndicator(bool show)
    {
        if (!IsAttached() || CameraController.Instance is not { Camera: var camera })
            return;
        var wasPointing = OutOfIndicatorPos.IsActive;
        OutOfIndicatorPos.SetActive(show && !camera.Sees(FollowedPosition));
        if (!OutOfIndicatorPos.IsActive)
            return;
        // A pointer is drawn under the widgets of what is in view, which say more to the king where he stands.
        if (!wasPointing)
            Owner.SetAsFirstSibling();

        // The constant depth draws the pointer towards the centre as its target comes near.
        var away = (camera.WorldToViewport(FollowedPosition).XY() - Anchors.Center).WithZ(-0.5f).ClampLength(PointerReach);
        OutOfIndicatorPos.Position = ClearOfOtherPointers(RuntimeHelpers.GetHashCode(this), away.XY()).WithZ();
        var way = camera.WorldToScreen(FollowedPosition) - OutOfIndicatorPos.Position;
        OutOfIndicatorRot.LocalEulerAngles = new(0, 0, float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
    }

    /// <summary>
    /// Two things off screen the same way would hide one pointer under the other: a later one slides aside, as it does
    /// from the HUD and the widgets in view.
    /// </summary>
    /// <param name="away">
    /// From the screen's centre, in fractions of its size: a later pointer slides round the ellipse that this lies on.
    /// </param>
    static Vector2 ClearOfOtherPointers(int pointer, Vector2 away)
    {
        if (pointersFrame != Time.Frame)
        {
            pointersThisFrame.Clear();
            pointersFrame = Time.Frame;
        }
        var slide = Matrix3x2.CreateRotation(float.DegreesToRadians(SlideDegrees));
        pointersThisFrame.Remove(pointer);
        var at = OnScreen(away);
        for (var step = 0; step < 360 / SlideDegrees && IsCrowded(at); step++)
            at = OnScreen(away = Vector2.Transform(away, slide));
        pointersThisFrame[pointer] = at;
        return at;

        static Vector2 OnScreen(Vector2 away) => (Anchors.Center + away) * Screen.Size;
    }

    static bool IsCrowded(Vector2 at)
    {
        if (ContextUIController.Instance.IsTaken(at, PointerGap / 2 * Canvas.ScaleFactor))
            return true;
        foreach (var other in pointersThisFrame.Values)
        {
            if (Vector2.Distance(other, at) < PointerGap * Canvas.ScaleFactor)
                return true;
        }
        return false;
    }
}
