namespace Valdrenn.Engine;

/// <summary>The process as the game sees it: playing, paused, focused or on its way out.</summary>
public static class Application
{
    /// <summary>Raised when the game is about to end, before the pause and the quit hooks: what holds the game lets go.</summary>
    public static event Action? Closing;

    /// <summary>Raised at the end, after every component's quit hook.</summary>
    public static event Action? Quitting;

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public static string Identifier => "games.valdrenn";

    /// <summary>Whether an editor hosts the game. The desktop program never does.</summary>
    public static bool IsEditor { get; set; }

    public static bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the screen stays lit while the player only watches. The window asks the desktop for it.</summary>
    public static bool NeverSleep { get; set; }

    /// <summary>True from the start until the quit.</summary>
    public static bool IsPlaying { get; internal set; }

    public static bool IsPaused { get; private set; }
    public static bool HasFocus { get; private set; } = true;
    public static bool IsQuitRequested { get; private set; }

    /// <summary>Why the game gave up, in one line for the player; none after an ordinary quit.</summary>
    public static string? Failure { get; private set; }

    /// <summary>Asks for the game to end after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Ends the game after this frame because it cannot go on.</summary>
    public static void Fail(string reason)
    {
        Failure ??= reason;
        Quit();
    }

    /// <summary>Tells every active component that the player left or came back.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        World.Broadcast(Hook.OnPauseChanged);
    }

    public static void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        World.Broadcast(Hook.OnFocus);
    }

    internal static void Close() => Guard.Run(Closing);

    internal static void End()
    {
        SetPaused(true);
        World.Broadcast(Hook.OnQuit);
        IsPlaying = false;
        Guard.Run(Quitting);
    }
}
