using System.Threading.Channels;

namespace Valdrenn.Gateway;

/// <summary>
/// Writes the lines of the calls in the background, in the order they came, so that no call waits for another's line
/// or for the output. When lines pile up far beyond any burst, as when nobody reads the output, the newest are dropped,
/// and once the output takes lines again it is told how many.
/// </summary>
sealed class Journal : IAsyncDisposable
{
    const int MostWaitingLines = 10_000;

    /// <summary>How long the last lines may take at the end, for an output that may never take them.</summary>
    static readonly TimeSpan LongestEnd = TimeSpan.FromSeconds(2);

    readonly Channel<string> lines;
    readonly Task writing;
    long dropped;

    public Journal(TextWriter output)
    {
        lines = Channel.CreateBounded<string>(
            new BoundedChannelOptions(MostWaitingLines) { SingleReader = true, FullMode = BoundedChannelFullMode.DropWrite },
            _ => Interlocked.Increment(ref dropped));
        writing = Task.Run(() => WriteAsync(output));
    }

    /// <summary>Never waits.</summary>
    public void Note(string line) => lines.Writer.TryWrite(line);

    /// <summary>Writes what is still waiting, if the output takes it in time.</summary>
    public async ValueTask DisposeAsync()
    {
        lines.Writer.TryComplete();
        try
        {
            await writing.WaitAsync(LongestEnd);
        }
        catch (Exception unwritten) when (unwritten is TimeoutException or IOException)
        {
        }
    }

    async Task WriteAsync(TextWriter output)
    {
        while (await lines.Reader.WaitToReadAsync())
        {
            while (lines.Reader.TryRead(out var line))
                output.WriteLine(line);
            WriteDropped(output);
            output.Flush();
        }
        WriteDropped(output);
        output.Flush();
    }

    void WriteDropped(TextWriter output)
    {
        if (Interlocked.Exchange(ref dropped, 0) is > 0 and var count)
            output.WriteLine($"{count} lines were dropped, as the output took none for a while.");
    }
}
