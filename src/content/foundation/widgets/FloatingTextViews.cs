using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>Texts that pop up, drift upwards and fade.</summary>
public static class FloatingTextViews
{
    public static ContextUIMap[] Rows() =>
    [
        // Over the world, whose ground may be as light as they are.
        new("floating_text", () => FloatingText(TextRole.Notice with { Size = 58, IsShadowed = true }, seconds: 1.8f, rise: 140)),
        new("floating_text_small", () => FloatingText(TextRole.Number with { IsShadowed = true }, seconds: 0.8f, rise: 90, stacks: true)),
    ];

    /// <param name="stacks">Numbers of hits rise clear of those still in the air that they would meet, above them.</param>
    static SceneObject FloatingText(TextRole role, float seconds, float rise, bool stacks = false)
    {
        var words = Text(role, out var label).PoppingIn(from: 0.4f);
        var container = Box(words).Sized(width: Theme.DialogWidth).Free().Fading(out var fade)
            .With(new Drift { Fade = fade, Label = label, Seconds = seconds, Rise = rise, Stacks = stacks });
        // It rises from where it was raised and is gone within seconds: no widget makes way for it, and it for none. It
        // comes after the widgets already shown, and so lies over them.
        return Box(container).Free().Named("Floating text").With(new LiesOnParent { IsOverAll = true })
            .With(new FloatingTextContextUI { Container = container, text = label, DestroyAfter = seconds, IgnoreOverlap = true });
    }

    sealed class Drift : Component
    {
        /// <summary>
        /// In reference pixels: the room kept between two numbers side by side, two digits and more, so that "12" and "10" never
        /// read as "1210"; and how far every other number of one spot steps aside, so that a column of them reads as many.
        /// </summary>
        const float SideGap = 64;
        const float SideStep = 34;
        const float Slack = 0.01f;

        static readonly List<Drift> InTheAir = [];

        /// <summary>In reference pixels, on the screen: where its middle started, and its size.</summary>
        Vector2 start;
        Vector2 size;
        float bornAt;

        public required FadeGroup Fade { get; init; }
        public required Label Label { get; init; }
        public required float Seconds { get; init; }
        public required float Rise { get; init; }
        public bool Stacks { get; init; }

        protected override void OnBegin()
        {
            var offset = Vector3.Zero;
            if (Stacks)
            {
                var spot = (Owner.Parent?.Position ?? Owner.Position).XY() / Engine.Canvas.ScaleFactor;
                size = Measure(Label);
                bornAt = Time.SinceStart;
                InTheAir.RemoveAll(other => !other.IsAlive || other.Age >= other.Seconds);
                var near = InTheAir.Count(other => MathF.Abs(other.start.X - spot.X) < size.X + other.size.X);
                offset = new Vector3(near % 2 == 0 ? 0 : near % 4 == 1 ? SideStep : -SideStep, 0, 0);
                offset.Y = Clearance(spot + offset.XY());
                start = spot + offset.XY();
                InTheAir.Add(this);
            }
            Owner.LocalPosition = offset;
            Tween.MoveLocal(Owner, offset + Vector3.UnitY * Rise, Seconds).Eased(Ease.OutQuad);
            Tween.Alpha(Fade, 0, Seconds).Eased(Ease.InQuint);
        }

        protected override void OnRemove() => InTheAir.Remove(this);

        float Age => Time.SinceStart - bornAt;

        /// <summary>How far above <paramref name="at"/> a new number starts so that it meets none of those in the air.</summary>
        /// <remarks>
        /// All rise alike, slowing as they go, so a new number gains on those that rose before it: one that starts clear
        /// above them stays clear, and one that starts below catches up with them. It starts, then, at its spot or just
        /// above the highest number there that it would meet.
        /// </remarks>
        float Clearance(Vector2 at)
        {
            var lift = 0f;
            for (var raised = true; raised;)
            {
                raised = false;
                foreach (var other in InTheAir)
                {
                    if (MathF.Abs(other.start.X - at.X) >= (other.size.X + size.X) / 2 + SideGap)
                        continue;
                    var apart = (other.size.Y + size.Y) / 2;
                    var above = other.start.Y + other.Risen(other.Age) + apart;
                    var caughtUp = at.Y + lift + Risen(other.Seconds - other.Age) > other.start.Y + other.Rise - apart;
                    if (at.Y + lift < above - Slack && caughtUp)
                    {
                        lift = above - at.Y;
                        raised = true;
                    }
                }
            }
            return lift;
        }

        static Vector2 Measure(Label label)
        {
            var layout = new TextLayout();
            layout.Set(label.Text, spacing: label.Outline is null ? 0 : 0.02f);
            return layout.Size * label.FontSize;
        }

        /// <summary>How far it has risen at an age, in reference pixels, as its tween moves it.</summary>
        float Risen(float age) => Rise * Ease.OutQuad(Math.Clamp(age / Seconds, 0, 1));
    }
}
