namespace Valdrenn.Platform;

public enum AdNetwork { Placeholder, House }

/// <summary>The time limits are in seconds. A list of networks is either missing or has entries.</summary>
public sealed record AdQualitySettings
{
    public required string AndroidApiKey { get; init; }
    public required string IosApiKey { get; init; }
    public bool MuteAutoplaySound { get; init; }
    public AdQualityDebugSettings Debug { get; init; } = new();
    public int InterstitialTimeLimit { get; init; }
    public int RewardedTimeLimit { get; init; }

    /// <summary>A limit for every full-screen ad; 0 sets none.</summary>
    public int FullScreenTimeLimit { get; init; }

    public IReadOnlyList<AdNetwork>? TargetedNetworks { get; init; }
    public IReadOnlyList<AdNetwork>? InterstitialLimitNetworks { get; init; }
    public IReadOnlyList<AdNetwork>? RewardedLimitNetworks { get; init; }
    public IReadOnlyList<AdNetwork>? FullScreenLimitNetworks { get; init; }
}

/// <summary>What the service does while it is tried out.</summary>
public sealed record AdQualityDebugSettings
{
    public bool Enabled { get; init; }
    public bool BlockAllAds { get; init; }

    /// <summary>Reports every ad it inspects, not only those it finds fault with.</summary>
    public bool ReportAll { get; init; }

    /// <summary>The domains whose ads it blocks in any case; a list is either missing or has entries.</summary>
    public IReadOnlyList<string>? BlockedDomains { get; init; }
}

public sealed record AdIncident(string UnitId, AdFormat Format, bool ShouldLoadNewAd);

/// <summary>
/// The service that inspects ads. It finds fault with none, unless told to block all: then with each unit's first.
/// </summary>
public static class AdQuality
{
    static readonly HashSet<(AdFormat, string)> WatchedUnits = [];

    public static event Action<AdIncident>? AdBlocked;

    public static AdQualitySettings? Settings { get; private set; }
    public static IReadOnlySet<(AdFormat Format, string UnitId)> Watched => WatchedUnits;

    public static async Task Start(AdQualitySettings settings)
    {
        await Task.Yield();
        Settings = settings;
    }

    public static void Watch(AdFormat format, string unitId)
    {
        if (WatchedUnits.Add((format, unitId)) && Settings is { Debug.BlockAllAds: true })
            MainThread.Post(() => Guard.Raise(AdBlocked, new(unitId, format, ShouldLoadNewAd: true)));
    }

    public static void Unwatch(AdFormat format, string unitId) => WatchedUnits.Remove((format, unitId));
}
