/*
 * Subscribes to the tap and pointer events of the control on the same object, and plays the
 * matching id as a flat sound at normal pitch.
 */
namespace Valdrenn.Foundation;

/// <summary>Gives the button or toggle beside it its sounds.</summary>
public sealed class ButtonAudio : Component
{
    [Names(ContentKind.Sound)]
    public string onPressAudioId { get; init; } = "button_click";
    [Names(ContentKind.Sound)]
    public string onHoverEnterAudioId { get; init; } = "button_hover";

    protected override void OnBegin()
    {
        var button = Owner.Require<Control>();
        button.Tapped += () => Play(onPressAudioId);
        button.PointerEntered += () => Play(onHoverEnterAudioId);
    }

    /// <summary>
    /// Without an audio controller the button simply stays silent.
    /// </summary>
    static void Play(string id) => AssetSingleton<AudioController>.InstanceOrNone?.Play2DAudioClip(id, rangePitch: false);
}
