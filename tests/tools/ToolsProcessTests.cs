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
        var start = ToolsProcess.Again(["--help"], host);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);

        using var process = Process.Start(start)!;
        var said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();

        Assert.Equal(0, process.ExitCode);
        Assert.Contains("kill", said);
        Assert.Contains("Valdrenn's developer tools", said);
    }
}
