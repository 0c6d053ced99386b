using System.Collections.Concurrent;

namespace Valdrenn.Engine;

/// <summary>Work for the start of the next frame. Every await resumes through here, also while the game is held.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> Pending = [];

    /// <summary>Safe from any thread. The action never runs inside this call.</summary>
    public static void Post(Action action) => Pending.Enqueue(action);

    internal static bool HasWork => !Pending.IsEmpty;

    internal static void Claim() => SynchronizationContext.SetSynchronizationContext(new Context());

    internal static void Pump()
    {
        for (var left = Pending.Count; left > 0 && Pending.TryDequeue(out var action); left--)
            Guard.Run(action);
    }

    sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
