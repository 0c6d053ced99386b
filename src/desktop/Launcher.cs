namespace Valdrenn.Desktop;

/// <summary>
/// Launches the game on a thread of its own while the caller does other work, and hands the game's frames to the caller
/// when it is done.
/// </summary>
sealed class Launcher
{
    // As deep as the main thread's, whose work this is.
    const int StackBytes = 8 << 20;

    readonly TaskCompletionSource<IDisposable> launched = new();
    SynchronizationContext? game;

    public Launcher(LaunchOptions options) =>
        new Thread(() => Run(options), StackBytes) { Name = "Launch", IsBackground = true }.Start();

    /// <summary>Waits for the launch, and makes the calling thread the game's.</summary>
    /// <returns>What holds the data folder for this process.</returns>
    /// <exception cref="StartException">The data folder or its settings cannot be used.</exception>
    public IDisposable Finish()
    {
        var platform = launched.Task.GetAwaiter().GetResult();
        // What is awaited in the game resumes at the start of a frame, wherever it was begun.
        SynchronizationContext.SetSynchronizationContext(game);
        return platform;
    }

    void Run(LaunchOptions options)
    {
        try
        {
            var platform = Launch.Start(options);
            game = SynchronizationContext.Current;
            launched.SetResult(platform);
        }
        catch (Exception exception)
        {
            launched.SetException(exception);
        }
    }
}
