using System.CommandLine;

namespace Valdrenn.Tools;

/// <summary>Plays a new save through the main tasks, to show that they can be finished and at what pace.</summary>
static class PlayVerb
{
    public static Command Command()
    {
        var seed = new Option<int>("--seed") { Description = "The game's luck", DefaultValueFactory = _ => 1 };
        var command =
            new Command("play", "Follow the main tasks on a new save, with the pointer alone, and print the pace") { seed };
        command.SetAction(line => Play(line.GetValue(seed)));
        return command;
    }

    static int Play(int seed)
    {
        using var device = new Device { Seed = seed };
        using var game = new GameDriver(device);
        var player = new AutoPlayer(game, Console.WriteLine) { SitsThroughAds = true };
        try
        {
            game.Boot();
            player.PlayIntro();
            player.PlayUntil(MainTaskHUD.IsOutOfTasks);
            player.DefeatFirstWarlord();
            return 0;
        }
        catch (PlayException stuck)
        {
            Console.Error.WriteLine($"Stuck on {player.Doing}: {stuck.Message}");
            return 1;
        }
        finally
        {
            Console.WriteLine($"level={AutoPlayer.Level}");
            Console.WriteLine($"tasks={MainTaskHUD.TaskIndex}/{AutoPlayer.TaskCount}");
            Console.WriteLine($"tower={(player.HasClearedTowerFloor ? "a floor cleared" : "not climbed")}");
        }
    }
}
