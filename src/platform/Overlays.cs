namespace Valdrenn.Platform;

/// <summary>What the player did with a full-screen ad.</summary>
public readonly record struct AdOutcome(bool WatchedToEnd, bool Clicked);

/// <summary>The visible pieces of the stand-ins. Each modal one answers exactly once, when it has closed.</summary>
public interface IOverlayViews
{
    void ShowAd(AdFormat format, Action<AdOutcome> closed);

    void ShowPurchase(Product product, Action<bool> bought);

    void SetBannerVisible(bool visible);

    void ShowMediationDebugger(MediationReport report, Action closed);

    /// <summary>Closes the open modal view, if there is one, as its own way out would: an ad that ran to its end pays.</summary>
    void DismissModal();
}

/// <summary>Puts the stand-ins' views over the game, one modal view at a time.</summary>
public static class Overlays
{
    public static IOverlayViews? Views { get; set; }

    public static bool IsModalOpen { get; private set; }

    // A window closed over a modal view answers it, so that what the player earned there reaches the game's save.
    static Overlays() => Application.Closing += () =>
    {
        if (IsModalOpen)
            Views?.DismissModal();
    };

    /// <summary>Holds the game while the view is open. False when it cannot be shown now.</summary>
    internal static bool TryShowModal<T>(Action<IOverlayViews, Action<T>> show, Action<T> closed)
    {
        if (Views is null || IsModalOpen)
            return false;
        IsModalOpen = true;
        Runtime.Hold();
        show(Views, answer => MainThread.Post(() =>
        {
            IsModalOpen = false;
            Runtime.Release();
            closed(answer);
        }));
        return true;
    }
}
