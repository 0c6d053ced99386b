using System.CommandLine;

namespace Valdrenn.Tools;

/// <summary>Plays at random, without a window and faster than real time, and fails at the first fault of the game.</summary>
static class MonkeyVerb
{
    public static Command Command()
    {
        var seed = new Argument<int>("SEED") { Description = "Decides everything the monkey does" };
        var minutes = new Argument<double>("MINUTES") { Description = "The game time to play" };
        var command = new Command("monkey", "Tap, drag, wait, jump the clock, fail the ads and restart, at random")
        {
            seed,
            minutes,
        };
        command.SetAction(line => Run(line.GetValue(seed), line.GetValue(minutes)));
        return command;
    }

    static int Run(int seed, double minutes)
    {
        var monkey = new Monkey(seed, TimeSpan.FromMinutes(minutes), Console.WriteLine);
        try
        {
            monkey.Run();
            return 0;
        }
        catch (Exception fault)
        {
            Console.Error.WriteLine($"Seed {seed} failed after {monkey.Played:h\\:mm\\:ss} while {monkey.Doing}:");
            Console.Error.WriteLine(fault is PlayException ? fault.Message : fault.ToString());
            return 1;
        }
    }
}
