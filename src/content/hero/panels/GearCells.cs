/*
 * Builds the cell for one piece of gear and the card that shows a whole set. A cell holds an empty
 * face, a filled face and several marks, all built at once and handed to its GearHolder, which has
 * the references to switch between them. SetRow makes a cell for each gear type and gives their
 * holders to a SetHolder. Cells start out empty, with their marks hidden.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The cells in which gear is shown, everywhere in the game.</summary>
public static class GearCells
{
    public const float Size = 164;

    public static SceneObject Cell() => Cell(Size);

    /// <summary>
    /// The faces and their icons scale with the size, but the marks do not: the check stays 64 and
    /// the crown 56 in a cell of any size, so very small cells get crowded. The type sets only the
    /// holder's starting value, and isSlot is passed on to it.
    /// </summary>
    public static SceneObject Cell(float size, GearType type = GearType.Weapon, bool isSlot = false)
    {
        var gear = Box(
            Icon(out var icon, size * 0.68f).Straddling(Anchors.Center, y: size * 0.09f),
            Tag(out var level).Pinned(Anchors.Bottom, y: 18).LyingOnParent(),
            Icon(out var kind, size * 0.26f).Straddling(Anchors.TopLeft, size * 0.15f, -size * 0.15f).LyingOnParent());
        // The large faint icon here and the small one on the filled face both go into
        // GearTypeIcon, so one assignment by the holder covers the two faces.
        var empty = Box(Icon(out var wanted, size * 0.55f).Tinted(Theme.Brown.WithAlpha(0.3f))).On(Shapes.Well);
        // The filled face starts inactive over the empty one. The marks are held by the outer box,
        // not by either face, so switching faces leaves them as they are.
        return Box(empty.Covering(margin: 4), gear.On(Shapes.Plate(Tone.Muted), out var frame).Covering().Inactive())
            .Sized(size, size + 8)
            .Tappable(out var button)
            .Holding(
                Halo().Holding(Icon("check", 64).Straddling(Anchors.BottomRight, -30, 34)).Inactive().As(out var selected),
                Icon("king", 56).Straddling(Anchors.BottomLeft, 16, 30).LyingOnParent().Inactive().As(out var worn),
                Chip(Tone.Gold, Tag("UI.King.New")).Padded(14, 2, 12).AtLeast(60, 60).Straddling(Anchors.Top).LyingOnParent().Inactive()
                    .As(out var fresh),
                RiseMark().Inactive().As(out var improvable),
                Badge().Inactive().As(out var badge))
            .With(new GearHolder
            {
                SlotGearType = type, IsGearSlot = isSlot, EmptyContainer = empty, GearContainer = gear, SelectButton = button,
                RarityBack = frame, GearIcon = icon, GearTypeIcon = [kind, wanted], LevelText = level,
                Notification = badge, NewNotification = fresh, UpgradeNotification = improvable, EquippedState = worn,
                MergeSelectedState = selected,
            });
    }

    public static SceneObject SetRow() => SetRow(cellSize: 150);

    public static SceneObject SetRow(float cellSize)
    {
        // One cell for each value of GearType, in the order of the enum, so a new type widens the
        // row by 166. The array matters: cells are used twice below, and a lazy query would build
        // a second set whose holders are not the ones on the card.
        SceneObject[] cells = [.. Enum.GetValues<GearType>().Select(type => Cell(cellSize, type))];
        // Room above the cells for the marks that stand on their top edge, so that they leave the title alone.
        return Card(Heading(out var title), Row(cells).Spaced(16)).Spaced(36).Wide()
            .With(new SetHolder { Title = title, GearHolders = [.. cells.Select(cell => cell.Require<GearHolder>())] });
    }

    /// <summary>A green arrow on its parent's corner: this can be improved.</summary>
    public static SceneObject RiseMark() =>
        Box(Icon("arrow", 56).Tinted(Theme.Good).Turned(0, roll: 90)).Straddling(Anchors.TopRight, -14, -14).LyingOnParent().Bobbing();
}
