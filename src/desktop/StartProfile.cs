using System.Runtime;
using Valdrenn.Foundation;

namespace Valdrenn.Desktop;

/// <summary>
/// What the ahead-of-time images lack is compiled as it first runs, on the main thread. A start notes what it compiled
/// until its first scene could be played, and the next start compiles the same beforehand on other cores.
/// </summary>
static class StartProfile
{
    const string FileName = "start.jitprofile";

    /// <param name="dataFolder">Keeps the profile. On the very first start it does not exist yet, and none is kept.</param>
    public static void Begin(string dataFolder)
    {
        if (!Directory.Exists(dataFolder))
            return;
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
        LoadingScreen.FirstSceneReady += End;
    }

    // Writes the profile: what the game compiles later is not the start's.
    static void End()
    {
        LoadingScreen.FirstSceneReady -= End;
        ProfileOptimization.StartProfile(null);
    }
}
