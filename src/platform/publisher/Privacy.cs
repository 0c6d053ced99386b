namespace Valdrenn.Platform;

/// <summary>The publisher's consent management.</summary>
public static class Privacy
{
    /// <summary>Raised after the service's start, and whenever the consent screen has closed.</summary>
    public static event Action? FlowCompleted;

    public static bool RegionNeedsConsent => Conditions.RegionNeedsConsent;

    /// <summary>Nothing leaves the machine, so there is nothing to ask: the screen closes by itself.</summary>
    public static void ShowConsentScreen()
    {
        Log.Info("The consent screen was opened.");
        MainThread.Post(CompleteFlow);
    }

    internal static void CompleteFlow() => Guard.Run(FlowCompleted);
}
