/*
 * Starts the real game executable with options, settings or surroundings that it must answer or
 * refuse, and checks its exit code, its output and its log. Refusals without a display go through
 * AssertRefused, since the process then ends by itself. On a virtual desktop the refusal waits in
 * a box, so a test must close that box before it calls Finish, which fails if the process does not
 * end in time. xUnit makes a new instance for each case, so each has its own Device.
 */
using Valdrenn.Display;

namespace Valdrenn.Tests;

public sealed class CommandLineTests : IDisposable
{
    readonly Device device = new();

    [Theory]
    [InlineData("--help", "--data-dir")]
    [InlineData("--version", "0.5.")]
    public void HelpAndVersionNeedNoDisplay(string option, string expected)
    {
        using var game = new ChildProcess(null, ChildProcess.Game, option);
        // Read to the end before Finish, so that the child cannot block on a full pipe while the
        // test waits for its exit.
        Assert.Contains(expected, game.Output.ReadToEnd());
        Assert.Equal((0, ""), game.Finish());
    }

    /// <summary>
    /// Options are split at spaces into separate arguments. 99999999999 is a whole number but does
    /// not fit 32 bits, so the message gives the range instead. The last row's options are valid,
    /// which lets the start get as far as the missing display.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--size 540", "540x960")]
    [InlineData("--size 0x0", "540x960")]
    [InlineData("--seed lucky", "whole number")]
    [InlineData("--seed 99999999999", "from -2147483648 to 2147483647")]
    [InlineData("--scene Moon", "Moon")]
    [InlineData("--seed 1", "no display")]
    public void AStartThatCannotSucceedSaysWhyInOneLine(string options, string expected) =>
        AssertRefused(expected, null, ["--data-dir", device.DataFolder, .. options.Split(' ')]);

    [Fact]
    public void SoDoesADisplayWithoutOpenGL()
    {
        using var desktop = new VirtualDesktop("-extension", "GLX");
        using var game = new ChildProcess(desktop.Display, ChildProcess.Game, "--data-dir", device.DataFolder);
        CloseRefusalBox(desktop);
        var (exitCode, errors) = game.Finish();
        Assert.Equal(1, exitCode);
        Assert.Contains("OpenGL", Assert.Single(errors.TrimEnd().Split('\n')));
    }

    [Fact]
    public void SoDoesADataFolderThatCannotBeWritten()
    {
        // A file in the way stops even the superuser, whom permissions would not.
        var obstacle = Path.Combine(device.DataFolder, "file");
        File.WriteAllText(obstacle, "");
        AssertRefused(obstacle, null, "--data-dir", Path.Combine(obstacle, "data"));
    }

    [Fact]
    public void AFolderThatTakesNoFileIsNamedWithTheReason()
    {
        // Even the superuser may make no file there, and the folder exists, so only the first write shows it.
        const string folder = "/sys/kernel";
        using var game = new ChildProcess(null, ChildProcess.Game, "--data-dir", folder);
        var (exitCode, errors) = game.Finish();
        Assert.Equal(1, exitCode);
        Assert.Equal($"valdrenn: The data folder \"{folder}\" cannot be written to (this user may not write in it)", errors.TrimEnd());
    }

    /// <summary>
    /// The first text breaks off after 16 characters, so column 17 is the place just past its end,
    /// where the missing letter belongs.
    /// </summary>
    [Theory]
    [InlineData("{ \"offline\": tru", "platform.json, line 1, column 17: 'true' was expected, not 'tru'.")]
    [InlineData("{ \"flying\": true }", "flying")]
    public void ARefusedStartIsAlsoInTheLog(string settings, string expected)
    {
        File.WriteAllText(Path.Combine(device.DataFolder, "platform.json"), settings);
        AssertRefused(expected, null, "--data-dir", device.DataFolder);
        var line = Assert.Single(File.ReadAllLines(Path.Combine(device.DataFolder, "valdrenn.log")), line => line.Contains(expected));
        Assert.Contains("Error: The start was refused", line);
    }

    [Fact]
    public void AWrongOptionIsInTheLogOfTheFolderAskedFor()
    {
        AssertRefused("whole number", null, "--data-dir", device.DataFolder, "--seed", "lucky");
        Assert.Contains("whole number", File.ReadAllText(Path.Combine(device.DataFolder, "valdrenn.log")));
    }

    [Fact]
    public void WithNoTerminalToReadTheReasonShowsInABoxOnTheScreen()
    {
        using var desktop = new VirtualDesktop();
        using var game = new ChildProcess(desktop.Display, ChildProcess.Game, "--data-dir", device.DataFolder, "--seed", "lucky");
        // A start that only printed its reason would have ended by now; one that still runs after
        // a second is waiting in its box.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.False(game.HasExited);
        CloseRefusalBox(desktop);
        var (exitCode, errors) = game.Finish();
        // A wrong option ends with 2, while a refusal over settings, the data folder or OpenGL
        // ends with 1.
        Assert.Equal(2, exitCode);
        Assert.Contains("whole number", errors);
    }

    [Fact]
    public void TheBoxSpeaksThePlayersLanguage()
    {
        using var desktop = new VirtualDesktop();
        File.WriteAllText(Path.Combine(device.DataFolder, "platform.json"), "{ \"flying\": true }");
        // LC_ALL is set as well because it outranks LANG, so a value inherited from the machine
        // would otherwise win.
        using var game = new ChildProcess(desktop.Display, [("LANG", "fr_FR.UTF-8"), ("LC_ALL", "fr_FR.UTF-8")], ChildProcess.Game,
            "--data-dir", device.DataFolder);
        desktop.Do($"key --window {desktop.FindWindowTitled("Valdrenn ne peut pas démarrer")} Return");
        var (exitCode, errors) = game.Finish();
        Assert.Equal(1, exitCode);
        Assert.Contains("il n'y a pas de clé « flying »", errors);
    }

    public void Dispose() => device.Dispose();

    /// <summary>Waits for the box that a refused start shows, and closes it with the keyboard.</summary>
    internal static void CloseRefusalBox(VirtualDesktop desktop)
    {
        desktop.Do($"key --window {desktop.FindWindowTitled(StartTexts.BoxTitle)} Return");
    }

    /// <summary>
    /// For starts that end by themselves, so callers pass no display: with one, the box would stay
    /// open until Finish gives up. Both exit codes are let through because wrong options and other
    /// refusals share this check.
    /// </summary>
    static void AssertRefused(string expected, string? display, params string[] arguments)
    {
        using var game = new ChildProcess(display, ChildProcess.Game, arguments);
        var (exitCode, errors) = game.Finish();
        Assert.InRange(exitCode, 1, 2);
        Assert.Contains(expected, Assert.Single(errors.TrimEnd().Split('\n')));
    }
}
