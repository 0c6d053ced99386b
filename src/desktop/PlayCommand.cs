/*
 * Turns the command line into one run of the game and an exit code. Execute parses first: an error
 * is reported and ends with BadUsage before anything starts, otherwise Invoke leads to Play, which
 * runs the session. Play gathers thrown exceptions and failures noted during the run in
 * Application.Failure, and reports from there.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Valdrenn.Desktop;

/// <summary>The command line. Whatever goes wrong, the player gets one line and an exit code other than 0.</summary>
sealed class PlayCommand : RootCommand
{
    const int Failed = 1;
    const int BadUsage = 2;

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; without it, the default
    /// could end up relative to the working directory.
    /// </summary>
    readonly Option<string> dataFolder = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "Where the save, the settings and the log are kept",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Valdrenn"),
    };

    readonly Option<string> scene = new("--scene") { HelpName = "NAME", Description = "Boot, then open that scene" };
    readonly Option<bool> debug = new("--debug") { Description = "Let F1 open the testers' panel of shortcuts" };

    readonly Option<(int Width, int Height)?> size = new("--size")
    {
        HelpName = "WxH",
        Description = "The window's size, such as 540x960",
        CustomParser = given => WindowSize.Parse(given.Tokens[0].Value) ?? Reject<(int, int)>(given, WindowSize.Advice),
    };

    /// <summary>
    /// "7" gives 7, while "2147483648" is one past the largest int, fails to parse and becomes an
    /// error. Without the option the value is null, and Play draws a seed.
    /// </summary>
    readonly Option<int?> seed = new("--seed")
    {
        HelpName = "N",
        Description = "Make chance repeat from run to run",
        CustomParser = given =>
            int.TryParse(given.Tokens[0].Value, out var number) ? number : Reject<int>(given, $"A seed is a whole number from {int.MinValue} to {int.MaxValue}."),
    };

    public PlayCommand() : base("Valdrenn: harvest, build up your camp and heal the land.")
    {
        foreach (var option in (Option[])[dataFolder, scene, size, seed, debug])
            Add(option);
        SetAction(Play);
    }

    public int Execute(string[] arguments)
    {
        var line = Parse(arguments);
        // Only the first error is told, to keep to one line. The null timeout turns off
        // System.CommandLine's own handling of termination signals, which leaves them to the
        // handlers that Session registers.
        if (line.Errors is not [var error, ..])
            return line.Invoke(new() { ProcessTerminationTimeout = null });
        // A wrong option leaves the others readable, so the log of the folder asked for still hears of it.
        Refusal.Report($"{error.Message} See --help.", DataFolderOf(line));
        return BadUsage;
    }

    /// <summary>
    /// The null never reaches Play, because the added error makes Execute stop before Invoke.
    /// </summary>
    static T? Reject<T>(ArgumentResult given, string advice) where T : struct
    {
        given.AddError(advice);
        return null;
    }

    /// <summary>
    /// GetValue throws if the data folder's own option was the faulty one; null then makes Refusal
    /// skip the log.
    /// </summary>
    string? DataFolderOf(ParseResult line)
    {
        try
        {
            return line.GetValue(dataFolder);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    int Play(ParseResult line)
    {
        var options = new LaunchOptions
        {
            DataFolder = line.GetRequiredValue(dataFolder),
            Clock = TimeProvider.System,
            Seed = line.GetValue(seed) ?? Random.Shared.Next(),
            Scene = line.GetValue(scene),
            Debug = line.GetValue(debug),
        };
        try
        {
            Session.Play(options, line.GetValue(size));
        }
        catch (Exception exception)
        {
            Application.Fail(exception.Message);
        }
        // A failure can be set without an exception, as for an unknown scene, so a normal return
        // from the session does not yet mean success.
        if (Application.Failure is not { } failure)
            return 0;
        Refusal.Report(failure, options.DataFolder);
        return Failed;
    }
}
