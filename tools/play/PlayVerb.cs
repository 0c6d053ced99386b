/*
 * Builds the play command and runs one game from boot to exit code. The options go to a run that
 * boots the game, then has one AutoPlayer finish the intro, the main tasks and the first warlord,
 * in that order, before any further levels. A PlayException ends the run early with code 1. The
 * summary is printed either way, from the player's records and the game's static state.
 */
using System.CommandLine;

namespace Valdrenn.Tools;

/// <summary>Plays a new save through the main tasks, to show that they can be finished and at what pace.</summary>
static class PlayVerb
{
    public static Command Command()
    {
        var seed = new Option<int>("--seed") { Description = "The game's luck", DefaultValueFactory = _ => 1 };
        var toLevel = new Option<int>("--to-level")
        {
            Description = "After the main tasks and the first warlord, play on in the camp until this level",
        };
        var whole = new Option<bool>("--full")
        {
            Description = $"Play a whole game: on to level {AutoPlayer.WholeGameLevel} and every milestone, failing if one is missed",
        };
        var command = new Command(
            "play", "Follow the main tasks on a new save, with the pointer alone, and print the pace") { seed, toLevel, whole };
        command.SetAction(line => Play(line.GetValue(seed), line.GetValue(toLevel), line.GetValue(whole)));
        return command;
    }

    static int Play(int seed, int toLevel, bool wholeGame)
    {
        // Only ever raises the target, so a higher --to-level still counts together with --full.
        // Without either option it stays 0, and the run ends after the warlord.
        if (wholeGame)
            toLevel = Math.Max(toLevel, AutoPlayer.WholeGameLevel);
        using var device = new Device { Seed = seed };
        using var game = new GameDriver(device);
        var player = new AutoPlayer(game, Console.WriteLine) { SitsThroughAds = true };
        try
        {
            game.Boot();
            player.PlayIntro();
            player.PlayUntil(MainTaskHUD.IsOutOfTasks);
            player.DefeatFirstWarlord();
            // A whole game plays on even if the level is already reached, since milestones may
            // still be open.
            if (toLevel > AutoPlayer.Level || wholeGame)
                player.PlayOnTo(toLevel, wholeGame);
            player.CheckMilestones();
            if (wholeGame && player.MissingMilestones.Any())
            {
                Console.Error.WriteLine($"Missed: {string.Join(", ", player.MissingMilestones)}");
                return 1;
            }
            return 0;
        }
        catch (PlayException stuck)
        {
            Console.Error.WriteLine($"Stuck on {player.Doing}: {stuck.Message}");
            return 1;
        }
        finally
        {
            // Runs after success and failure alike, and before the game and device are disposed,
            // because both are declared outside the try.
            Console.WriteLine($"level={AutoPlayer.Level}");
            Console.WriteLine($"tasks={MainTaskHUD.TaskIndex}/{AutoPlayer.TaskCount}");
            Console.WriteLine($"tower={(player.HasClearedTowerFloor ? "a floor cleared" : "not climbed")}");
            if (toLevel > 0)
                Console.WriteLine($"second outpost={(player.HasDockedAtSecondOutpost ? "docked" : "not reached")}");
            Console.WriteLine($"time={AutoPlayer.Stamp(player.PlayTime)}");
            PrintPace(player.LevelTimes);
            if (wholeGame)
                PrintMilestones(player.Milestones);
        }
    }

    static void PrintMilestones(IReadOnlyDictionary<string, TimeSpan> reached)
    {
        Console.WriteLine("milestones:");
        foreach (var (name, at) in reached.OrderBy(milestone => milestone.Value))
            Console.WriteLine($"{AutoPlayer.Stamp(at),9} {name}");
    }

    /// <summary>The game time that each level took, from the level before.</summary>
    static void PrintPace(IReadOnlyList<TimeSpan> reached)
    {
        // Entry 0 is the time level 1 was reported, so it is measured from zero. Times of 2, 5 and
        // 9 minutes print as 1:2m 2:3m 3:4m.
        var steps = reached.Select((at, index) => $"{index + 1}:{(at - (index > 0 ? reached[index - 1] : TimeSpan.Zero)).TotalMinutes:0}m");
        Console.WriteLine($"minutes per level: {string.Join(' ', steps)}");
    }
}
