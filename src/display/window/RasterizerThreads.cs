using System.Globalization;
using System.Runtime.InteropServices;

namespace Valdrenn.Display;

/// <summary>
/// Without a graphics card, Mesa rasterizes on a thread for every core, and the game's own thread, which steps the world
/// and sets up the next frame while the last one is rasterized, has to take its turns with them. Leaving it a core of its
/// own shortens the frame of a busy camp by some 0.5 ms in 9. Whoever set the number already keeps it.
/// </summary>
static partial class RasterizerThreads
{
    const string Setting = "LP_NUM_THREADS";

    /// <summary>Before the first context: the rasterizer reads the setting once, when it starts.</summary>
    public static void LeaveACoreToTheGame()
    {
        if (!OperatingSystem.IsLinux() || Environment.ProcessorCount < 3 || Environment.GetEnvironmentVariable(Setting) is not null)
            return;
        var count = (Environment.ProcessorCount - 1).ToString(CultureInfo.InvariantCulture);
        // The runtime keeps its own copy of the environment: the C library's, which Mesa reads, is set apart.
        Environment.SetEnvironmentVariable(Setting, count);
        try
        {
            _ = SetEnv(Setting, count, 0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: the rasterizer keeps its own number.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
