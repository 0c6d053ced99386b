using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Valdrenn.Tools;

// Sockets and pool threads take real time, however fast the frames are stepped.
public sealed partial class GameDriver
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Starts the account gateway for this run, and points the developer screen at it.</summary>
    public LocalGateway StartGateway()
    {
        var gateway = Own(new LocalGateway(Device));
        AccountSettings.DeveloperScreen.GetEnvironmentSettings().VarrowEndPoint = gateway.Address;
        return gateway;
    }

    /// <summary>
    /// Steps until the condition holds. The game's clock all but stands still, so a slow machine changes nothing.
    /// </summary>
    public void Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var usualFrame = FrameTime;
        FrameTime = TimeSpan.FromMicroseconds(100);
        for (var waited = Stopwatch.StartNew(); !condition(); Step())
        {
            if (waited.Elapsed > Patience)
                throw new PlayException($"Waited in vain for {what} among: {string.Join(" | ", Texts)}");
            Thread.Sleep(1);
        }
        FrameTime = usualFrame;
    }

    public void Await(Task task, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Await(() => task.IsCompleted, what);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Await((Task)task, what);
        return task.Result;
    }

    /// <summary>Waits for a text on the screen that holds the given words.</summary>
    public string AwaitText(string words)
    {
        Await(() => Texts.Any(text => text.Contains(words)), $"\"{words}\"");
        return Texts.First(text => text.Contains(words));
    }
}
