namespace Valdrenn.Kingdom;

/// <summary>Shows an icon for each running booster, and announces starts and ends with cards, one a second.</summary>
public sealed class ActiveBoosterHUDController : Component
{
    const float CardSeconds = 1;

    readonly List<ActiveBoosterIcon> activeBoosterIcons = [];
    readonly Queue<BoosterType> overlayActiveBoostQueue = [];
    readonly Queue<BoosterType> overlayDeactiveBoostQueue = [];
    Routine? overlayCoroutine;

    public required Template BoosterIconTemplate { get; init; }
    public required Template BoosterOverlayTemplate { get; init; }

    protected override void OnBegin()
    {
        foreach (var booster in GameBoostersController.GetActiveBoosters())
            SpawnBoosterIcon(booster);
        GameBoostersController.Required.onBoosterActivate += OnBoosterActivated;
        GameBoostersController.Required.onBoosterDeactivate += OnBoosterDeactivated;
    }

    protected override void OnRemove()
    {
        if (GameBoostersController.Instance is not { } boosters)
            return;
        boosters.onBoosterActivate -= OnBoosterActivated;
        boosters.onBoosterDeactivate -= OnBoosterDeactivated;
    }

    protected override void Tick()
    {
        activeBoosterIcons.ForEach(icon => icon.UpdateFill());
        if (activeBoosterIcons.Find(icon => icon.HasExpired()) is not { } expired)
            return;
        activeBoosterIcons.Remove(expired);
        expired.Owner.Destroy();
    }

    bool IsBoosterShown(BoosterType type) => activeBoosterIcons.Exists(icon => icon.TimedBooster?.BoosterType == type);

    void SpawnBoosterIcon(GameBoostersController.TimedBooster booster)
    {
        activeBoosterIcons.Add(BoosterIconTemplate.Instantiate<ActiveBoosterIcon>(Owner));
        activeBoosterIcons[^1].Init(booster);
    }

    void OnBoosterActivated(BoosterType type)
    {
        if (GameBoostersController.GetActiveBooster(type) is { } booster && !IsBoosterShown(type))
            SpawnBoosterIcon(booster);
        Announce(overlayActiveBoostQueue, type);
    }

    /// <summary>Raised while the booster is still listed as running.</summary>
    void OnBoosterDeactivated(BoosterType type)
    {
        if (GameBoostersController.GetActiveBooster(type) is not null)
            Announce(overlayDeactiveBoostQueue, type);
    }

    void Announce(Queue<BoosterType> queue, BoosterType type)
    {
        queue.Enqueue(type);
        if (overlayCoroutine is not { IsRunning: true })
            overlayCoroutine = StartRoutine(AnimateOverlayBoosterQueue());
    }

    IEnumerator<Wait> AnimateOverlayBoosterQueue()
    {
        yield return Wait.Seconds(CardSeconds);
        yield return Wait.While(() => CameraHighlightController.IsBusy);
        while (overlayActiveBoostQueue.Count + overlayDeactiveBoostQueue.Count > 0)
        {
            var starts = overlayActiveBoostQueue.Count > 0;
            Sounds.Play(starts ? "success" : "fail_0");
            BoosterOverlayTemplate.Instantiate<ActiveBoosterOverlay>(Owner.Root)
                .Init((starts ? overlayActiveBoostQueue : overlayDeactiveBoostQueue).Dequeue(), starts);
            yield return Wait.Seconds(CardSeconds);
        }
    }
}
