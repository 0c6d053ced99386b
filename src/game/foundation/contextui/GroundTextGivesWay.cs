namespace Valdrenn.Foundation;

/// <summary>
/// A text painted on the ground, which fades while the HUD or a widget lies on it, so that it never shows cut. The king
/// walks over it as over the ground.
/// </summary>
public sealed class GroundTextGivesWay : Component
{
    /// <summary>Alpha per second.</summary>
    const float FadeRate = 6;

    float shown = 1;

    public required WorldText Text { get; init; }

    // After the widgets have found their places for this frame.
    protected override void LateTick()
    {
        if (CameraController.Instance is not { } rig || ContextUIController.Instance is not { } widgets || Text.Text == "")
            return;
        var half = Owner.Right * (Text.Size * Text.Layout.Size.X / 2);
        var covered = false;
        for (var end = -1; end <= 1 && !covered; end++)
            covered = widgets.IsTaken(rig.Camera.WorldToScreen(Owner.Position + end * half).XY(), radius: 1, orKing: false);
        shown = Maths.MoveTowards(shown, covered ? 0 : 1, FadeRate * Time.UnscaledDelta);
        Text.Color = Text.Color.WithAlpha(shown);
    }
}
