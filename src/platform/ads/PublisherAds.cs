namespace Valdrenn.Platform;

/// <summary>The game's link to an ad-quality service, which the publisher's ads start and keep informed.</summary>
public interface IAdWatcher
{
    /// <summary>An ad was blocked and should be replaced. Carries its unit id.</summary>
    event Action<string> ReplacementNeeded;

    Task Start();

    void Watch(AdFormat format, string unitId);
}

/// <summary>The publisher's ad service. It keeps its normal ads loaded by itself.</summary>
public static class PublisherAds
{
    const string BannerUnit = "publisher_banner";

    static bool started;

    public static IAdWatcher? Watcher { get; set; }

    public static PublisherAd Interstitial { get; } = new(AdFormat.Interstitial);
    public static PublisherAd Rewarded { get; } = new(AdFormat.Rewarded);

    public static void LoadBanner() => WhenStarted(() =>
    {
        Watcher?.Watch(AdFormat.Banner, BannerUnit);
        Banner.Load();
    });

    internal static void WhenStarted(Action action) => Later.When(() => started, action);

    internal static void Start()
    {
        Watcher?.ReplacementNeeded += Interstitial.Replace;
        Watcher?.ReplacementNeeded += Rewarded.Replace;
        var watcherStart = Watcher?.Start() ?? Task.CompletedTask;
        Later.When(() => watcherStart.IsCompleted, () => started = true);
        Interstitial.Load(PlacementType.Default);
        Rewarded.Load(PlacementType.Default);
    }
}
