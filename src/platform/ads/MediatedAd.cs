/*
 * Holds at most one loaded ad of one format and reports its loading and showing as events. A
 * caller loads a unit, waits for Loaded and then shows that same unit; Show clears it, so the next
 * show needs a new load. The outcome comes back through AdPlayer, and Report turns it into events
 * in a fixed order.
 */
namespace Valdrenn.Platform;

/// <summary>A full-screen format of the mediation service. A show uses the loaded ad up.</summary>
public sealed class MediatedAd(AdFormat format)
{
    string? loadedUnit;
    bool loading;

    /// <summary>Carries the unit id.</summary>
    public event Action<string>? Loaded;

    public event Action? LoadFailed;
    public event Action? Displayed;
    public event Action? DisplayFailed;
    public event Action? Clicked;
    public event Action? RevenuePaid;
    public event Action? RewardReceived;
    public event Action? Hidden;

    /// <summary>The unit whose ad waits to be shown, if any.</summary>
    public string? LoadedUnit => loadedUnit;

    public bool IsReady(string unitId) => loadedUnit == unitId;

    public void Load(string unitId)
    {
        // A load refused here raises neither Loaded nor LoadFailed.
        if (!Mediation.IsInitialized || loading || IsReady(unitId))
            return;
        loading = true;
        MainThread.Post(() =>
        {
            // Cleared before the events, so that a handler of LoadFailed can call Load again at
            // once.
            loading = false;
            if (AdPlayer.HasFill)
                Guard.Raise(Loaded, loadedUnit = unitId);
            else
                Guard.Run(LoadFailed);
        });
    }

    public void Show(string unitId)
    {
        // As an argument, IsReady is evaluated now, before the next line clears the unit.
        AdPlayer.Play(format, IsReady(unitId), outcome => Report(unitId, outcome), () => Guard.Run(DisplayFailed));
        loadedUnit = null;
    }

    /// <summary>
    /// Runs only when the ad has given its outcome, so even Displayed is raised after the ad.
    /// </summary>
    void Report(string unitId, AdOutcome outcome)
    {
        Guard.Run(Displayed);
        Guard.Run(RevenuePaid);
        Mediation.Pay(unitId, format);
        if (outcome.Clicked)
            Guard.Run(Clicked);
        if (outcome.WatchedToEnd && format == AdFormat.Rewarded)
            Guard.Run(RewardReceived);
        Guard.Run(Hidden);
    }
}
