namespace Valdrenn.Combat;

/// <summary>Taps on the floor's nodes, and the camera that glides to the node in focus.</summary>
public sealed class TowerSelectionController : SceneSingleton<TowerSelectionController>
{
    /// <summary>The squared distance from a node within which a tap on the ground counts for it.</summary>
    public const float TapReachSquared = 15;

    TowerNodeController? cachedFocusNode;

    /// <summary>The camera's place when the scene was built, kept as its offset from the node in focus.</summary>
    public Vector3 CameraCenterOffset { get; private set; }

    /// <summary>Raised after a tap entered a node.</summary>
    public event Action? OnNodeSelected;

    static CameraController Rig => CameraController.Required;

    /// <summary>Enters the first node within reach of the tap, of those linked from where the king stands.</summary>
    public void OnSelectNode()
    {
        if (!Rig.TryPointerToGround(out var ray, out var distance))
            return;
        var hit = ray.PointAt(distance);
        if (TowerLayoutController.Instance?.GetActiveNodes()
                .FirstOrDefault(node => Vector3.DistanceSquared(node.Position, hit) <= TapReachSquared) is not { } chosen)
            return;
        chosen.Select();
        FocusOnNode(chosen, cache: true, snap: false, delay: 0);
        OnNodeSelected?.Invoke();
    }

    public void FocusOnNode(int index, bool cache, bool snap, float delay)
    {
        if (TowerLayoutController.Instance?.GetNodeByIndex(index) is { } node)
            FocusOnNode(node, cache, snap, delay);
    }

    public void FocusOnNode(TowerNodeController node, bool cache, bool snap, float delay)
    {
        if (!node.IsAlive)
            return;
        if (cache)
            cachedFocusNode = node;
        MoveCameraToCachedNode(node, snap, delay);
    }

    public void MoveCameraToCachedNode(TowerNodeController node, bool snap, float delay)
    {
        CancelCameraMovement();
        var to = node.Position + CameraCenterOffset;
        if (snap)
            Rig.Position = to;
        else
            Tween.Move(Rig.Owner, to, 1).After(delay).Eased(Ease.InOutQuint).On(Rig.Owner);
    }

    public void OnDragEnd()
    {
        if (cachedFocusNode is { IsAlive: true } node)
            MoveCameraToCachedNode(node, snap: false, delay: 1);
    }

    public void CancelCameraMovement()
    {
        if (CameraController.Instance is { } rig)
            Tween.Cancel(rig.Owner);
    }

    protected override void OnCreateSingleton()
    {
        CameraCenterOffset = Rig.Position;
        Rig.onTapDown += CancelCameraMovement;
        Rig.onTapUp += OnSelectNode;
        Rig.onDragEnd += OnDragEnd;
    }

    protected override void OnRemove()
    {
        if (CameraController.Instance is not { } rig)
            return;
        rig.onTapDown -= CancelCameraMovement;
        rig.onTapUp -= OnSelectNode;
        rig.onDragEnd -= OnDragEnd;
    }
}
