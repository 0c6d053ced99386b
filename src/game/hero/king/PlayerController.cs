/*
 * Turns the pointer's drag into a movement direction for NPCController, then corrects the body's
 * position against the land's circles, all in Tick. LateTick moves the camera and eases its zoom.
 * Both run only while IsUnderControl holds, which needs a living king and control not switched off
 * by SetControl. Death switches control off before listeners hear of it, and Revive gives it back.
 */
namespace Valdrenn.Hero;

/// <summary>
/// The king as the player steers him: a drag walks him, the rim of the healed land stops him, and the camera follows.
/// </summary>
public sealed class PlayerController : SceneSingleton<PlayerController>
{
    Vector2 StartMousePos;
    bool DisableControl;
    /// <summary>
    /// Not null while the running loop plays, so it doubles as the mark that a loop is active.
    /// </summary>
    AudioClipPoolItem? poolItem;

    public delegate void OnDeathDelegate(PlayerController king);

    /// <summary>Raised once per death, after control has been taken away.</summary>
    public event OnDeathDelegate? onDeathDelegate;

    /// <summary>He may leave the healed land, and is held only inside the largest circle.</summary>
    public bool IgnoreCircleBoundaries { get; set; }

    [Names(ContentKind.Sound)]
    public required string RunSFX { get; init; }
    public float CameraZoomRatio { get; init; } = 1;
    public bool ZoomOut { get; private set; }

    public NPCController NPCController => field ??= Owner.Require<NPCController>();
    public HPController HPController => field ??= Owner.Require<HPController>();

    public bool IsUnderControl => !DisableControl && !HPController.IsDead();

    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;

    public void SetControl(bool active)
    {
        // Once control is off, Tick returns early and would no longer halt a walk under way or end
        // its sound, so that happens here.
        if (!active)
            Stop();
        DisableControl = !active;
        JoystickHUD.Instance?.SetState(active);
    }

    public void Stop()
    {
        NPCController.Stop(resetCurrent: true);
        NPCController.GetRigidbody().Sleep();
        StopRunSFX();
    }

    /// <summary>
    /// Restoring health alone would not be enough, since OnDeath has also set DisableControl.
    /// </summary>
    public void Revive()
    {
        HPController.Revive();
        SetControl(true);
    }

    public void SetZoom(bool zoomOut) => ZoomOut = zoomOut;

    protected override void OnCreateSingleton()
    {
        HPController.onDeathDelegate += (_, _) => OnDeath();
        SetControl(true);
    }

    protected override void Tick()
    {
        if (!IsUnderControl)
            return;
        UpdateCharacterMovement();
        CheckInsideCircle();
    }

    protected override void LateTick()
    {
        if (IsUnderControl)
            UpdateCameraPos();
    }

    void UpdateCharacterMovement()
    {
        if (Pointer.WentDown)
        {
            StartMousePos = Pointer.Position;
        }
        else if (CameraController.Instance is { dragging: true })
        {
            var drag = Pointer.Position - StartMousePos;
            // Normalizing drops the length of the drag, so only its direction from the point of
            // the press reaches the movement.
            NPCController.SetMovementDir(drag.OnGround().Normalized());
            JoystickHUD.Instance?.Use(StartMousePos, drag);
            PlayRunSFX();
        }
        else
        {
            JoystickHUD.Instance?.SetDefault();
            Stop();
        }
    }

    void CheckInsideCircle()
    {
        if (CircleLandController.Instance is not { } circle)
            return;
        var body = NPCController.GetRigidbody();
        // The healed land's clamp comes first and the largest circle's last, so the outer limit
        // holds even when the inner one is ignored.
        var allowed = circle.ClampInsideMax(IgnoreCircleBoundaries ? body.Position : circle.ClampInsideHealed(body.Position));
        if (allowed != body.Position)
            body.CorrectPosition(allowed);
    }

    void UpdateCameraPos()
    {
        if (CameraController.Instance is not { } rig)
            return;
        rig.Position = Position;
        // A speed boost takes precedence over accelerating when both are true.
        var size = NPCController.IsMovementSpeedBoosted() ? GameConfig.CameraOrthoSizeSpeedboost
            : NPCController.IsAccelerating() ? GameConfig.CameraOrthoSizeAccelerating
            : GameConfig.CameraOrthoSizeBasic;
        var zoom = (ZoomOut ? GameConfig.CameraZoomMult : 1) * CameraZoomRatio;
        // Each frame covers a share of the remaining gap equal to the frame time: from 10 towards
        // 20 with a delta of 0.02, the size becomes 10.2.
        rig.Camera.OrthographicSize = Maths.Lerp(rig.Camera.OrthographicSize, size * zoom, Time.Delta);
    }

    void PlayRunSFX()
    {
        // This is called on every dragged frame; without the check each would start another loop.
        if (poolItem is not null)
            return;
        poolItem = AssetSingleton<AudioController>.Instance.Play2DAudioClip(RunSFX, rangePitch: false);
        poolItem?.Loop();
    }

    void StopRunSFX()
    {
        poolItem?.Release();
        // Forgetting the released item lets the next drag start a new loop.
        poolItem = null;
    }

    void OnDeath()
    {
        if (!IsAlive)
            return;
        SetControl(false);
        onDeathDelegate?.Invoke(this);
    }
}
