namespace Valdrenn.Hero;

/// <summary>A surface on which a drag turns the view, a degree for each pixel. On release the view springs back.</summary>
public sealed class PlayerCameraRotateSender : Component
{
    const int SpringFrames = 10;

    Routine? routine;
    float totalOffset;

    /// <summary>A step of the turn, in degrees.</summary>
    public static event Action<float>? OnOffset;

    public required Easing Ease { get; init; }

    protected override void OnPressDown() => SceneAttachment.StopOneRoutine(routine);

    protected override void OnDragMove() => Turn(Pointer.Delta.X);

    protected override void OnPressUp() => routine = SceneAttachment.AttachRoutine(RotateBack());

    IEnumerator<Wait> RotateBack()
    {
        var offset = totalOffset %= 360;
        for (var frame = 0f; frame < SpringFrames; frame++)
        {
            Turn(-offset * (Ease((frame + 1) / SpringFrames) - Ease(frame / SpringFrames)));
            yield return Wait.NextFrame;
        }
    }

    void Turn(float degrees)
    {
        totalOffset += degrees;
        OnOffset?.Invoke(degrees);
    }
}

/// <summary>Turns its object about a pivot as the sender says.</summary>
public sealed class PlayerCameraRotateReceiver : Component
{
    public required SceneObject RotateAround { get; init; }

    protected override void OnBegin() => PlayerCameraRotateSender.OnOffset += OnRotate;

    protected override void OnRemove() => PlayerCameraRotateSender.OnOffset -= OnRotate;

    void OnRotate(float degrees)
    {
        var (turn, pivot) = (Rotations.Around(RotateAround.Up, degrees), RotateAround.Position);
        (Position, Owner.Rotation) = (pivot + turn.Turn(Position - pivot), turn * Owner.Rotation);
    }
}
