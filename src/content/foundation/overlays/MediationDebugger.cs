namespace Valdrenn.Content;

/// <summary>The ad service's own screen for testers: what it has started and loaded. It shows one moment, and closes.</summary>
public sealed class MediationDebugger : Component
{
    public required Button CloseButton { get; init; }

    /// <summary>Each line's name, and what the service said of it.</summary>
    public required IReadOnlyList<(string Name, string State)> Lines { get; init; }

    public required Action Closed { get; init; }

    public static IReadOnlyList<(string Name, string State)> Describe(MediationReport report) =>
    [
        ("Service", report.IsInitialized ? "Started" : "Not started"),
        ("Network", report.NetworkName),
        ("User consent", report.HasUserConsent ? "Given" : "Not given"),
        ("Do not sell", report.DoNotSell ? "Yes" : "No"),
        ("Interstitial", Unit(report.InterstitialUnit)),
        ("Rewarded", Unit(report.RewardedUnit)),
        ("Banner", (report.IsBannerLoaded, report.IsBannerVisible) switch
        {
            (true, true) => "Loaded, shown",
            (true, false) => "Loaded, hidden",
            _ => "Not loaded",
        }),
    ];

    protected override void OnCreate() => CloseButton.Clicked += () =>
    {
        Owner.Destroy();
        Closed();
    };

    static string Unit(string? unitId) => unitId is null ? "Nothing loaded" : $"Ready: {unitId}";
}
