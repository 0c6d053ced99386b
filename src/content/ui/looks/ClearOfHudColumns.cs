namespace Valdrenn.Content;

/// <summary>
/// Slides a card of the world sideways, out from under the HUD's buttons in the bottom corners, which would otherwise
/// take the taps meant for it. A card too wide for the room between them stands in its middle.
/// </summary>
public sealed class ClearOfHudColumns : UiComponent
{
    float shift;

    protected override void LateTick()
    {
        if (World.Find<HudDocks>() is not { } hud)
            return;
        var scale = Canvas.ScaleFactor;
        Rect.LayOutNow();
        var card = Rect.ScreenRect.Shifted(new(-shift * scale, 0));
        var (low, high) = (0f, (float)Screen.Width);
        var gap = Theme.SmallGap * scale;
        if (hud.ShownArea(Dock.BottomLeft) is { } left && Meets(left))
            low = left.Max.X + gap;
        if (hud.ShownArea(Dock.BottomRight) is { } right && Meets(right))
            high = right.Min.X - gap;
        var by = card.Size.X > high - low ? (low + high - card.Min.X - card.Max.X) / 2
            : card.Min.X < low ? low - card.Min.X
            : card.Max.X > high ? high - card.Max.X
            : 0;
        Owner.LocalPosition += new Vector3(by / scale - shift, 0, 0);
        shift = by / scale;

        bool Meets(Rect column) => column.Min.Y < card.Max.Y && card.Min.Y < column.Max.Y;
    }
}
