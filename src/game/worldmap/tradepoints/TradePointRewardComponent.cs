/*
 * Fills one slot of the offer with a portrait, a name and a reward preview, and sends a click back
 * to the controller with the slot's index. Init may run again on the same component; the click
 * handler, added once, reads the fields that the latest Init set.
 */
namespace Valdrenn.WorldMap;

/// <summary>One trader of a trade point's offer, with the reward that he gives.</summary>
public sealed class TradePointRewardComponent : Component
{
    TileTradePointController? controller;
    int slotIndex;
    RewardControllerResults? preview;

    public required Image CharacterSprite { get; init; }
    public required Label CharacterName { get; init; }
    public required SceneObject RewardContainer { get; init; }
    public required Button SelectButton { get; init; }
    public required RewardController RewardController { get; init; }

    public void Init(TileTradePointController tradePoint, int slot)
    {
        (controller, slotIndex) = (tradePoint, slot);
        var portraits = AssetSingleton<GameConfig>.Instance.TradePointPortraits;
        // With no index for this slot, or one past the last portrait, sprite and name stay as they
        // were.
        if (tradePoint.PortraitIndexes is { } indexes && slot < indexes.Length && indexes[slot] < portraits.Length)
        {
            CharacterSprite.Sprite = portraits[indexes[slot]].Sprite;
            CharacterName.Text = DataLoader.Instance.GetLocalized(portraits[indexes[slot]].Name);
        }
        // The previous preview's cells go first, or they would pile up beside the new ones.
        foreach (var cell in preview?.SpawnRewardComponents.Keys ?? Enumerable.Empty<SceneObject>())
            cell.Destroy();
        preview = RewardController.BuildRewardList([tradePoint.RewardMaps[slot]], RewardContainer, rollRewardDrop: false);
    }

    public void OnSelect() => controller?.Collect(slotIndex);

    protected override void OnCreate() => SelectButton.Clicked += OnSelect;
}
