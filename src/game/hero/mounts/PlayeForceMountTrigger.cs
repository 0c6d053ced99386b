namespace Valdrenn.Hero;

/// <summary>
/// A scene's horse. Once the healed land has reached it, the king who walks up to it rides in that scene for good.
/// </summary>
public sealed class PlayeForceMountTrigger : CircleInclusionHighlightController
{
    /// <summary>Being reached by the land is not the end of it: it waits for the king.</summary>
    public override void DestroyComponent() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (PlayerSpawnerController.Instance?.IsForcedMount() == true)
            base.DestroyComponent();
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (other.Owner.Get<PlayerController>() is null || !CircleLandController.Required.IsInsideHealed(Position))
            return;
        Sounds.Play("trumpet");
        var rider = PlayerSpawnerController.Required.ForceSetMountInLevel();
        CameraHighlightController.Instance?.Highlight(rider);
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.COLLECT_HORSE, "", 1);
        base.DestroyComponent();
    }
}
