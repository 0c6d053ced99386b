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
public sealed class PublisherAds
{
    const string BannerUnit = "publisher_banner";

    static bool started;

    PublisherAds() { }

    /// <summary>The service itself, which exists from the start; its ads come once the publisher is up.</summary>
    public static PublisherAds Instance { get; } = new();

    public static IAdWatcher? Watcher { get; set; }

    public PublisherAd Interstitial { get; } = new(AdFormat.Interstitial);
    public PublisherAd Rewarded { get; } = new(AdFormat.Rewarded);

    public void LoadBanner() => WhenStarted(() =>
    {
        Watcher?.Watch(AdFormat.Banner, BannerUnit);
        Banner.Load();
    });

    internal static void WhenStarted(Action action) => Later.When(() => started, action);

    internal static void Start()
    {
        var ads = Instance;
        Watcher?.ReplacementNeeded += ads.Interstitial.Replace;
        Watcher?.ReplacementNeeded += ads.Rewarded.Replace;
        var watcherStart = Watcher?.Start() ?? Task.CompletedTask;
        Later.When(() => watcherStart.IsCompleted, () => started = true);
        ads.Interstitial.Load(PlacementType.Default);
        ads.Rewarded.Load(PlacementType.Default);
    }
}
