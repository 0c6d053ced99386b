namespace Valdrenn.Foundation;

public static class Utils
{
    /// <summary>The share of the screen by which something may lie outside it and still count as visible.</summary>
    const float VisibleMargin = 0.1f;

    public static bool IsOnUI() => IsOnUI(Pointer.Position);

    public static bool IsOnUI(Vector2 screenPosition) => Canvas.HitTest(screenPosition) is not null;

    /// <summary>On the screen widened by a tenth on every side, the bounds left out.</summary>
    public static bool IsVisible(Vector3 position) =>
        CameraController.Instance?.Camera.WorldToViewport(position) is { } at
        && at.X > -VisibleMargin && at.X < 1 + VisibleMargin && at.Y > -VisibleMargin && at.Y < 1 + VisibleMargin
        && at.Z > -VisibleMargin;

    /// <summary>The gate for all of the player's input. It keeps no count: the last call wins.</summary>
    public static void SetInputState(bool enabled)
    {
        EventSystem.Enabled = enabled;
        CameraController.Instance?.SetDisableInputs(!enabled);
    }

    public static Sprite? GetIcon(string name) => Sprite.Load($"Icons/{name}");

    public static List<WorldSprite> GetSpriteRenderers(SceneObject root) =>
        root.GetAllInChildren<WorldSprite>(includeInactive: true);

    public static void SetSpriteRenderer(SceneObject root, bool enable) =>
        GetSpriteRenderers(root).ForEach(sprite => sprite.Enabled = enable);

    public static Sprite? GetItemIcon(string itemId) => GetIcon(DataLoader.Instance.GetItemData(itemId)?.image ?? itemId);

    /// <summary>A short notice in the middle of the screen, above the HUD.</summary>
    public static FloatingTextContextUI DisplayOverlayFloatingText(string text, string contextUI = "floating_text") =>
        DisplayFloatingText(text, Camera.Main?.ScreenToWorld(Screen.Size / 2) ?? default, contextUI, firstSiblings: false);

    public static FloatingTextContextUI DisplayFloatingText(string text, Vector3 position, string contextUI, bool firstSiblings)
    {
        var widget = ContextUIController.Instance.AddFloatingContextUI<FloatingTextContextUI>(position, contextUI, firstSiblings);
        widget.SetText(text);
        return widget;
    }
}
