namespace Valdrenn.Platform;

public enum AdFacade { Mediation, Publisher }

/// <summary>How the stand-ins behave. Out of the box all is well; <c>platform.json</c> or a test makes it otherwise.</summary>
public static class Conditions
{
    public static bool Offline { get; set; }

    public static bool BatteryCharging { get; set; } = true;

    /// <summary>From 0 to 1; -1 when the device cannot tell.</summary>
    public static float BatteryLevel { get; set; } = 1;

    /// <summary>The silent sign-in is refused. The interactive one still succeeds.</summary>
    public static bool SignedOut { get; set; }

    /// <summary>Who uses the games service on this device.</summary>
    public static string User { get; set; } = "player";

    /// <summary>The games service keeps its sign-in answer back.</summary>
    public static bool StallSignIn { get; set; }

    /// <summary>Saved games keep their answers back.</summary>
    public static bool StallCloud { get; set; }

    public static bool FailCloudRead { get; set; }
    public static bool FailCloudWrite { get; set; }

    /// <summary>The publisher service puts its start off.</summary>
    public static bool StallPublisher { get; set; }

    public static bool RegionNeedsConsent { get; set; }

    /// <summary>The remote configuration's values by key, each an int, bool, double or string.</summary>
    public static Dictionary<string, object> Remote { get; } = [];

    public static string Variant { get; set; } = "default";

    public static bool NotificationsDenied { get; set; }

    /// <summary>The custom data of the notification that opened the game.</summary>
    public static string? OpenedByNotification { get; set; }

    public static AdFacade AdFacade { get; set; }
    public static bool NoAdFill { get; set; }
    public static bool FailAdDisplay { get; set; }
    public static bool FailPurchase { get; set; }
}
