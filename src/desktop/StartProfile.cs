using System.Globalization;
using System.Runtime;
using Valdrenn.Foundation;

namespace Valdrenn.Desktop;

/// <summary>
/// What the ahead-of-time images lack is compiled as it first runs, on the main thread. A start notes what it compiled
/// until its first scene stood built behind the loading screen, and the next start compiles the same beforehand on other
/// cores.
/// </summary>
static class StartProfile
{
    const string FileName = "start.jitprofile";

    static bool profiling;
    static bool sawFadeOut;

    /// <param name="dataFolder">Keeps the profile. On the very first start it does not exist yet, and none is kept.</param>
    public static void Begin(string dataFolder)
    {
        if (!Directory.Exists(dataFolder))
            return;
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
        profiling = true;
    }

    /// <summary>
    /// Watches the shown frames until the first scene's loading screen has faded out, and then logs that the game is
    /// ready to play: how long a start takes is measured by that line.
    /// </summary>
    /// <returns>Whether to keep watching.</returns>
    public static bool Watch()
    {
        if (World.Find<LoadingScreen>() is not { } screen)
            return true;
        if (!sawFadeOut && screen.IsActive && !screen.fadeIn)
        {
            sawFadeOut = true;
            End();
        }
        if (!sawFadeOut || screen.IsActive)
            return true;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{Scenes.Active} is ready to play, {Time.RealTime:0.00} s after the launch."));
        return false;
    }

    // Writes the profile as the loading screen starts to fade out: what is compiled behind the fade does not keep the
    // player waiting. The file is written on another core, and done long before the fade is.
    static void End()
    {
        if (profiling)
            Task.Run(() => ProfileOptimization.StartProfile(null));
        profiling = false;
    }
}
