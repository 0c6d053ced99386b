using System.Runtime.InteropServices;

namespace Valdrenn.Display;

/// <summary>
/// Hands the memory that a scene change has freed back to the system. The managed heap is compacted and what it no
/// longer holds is returned; and the C allocator, which keeps what the drawing and the rasterising free in pieces between
/// blocks still in use, gives those pages back on another thread.
/// </summary>
public static partial class FreedMemory
{
    static Task giving = Task.CompletedTask;
    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Collects at once, then starts the allocator's part, which is left out while the last is under way, and where the C
    /// library cannot; the task ends with it.
    /// </summary>
    /// <remarks>
    /// The collection holds the frame for some milliseconds, behind the screen that covers the change. Collected in the
    /// background instead, the old scene's room stayed with the process, and so did the new one's leftovers from its
    /// first frames: some 15 MB more of a level-12 camp's working set, after every change.
    /// </remarks>
    public static Task GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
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
