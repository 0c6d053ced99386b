namespace Valdrenn.Foundation;

/// <summary>A widget that shows only on healed land, and points the way to its object while that is off screen.</summary>
public class OutOfViewContextUI : ContextUI
{
    /// <summary>The pointer stays within this share of the screen from its centre.</summary>
    const float PointerReach = 0.35f;

    public required SceneObject OutOfIndicatorPos { get; init; }

    /// <summary>The piece of the pointer that turns; at rest it points to the right.</summary>
    public required SceneObject OutOfIndicatorRot { get; init; }

    public bool ShowOnlyInsideHealedLand { get; init; } = true;

    /// <summary>The scene had a healed-land circle when the widget was set up.</summary>
    public bool CircleLandInstanceActive { get; private set; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        OutOfIndicatorPos.SetActive(false);
        CircleLandInstanceActive = CircleLandController.Instance is not null;
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        var show = ShowContainer();
        if (show != Container.IsActive)
        {
            Container.SetActive(show);
            if (show)
                UpdatePositioning();
        }
        UpdateOutOfViewIndicator(show);
    }

    protected virtual bool ShowContainer()
    {
        if (!IsAttached() || CameraHighlightController.Instance is not { } highlight || highlight.IsAnimating())
            return false;
        if (!ShowOnlyInsideHealedLand)
            return true;
        return CircleLandInstanceActive && CircleLandController.Instance is { } circle && circle.IsInsideHealed(attached!.Position);
    }

    protected virtual void UpdateOutOfViewIndicator(bool show)
    {
        if (!IsAttached() || CameraController.Instance is not { Camera: var camera })
            return;
        var v = camera.WorldToViewport(FollowedPosition);
        var inside = v.X > 0 && v.X < 1 && v.Y > 0 && v.Y < 1 && v.Z > 0;
        var wanted = show && !inside;
        if (wanted != OutOfIndicatorPos.IsActive)
            OutOfIndicatorPos.SetActive(wanted);
        if (!OutOfIndicatorPos.IsActive)
            return;

        // The constant depth draws the pointer towards the centre as its target comes near.
        var d = new Vector3(v.X - 0.5f, v.Y - 0.5f, -0.5f);
        if (d.Length() > PointerReach)
            d = d / d.Length() * PointerReach;
        OutOfIndicatorPos.Position = ((Anchors.Center + d.XY()) * Screen.Size).WithZ();
        var (dx, dy) = (Position.X - OutOfIndicatorPos.Position.X, Position.Y - OutOfIndicatorPos.Position.Y);
        var angle = float.RadiansToDegrees(MathF.Atan(dy / dx)) + (dx < 0 ? 180 : 0);
        OutOfIndicatorRot.LocalEulerAngles = new(0, 0, angle);
    }
}
