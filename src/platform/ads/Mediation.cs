namespace Valdrenn.Platform;

/// <summary>One paid impression. The revenue is in US dollars.</summary>
public sealed record AdInfo(string NetworkName, string AdUnitId, AdFormat Format, double Revenue);

/// <summary>What the service's debugger lists: its start, the privacy flags and what each format holds.</summary>
public sealed record MediationReport(
    bool IsInitialized, bool HasUserConsent, bool DoNotSell, string NetworkName, string? InterstitialUnit, string? RewardedUnit,
    bool IsBannerLoaded, bool IsBannerVisible);

/// <summary>The ads-mediation service. Loads that come before its start are ignored.</summary>
public static class Mediation
{
    const string NetworkName = "placeholder";
    const double RevenuePerAd = 0.01;

    /// <summary>Carries whether the start succeeded.</summary>
    public static event Action<bool>? Initialized;

    /// <summary>Raised for every format.</summary>
    public static event Action<AdInfo>? RevenuePaid;

    public static MediatedAd Interstitial { get; } = new(AdFormat.Interstitial);
    public static MediatedAd Rewarded { get; } = new(AdFormat.Rewarded);

    public static bool IsInitialized { get; private set; }
    public static bool HasUserConsent { get; set; }
    public static bool DoNotSell { get; set; }

    public static void Start(string key, string userId) => MainThread.Post(() =>
    {
        IsInitialized = key != "" && userId != "" && !Conditions.Offline;
        Guard.Raise(Initialized, IsInitialized);
    });

    public static void CreateBanner(string unitId)
    {
        if (IsInitialized)
            Banner.Load(earned: () => Pay(unitId, AdFormat.Banner));
    }

    /// <summary>Opens the service's own debugger over the game, unless another of its views is open.</summary>
    public static void ShowMediationDebugger()
    {
        var report = new MediationReport(
            IsInitialized, HasUserConsent, DoNotSell, NetworkName, Interstitial.LoadedUnit, Rewarded.LoadedUnit, Banner.IsLoaded,
            Banner.IsVisible);
        Overlays.TryShowModal<bool>((views, closed) => views.ShowMediationDebugger(report, () => closed(true)), _ => { });
    }

    internal static void Pay(string unitId, AdFormat format) =>
        Guard.Raise(RevenuePaid, new(NetworkName, unitId, format, RevenuePerAd));
}
