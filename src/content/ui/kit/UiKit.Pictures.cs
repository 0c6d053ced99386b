namespace Valdrenn.Content;

public static partial class UiKit
{
    public const string GemIcon = "hc_currency";

    public static Sprite? IconSprite(string name) => Sprite.Load($"Icons/{name}");

    public static SceneObject Icon(string name, float size = Theme.MediumIcon) => Icon(out _, size, name);

    /// <summary>An icon that the rules choose.</summary>
    public static SceneObject Icon(out Image image, float size = Theme.MediumIcon, string? name = null) =>
        Surface(out image, name is null ? Shapes.Nothing : IconSprite(name)).Named(name ?? "Icon").Square(size);

    /// <summary>A sprite over whatever size it is given; without one, a plain rectangle to tint.</summary>
    public static SceneObject Surface(out Image image, Sprite? sprite) =>
        Element("Surface").With(new Image { Sprite = sprite }, out image);

    /// <inheritdoc cref="Surface(out Image, Sprite?)"/>
    public static SceneObject Surface(Sprite? sprite) => Surface(out _, sprite);

    /// <summary>What an extra camera sees.</summary>
    public static SceneObject Preview(out RawImage image, float width, float height) =>
        Element("Preview").With(new RawImage(), out image).Sized(width, height);

    /// <summary>Slowly turning light, to float behind a prize: put it before the prize in a box.</summary>
    public static SceneObject Rays(float size = 2 * Theme.HugeIcon) =>
        Surface(Shapes.Rays).Tinted(Theme.Highlight).Square(size).Floating().Spinning();

    /// <summary>An icon with a number beside it: white on colour, or in the <paramref name="figure"/> given, as on parchment.</summary>
    public static SceneObject Amount(out Image icon, out Label amount, string? name = null, TextRole? figure = null) =>
        Row(Icon(out icon, Theme.SmallIcon + 8, name), Text(figure ?? TextRole.Number, out amount)).Tight();

    public static SceneObject Amount(string icon, out Label amount, TextRole? figure = null) => Amount(out _, out amount, icon, figure);

    /// <summary>An icon with a brown number beside it, for parchment.</summary>
    public static SceneObject Tally(string icon, out Label amount) => Amount(icon, out amount, TextRole.Figure);

    /// <summary>A dark pill with an icon on its left end and a number on its right.</summary>
    public static SceneObject Counter(out Image icon, out Label amount, string? name = null) =>
        Row(Gap(44), Number(out amount).Growing().Aligned(Anchors.Right),
            Icon(out icon, 80, name).Straddling(Anchors.Left, x: 22).LyingOnParent())
            .Padded(20, 0).Spaced(0).Sized(230, 62).With(new Image { Sprite = Shapes.Pill }).Named("Counter");

    public static SceneObject Counter(string icon, out Label amount) => Counter(out _, out amount, icon);

    /// <summary>A framed icon over its amount. For another rarity, give the frame another <see cref="Shapes.Plate"/>; a cell
    /// that is shown scaled down can give its amount a larger <paramref name="figure"/>.</summary>
    public static SceneObject ItemCell(out Image frame, out Image icon, out Label amount, float size = 200, TextRole? figure = null) =>
        Box(
            Icon(out icon, size * 0.62f).Straddling(Anchors.Center, y: size * 0.1f),
            Text(figure ?? (size < 160 ? TextRole.Tag : TextRole.Number), out amount).AtMost(size - Theme.Gap).Pinned(Anchors.Bottom, y: 20)
                .LyingOnParent())
        .On(Shapes.Plate(Tone.Muted), out frame).Sized(size, size + 8).Named("Cell");

    /// <summary>A progress bar as wide as its column, with a text on it. In a row, let it grow or give it a width.</summary>
    public static SceneObject Bar(out Slider slider, out Label text, Tone? tone = null) =>
        Bar(out slider, tone, height: 50).Holding(Tag(out text).Covering().LyingOnParent());

    /// <summary>A progress bar without a text.</summary>
    public static SceneObject Bar(out Slider slider, Tone? tone = null, float height = 32)
    {
        var fill = Surface(Shapes.Fill(tone ?? Tone.Go)).Covering();
        slider = new Slider { Fill = fill.Rect };
        return Surface(Shapes.Track).Holding(Box(fill).Covering(margin: MathF.Min(5, height / 7)))
            .With(slider).Sized(height: height).AtLeast(width: 120).Wide().Named("Bar");
    }

    /// <summary>A round timer: a disc that fills clockwise behind its content.</summary>
    public static SceneObject Dial(out Image fill, float size, params ReadOnlySpan<SceneObject> content)
    {
        var disc = Surface(out fill, Shapes.Disc).Tinted(Tone.Go.Light).Covering(margin: 6);
        fill.FillMethod = FillMethod.Radial;
        return Surface(Shapes.Disc).Tinted(Theme.Ink).Square(size)
            .Holding([disc, Surface(Shapes.Disc).Tinted(Theme.Night).Covering(margin: size * 0.17f), .. content]);
    }

    /// <summary>A red spot with a count, on its parent's top right corner.</summary>
    public static SceneObject Badge(out Label count) =>
        Row(Tag(out count)).Padded(14, 0).Sized(height: 54).AtLeast(width: 54)
            .With(new Image { Sprite = Shapes.Dot(Tone.Danger) })
            .Straddling(Anchors.TopRight, -12, -10).LyingOnParent().Named("Badge");

    /// <summary>A pulsing "!" on its parent's top right corner.</summary>
    public static SceneObject Badge()
    {
        var badge = Badge(out var mark).Pulsing();
        mark.Text = "!";
        return badge;
    }

    /// <summary>A small coloured plate around a few words: a level, a discount, "New".</summary>
    public static SceneObject Chip(Tone tone, params ReadOnlySpan<SceneObject> content) =>
        Row(content).Tight().Padded(24, 8, 22).AtLeast(76, 72).With(new Image { Sprite = Shapes.SmallPlate(tone) }).Named("Chip");

    /// <summary>A bright rim around its parent, to switch on while that is chosen.</summary>
    public static SceneObject Halo() => Surface(Shapes.Halo).Covering(margin: -10);

    /// <summary>Darkens its parent and shows a lock over the content.</summary>
    public static SceneObject LockVeil(params ReadOnlySpan<SceneObject> content) => LockVeil(72, content);

    /// <summary>A lock of <paramref name="lockSize"/>, for a parent too small to hold the usual one over its content.</summary>
    public static SceneObject LockVeil(float lockSize, params ReadOnlySpan<SceneObject> content) =>
        Column([Icon("lock", lockSize), .. content]).Tight().On(Shapes.Patch).Tinted(Theme.Veil).Covering().Named("Locked");
}
