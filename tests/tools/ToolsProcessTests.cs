using System.Diagnostics;

namespace Valdrenn.Tests;

public sealed class ToolsProcessTests
{
    /// <summary>The kill verb starts the game again and again; whichever way the tools were started, it is the tools.</summary>
    [Theory]
    [InlineData("launcher")]
    [InlineData("runtime's host")]
    public void TheToolsStartThemselvesAgainHoweverTheyWereStarted(string how)
    {
        var program = typeof(ToolsProcess).Assembly.Location;
        var host = how == "launcher"
            ? Path.ChangeExtension(program, OperatingSystem.IsWindows() ? "exe" : null)
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } dotnet ? dotnet : "dotnet";
        // A picture that does not exist is refused by the gallery itself, where a stray argument would be refused first.
        var start = ToolsProcess.Again(["gallery", Path.GetTempPath(), "no-such-picture"], host);
        start.RedirectStandardError = true;

        using var process = Process.Start(start)!;
        var complaint = process.StandardError.ReadToEnd();
        process.WaitForExit();

        Assert.Equal(1, process.ExitCode);
        Assert.StartsWith("No picture matches.", complaint);
    }
}
