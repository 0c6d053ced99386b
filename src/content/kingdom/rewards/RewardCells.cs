using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The framed cells in which rewards are shown, in the chest and in every preview of one.</summary>
public static class RewardCells
{
    public static RewardController Controller { get; } = new()
    {
        ItemRewardComponentTemplate = Item,
        RarityGearHolderTemplate = UnknownGear,
        GearRewardComponentTemplate = Gear,
        WorkerRewardComponentTemplate = () => WorkerCells.Cell().Untouchable(),
    };

    static SceneObject Item() =>
        ItemCell(out _, out var icon, out var amount)
            .Holding(Icon("check", 46).Straddling(Anchors.TopRight).Inactive().As(out var tick))
            .With(new OrderComponent { Icon = icon, AmountText = amount, CompletionTick = tick });

    static SceneObject UnknownGear()
    {
        var cell = ItemCell(out var frame, out var icon, out var chance);
        icon.Sprite = IconSprite("gift");
        return cell.With(new RarityGearHolder { RarityBack = frame, DropChanceText = chance });
    }

    static SceneObject Gear() => GearCells.Cell(size: 200);
}
