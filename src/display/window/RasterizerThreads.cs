using System.Globalization;
using System.Runtime.InteropServices;

namespace Valdrenn.Display;

/// <summary>
/// Without a graphics card, Mesa rasterizes on a thread for every core, and the game's own thread, which steps the world
/// and sets up the next frame while the last one is rasterized, has to take its turns with them; so has the window
/// system, to which every finished picture is copied, and every thread woken for each part of a frame costs its waker
/// time. On a machine of many cores three are left to the rest: on one of 15, the frame of a busy camp is some 0.5 ms in
/// 9 shorter with 14 threads than with 15, and some 0.3 ms shorter again with 12 (13 does as well, 10 worse). Whoever set
/// the number already keeps it.
/// </summary>
static partial class RasterizerThreads
{
    const string Setting = "LP_NUM_THREADS";

    /// <summary>From this many cores on, three are left to the rest; on fewer, one.</summary>
    const int ManyCores = 8;

    /// <summary>Before the first context: the rasterizer reads the setting once, when it starts.</summary>
    public static void LeaveCoresToTheRest()
    {
        if (!OperatingSystem.IsLinux() || Environment.ProcessorCount < 3 || Environment.GetEnvironmentVariable(Setting) is not null)
            return;
        var cores = Environment.ProcessorCount;
        var count = (cores - (cores >= ManyCores ? 3 : 1)).ToString(CultureInfo.InvariantCulture);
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
