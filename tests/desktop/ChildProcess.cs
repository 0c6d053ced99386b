using System.Diagnostics;

namespace Valdrenn.Tests;

/// <summary>A program that a test starts, on a given X display or on none. It does not outlive the test.</summary>
sealed class ChildProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly Process process = new();
    readonly Task<string> errors;

    public ChildProcess(string? display, string program, params IEnumerable<string> arguments)
        : this(display, [], program, arguments)
    {
    }

    /// <param name="environment">Set over what the child would have, the driver of sound among them.</param>
    public ChildProcess(string? display, IEnumerable<(string Name, string Value)> environment, string program,
        params IEnumerable<string> arguments)
    {
        process.StartInfo = new(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        process.StartInfo.Environment["DISPLAY"] = display;
        process.StartInfo.Environment["WAYLAND_DISPLAY"] = null;
        process.StartInfo.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (var (name, value) in environment)
            process.StartInfo.Environment[name] = value;
        process.Start();
        errors = process.StandardError.ReadToEndAsync();
    }

    public static string Game { get; } = Path.Combine(AppContext.BaseDirectory, "Valdrenn.Desktop");

    public int Id => process.Id;
    public bool HasExited => process.HasExited;
    public StreamReader Output => process.StandardOutput;

    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    public (int ExitCode, string Errors) Finish()
    {
        Assert.True(process.WaitForExit(Patience), $"{process.StartInfo.FileName} did not end.");
        return (process.ExitCode, errors.Result);
    }

    /// <summary>Asks it to end, as a session's logout does.</summary>
    public void Terminate()
    {
        using var kill = new ChildProcess(null, "sh", "-c", $"kill {Id}");
        kill.Finish();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Terminate();
        if (!process.WaitForExit(TimeSpan.FromSeconds(5)))
            process.Kill();
        process.Dispose();
    }
}
