using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>Texts that pop up, drift upwards and fade.</summary>
public static class FloatingTextViews
{
    public static ContextUIMap[] Rows() =>
    [
        new("floating_text", () => FloatingText(TextRole.Notice with { Size = 58 }, seconds: 1.8f, rise: 140)),
        new("floating_text_small", () => FloatingText(TextRole.Number, seconds: 0.8f, rise: 90)),
    ];

    static SceneObject FloatingText(TextRole role, float seconds, float rise)
    {
        var words = Text(role, out var label).PoppingIn(from: 0.4f);
        var container = Box(words).Sized(width: Theme.DialogWidth).Free().Fading(out var fade)
            .With(new Drift { Fade = fade, Seconds = seconds, Rise = rise });
        // It rises from where it was raised and is gone within seconds: no widget makes way for it, and it for none.
        return Box(container).Free().Named("Floating text")
            .With(new FloatingTextContextUI { Container = container, text = label, DestroyAfter = seconds, IgnoreOverlap = true });
    }

    sealed class Drift : Component
    {
        public required FadeGroup Fade { get; init; }
        public required float Seconds { get; init; }
        public required float Rise { get; init; }

        protected override void OnBegin()
        {
            Tween.MoveLocal(Owner, Vector3.UnitY * Rise, Seconds).Eased(Ease.OutQuad);
            Tween.Alpha(Fade, 0, Seconds).Eased(Ease.InQuint);
        }
    }
}
