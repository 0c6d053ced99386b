namespace Valdrenn.Kingdom;

/// <summary>Takes the camera from the player to show what is new, one queued object after another, and flies back.</summary>
public sealed class CameraHighlightController : SceneSingleton<CameraHighlightController>
{
    const float PunchSeconds = 0.5f;
    const float MoveToSeconds = 0.25f;

    readonly List<HighlightableObject> queueHighlightable = [];
    float scaleZoomTime = 1;
    bool isAnimating;
    bool isMovingTo;
    Routine? routine;

    /// <summary>Off in scenes without a king.</summary>
    public bool WaitForPlayerInstance { get; init; } = true;

    /// <summary>The scene's highlight is animating. Most of the world stands still meanwhile.</summary>
    public static bool IsBusy => Instance?.IsAnimating() ?? false;

    static bool IsDialogActive => DialogPanelController.Instance?.IsActive() ?? false;

    float FlightSeconds => 1 / scaleZoomTime;

    PlayerController? King => WaitForPlayerInstance ? PlayerController.Instance : null;

    public bool IsAnimating() => isAnimating || IsCircleAnimating() || IsDialogActive;

    public bool IsCircleAnimating() => CircleLandController.Instance is { IsAnimating: true };

    public bool IsMovingTo() => isMovingTo;

    /// <summary>Drops what has not been shown yet.</summary>
    public void ClearQueue() => queueHighlightable.Clear();

    /// <param name="speed">Divides every flight and hold of the running sequence.</param>
    public void Highlight(SceneObject? target, float speed = 1) => Highlight(target?.Get<HighlightableObject>(), speed);

    /// <inheritdoc cref="Highlight(SceneObject?, float)"/>
    public void Highlight(HighlightableObject? highlightable, float speed = 1)
    {
        if (highlightable is null)
            return;
        scaleZoomTime = speed;
        // A second punch during the first would take the half-grown scale for the object's own.
        if (highlightable.PunchScaleOnHighlight && !queueHighlightable.Contains(highlightable))
            Punch(highlightable.Owner);
        queueHighlightable.Add(highlightable);
        if (routine is not { IsRunning: true })
            routine = SceneAttachment.AttachRoutine(HighlightRoutine());
    }

    /// <summary>A short pan, at the rig's own height, to a point beside the target.</summary>
    public void MoveTo(SceneObject? target, Vector3 offset)
    {
        if (target is not { IsAlive: true })
            return;
        var rig = CameraController.Required;
        isMovingTo = true;
        Utils.SetInputState(false);
        Tween.Move(rig.Owner, (target.Position + offset) with { Y = rig.Position.Y }, MoveToSeconds).Eased(Ease.InOutQuart).OnComplete(() =>
        {
            isMovingTo = false;
            Utils.SetInputState(true);
        });
    }

    protected override void OnRemove() => SceneAttachment.StopOneRoutine(routine);

    static void Punch(SceneObject target)
    {
        var scale = target.LocalScale;
        target.LocalScale = Vector3.Zero;
        Tween.Scale(target, scale, PunchSeconds).Eased(Ease.OutBack);
    }

    IEnumerator<Wait> HighlightRoutine()
    {
        isAnimating = true;
        // What is asked for during the flight back starts another round.
        while (queueHighlightable.Count > 0)
        {
            yield return Wait.While(() =>
                IsCircleAnimating() || (WaitForPlayerInstance && King is null) || SceneCacheController.IsAnyPanelOpen);
            yield return Wait.For(ShowQueue(CameraController.Required));
            // The king walks again at once, but the world waits a moment longer before it moves on.
            yield return Wait.Seconds(FlightSeconds);
        }
        isAnimating = false;
    }

    IEnumerator<Wait> ShowQueue(CameraController rig)
    {
        SetPlayerInControl(false);
        var (fromPosition, fromOrthoSize) = (rig.Position, rig.Camera.OrthographicSize);
        while (queueHighlightable.Count > 0)
        {
            yield return Wait.NextFrame;
            yield return Wait.While(() => IsDialogActive || SceneCacheController.IsAnyPanelOpen);
            if (queueHighlightable is not [var next, ..])
                break;
            if (next.IsAlive)
            {
                (fromPosition, fromOrthoSize) = (rig.Position, rig.Camera.OrthographicSize);
                yield return Wait.For(Show(next, rig));
            }
            if (queueHighlightable is [var head, ..] && head == next)
                queueHighlightable.RemoveAt(0);
        }

        var back = CameraFlight.To(rig, () => King?.Position ?? fromPosition, fromOrthoSize, FlightSeconds);
        yield return Wait.While(() => back.IsRunning);
        SetPlayerInControl(true);
    }

    IEnumerator<Wait> Show(HighlightableObject subject, CameraController rig)
    {
        Guard.Run(subject.HighLightStart);
        var toPosition = subject.Position;
        var flight = CameraFlight.To(rig, () => toPosition, subject.CameraZoom, FlightSeconds);
        yield return Wait.While(() => flight.IsRunning);
        if (!subject.IsAlive)
            yield break;

        Guard.Run(subject.TriggerHighlightAction);
        Guard.Run(subject.Highlight);
        DialogPanelController.Instance?.PlayDialog(subject.DialogId);
        yield return Wait.While(() => IsDialogActive);
        if (subject.IsAlive)
            yield return Wait.Seconds(subject.ZoomDuration / scaleZoomTime);
        if (subject.IsAlive)
            Guard.Run(subject.HighlightCompleted);
    }

    void SetPlayerInControl(bool inControl)
    {
        Utils.SetInputState(inControl);
        King?.SetControl(inControl);
    }
}
