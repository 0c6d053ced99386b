using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The framed cells in which rewards are shown, in the chest and in every preview of one.</summary>
public static class RewardCells
{
    public static RewardController Controller { get; } = Cells(null);

    /// <summary>Cells whose amounts are drawn in <paramref name="figure"/>, for previews that are shown scaled down.</summary>
    public static RewardController Cells(TextRole? figure) => new()
    {
        ItemRewardComponentTemplate = () => Item(figure),
        RarityGearHolderTemplate = () => UnknownGear(figure),
        GearRewardComponentTemplate = Gear,
        WorkerRewardComponentTemplate = () => WorkerCells.Cell().Untouchable(),
    };

    static SceneObject Item(TextRole? figure) =>
        ItemCell(out _, out var icon, out var amount, figure: figure)
            .Holding(Icon("check", 46).Straddling(Anchors.TopRight).Inactive().As(out var tick))
            .With(new OrderComponent { Icon = icon, AmountText = amount, CompletionTick = tick });

    static SceneObject UnknownGear(TextRole? figure)
    {
        var cell = ItemCell(out var frame, out var icon, out var chance, figure: figure);
        icon.Sprite = IconSprite("gift");
        return cell.With(new RarityGearHolder { RarityBack = frame, DropChanceText = chance });
    }

    static SceneObject Gear() => GearCells.Cell(size: 200);
}
