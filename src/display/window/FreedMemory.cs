using System.Runtime.InteropServices;

namespace Valdrenn.Display;

/// <summary>
/// Hands the memory that a scene change has freed back for use. The objects of the old scene are collected in the
/// background, while the game goes on; and the C allocator, which keeps what the drawing and the rasterising free in
/// pieces between blocks still in use, gives those pages back to the system.
/// </summary>
public static partial class FreedMemory
{
    static Task giving = Task.CompletedTask;
    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Starts it on other threads. The allocator's part is left out while the last is under way, and where the C library
    /// cannot; the task ends with it.
    /// </summary>
    public static Task GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        if (unavailable || !giving.IsCompleted)
            return giving;
        return giving = Task.Run(static () =>
        {
            try
            {
                _ = Trim(0);
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                // Another C library than the GNU one keeps its own ways.
                unavailable = true;
            }
        });
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
