using Valdrenn.Gateway;

namespace Valdrenn.Tools;

/// <summary>
/// The real account gateway on a free loopback port, going by a device's clock. On the same device it comes back with
/// the same players and on the same port, as the client's stored session needs.
/// </summary>
public sealed class LocalGateway : IDisposable
{
    readonly TimeProvider clock;
    readonly string portFile;

    GatewayServer? server;

    public LocalGateway(Device device)
    {
        clock = device.Clock;
        var folder = Path.Combine(device.DataFolder, "gateway");
        portFile = Path.Combine(folder, "port");
        var port = File.Exists(portFile) ? File.ReadAllText(portFile) : "0";
        Settings = GatewaySettings.Read("--DataFolder", folder, "--Port", port);
        Restart();
    }

    public GatewaySettings Settings { get; private set; }
    public string Address => $"http://127.0.0.1:{Settings.Port}";

    public void Restart(Func<GatewaySettings, GatewaySettings>? change = null)
    {
        Stop();
        Settings = change?.Invoke(Settings) ?? Settings;

        // Off the game's thread, where an await would wait for a frame that never comes.
        server = Task.Run(() => GatewayServer.StartAsync(Settings, clock, TextWriter.Null)).GetAwaiter().GetResult();
        Settings = Settings with { Port = new Uri(server.Address).Port };
        File.WriteAllText(portFile, $"{Settings.Port}");
    }

    /// <summary>Starts again as a gateway that has lost its store.</summary>
    public void RestartWithoutPlayers()
    {
        Stop();
        foreach (var file in Directory.EnumerateFiles(Settings.DataFolder, GatewayServer.StoreFileName + "*"))
            File.Delete(file);
        Restart();
    }

    public void Stop()
    {
        if (server is { } running)
            Task.Run(() => running.DisposeAsync().AsTask()).Wait();
        server = null;
    }

    public void Dispose() => Stop();
}
