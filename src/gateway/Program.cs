/*
 * Runs the gateway from the settings until it is told to shut down, then disposes of it and
 * returns 0. The four kinds of exception named in the filter give a message and exit code 1;
 * others go through.
 */
namespace Valdrenn.Gateway;

static class Program
{
    static async Task<int> Main(string[] arguments)
    {
        try
        {
            var settings = GatewaySettings.Read(arguments);
            await using var gateway = await GatewayServer.StartAsync(settings, TimeProvider.System, Console.Out);
            Console.WriteLine($"Listening on {gateway.Address}, with the players in {settings.DataFolder}. Ctrl-C stops it.");
            await gateway.WaitForShutdownAsync();
            return 0;
        }
        catch (Exception failure)
            when (failure is InvalidOperationException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The gateway cannot start. {failure.Message}");
            return 1;
        }
    }
}
