using System.Runtime.InteropServices;

namespace Valdrenn.Display;

/// <summary>
/// Without a graphics card, Mesa bins every frame's triangles into small blocks of the C library's heap, and frees them
/// once the frame is rasterized. The C library gives the free top of its heap back to the system as soon as a little of
/// it lies free, so that a busy frame took its blocks from the system again, page by page, and gave them back, each time
/// making every thread of the process forget the pages: in a fight against 600 enemies, some 900 pages a frame, taken
/// and given back in some 20 calls to the system, and a frame 2-3 ms longer. The heap now keeps a few frames' worth of
/// free memory.
/// </summary>
static partial class NativeHeap
{
    const int TrimThreshold = -1;
    const int MmapThreshold = -3;

    /// <summary>Allocations this large are mapped apart, and go back to the system as soon as they are freed.</summary>
    const int MappedApart = 1 << 20;

    /// <summary>How much of the heap's top may lie free before it goes back: some three frames of the biggest fight.</summary>
    const int KeptFree = 8 << 20;

    /// <summary>Before the first frame. Setting one of the two stops the C library from choosing both by itself.</summary>
    public static void KeepFrameMemory()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = MallOpt(MmapThreshold, MappedApart);
            _ = MallOpt(TrimThreshold, KeptFree);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
