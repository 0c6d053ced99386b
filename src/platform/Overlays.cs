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
}

/// <summary>Puts the stand-ins' views over the game, one modal view at a time.</summary>
public static class Overlays
{
    public static IOverlayViews? Views { get; set; }

    public static bool IsModalOpen { get; private set; }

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
