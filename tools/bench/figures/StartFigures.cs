using System.Diagnostics;
using System.Globalization;

namespace Valdrenn.Tools;

/// <summary>The real program in its window, started as a player starts it.</summary>
static class StartFigures
{
    const int Starts = 5;

    /// <summary>The line that the game logs once its first scene has faded in and takes input.</summary>
    const string Ready = "is ready to play";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// From the start of the process to a camp that takes input, for a player who comes back at level 12: the median of
    /// five starts, after one that fills the system's caches.
    /// </summary>
    [Figures("start")]
    static void Start(Meter meter)
    {
        var game = meter.Game;
        // A player who comes back has seen the intro.
        game.Boot(SceneNames.Camp, () => Database.Instance.SetData(BootLoader.IntroShownKey, true, save: true));
        new AutoPlayer(game).PlayUntil(() => AutoPlayer.Level >= 12);
        game.AwaitKing();
        game.Quit();

        var folder = Directory.CreateTempSubdirectory("valdrenn-start-").FullName;
        try
        {
            foreach (var file in Directory.EnumerateFiles(game.Device.DataFolder).Where(file => !file.EndsWith(".lock")))
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            Launch(folder);
            var starts = Enumerable.Range(0, Starts).Select(_ => Launch(folder)).ToList();
            meter.Report("start_s", starts.Select(start => start.Seconds).Order().ElementAt(Starts / 2));
            meter.Report("slowest_start_s", starts.Max(start => start.Seconds));
            meter.Report("start_peak_mb", starts.Max(start => start.PeakMegabytes));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static (double Seconds, double PeakMegabytes) Launch(string folder)
    {
        var log = Path.Combine(folder, "valdrenn.log");
        File.Delete(log);
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var program = Path.Combine(here.Parent!.Parent!.FullName, "Valdrenn.Desktop", here.Name, "Valdrenn.Desktop");
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(program, ["--data-dir", folder, "--size", "540x960"]);
        try
        {
            while (!(File.Exists(log) && File.ReadAllText(log).Contains(Ready, StringComparison.Ordinal)))
            {
                if (process.HasExited)
                    throw new PlayException($"The game ended with {process.ExitCode} before it was ready.");
                if (clock.Elapsed > Patience)
                    throw new PlayException($"The game was not ready within {Patience.TotalSeconds} s.");
                Thread.Sleep(5);
            }
            var seconds = clock.Elapsed.TotalSeconds;
            return (seconds, PeakMegabytes(process.Id));
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    /// <summary>The most memory that the process has held so far, as the system counts it.</summary>
    static double PeakMegabytes(int process)
    {
        var status = $"/proc/{process}/status";
        return !File.Exists(status) ? double.NaN : File.ReadLines(status)
            .Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1])
            .Select(kilobytes => double.Parse(kilobytes, CultureInfo.InvariantCulture) / 1024)
            .DefaultIfEmpty(double.NaN)
            .First();
    }
}
