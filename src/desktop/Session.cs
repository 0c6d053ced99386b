using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.ExceptionServices;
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
        Engine.Component.ReadyClasses(typeof(Engine.Component).Assembly, typeof(Database).Assembly, typeof(Launch).Assembly);
        using var stop = new CancellationTokenSource();
        using var interrupt = StopOn(PosixSignal.SIGINT, stop);
        using var terminate = StopOn(PosixSignal.SIGTERM, stop);
        using var hangUp = StopOn(PosixSignal.SIGHUP, stop);

        Browser.SystemBrowser = OpenPage;
        // The window waits on the display's server and its drivers, the launch on the disk and the content, so the two
        // go side by side; the launch is the only one to touch the game, and the frames then all run on this thread.
        var launch = new Launcher(options);
        // Drawing is slow to start, so the icon and the pictures are drawn beside the launch.
        var icon = Sprite.Load(Icon) is { } sprite ? new WindowIcon(sprite) : null;
        Drawings.ReadAhead("Icons");
        var (window, failure) = OpenWindow(size);
        using var platform = Finish(launch, window);
        using var closing = window;
        if (options.Scene is { } scene && !Scenes.Exists(scene))
            Application.Fail($"There is no scene \"{scene}\". The scenes are: {string.Join(", ", Scenes.BuildOrder)}.");
        if (Application.IsQuitRequested)
            return;
        try
        {
            failure?.Throw();
            Log.Info(window!.Renderer);
            RunInWindow(window, icon, stop.Token);
        }
        catch (Exception exception)
        {
            // The log closes with the platform, so the stack is written here.
            Log.Exception(exception);
            throw;
        }
    }

    static IDisposable Finish(Launcher launch, GlWindow? window)
    {
        try
        {
            return launch.Finish();
        }
        catch (Exception)
        {
            window?.Dispose();
            throw;
        }
    }

    static (GlWindow?, ExceptionDispatchInfo?) OpenWindow((int Width, int Height)? size)
    {
        try
        {
            return (GlWindow.Open(size), null);
        }
        catch (Exception exception)
        {
            // Told once the launch is done, as it was going to be told had the launch come first.
            return (null, ExceptionDispatchInfo.Capture(exception));
        }
    }

    static void RunInWindow(GlWindow window, WindowIcon? icon, CancellationToken stop)
    {
        var loop = new GameLoop(window);
        var watching = true;
        loop.FrameShown = () =>
        {
            // The icon is drawn beside the start, and goes on the window with the first frame after it is done.
            if (icon?.TryShowOn(window) == true)
                icon = null;
            if (watching && !StartProfile.Watch())
                watching = false;
            if (icon is null && !watching)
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
