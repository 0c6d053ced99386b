using System.Collections.Concurrent;

namespace Valdrenn.Engine;

/// <summary>Work for the start of the next frame. Every await resumes through here, also while the game is held.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> Pending = [];
    static readonly PriorityQueue<TaskCompletionSource, long> Delays = new();

    /// <summary>Safe from any thread. The action never runs inside this call.</summary>
    public static void Post(Action action) => Pending.Enqueue(action);

    /// <summary>Ends in the first frame after that much real time on the game's clock. Call it on the main thread.</summary>
    public static Task Delay(TimeSpan time, CancellationToken cancellation = default)
    {
        var delay = new TaskCompletionSource();
        Delays.Enqueue(delay, Time.Clock.GetTimestamp() + (long)(time.TotalSeconds * Time.Clock.TimestampFrequency));
        return delay.Task.WaitAsync(cancellation);
    }

    internal static bool HasWork => !Pending.IsEmpty;

    internal static void Claim() => SynchronizationContext.SetSynchronizationContext(new Context());

    internal static void Pump()
    {
        while (Delays.TryPeek(out _, out var due) && due <= Time.Clock.GetTimestamp())
            Post(Delays.Dequeue().SetResult);
        for (var left = Pending.Count; left > 0 && Pending.TryDequeue(out var action); left--)
            Guard.Run(action);
    }

    sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
