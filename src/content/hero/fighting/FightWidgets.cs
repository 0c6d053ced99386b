/*
 * Builds the interface of fights: health bars, a camp's reward label, a villager's speech bubble
 * and the red frame for hits. Each builder lays out its parts, catches the changeable ones in out
 * variables and gives them to a controller component that updates them. Rows ties four widgets to
 * ids, which a ContextUIAttacher names, while HitFrame is a screen layer that its caller adds
 * directly.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

public static class FightWidgets
{
    public const string EnemyHealth = "enemy_health";
    public const string AllyHealth = "ally_health";
    /// <summary>
    /// This widget has an empty gap of 300 under its bubble. Only the bubble is given as the
    /// overlap rectangle, so the gap keeps no bars away.
    /// </summary>
    public const string CampLabel = "enemy_camp";
    public const string Remark = "villager_remark";

    /// <summary>
    /// White, so that a tint gives its exact colour. The side borders of 12 equal the corner
    /// radius, which keeps the round ends in shape when the bar is stretched.
    /// </summary>
    static readonly Sprite Capsule = new(
        "Health", Svg("""<rect width="64" height="24" rx="12" fill="#fff"/>""", 64, 24), new(64, 24))
    { Border = new(12, 11) };

    /// <summary>
    /// Clear out to 0.4 of the gradient's radius, then rising to about half opacity at the middle
    /// of an edge and almost full in the corners. Borders of 236 leave only 8 of the 480 units in
    /// the middle to stretch.
    /// </summary>
    static readonly Sprite Bruise = new("Hit frame", Svg("""
        <radialGradient id="g" r=".72"><stop offset=".4" stop-color="#fff" stop-opacity="0"/><stop offset="1" stop-color="#fff"/></radialGradient>
        <rect width="480" height="480" fill="url(#g)"/>
        """, 480, 480), new(480))
    { Border = 236 };

    public static ContextUIMap[] Rows() =>
    [
        new(EnemyHealth, () => HealthBar(Tone.Danger.Light)),
        new(AllyHealth, () => HealthBar(Tone.Go.Light)),
        new(CampLabel, CampReward),
        new(Remark, Speech),
    ];

    /// <summary>The red edge of the screen when the king is hit.</summary>
    public static SceneObject HitFrame() =>
        Layer(UiLayer.Hud, Surface(Bruise).Tinted(Tone.Danger.Main.WithAlpha(0.8f)).Covering().Fading(out var frame))
            .Named("Hit frame")
            .With(new PlayerHitFrameController { Frame = frame, LerpSpeed = 2.5f });

    /// <summary>
    /// The back and the fill cover the same area, 96 by 16 after the margin of 4, so the two line
    /// up exactly when both are full. Enemies and allies differ only in the fill's colour.
    /// </summary>
    static SceneObject HealthBar(Color color) =>
        Widget(out var container, Surface(Capsule).Tinted(Theme.Ink).Sized(104, 24).Holding(
            Surface(out var back, Capsule).Tinted(Theme.Highlight).Covering(margin: 4),
            Surface(out var fill, Capsule).Tinted(color).Covering(margin: 4)))
        .With(new HPBarContextUI
        {
            // Fighters crowd together: their bars step aside from one another.
            Container = container, Fill = fill, FillBack = back, HitColor = Color.White, ShownWhenNotFull = true,
            DontOverlap = true, OverlapRectCheck = container.Rect,
        });

    // The fight goes on under the camp's label: the fighters' bars step aside from it.
    static SceneObject CampReward() =>
        Widget(
            out var container,
            Bubble(Row(Icon("skull", Theme.SmallIcon), Amount(out var icon, out var count, figure: TextRole.Figure)).Tight()).As(out var bubble), Gap(300))
            .With(new EnemyGroupContextUI { Container = container, ItemIcon = icon, ItemCount = count, OverlapRectCheck = bubble.Rect });

    /// <summary>
    /// Only the width is fixed, at 400. Unlike the bars and the camp's label, it sets no overlap
    /// rectangle.
    /// </summary>
    static SceneObject Speech() =>
        Widget(out var container, Bubble(Text(TextRole.Note with { Color = Theme.Brown }, out var line).Sized(width: 400)))
            .With(new NPCDecorationContextUI { Container = container, Text = line });

    /// <summary>
    /// The shapes go in as they are, so they must be well-formed SVG, drawn within the given width
    /// and height, as the view box cuts off what lies beyond.
    /// </summary>
    static string Svg(string shapes, int width, int height) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}">{shapes}</svg>""";
}
