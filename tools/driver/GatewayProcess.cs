using System.Diagnostics;
using Valdrenn.Gateway;

namespace Valdrenn.Tools;

/// <summary>
/// The account gateway as a program of its own, on a data folder and a free loopback port, as a developer starts it.
/// It can be stopped as Ctrl-C stops it, or killed outright.
/// </summary>
public sealed class GatewayProcess : IDisposable
{
    const string Listening = "Listening on ";
    static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(30);

    readonly Process process;
    readonly TaskCompletionSource<string> address = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly StringWriter errors = new();
    long calls;

    /// <summary>Starts it and waits until it listens.</summary>
    /// <param name="settings">More settings for its command line, as "--TokenLifeSeconds", "310".</param>
    /// <exception cref="InvalidOperationException">It did not start; the message holds what it said.</exception>
    public GatewayProcess(string dataFolder, params string[] settings)
    {
        process = Start(["--DataFolder", dataFolder, "--Port", "0", .. settings]);
        process.OutputDataReceived += (_, line) => Heard(line.Data);
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
                errors.WriteLine(line.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var heard = Task.WhenAny(address.Task, Task.Delay(LongestStart)).Result == address.Task;
        if (!heard || address.Task.IsFaulted)
        {
            Dispose();
            throw address.Task.Exception?.InnerException
                ?? new InvalidOperationException($"The gateway did not start within {LongestStart.TotalSeconds} s.");
        }
        Address = address.Task.Result;
        Settings = GatewaySettings.Read(["--DataFolder", dataFolder, .. settings]);
    }

    public string Address { get; }

    /// <summary>What it was started with, but for its port.</summary>
    public GatewaySettings Settings { get; }

    /// <summary>How many calls it has noted in its journal so far.</summary>
    public long Calls => Interlocked.Read(ref calls);

    public int Id => process.Id;

    /// <summary>Starts a gateway and waits for it to end, as a second one on a folder does.</summary>
    public static (int ExitCode, string Said) RunToEnd(string dataFolder)
    {
        using var process = Start(["--DataFolder", dataFolder, "--Port", "0"]);
        var said = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (!process.WaitForExit(LongestStart))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException("The gateway went on running.");
        }
        return (process.ExitCode, string.Concat(said.Result));
    }

    /// <summary>Ends it at once, as a crash or a power cut of the process would: it gets no chance to tidy up.</summary>
    public void Kill()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    static Process Start(string[] arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Valdrenn.Gateway.dll");
        var start = new ProcessStartInfo(DotnetHost(), [program, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        return Process.Start(start) ?? throw new InvalidOperationException("The gateway could not be started.");
    }

    /// <summary>The runtime's host that runs this program, or the one on the path.</summary>
    static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host
        : Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath!
        : "dotnet";

    void Heard(string? line)
    {
        if (line is null)
        {
            lock (errors)
                address.TrySetException(new InvalidOperationException($"The gateway stopped: {errors}"));
            return;
        }
        if (line.StartsWith(Listening, StringComparison.Ordinal))
            address.TrySetResult(line[Listening.Length..line.IndexOf(',', StringComparison.Ordinal)]);
        else
            Interlocked.Increment(ref calls);
    }
}
