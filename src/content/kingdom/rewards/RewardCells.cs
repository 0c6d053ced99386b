using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The framed cells in which rewards are shown, in the chest and in every preview of one.</summary>
public static class RewardCells
{
    public static RewardController Controller { get; } = Cells(null);

    /// <summary>Three of these, with their gaps, fit on a card that hangs between the HUD's corner buttons.</summary>
    public static RewardController Small { get; } = Cells(null, size: 168);

    /// <summary>Cells whose amounts are drawn in <paramref name="figure"/>, for previews that are shown scaled down.</summary>
    public static RewardController Cells(TextRole? figure, float size = 200) => new()
    {
        ItemRewardComponentTemplate = () => Item(figure, size),
        RarityGearHolderTemplate = () => UnknownGear(figure, size),
        GearRewardComponentTemplate = () => GearCells.Cell(size),
        WorkerRewardComponentTemplate = () => WorkerCells.Cell(size).Untouchable(),
    };

    static SceneObject Item(TextRole? figure, float size) =>
        ItemCell(out _, out var icon, out var amount, size, figure)
            .Holding(Icon("check", 46).Straddling(Anchors.TopRight).Inactive().As(out var tick))
            .With(new OrderComponent { Icon = icon, AmountText = amount, CompletionTick = tick });

    static SceneObject UnknownGear(TextRole? figure, float size)
    {
        var cell = ItemCell(out var frame, out var icon, out var chance, size, figure);
        icon.Sprite = IconSprite("gift");
        return cell.With(new RarityGearHolder { RarityBack = frame, DropChanceText = chance });
    }
}
