using System.Runtime.InteropServices;

namespace Valdrenn.Desktop;

/// <summary>One run of the game in a window.</summary>
static class Session
{
    const string Icon = "Icons/crown.svg";

    public static void Play(LaunchOptions options, (int Width, int Height)? size)
    {
        using var stop = new CancellationTokenSource();
        using var interrupt = StopOn(PosixSignal.SIGINT, stop);
        using var terminate = StopOn(PosixSignal.SIGTERM, stop);
        using var hangUp = StopOn(PosixSignal.SIGHUP, stop);

        Launch.Start(options);
        if (options.Scene is { } scene && !Scenes.Exists(scene))
            Application.Fail($"There is no scene \"{scene}\". The scenes are: {string.Join(", ", Scenes.BuildOrder)}.");
        if (Application.IsQuitRequested)
            return;

        using var window = GlWindow.Open(size);
        if (Resources.ReadText(Icon) is { } icon)
            window.SetIcon(icon);
        new GameLoop(window).Run(stop.Token);
    }

    // The game saves when it is paused, so a signal must end it as closing the window does.
    static PosixSignalRegistration StopOn(PosixSignal signal, CancellationTokenSource stop) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            stop.Cancel();
        });
}
