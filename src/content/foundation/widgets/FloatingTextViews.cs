using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>Texts that pop up, drift upwards and fade.</summary>
public static class FloatingTextViews
{
    public static ContextUIMap[] Rows() =>
    [
        new("floating_text", () => FloatingText(TextRole.Notice with { Size = 58 }, seconds: 1.8f, rise: 140)),
        new("floating_text_small", () => FloatingText(TextRole.Number, seconds: 0.8f, rise: 90, stacks: true)),
    ];

    /// <param name="stacks">Numbers of hits that land on one spot rise from above those still in the air there.</param>
    static SceneObject FloatingText(TextRole role, float seconds, float rise, bool stacks = false)
    {
        var words = Text(role, out var label).PoppingIn(from: 0.4f);
        var container = Box(words).Sized(width: Theme.DialogWidth).Free().Fading(out var fade)
            .With(new Drift { Fade = fade, Seconds = seconds, Rise = rise, Stacks = stacks });
        // It rises from where it was raised and is gone within seconds: no widget makes way for it, and it for none. It
        // comes after the widgets already shown, and so lies over them.
        return Box(container).Free().Named("Floating text").With(new LiesOnParent { IsOverAll = true })
            .With(new FloatingTextContextUI { Container = container, text = label, DestroyAfter = seconds, IgnoreOverlap = true });
    }

    sealed class Drift : Component
    {
        /// <summary>In reference pixels: a number's height, and how far one steps aside from the one below it.</summary>
        const float StackStep = 56;
        const float SideStep = 34;

        /// <summary>
        /// Numbers that start closer than this, in reference pixels, count as one spot: two numbers side by side at one
        /// height would read as one ("10" and "10" as "1010").
        /// </summary>
        const float Spot = 150;

        static readonly List<Drift> InTheAir = [];

        Vector2 spot;

        public required FadeGroup Fade { get; init; }
        public required float Seconds { get; init; }
        public required float Rise { get; init; }
        public bool Stacks { get; init; }

        protected override void OnBegin()
        {
            var start = Vector3.Zero;
            if (Stacks)
            {
                spot = (Owner.Parent?.Position ?? Owner.Position).XY() / Engine.Canvas.ScaleFactor;
                var below = InTheAir.Count(other => other.IsAlive && Vector2.Distance(other.spot, spot) < Spot);
                start = new Vector3(below % 2 == 0 ? 0 : below % 4 == 1 ? SideStep : -SideStep, below * StackStep, 0);
                InTheAir.Add(this);
            }
            Owner.LocalPosition = start;
            Tween.MoveLocal(Owner, start + Vector3.UnitY * Rise, Seconds).Eased(Ease.OutQuad);
            Tween.Alpha(Fade, 0, Seconds).Eased(Ease.InQuint);
        }

        protected override void OnRemove() => InTheAir.Remove(this);
    }
}
