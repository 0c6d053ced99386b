/*
 * Builds the "monkey" command, whose action hands the parsed seed, minutes and trace switch to one
 * Monkey and turns the outcome into the exit code: 0 when its run returns, 1 when it throws.
 */
using System.CommandLine;

namespace Valdrenn.Tools;

/// <summary>Plays at random, without a window and faster than real time, and fails at the first fault of the game.</summary>
static class MonkeyVerb
{
    public static Command Command()
    {
        var seed = new Argument<int>("SEED") { Description = "Decides everything the monkey does" };
        // Only frames of the random sessions count towards this, not the play that prepares the
        // save.
        var minutes = new Argument<double>("MINUTES") { Description = "The game time to play" };
        var trace = new Option<bool>("--trace") { Description = "Print every action" };
        var command = new Command("monkey", "Tap, drag, wait, jump the clock, fail the ads and restart, at random")
        {
            seed,
            minutes,
            trace,
        };
        command.SetAction(line => Run(line.GetValue(seed), line.GetValue(minutes), line.GetValue(trace)));
        return command;
    }

    static int Run(int seed, double minutes, bool trace)
    {
        // Created outside the try, so that the catch can still read how far it got.
        var monkey = new Monkey(seed, TimeSpan.FromMinutes(minutes), Console.WriteLine, trace ? Console.WriteLine : null);
        try
        {
            monkey.Run();
            return 0;
        }
        catch (Exception fault)
        {
            Console.Error.WriteLine($"Seed {seed} failed after {monkey.Played:h\\:mm\\:ss} while {monkey.Doing}:");
            // These two carry a message that explains itself; any other exception needs its type
            // and stack trace.
            Console.Error.WriteLine(fault is PlayException or MonkeyFault ? fault.Message : fault.ToString());
            return 1;
        }
    }
}
