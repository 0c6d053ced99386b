/*
 * Takes newly rewarded or automatically assigned villagers from two static events and shows a
 * label for each in order of arrival. Both handlers feed one queue, and a single routine, marked
 * by isAnnouncing, empties it. Because the events are static, the handlers added on creation must
 * come off again on removal.
 */
namespace Valdrenn.Kingdom;

/// <summary>Announces new villagers, one after the other, once nothing else holds the player's eye.</summary>
public sealed class WorkerRescueOverlayHUD : Component
{
    const int MostWaiting = 4;
    const float FirstDelay = 1;
    const float SecondsPerLabel = 2;

    readonly Queue<WorkerInstance> overlayQueue = [];

    bool isAnnouncing;

    public required Template WorkerRescueOverlayTemplate { get; init; }

    protected override void OnCreate()
    {
        RewardPanelController.onWorkerRewarded += OnWorkerRewarded;
        BuildingHarvestController.onWorkerAutoAssign += OnWorkerAutomaticallyAssignToBuilding;
    }

    protected override void OnRemove()
    {
        RewardPanelController.onWorkerRewarded -= OnWorkerRewarded;
        BuildingHarvestController.onWorkerAutoAssign -= OnWorkerAutomaticallyAssignToBuilding;
    }

    void OnWorkerAutomaticallyAssignToBuilding(BuildingHarvestController building, WorkerInstance worker) =>
        OnWorkerRewarded(worker);

    void OnWorkerRewarded(WorkerInstance worker)
    {
        // Only villagers still waiting count, not the one on screen: with four waiting, a fifth
        // gets no label.
        if (overlayQueue.Count < MostWaiting)
            overlayQueue.Enqueue(worker);
        if (!isAnnouncing)
            StartRoutine(Announce());
    }

    IEnumerator<Wait> Announce()
    {
        isAnnouncing = true;
        yield return Wait.Seconds(FirstDelay);
        yield return Wait.While(() => CameraHighlightController.IsBusy || SceneCacheController.IsAnyPanelOpen);
        // A villager queued while a label is showing is picked up by this same loop, so no second
        // routine starts.
        while (overlayQueue.TryDequeue(out var worker))
        {
            Sounds.Play("success", rangePitch: false);
            WorkerRescueOverlayTemplate.Instantiate<WorkerRescueOverlayLabel>(Owner).Init(worker);
            yield return Wait.Seconds(SecondsPerLabel);
        }
        isAnnouncing = false;
    }
}
