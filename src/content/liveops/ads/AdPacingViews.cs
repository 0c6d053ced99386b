using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>What brings the banner and the interstitials into a scene.</summary>
public static class AdPacingViews
{
    public static Scene Build() => [Banner(), Countdown()];

    /// <summary>A fight has the banner alone: an interstitial would break into it.</summary>
    public static SceneObject Banner() => new SceneObject("Banner timer").With(new BannerController());

    static SceneObject Countdown()
    {
        var widget = Card(Row(Icon("ad", 72), Heading(out var text)), Bar(out var bar, Tone.Gold))
            .Sized(width: 480).Untouchable().PoppingIn();
        return Layer(UiLayer.Hud, widget.Anchored(Anchors.Center, y: -300))
            .With(new AdInterCounterController { AdCounterContainer = widget, AdCounterText = text, AdCounterSlider = bar });
    }
}
