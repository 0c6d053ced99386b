using System.Diagnostics;
using System.Globalization;
using Valdrenn.Display;

namespace Valdrenn.Tools;

/// <summary>Measures the frames of one situation. Nothing runs yet: boot the game, or start the bare engine.</summary>
public sealed class Meter(GameDriver game, string name) : IDisposable
{
    const int WarmUpRounds = 4;
    const int FramesPerRound = 60;
    const int MeasuredFrames = 300;

    /// <summary>The runtime optimises hot code in the background, once it has been left in peace for a moment.</summary>
    static readonly TimeSpan CompilerPause = TimeSpan.FromMilliseconds(350);

    GlWindow? window;
    FramePainter? painter;
    TimeSpan longest;

    public GameDriver Game { get; } = game;

    /// <summary>Reports update_ms and alloc_bytes over nine seconds of the game, without drawing.</summary>
    /// <param name="eachFrame">Work that counts as part of every frame.</param>
    public void MeasureUpdates(Action? eachFrame = null) => Measure(eachFrame, draw: null);

    /// <summary>Reports update_ms, alloc_bytes and frame_ms over nine seconds of the game.</summary>
    /// <param name="eachFrame">Work that counts as part of every frame.</param>
    public void MeasureFrames(Action? eachFrame = null) => Measure(eachFrame, Draw);

    /// <summary>Runs something that steps by <see cref="DrawnStep"/>, and returns its longest frame in milliseconds.</summary>
    public double LongestFrame(Action play)
    {
        longest = TimeSpan.Zero;
        play();
        return longest.TotalMilliseconds;
    }

    /// <summary>Steps and draws one frame, for <see cref="LongestFrame"/>.</summary>
    public void DrawnStep()
    {
        var start = Stopwatch.GetTimestamp();
        Game.Step();
        Draw();
        if (Stopwatch.GetElapsedTime(start) is var frame && frame > longest)
            longest = frame;
    }

    /// <summary>Prints a figure under the situation's name.</summary>
    public void Report(string figure, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}.{figure}={value:0.###}"));

    /// <summary>
    /// Prints what the process holds: its working set, split into what it mapped from files (code, mostly) and its own
    /// memory, and of the latter the managed heap, the pictures and meshes of the graphics memory, and the sound made.
    /// </summary>
    public void ReportMemory(string prefix)
    {
        var status = File.Exists("/proc/self/status") ? File.ReadLines("/proc/self/status").ToList() : [];
        double Megabytes(string key) => status.Where(line => line.StartsWith(key, StringComparison.Ordinal))
            .Select(line => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024)
            .DefaultIfEmpty(double.NaN).First();
        const double Mega = 1024 * 1024;
        var heap = GC.GetGCMemoryInfo();
        Report($"{prefix}ws_mb", Environment.WorkingSet / Mega);
        Report($"{prefix}files_mb", Megabytes("RssFile:"));
        Report($"{prefix}own_mb", Megabytes("RssAnon:"));
        Report($"{prefix}managed_mb", heap.HeapSizeBytes / Mega);
        Report($"{prefix}managed_committed_mb", heap.TotalCommittedBytes / Mega);
        Report($"{prefix}textures_mb", GraphicsMemory.TextureBytes / Mega);
        Report($"{prefix}meshes_mb", GraphicsMemory.MeshBytes / Mega);
        Report($"{prefix}sound_mb", AudioClip.MadeBytes / Mega);
        Report($"{prefix}jit_methods", System.Runtime.JitInfo.GetCompiledMethodCount());
    }

    public void Dispose() => window?.Dispose();

    void Draw()
    {
        window ??= GlWindow.OpenUnseen((Screen.Width, Screen.Height));
        painter ??= new FramePainter();
        painter.Present(window);
        // A painter that overlaps frames waits for the picture before at the next one, as in the game.
        if (!painter.Overlaps)
            Gl.Api.Finish();
    }

    void Measure(Action? eachFrame, Action? draw)
    {
        for (var round = 0; round < WarmUpRounds; round++)
        {
            RunFrames(FramesPerRound, eachFrame, draw);
            Thread.Sleep(CompilerPause);
        }
        var samples = RunFrames(MeasuredFrames, eachFrame, draw);
        Report("update_ms", Median(sample => sample.Update.TotalMilliseconds));
        Report("update_p99_ms", samples.Select(sample => sample.Update.TotalMilliseconds).Order().ElementAt(samples.Length * 99 / 100));
        if (draw is not null)
            Report("frame_ms", Median(sample => sample.Frame.TotalMilliseconds));
        Report("alloc_bytes", Median(sample => sample.Bytes));

        double Median(Func<Sample, double> figure) => samples.Select(figure).Order().ElementAt(samples.Length / 2);
    }

    Sample[] RunFrames(int count, Action? eachFrame, Action? draw)
    {
        var samples = new Sample[count];
        foreach (ref var sample in samples.AsSpan())
        {
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            eachFrame?.Invoke();
            Game.Step();
            var update = Stopwatch.GetElapsedTime(start);
            draw?.Invoke();
            sample = new(update, Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        return samples;
    }

    readonly record struct Sample(TimeSpan Update, TimeSpan Frame, long Bytes);
}
