namespace Valdrenn.Platform;

public enum AdFormat { Banner, Interstitial, Rewarded }

/// <summary>
/// Plays a full-screen ad, which to the game is like leaving it: pause, no frames, resume, and only then the answer.
/// </summary>
static class AdPlayer
{
    public static bool HasFill => !Conditions.NoAdFill && !Conditions.Offline;

    public static void Play(AdFormat format, bool isLoaded, Action<AdOutcome> closed, Action failed) => MainThread.Post(() =>
    {
        if (isLoaded && !Conditions.FailAdDisplay && Overlays.TryShowModal<AdOutcome>(Show, Return))
            Application.SetPaused(true);
        else
            failed();

        void Show(IOverlayViews views, Action<AdOutcome> answer) => views.ShowAd(format, answer);

        void Return(AdOutcome outcome)
        {
            Application.SetPaused(!Application.IsPlaying);
            closed(outcome);
        }
    });
}
