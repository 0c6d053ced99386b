/*
 * Fills a portrait from the villager's data and runs its life as two pairs of tweens: the entrance
 * in Init ends by calling Leave, whose shrinking ends by destroying the owner.
 */
namespace Valdrenn.Kingdom;

/// <summary>A new villager's portrait, which drops onto the screen, stays a moment and shrinks away.</summary>
public sealed class WorkerRescueOverlayLabel : Component
{
    const float FadeSeconds = 0.3f;
    const float StaySeconds = 1.5f;

    public required Image RarityBack { get; init; }
    public required Image Icon { get; init; }
    public required FadeGroup FadeGroup { get; init; }

    public void Init(WorkerInstance worker)
    {
        // An id without a data row removes the label before any tween starts.
        if (DataLoader.Instance.GetWorkerData(worker.id) is not { } row)
        {
            Owner.Destroy();
            return;
        }
        Icon.Sprite = Utils.GetIcon(row.icon);
        // A rarity missing from the map leaves the back's sprite as it is.
        if (Array.Find(AssetSingleton<GameConfig>.Instance.RarityMap, row => row.Rarity == worker.rarity) is { } look)
            RarityBack.Sprite = look.RarityBox;
        (FadeGroup.Alpha, FadeGroup.BlocksPointer) = (0, false);
        Tween.Alpha(FadeGroup, 1, FadeSeconds).Unscaled();
        Tween.Scale(Owner.Scaled(2), 1, FadeSeconds).Eased(Ease.OutBack).OnComplete(Leave);
    }

    void Leave()
    {
        Tween.Alpha(FadeGroup, 0, FadeSeconds).After(StaySeconds).Unscaled();
        Tween.Scale(Owner, 0, FadeSeconds).After(StaySeconds).Eased(Ease.InBack).OnComplete(Owner.Destroy);
    }
}
