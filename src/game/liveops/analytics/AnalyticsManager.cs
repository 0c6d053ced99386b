using Parameter = (string Key, object Value);

namespace Valdrenn.LiveOps;

/// <summary>Turns game events into analytics events. The names and keys, uneven as some are, are the wire format.</summary>
public sealed partial class AnalyticsManager
{
    static Parameter Level => LevelOf(PlayerLevelXPController.Instance.level);
    static Parameter Playtime => ("playtime", GamePlaytimeController.Instance.PlayTimeSec);
    static Parameter Variant => ("kestrom_variant", RemoteConfig.VariantId);

    static Parameter LevelOf(int level) => (MobileAnalytics.LevelParameter, level);

    /// <summary>The usual way: the same event to both sinks.</summary>
    static void Send(string name, params ReadOnlySpan<Parameter> own)
    {
        SendMobile(name, own);
        SendPublisher(name, own);
    }

    static void SendMobile(string name, params ReadOnlySpan<Parameter> own) =>
        SendMobileAsIs(name, [.. own, Level, Playtime, Variant]);

    static void SendMobileAsIs(string name, params ReadOnlySpan<Parameter> parameters)
    {
        if (Publisher.IsInitialized)
            MobileAnalytics.LogEvent(name, parameters);
    }

    static void SendPublisher(string name, params ReadOnlySpan<Parameter> own) => Publisher.TrackCustom(name, [.. own, Level]);
}
