using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>What covers the screen between scenes and around ads.</summary>
public static class LoadingView
{
    public static SceneObject Build(bool startsShown) =>
        Overlay(out var container,
                Backdrop(),
                Emblem().As(out var normal),
                Column(Icon("ad", Theme.HugeIcon).Pulsing(), Caption("UI.Loading.Ad")).Inactive().As(out var ad))
            .InLayer(UiLayer.LoadingScreen)
            .With(new LoadingScreen { Container = container, NormalContainer = normal, AdContainer = ad, fadeIn = startsShown });

    /// <summary>The night sky behind the emblem, over the whole screen, with its stars drifting slowly by.</summary>
    public static SceneObject Backdrop()
    {
        var stars = Surface(out var pattern, Shapes.Starfield).Tinted(Color.White.WithAlpha(0.14f)).Covering().Named("Stars")
            .With(new OffsetTileSprite { scrollSpeed = StarDrift });
        pattern.Tiled = true;
        return Veil().Tinted(Theme.Ink)
            .Holding(stars, Surface(Shapes.Glow).Tinted(Tone.Neutral.Lip).Square(Canvas.ReferenceHeight).Floating());
    }

    /// <summary>In repeats of the stars' pattern per second: a slow slant down to the left.</summary>
    static readonly Vector2 StarDrift = new(-0.04f, -0.025f);

    /// <summary>The crown over the game's name. It needs no texts, so it can show before they are loaded.</summary>
    public static SceneObject Emblem() => Column(
        Box(Rays(3 * Theme.HugeIcon), Box(Icon("crown", Theme.HugeIcon).Bobbing())),
        Literal(TextRole.Banner with { Size = 150, Color = Theme.Highlight, Wraps = false }, "Valdrenn"));
}
