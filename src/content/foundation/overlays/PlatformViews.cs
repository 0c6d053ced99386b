/*
 * Shows placeholder ads, the purchase sheet, the mediation debugger and the banner, and reports
 * each outcome through the caller's callback. Every view goes through AboveTheGame, which sets its
 * flags and instantiates it. An ad or a purchase also leaves its way of closing in dismissModal,
 * so DismissModal can end it from outside, and clears it on closing. The banner is built once and
 * then only shown or hidden.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>
/// The placeholder ad, the banner and the test-purchase sheet. They lie over the game, and run while it is held.
/// </summary>
public sealed class PlatformViews : IOverlayViews
{
    /// <summary>
    /// The key names the sponsor's texts: "Jam" leads to Ad.Jam.Title and Ad.Jam.Slogan, so a new
    /// sponsor needs both.
    /// </summary>
    static readonly (string Key, string Icon)[] Sponsors = [("Jam", "jam"), ("Rope", "rope"), ("Boots", "boot")];

    SceneObject? banner;
    /// <summary>
    /// Closes the ad or purchase on show, and is null when there is none. The mediation debugger
    /// does not register here.
    /// </summary>
    Action? dismissModal;
    int adsShown;

    public void ShowAd(AdFormat format, Action<AdOutcome> closed)
    {
        // Sponsors take turns: the first three ads show jam, rope and boots, and the fourth shows
        // jam again.
        var (sponsor, icon) = Sponsors[adsShown++ % Sponsors.Length];
        // Formats other than Rewarded share the plain wording, which promises no reward.
        var (waitKey, doneKey) = format == AdFormat.Rewarded ? ("Ad.RewardIn", "Ad.Collect") : ("Ad.EndsIn", "Ad.Continue");
        var poster = Well(
            Box(Rays(400), Box(Icon(icon, Theme.HugeIcon).Bobbing())).Sized(height: 400),
            Heading($"Ad.{sponsor}.Title"),
            Body($"Ad.{sponsor}.Slogan"));
        var view = Dialog(out var container,
            Title("Ad.Title", Tone.Gold),
            CloseButton(out var close),
            poster.Tappable(out var click),
            Box(
                Row(Dial(out var dial, 130, Number(out var seconds)), Heading(waitKey)).As(out var countdown),
                Button(out var done, doneKey).PoppingIn().Inactive()).Sized(height: 150),
            Note("Ad.Disclaimer"));
        var ad = new PlaceholderAd
        {
            Countdown = countdown,
            Dial = dial,
            Seconds = seconds,
            Poster = click,
            CloseButton = close,
            DoneButton = done,
            Closed = outcome =>
            {
                // Cleared before the callback, which may open the next ad or purchase: clearing it
                // afterwards would wipe out that one's entry.
                dismissModal = null;
                closed(outcome);
            },
        };
        Open(container, view.With(ad));
        dismissModal = ad.Dismiss;
    }

    public void ShowPurchase(Product product, Action<bool> bought)
    {
        var view = Dialog(out var container,
            Title("Purchase.Title", Tone.Gold),
            ListRow(
                Icon(ProductCatalog.IconOf(product), Theme.LargeIcon),
                Column(Heading($"Product.{product.Id}"), Note($"Purchase.{product.Kind}"))
                    .Tight().Aligned(Anchors.Left).Growing(),
                Literal(TextRole.Heading, product.PriceText)),
            Body("Purchase.Disclaimer"),
            Row(Button(out var cancel, "Purchase.Cancel", Tone.Danger), Button(out var buy, "Purchase.Buy", Tone.Gold)));
        cancel.Clicked += () => Answer(false);
        buy.Clicked += () => Answer(true);
        Open(container, view);

        // Dismissing counts as a refusal, the same as pressing cancel.
        dismissModal = () => Answer(false);

        // The one way out for both buttons and for dismissal. The sheet is gone before the caller
        // hears the answer, so whatever the caller opens next does not share the screen with it.
        void Answer(bool yes)
        {
            dismissModal = null;
            view.Destroy();
            bought(yes);
        }
    }

    /// <summary>A tester's screen of the service, so its texts are not localised.</summary>
    public void ShowMediationDebugger(MediationReport report, Action closed)
    {
        // Read once, here: the rows are plain texts and do not follow later changes in the
        // service.
        var lines = MediationDebugger.Describe(report);
        var rows = new SceneObject[lines.Count];
        for (var index = 0; index < lines.Count; index++)
        {
            var (name, state) = lines[index];
            rows[index] = ListRow(
                Column(Literal(TextRole.Heading, name), Literal(TextRole.Note, state)).Tight().Aligned(Anchors.Left).Growing());
        }
        var view = Dialog(out var container,
            Title(out var title),
            CloseButton(out var close),
            Column(rows).Spaced(Theme.SmallGap).Wide(),
            Literal(TextRole.Note, "A stand-in service: no ad network is linked in."));
        title.Text = "Mediation debugger";

        // The testers' panel opens it, so it lies above that.
        AboveTheGame(view.With(new MediationDebugger { CloseButton = close, Lines = lines, Closed = closed })
            .InLayer(UiLayer.DebugPanel + 1));
        container.Owner.SetActive(true);
    }

    /// <summary>
    /// Does nothing when no modal is open. An ad dismissed before its countdown is out reports that
    /// it was not watched to the end.
    /// </summary>
    public void DismissModal() => dismissModal?.Invoke();

    public void SetBannerVisible(bool visible)
    {
        // The first call builds the banner even if it asks for it to be hidden; later calls reuse
        // the same instance.
        banner ??= BannerStrip();
        // The colour is read on each call, so a changed setting shows the next time this runs. The
        // lookup depends on the name given in BannerStrip, and without a match the colour is left
        // alone.
        banner.FindChild("Strip")?.Require<Image>().Color = Platform.Banner.BackgroundColor ?? Theme.Ink;
        banner.SetActive(visible);
    }

    // The strip that every view keeps free.
    static SceneObject BannerStrip()
    {
        var strip = Row(Chip(Tone.Gold, Tag("Ad.Mark")), Icon("jam", 80), Tag("Ad.Banner"))
            .With(new Image { Color = Theme.Ink, BlocksPointer = true })
            .Sized(height: Theme.BannerHeight).Anchored(Anchors.Bottom).Wide().Named("Strip");
        return AboveTheGame(Layer(UiLayer.PlatformOverlays, strip).Named("Banner"));
    }

    /// <summary>
    /// Instantiates first and then activates the container, an order that the mediation debugger
    /// repeats with its own, higher layer.
    /// </summary>
    static void Open(FadeGroup container, SceneObject view)
    {
        AboveTheGame(view.InLayer(UiLayer.PlatformOverlays));
        container.Owner.SetActive(true);
    }

    static SceneObject AboveTheGame(SceneObject view)
    {
        // Both flags are set before the view is instantiated. Callers that need the view later
        // must keep the returned instance, as the banner does.
        view.RunsWhileHeld = view.KeepAcrossScenes = true;
        return view.Instantiate();
    }
}
