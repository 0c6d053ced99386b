namespace Valdrenn.Kingdom;

/// <summary>Walls do not stop workers. This lifts a worker's figure over one while it touches the zone.</summary>
public sealed class WallOffsetNPCRenderer : Component
{
    const float LiftSeconds = 0.1f;

    Vector3 startLocalPos;

    public required SceneObject Renderer { get; init; }
    public required float VerticalOffset { get; init; }
    public bool IsOffset { get; private set; }

    protected override void OnBegin() => startLocalPos = Renderer.LocalPosition;

    protected override void OnZoneStay(Collider other) => SetOffset(true);

    protected override void OnZoneExit(Collider other) => SetOffset(false);

    void SetOffset(bool lifted)
    {
        if (lifted != IsOffset)
            Offset((IsOffset = lifted) ? Vector3.UnitY * VerticalOffset : Vector3.Zero);
    }

    /// <summary>A tween of the visual that still ran would undo a move made at once, so it stops either way.</summary>
    void Offset(Vector3 offset)
    {
        Tween.Cancel(Renderer);
        var (from, to) = (Renderer.LocalPosition, startLocalPos + offset);
        if (Utils.IsVisible(Position))
            Tween.Value(0, 1, LiftSeconds, t => Renderer.LocalPosition = Vector3.Lerp(from, to, t)).On(Renderer);
        else
            Renderer.LocalPosition = to;
    }
}
