namespace Valdrenn.Account;

public sealed record DaruduDeraInitializationToken(VarrowClient VarrowClient, ConnectivityChecker ConnectivityChecker);

/// <summary>The first stage of the client's start: the channel and the connectivity monitor. It completes offline too.</summary>
public static class DaruduDeraInitializer
{
    const int ConnectivityCheckInterval = 10;
    const float SimulatedCheckSeconds = 0.5f;

    /// <summary>Runs before the first scene of every start. It must touch nothing that would load the gRPC libraries.</summary>
    public static void RuntimeAutoSetup() => SocialLogger.VerboseLogs = DaruduDeraProjectSettings.Instance.Settings.VerboseLogs;

    public static Task<DaruduDeraInitializationToken> InitializeAsync() =>
        InitializeAsync(DaruduDeraProjectSettings.Instance.Settings);

    public static Task<DaruduDeraInitializationToken> InitializeAsync(DaruduDeraSettings settings) =>
        InitializeAsync(settings.VarrowEndPoint, settings.VerboseLogs);

    public static async Task<DaruduDeraInitializationToken> InitializeAsync(string serverEndPoint, bool verboseLogs)
    {
        var client = new VarrowClient();
        await client.GetOrCreateChannelAsync(serverEndPoint);
        SocialLogger.Initialize(verboseLogs);

        var probe = new VarrowPingConnectionStatusCheck(client);
        var checker = new ConnectivityChecker(
            ConnectivityCheckInterval, probe, ConnectionStatus.Online, SimulatedCheckSeconds, defaultSimulated: false);
        await checker.GetConnectivityStatus();
        checker.StartChecking();
        return new(client, checker);
    }
}
