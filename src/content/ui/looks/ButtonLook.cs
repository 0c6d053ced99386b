/*
 * Redraws a control's face and plate from its pressed and interactable state, once on creation and
 * again at each StateChanged.
 */
namespace Valdrenn.Content;

/// <summary>Makes the control on its object sink under the finger, and turn grey while disabled.</summary>
public sealed class ButtonLook : Component
{
    const float SunkScale = 0.95f;
    const float SunkDepth = 5;

    Sprite? enabledSprite;

    public required SceneObject Face { get; init; }
    public Image? Plate { get; init; }
    public Sprite? DisabledSprite { get; init; }

    Control Control => field ??= Owner.Require<Control>();

    protected override void OnCreate()
    {
        Control.StateChanged += Show;
        Show();
    }

    void Show()
    {
        Face.Scaled(Control.IsPressed ? SunkScale : 1).Rect.Offset = new(0, Control.IsPressed ? -SunkDepth : 0);
        if (Plate is null)
            return;
        // Remembers the plate's sprite before the disabled one replaces it, so a sprite that other
        // code set meanwhile is what comes back on enabling.
        if (Plate.Sprite != DisabledSprite)
            enabledSprite = Plate.Sprite;
        Plate.Sprite = Control.Interactable ? enabledSprite ?? Plate.Sprite : DisabledSprite;
    }
}
