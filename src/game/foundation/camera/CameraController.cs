namespace Valdrenn.Foundation;

/// <summary>
/// The camera rig. It reads the pointer as presses, taps, holds and drags, pans and zooms, and keeps the view in bounds.
/// </summary>
public sealed class CameraController : SceneSingleton<CameraController>
{
    /// <summary>Times the view's size: the squared distance that turns a press into a drag.</summary>
    const float DragThreshold = 0.0005f;

    const float ZoomPerNotch = 0.1f;

    Vector3? previousPos;
    Vector2 pressedAt;
    Vector3 startPos;
    float lastTapTime = float.MaxValue;
    bool disableDragNextFrame;
    bool tapDownOnUI;
    bool isPinching;

    public delegate void OnTapDown();
    public delegate void OnTapUp();
    public delegate void OnTapHoldDown();
    public delegate void OnDrag();
    public delegate void OnDragEnd();

    public event OnTapDown? onTapDown;
    public event OnTapUp? onTapUp;
    public event OnTapHoldDown? onTapHoldDown;
    public event OnDrag? onDrag;
    public event OnDragEnd? onDragEnd;

    public required Camera Camera { get; init; }

    /// <summary>On the ground: x is east and y is north.</summary>
    public Rect worldBoundary { get; set; }

    /// <summary>The smallest and the largest size that zooming reaches.</summary>
    public Vector2 zoomBoundary { get; init; }

    public bool ignoreBoundaries { get; set; }
    public bool disableZoom { get; init; } = true;

    /// <summary>A drag does not pan the rig, and no boundary holds it: something else places it.</summary>
    public bool disableControl { get; set; }

    public bool disableInputs { get; private set; }
    public bool dragging { get; private set; }

    public void DisableControl(bool disabled) => disableControl = disabled;

    public void IgnoreBoundaries(bool ignored) => ignoreBoundaries = ignored;

    public bool IsDragging() => dragging;

    public void SetDisableInputs(bool disabled)
    {
        disableInputs = disabled;
        ResetTapAndHold();
    }

    /// <summary>No hold repeats until the next press.</summary>
    public void ResetTapAndHold() => lastTapTime = float.MaxValue;

    public void SetPosition(float x, float y) => previousPos = Position = new(x, y, Position.Z);

    public void ResetPos() => Position = startPos;

    public void SetLookAt(Vector3 point) => Camera.Owner.LookAt(point);

    /// <summary>The ray under the pointer, and how far along it lies the ground; false when it meets no ground ahead.</summary>
    public bool TryPointerToGround(out Ray ray, out float distance)
    {
        ray = Camera.ScreenToRay(Pointer.Position);
        distance = 0;
        if (MathF.Abs(ray.Direction.Y) < 1e-6f)
            return false;
        distance = -ray.Origin.Y / ray.Direction.Y;
        return distance > 0;
    }

    // Input that the last scene left switched off must not stay so.
    protected override void OnCreateSingleton() => (startPos, EventSystem.Enabled) = (Position, true);

    protected override void Tick()
    {
        UpdateCameraMovement();
        UpdateCameraZoom();
        UpdateCameraBoundary();
    }

    /// <summary>
    /// Where the rig stands on one axis so that the screen's borders there, from <paramref name="low"/> to
    /// <paramref name="high"/>, lie inside the bounds. A view larger than the bounds, or bounds without extent, put it at
    /// the bounds' far side: also a view that came from beyond one side, whose border then lies on that side's edge and
    /// not past it, which would send it to the other edge and back every frame.
    /// </summary>
    static float Clamped(float at, float low, float high, float centre, float halfExtent)
    {
        var (min, max) = (centre - halfExtent, centre + halfExtent);
        if (halfExtent == 0 || high - low > max - min)
            return max;
        if (high > max)
            return at - (high - max);
        return low < min ? at + (min - low) : at;
    }

    void UpdateCameraMovement()
    {
        if (disableInputs)
        {
            (previousPos, dragging) = (null, false);
            return;
        }
        if (disableDragNextFrame)
        {
            (previousPos, dragging, disableDragNextFrame) = (null, false, false);
            onDragEnd?.Invoke();
        }

        if (Pointer.WentDown)
            Press();
        else if (dragging)
            Drag();
        else if (Pointer.IsDown && !Utils.IsOnUI())
            Hold();
        else if (Pointer.WentUp && !tapDownOnUI && !isPinching && !Utils.IsOnUI())
            onTapUp?.Invoke();
    }

    void Press()
    {
        (dragging, isPinching, tapDownOnUI, pressedAt) = (false, false, Utils.IsOnUI(), Pointer.Position);
        previousPos = tapDownOnUI ? null : Camera.ScreenToGround(pressedAt);
        if (tapDownOnUI)
            return;
        onTapDown?.Invoke();
        lastTapTime = Time.SinceSceneLoad;
    }

    void Drag()
    {
        if (!Pointer.IsDown)
            disableDragNextFrame = true;
        else if (disableControl)
            onTapHoldDown?.Invoke();
        else if (previousPos is { } anchor)
            Position += (anchor - Camera.ScreenToGround(Pointer.Position)).Flat();
    }

    void Hold()
    {
        if (previousPos is null)
        {
            ExecuteTapAndHold();
            return;
        }
        // Both points through the camera as it is now: a rig that moves under a resting pointer makes no drag.
        var moved = Vector3.DistanceSquared(Camera.ScreenToWorld(pressedAt), Camera.ScreenToWorld(Pointer.Position));
        if (moved <= DragThreshold * Camera.OrthographicSize)
            return;
        dragging = true;
        onDrag?.Invoke();
    }

    void ExecuteTapAndHold()
    {
        if (Time.SinceSceneLoad - lastTapTime <= AssetSingleton<GameConfig>.Instance.TapAndHoldDelay)
            return;
        onTapHoldDown?.Invoke();
        lastTapTime = Time.SinceSceneLoad;
    }

    void UpdateCameraZoom()
    {
        if (disableInputs || disableZoom || Pointer.Pinch == 0)
            return;
        isPinching = Pointer.IsDown;
        var size = Camera.OrthographicSize * MathF.Exp(-Pointer.Pinch * ZoomPerNotch);
        Camera.OrthographicSize = MathF.Max(MathF.Min(size, zoomBoundary.Y), zoomBoundary.X);
    }

    void UpdateCameraBoundary()
    {
        if (ignoreBoundaries || disableControl)
            return;
        // The borders' points on the camera's own plane, through the rig: the tilted view sees ground beyond them.
        var size = Camera.PixelSize;
        var (right, left) = (Camera.ScreenToWorld(new(size.X, size.Y / 2)).X, Camera.ScreenToWorld(new(0, size.Y / 2)).X);
        var (top, bottom) = (Camera.ScreenToWorld(new(size.X / 2, size.Y)).Z, Camera.ScreenToWorld(new(size.X / 2, 0)).Z);
        var (centre, half) = (worldBoundary.Center, worldBoundary.Size / 2);
        Position = new(Clamped(Position.X, left, right, centre.X, half.X), Position.Y,
            Clamped(Position.Z, bottom, top, centre.Y, half.Y));
    }
}
