/*
 * Ties the button to the FormCharacterController on the object it is attached to, and passes the
 * click on to it.
 */
namespace Valdrenn.LiveOps;

/// <summary>The survey stranger's OK button, shown while the king stands by him.</summary>
public sealed class FormContextUI : ContextUI
{
    FormCharacterController? controller;

    public required Button OkButton { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        controller = attached?.Require<FormCharacterController>();
        OkButton.Clicked += OpenForm;
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        // The character destroys himself after giving his reward, so IsAlive is checked before he
        // is asked anything; without a controller the button stays hidden.
        Container.SetActive(controller is { IsAlive: true } character && character.IsUnlocked() && character.IsPlayerInside
            && !CameraHighlightController.IsBusy);
    }

    public void OpenForm() => controller?.OpenForm();
}
