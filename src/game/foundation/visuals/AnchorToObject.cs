namespace Valdrenn.Foundation;

/// <summary>Keeps its object on another one for as long as both are active.</summary>
public sealed class AnchorToObject : Component
{
    const float LingerSeconds = 1;

    SceneObject? anchor;
    Vector3 offset;
    bool localOffset;
    bool autoDestroy;

    /// <summary>Anchors an object, which ends by itself once its anchor is gone.</summary>
    public static void Follow(SceneObject follower, SceneObject anchor, Vector3 offset) =>
        (follower.Get<AnchorToObject>() ?? follower.Add(new AnchorToObject()))
            .AnchorTo(anchor, offset, localOffset: false, autoDestroyIfAttached: true);

    /// <param name="localOffset">The offset turns and scales with the anchor.</param>
    public void AnchorTo(SceneObject anchor, Vector3 offset, bool localOffset = false, bool autoDestroyIfAttached = false)
    {
        (this.anchor, this.offset, this.localOffset, autoDestroy) = (anchor, offset, localOffset, autoDestroyIfAttached);
        LateTick();
    }

    public void Deattach() => anchor = null;

    protected override void OnDeactivate() => RemoveFromOwner();

    protected override void LateTick()
    {
        if (anchor is { IsAlive: true, IsActive: true })
        {
            Position = localOffset ? anchor.PointToWorld(offset) : anchor.Position + offset;
            return;
        }
        if (autoDestroy)
            Owner.Add(new AutoDestroy { destroyAfter = LingerSeconds, destroyWhenOffScreen = true }).SetCheckForParticles(false);
        RemoveFromOwner();
    }
}
