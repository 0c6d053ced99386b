using System.Diagnostics;
using System.Text.RegularExpressions;
using Valdrenn.Gateway;

namespace Valdrenn.Tools;

/// <summary>How the gateway is started, beside its settings.</summary>
public sealed record GatewayStart
{
    /// <summary>The most files that it may have open at once; a limit of the system, which only Unix can lower.</summary>
    public int? FileLimit { get; init; }

    /// <summary>
    /// Whether its output is left unread after the line that says where it listens, as a terminal that is never
    /// scrolled, until <see cref="GatewayProcess.ReadOutput"/>.
    /// </summary>
    public bool OutputHeld { get; init; }
}

/// <summary>
/// The account gateway as a program of its own, on a data folder and a free loopback port, as a developer starts it.
/// It can be stopped as Ctrl-C stops it, or killed outright.
/// </summary>
public sealed partial class GatewayProcess : IDisposable
{
    const string Listening = "Listening on ";
    static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(30);

    readonly Process process;
    readonly TaskCompletionSource<string> address = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource outputRead = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly StringWriter errors = new();
    readonly List<string> notes = [];
    readonly Task reading;
    long calls;

    /// <summary>Starts it and waits until it listens.</summary>
    /// <param name="settings">More settings for its command line, as "--TokenLifeSeconds", "310".</param>
    /// <exception cref="InvalidOperationException">It did not start; the message holds what it said.</exception>
    public GatewayProcess(string dataFolder, params string[] settings)
        : this(dataFolder, new GatewayStart(), settings)
    {
    }

    /// <inheritdoc cref="GatewayProcess(string, string[])"/>
    public GatewayProcess(string dataFolder, GatewayStart start, params string[] settings)
    {
        process = Start(["--DataFolder", dataFolder, "--Port", "0", .. settings], start.FileLimit);
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
                errors.WriteLine(line.Data);
        };
        process.BeginErrorReadLine();
        if (!start.OutputHeld)
            outputRead.SetResult();
        reading = Task.Run(ReadOutputAsync);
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

    /// <summary>The lines of its journal that note no call, so far.</summary>
    public IReadOnlyList<string> Notes
    {
        get
        {
            lock (notes)
                return [.. notes];
        }
    }

    /// <summary>Reads its output from now on, when it was held at the start.</summary>
    public void ReadOutput() => outputRead.TrySetResult();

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
        ReadOutput();
        reading.Wait();
        process.Dispose();
    }

    static Process Start(string[] arguments, int? fileLimit = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Valdrenn.Gateway.dll");
        string[] command = [DotnetHost(), program, .. arguments];
        if (fileLimit is { } files)
        {
            if (OperatingSystem.IsWindows())
                throw new PlatformNotSupportedException("Only Unix lowers the number of files that a program may open.");
            command = ["/bin/sh", "-c", $"ulimit -n {files} && exec \"$0\" \"$@\"", .. command];
        }
        var start = new ProcessStartInfo(command[0], command[1..])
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

    [GeneratedRegex("^[0-9a-f]{16} /")]
    private static partial Regex CallLine();

    async Task ReadOutputAsync()
    {
        var output = process.StandardOutput;
        string? line;
        do
        {
            line = await output.ReadLineAsync();
            Heard(line);
        }
        while (line is not null && !address.Task.IsCompleted);
        await outputRead.Task;
        while (line is not null)
        {
            line = await output.ReadLineAsync();
            Heard(line);
        }
    }

    void Heard(string? line)
    {
        if (line is null)
        {
            // Waiting for the exit also waits for the last of its errors to be read.
            process.WaitForExit();
            string said;
            lock (notes)
                said = string.Join(Environment.NewLine, notes);
            lock (errors)
                address.TrySetException(new InvalidOperationException($"The gateway stopped: {errors}{said}"));
            return;
        }
        if (line.StartsWith(Listening, StringComparison.Ordinal))
            address.TrySetResult(line[Listening.Length..line.IndexOf(',', StringComparison.Ordinal)]);
        else if (CallLine().IsMatch(line))
            Interlocked.Increment(ref calls);
        else
        {
            lock (notes)
                notes.Add(line);
        }
    }
}
