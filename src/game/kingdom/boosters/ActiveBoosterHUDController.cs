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

    protected override void OnCreate()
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

    /// <summary>At most one icon leaves a frame; those behind it wait for the next.</summary>
    protected override void Tick()
    {
        foreach (var icon in activeBoosterIcons)
        {
            icon.UpdateFill();
            if (!icon.HasExpired())
                continue;
            activeBoosterIcons.Remove(icon);
            icon.Owner.Destroy();
            return;
        }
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
        Enqueue(overlayActiveBoostQueue, type);
    }

    /// <summary>Raised while the booster is still listed as running.</summary>
    void OnBoosterDeactivated(BoosterType type)
    {
        if (GameBoostersController.GetActiveBooster(type) is not null)
            Enqueue(overlayDeactiveBoostQueue, type);
    }

    void Enqueue(Queue<BoosterType> queue, BoosterType type)
    {
        queue.Enqueue(type);
        if (overlayCoroutine is not { IsRunning: true })
            overlayCoroutine = StartRoutine(AnimateOverlayBoosterQueue());
    }

    IEnumerator<Wait> AnimateOverlayBoosterQueue()
    {
        yield return Wait.Seconds(CardSeconds);
        yield return Wait.While(() => CameraHighlightController.IsBusy);
        // A booster started while the ends are seen off is announced after them, not left for the next event.
        do
        {
            while (overlayActiveBoostQueue.TryDequeue(out var started))
            {
                Announce(started, activate: true);
                yield return Wait.Seconds(CardSeconds);
            }
            while (overlayDeactiveBoostQueue.TryDequeue(out var ended))
            {
                Announce(ended, activate: false);
                yield return Wait.Seconds(CardSeconds);
            }
        }
        while (overlayActiveBoostQueue.Count > 0);
        overlayCoroutine = null;
    }

    /// <summary>A card stands beside the row, in the row's own parent.</summary>
    void Announce(BoosterType type, bool activate)
    {
        Sounds.Play(activate ? "success" : "fail_0", rangePitch: false);
        var card = BoosterOverlayTemplate.Instantiate<ActiveBoosterOverlay>(Owner.Parent);
        card.Owner.LocalPosition = Vector3.Zero;
        card.Init(type, activate);
    }
}
