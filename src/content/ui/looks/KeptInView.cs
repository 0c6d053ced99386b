namespace Valdrenn.Content;

/// <summary>Slides the content of a world widget back from the screen's sides, and out from under the top of the HUD.</summary>
public sealed class KeptInView : UiComponent
{
    /// <summary>The level badge and a task card of the usual height.</summary>
    const float HudDepth = 440;

    /// <summary>It never slides nearer than this to the middle of the screen, where the king and the name of his order box are.</summary>
    const float KingsHeadroom = 200;

    Vector2 shift;

    /// <summary>If set, it is kept in view only while this part of it is shown, and otherwise stands where it is put.</summary>
    public SceneObject? While { get; init; }

    protected override void LateTick()
    {
        if (While is { IsActiveInHierarchy: false })
        {
            Owner.LocalPosition -= shift.WithZ();
            shift = default;
            return;
        }
        var scale = Canvas.ScaleFactor;
        var room = new Rect(Vector2.Zero, Screen.Size)
            .Inset(new(Theme.SmallGap * scale, HudDepth * scale, Theme.SmallGap * scale, 0));
        Rect.LayOutNow();
        var unshifted = Rect.ScreenRect.Shifted(-shift * scale);
        var wanted = (
            Vector2.Max(room.Min - unshifted.Min, Vector2.Zero) + Vector2.Min(room.Max - unshifted.Max, Vector2.Zero)) / scale;
        wanted.Y = MathF.Max(wanted.Y, MathF.Min((Screen.Height / 2f - unshifted.Min.Y) / scale + KingsHeadroom, 0));
        Owner.LocalPosition += (wanted - shift).WithZ();
        shift = wanted;
    }
}
