using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Valdrenn.Tools;

/// <summary>
/// Kills a game that plays and saves, at a random moment, and checks that the next start finds every save that had
/// finished, and that the autosave bounds the play lost since. The game runs through the driver in a process of its own,
/// with the real save code and data folder.
/// </summary>
static class KillVerb
{
    /// <summary>A counter that only this verb writes into the save: the seconds of play, one higher for each.</summary>
    const string ProbeKey = "kill_probe";

    const string Loaded = "loaded ", Played = "played ", Saving = "saving ", Saved = "saved ";

    /// <summary>How many seconds of play pass in a second.</summary>
    const double Speed = 10;

    /// <summary>The play that a kill may cost: what the autosave lets pass, a second of the probe and one more.</summary>
    const int MostLost = (int)Database.AutosaveSeconds + 2;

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
        var (lastSaved, lastPlayed, duringSave, failures) = (-1, -1, 0, 0);
        List<int> losses = [];
        for (var run = 0; run < times; run++)
        {
            // Now and then the file is lost as well, and the copy among the preferences has to serve.
            if (run % 4 == 3)
                File.Delete(Path.Join(device.DataFolder, Database.FILENAME));
            var lines = RunChild(device.DataFolder, run, TimeSpan.FromMilliseconds(chance.Next(500, 9000)), out var errors);
            var loaded = Number(lines.FirstOrDefault(line => line.StartsWith(Loaded, StringComparison.Ordinal)));
            if (loaded is not null && run > 0)
                losses.Add(Math.Max(lastPlayed - loaded.Value, 0));
            var fault = loaded is null ? $"the game did not start: {errors}"
                : loaded < lastSaved ? $"it started from save {loaded}, but save {lastSaved} had finished"
                : lastPlayed - loaded > MostLost ? $"it started at {loaded} s of play, but had played {lastPlayed} s"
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
            lastSaved = Last(lines, Saved) ?? lastSaved;
            lastPlayed = Last(lines, Played) ?? loaded ?? lastPlayed;
            if ((run + 1) % 20 == 0)
                Console.WriteLine($"{run + 1} kills, {duringSave} of them while saving, {lastPlayed} s of play reached");
        }
        var (most, mean) = losses.Count > 0 ? (losses.Max(), losses.Average()) : (0, 0);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"kills={times} during_save={duringSave} lost={failures} last_save={lastSaved} play_lost_most={most}s play_lost_mean={mean:F1}s bound={MostLost}s"));
        return failures == 0 ? 0 : 1;
    }

    static int? Last(List<string> lines, string kind) =>
        lines.Where(line => line.StartsWith(kind, StringComparison.Ordinal)).Select(Number).Max();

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

    /// <summary>
    /// Boots the game on the folder and says which save it found. Then it plays until it is killed: each second of play
    /// raises the probe, which only the autosave and a milestone now and then take to the disk.
    /// </summary>
    static int SaveUntilKilled(string folder, int hours)
    {
        var device = new Device(folder);
        device.Clock.Set(device.Clock.GetUtcNow().AddHours(hours));
        device.Run(game =>
        {
            game.Boot();
            var probe = Database.Instance.GetData(ProbeKey, 0);
            Console.WriteLine($"{Loaded}{probe}");
            var chance = new Random(hours);
            var clock = Stopwatch.StartNew();
            for (var (milestone, second) = (chance.Next(1, 90), 1); true; milestone--, second++)
            {
                game.Wait(1);
                // Faster than a player, but slow enough that a write to the disk takes what it would in a game.
                if (TimeSpan.FromSeconds(second / Speed) - clock.Elapsed is { TotalMilliseconds: > 0 } ahead)
                    Thread.Sleep(ahead);
                Database.Instance.SetData(ProbeKey, ++probe, save: true);
                Console.WriteLine($"{Played}{probe}");
                if (milestone > 0)
                    continue;
                Console.WriteLine($"{Saving}{probe}");
                PlayerData.Save();
                Console.WriteLine($"{Saved}{probe}");
                milestone = chance.Next(1, 90);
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
        // The launcher is named after the program less its ".dll", and its own name holds a dot, so only a ".exe" is
        // an extension of it.
        var launcher = Path.GetFileNameWithoutExtension(program);
        var ownLauncher = Path.GetFileName(host) is var name
            && (string.Equals(name, launcher, StringComparison.OrdinalIgnoreCase)
                || string.Equals(name, launcher + ".exe", StringComparison.OrdinalIgnoreCase));
        return new(host, ownLauncher ? arguments : [program, .. arguments]);
    }
}
