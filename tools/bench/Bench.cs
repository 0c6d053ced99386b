using System.CommandLine;
using System.Diagnostics;
using Valdrenn.Display;

namespace Valdrenn.Tools;

/// <summary>Marks a static method that takes a <see cref="Meter"/>, sets up a situation and measures it.</summary>
public sealed class FiguresAttribute(string name) : EntryAttribute(name);

/// <summary>Prints how long frames take, one name=value a line.</summary>
static class Bench
{
    public static Command Command()
    {
        var filter = new Argument<string?>("filter")
        {
            Description = "Only situations whose name contains one of these comma-separated words",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var here = new Option<string>("--here") { Hidden = true };
        var command = new Command("bench", "Measure frame times: medians after warm-up, at 540x960") { filter, here };
        command.SetAction(line => line.GetValue(here) is { } name ? MeasureHere(name) : MeasureAll(line.GetValue(filter)));
        return command;
    }

    static int MeasureAll(string? filter)
    {
        var names = Catalogue<FiguresAttribute>.Matching(filter);
        if (names.Count > 0)
            return names.Max(MeasureInNewProcess);
        Console.Error.WriteLine($"Nothing matches. There are: {string.Join(", ", Catalogue<FiguresAttribute>.Matching(null))}.");
        return 1;
    }

    // A load context would also start afresh, but its code is compiled differently from the real game's.
    static int MeasureInNewProcess(string name)
    {
        var program = Path.ChangeExtension(typeof(Bench).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        using var process = Process.Start(program, ["bench", "--here", name]);
        process.WaitForExit();
        return process.ExitCode;
    }

    static int MeasureHere(string name)
    {
        using var device = new Device();
        using var game = new GameDriver(device);
        using var meter = new Meter(game, name);
        try
        {
            Catalogue<FiguresAttribute>.Call(name, meter);
            return 0;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(exception is DisplayException ? exception.Message : $"{name} failed: {exception}");
            return 1;
        }
    }
}
