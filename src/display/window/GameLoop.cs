using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Valdrenn.Display;

/// <summary>Runs a launched game in a window until either is closed.</summary>
public sealed unsafe class GameLoop(GlWindow window)
{
    /// <summary>A minimised game wakes this often, only to see whether it was told to quit.</summary>
    const int IdleMilliseconds = 200;

    readonly FramePainter painter = new();
    readonly FramePacer pacer = new();
    readonly InputFeed input = new(window);
    readonly SoundOutput sound = new();
    bool isMinimised;
    bool pausedByMinimising;
    bool? keptAwake;

    /// <summary>Called after each frame has been shown.</summary>
    public Action? FrameShown { get; set; }

    /// <param name="stop">Ends the game as closing the window does; it may come from any thread.</param>
    public void Run(CancellationToken stop)
    {
        window.Show();
        try
        {
            while (!stop.IsCancellationRequested && !Application.IsQuitRequested)
            {
                TakeEvents();
                if (isMinimised)
                    Idle();
                else
                    PlayFrame();
            }
        }
        finally
        {
            sound.Dispose();
            Runtime.Stop();
        }
    }

    void Idle()
    {
        sound.Update();
        SDL_WaitEventTimeout(null, IdleMilliseconds);
    }

    void PlayFrame()
    {
        var view = window.View;
        Screen.Resize(view.Width, view.Height);
        Runtime.Step();
        sound.Update();
        input.FollowFocus();
        FollowNeverSleep();
        painter.Present(window);
        FrameShown?.Invoke();
        pacer.WaitForNextFrame();
    }

    void FollowNeverSleep()
    {
        if (keptAwake == Application.NeverSleep)
            return;
        keptAwake = Application.NeverSleep;
        _ = Application.NeverSleep ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    void TakeEvents()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            switch (happened.Type)
            {
                case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    Application.Quit();
                    break;
                case SDL_EVENT_WINDOW_MINIMIZED:
                    SetMinimised(true);
                    break;
                case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                    SetMinimised(false);
                    break;
                case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                    Application.SetFocus(happened.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                default:
                    input.Take(happened);
                    break;
            }
        }
    }

    void SetMinimised(bool minimised)
    {
        if (isMinimised == minimised)
            return;
        isMinimised = minimised;
        // An ad pauses the game too, and that pause is the ad's to end.
        if (minimised)
            pausedByMinimising = !Application.IsPaused;
        if (pausedByMinimising)
            Application.SetPaused(minimised);
    }
}
