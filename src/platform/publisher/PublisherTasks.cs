namespace Valdrenn.Platform;

/// <summary>The publisher service's helpers for asynchronous work on the main thread.</summary>
public static class PublisherTasks
{
    static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);

    /// <summary>Looks at the condition at once, and then ten times a second.</summary>
    public static async Task WaitUntil(Func<bool> condition, CancellationToken cancellation = default)
    {
        while (!condition())
            await MainThread.Delay(PollInterval, cancellation);
    }

    /// <summary>Lets a task run on with nobody waiting for it. Its failure is logged; its cancellation is none.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
