using System.Threading.Channels;

namespace Valdrenn.Gateway;

/// <summary>
/// Writes the lines of the calls in the background, in the order they came, so that no call waits for another's line
/// or for the output. Only when lines pile up far beyond any burst does a call wait for room.
/// </summary>
sealed class Journal : IAsyncDisposable
{
    const int MostWaitingLines = 10_000;

    readonly Channel<string> lines = Channel.CreateBounded<string>(
        new BoundedChannelOptions(MostWaitingLines) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });

    readonly Task writing;

    public Journal(TextWriter output) => writing = Task.Run(() => WriteAsync(output));

    public ValueTask NoteAsync(string line) =>
        lines.Writer.TryWrite(line) ? ValueTask.CompletedTask : lines.Writer.WriteAsync(line);

    /// <summary>Writes what is still waiting.</summary>
    public async ValueTask DisposeAsync()
    {
        lines.Writer.TryComplete();
        await writing;
    }

    async Task WriteAsync(TextWriter output)
    {
        while (await lines.Reader.WaitToReadAsync())
        {
            while (lines.Reader.TryRead(out var line))
                output.WriteLine(line);
            output.Flush();
        }
    }
}
