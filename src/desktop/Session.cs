using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Valdrenn.Foundation;
using Valdrenn.Platform;

namespace Valdrenn.Desktop;

/// <summary>One run of the game in a window.</summary>
static class Session
{
    const string Icon = "Icons/crown";

    public static void Play(LaunchOptions options, (int Width, int Height)? size)
    {
        StartProfile.Begin(options.DataFolder);
        Database.ReadyReading();
        using var stop = new CancellationTokenSource();
        using var interrupt = StopOn(PosixSignal.SIGINT, stop);
        using var terminate = StopOn(PosixSignal.SIGTERM, stop);
        using var hangUp = StopOn(PosixSignal.SIGHUP, stop);

        Browser.SystemBrowser = OpenPage;
        // Drawing is slow to start, so the icon and the pictures are drawn beside the launch.
        var icon = Sprite.Load(Icon) is { } sprite ? new WindowIcon(sprite) : null;
        Drawings.ReadAhead("Icons");
        using var platform = Launch.Start(options);
        if (options.Scene is { } scene && !Scenes.Exists(scene))
            Application.Fail($"There is no scene \"{scene}\". The scenes are: {string.Join(", ", Scenes.BuildOrder)}.");
        try
        {
            if (!Application.IsQuitRequested)
                RunInWindow(size, icon, stop.Token);
        }
        catch (Exception exception)
        {
            // The log closes with the platform, so the stack is written here.
            Log.Exception(exception);
            throw;
        }
    }

    static void RunInWindow((int Width, int Height)? size, WindowIcon? icon, CancellationToken stop)
    {
        using var window = GlWindow.Open(size);
        icon?.ShowOn(window);
        var loop = new GameLoop(window);
        loop.FrameShown = () =>
        {
            if (!StartProfile.Watch())
                loop.FrameShown = null;
        };
        loop.Run(stop);
    }

    static void OpenPage(Uri page)
    {
        try
        {
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Error($"No browser opened {page}: {exception.Message}");
        }
    }

    // The game saves when it is paused, so a signal must end it as closing the window does.
    static PosixSignalRegistration StopOn(PosixSignal signal, CancellationTokenSource stop) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            stop.Cancel();
        });
}
