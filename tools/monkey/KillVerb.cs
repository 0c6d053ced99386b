using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Valdrenn.Tools;

/// <summary>
/// Kills a game that saves over and over, at a random moment, and checks that the next start finds every save that
/// had finished. The game runs through the driver in a process of its own, with the real save code and data folder.
/// </summary>
static class KillVerb
{
    /// <summary>A counter that only this verb writes into the save, one higher for each save.</summary>
    const string ProbeKey = "kill_probe";

    const string Loaded = "loaded ", Saving = "saving ", Saved = "saved ";

    public static Command Command()
    {
        var times = new Argument<int>("TIMES") { Description = "How often to kill the game", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "Decides the moments", DefaultValueFactory = _ => 1 };
        var kill = new Command("kill", "Kill a saving game again and again, and check that no finished save is lost")
        {
            times,
            seed,
        };
        kill.SetAction(line => Kill(line.GetValue(times), line.GetValue(seed)));
        return kill;
    }

    public static Command ChildCommand()
    {
        var folder = new Argument<string>("FOLDER");
        var hours = new Argument<int>("HOURS");
        var child = new Command("kill-child", "The game that is killed: it saves until it dies") { folder, hours };
        child.Hidden = true;
        child.SetAction(line => SaveUntilKilled(line.GetValue(folder)!, line.GetValue(hours)));
        return child;
    }

    static int Kill(int times, int seed)
    {
        var chance = new Random(seed);
        using var device = new Device { Seed = seed };
        // A save of some size, with buildings, workers and gear, so that a write takes a while.
        device.Run(game =>
        {
            game.Boot();
            var player = new AutoPlayer(game) { SitsThroughAds = true };
            player.PlayIntro();
            player.PlayUntil(() => MainTaskHUD.TaskIndex >= 30);
        });
        var (lastSaved, duringSave, failures) = (-1, 0, 0);
        for (var run = 0; run < times; run++)
        {
            // Now and then the file is lost as well, and the copy among the preferences has to serve.
            if (run % 4 == 3)
                File.Delete(Path.Join(device.DataFolder, Database.FILENAME));
            var lines = RunChild(device.DataFolder, run, TimeSpan.FromMilliseconds(chance.Next(300, 2500)), out var errors);
            var loaded = Number(lines.FirstOrDefault(line => line.StartsWith(Loaded, StringComparison.Ordinal)));
            var fault = loaded is null ? $"the game did not start: {errors}"
                : loaded < lastSaved ? $"it started from save {loaded}, but save {lastSaved} had finished"
                : Directory.EnumerateFiles(device.DataFolder, "*.damaged").FirstOrDefault() is { } damaged
                    ? $"{Path.GetFileName(damaged)} appeared" : null;
            if (fault is not null)
            {
                Console.Error.WriteLine($"Kill {run}: {fault}");
                failures++;
                foreach (var aside in Directory.EnumerateFiles(device.DataFolder, "*.damaged"))
                    File.Delete(aside);
            }
            if (lines.LastOrDefault()?.StartsWith(Saving, StringComparison.Ordinal) == true)
                duringSave++;
            lastSaved = lines.Where(line => line.StartsWith(Saved, StringComparison.Ordinal)).Select(Number).Max() ?? lastSaved;
            if ((run + 1) % 20 == 0)
                Console.WriteLine($"{run + 1} kills, {duringSave} of them while saving, save {lastSaved} reached");
        }
        Console.WriteLine($"kills={times} during_save={duringSave} lost={failures} last_save={lastSaved}");
        return failures == 0 ? 0 : 1;
    }

    static int? Number(string? line) =>
        line is null ? null : int.Parse(line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..], CultureInfo.InvariantCulture);

    /// <summary>Starts the game on the folder, lets it save until the moment comes after its start, and kills it.</summary>
    static List<string> RunChild(string folder, int hours, TimeSpan after, out string errors)
    {
        var arguments = new[] { "kill-child", folder, $"{hours}" };
        var start = ToolsProcess.Again(arguments);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        List<string> lines = [];
        var started = false;
        using var timer = new Timer(_ => process.Kill());
        while (process.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
            if (!started && line.StartsWith(Loaded, StringComparison.Ordinal))
                started = timer.Change(after, Timeout.InfiniteTimeSpan);
        }
        process.WaitForExit();
        errors = error.Result;
        return lines;
    }

    /// <summary>Boots the game on the folder, says which save it found, and then plays and saves until it is killed.</summary>
    static int SaveUntilKilled(string folder, int hours)
    {
        var device = new Device(folder);
        device.Clock.Set(device.Clock.GetUtcNow().AddHours(hours));
        device.Run(game =>
        {
            game.Boot();
            var probe = Database.Instance.GetData(ProbeKey, -1);
            Console.WriteLine($"{Loaded}{probe}");
            var chance = new Random(hours);
            while (true)
            {
                game.Step(chance.Next(1, 4));
                Database.Instance.SetData(ProbeKey, ++probe, save: true);
                Console.WriteLine($"{Saving}{probe}");
                PlayerData.Save();
                Console.WriteLine($"{Saved}{probe}");
            }
        });
        return 0;
    }
}

/// <summary>Starts this program once more, the way that it was started.</summary>
public static class ToolsProcess
{
    /// <summary>
    /// By its own launcher, or, when the runtime's host runs it (as "dotnet Valdrenn.Tools.dll"), by that host with the
    /// program's file before the arguments.
    /// </summary>
    public static ProcessStartInfo Again(IEnumerable<string> arguments, string? host = null)
    {
        host ??= Environment.ProcessPath!;
        var program = typeof(ToolsProcess).Assembly.Location;
        var ownLauncher = string.Equals(
            Path.GetFileNameWithoutExtension(host),
            Path.GetFileNameWithoutExtension(program),
            StringComparison.OrdinalIgnoreCase);
        return new(host, ownLauncher ? arguments : [program, .. arguments]);
    }
}
