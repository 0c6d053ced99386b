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
        Assert.Contains(expected, game.Output.ReadToEnd());
        Assert.Equal((0, ""), game.Finish());
    }

    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--size 540", "540x960")]
    [InlineData("--size 0x0", "540x960")]
    [InlineData("--seed lucky", "whole number")]
    [InlineData("--scene Moon", "Moon")]
    [InlineData("--seed 1", "no display")]
    public void AStartThatCannotSucceedSaysWhyInOneLine(string options, string expected) =>
        AssertRefused(expected, null, ["--data-dir", device.DataFolder, .. options.Split(' ')]);

    [Fact]
    public void SoDoesADisplayWithoutOpenGL()
    {
        using var desktop = new VirtualDesktop("-extension", "GLX");
        AssertRefused("OpenGL", desktop.Display, "--data-dir", device.DataFolder);
    }

    [Fact]
    public void SoDoesADataFolderThatCannotBeWritten()
    {
        // A file in the way stops even the superuser, whom permissions would not.
        var obstacle = Path.Combine(device.DataFolder, "file");
        File.WriteAllText(obstacle, "");
        AssertRefused(obstacle, null, "--data-dir", Path.Combine(obstacle, "data"));
    }

    public void Dispose() => device.Dispose();

    static void AssertRefused(string expected, string? display, params string[] arguments)
    {
        using var game = new ChildProcess(display, ChildProcess.Game, arguments);
        var (exitCode, errors) = game.Finish();
        Assert.InRange(exitCode, 1, 2);
        Assert.Contains(expected, Assert.Single(errors.TrimEnd().Split('\n')));
    }
}
