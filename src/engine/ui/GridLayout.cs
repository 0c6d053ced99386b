/*
 * Measuring and arranging both rest on CellOf, which finds the common cell, and Span, which turns
 * counts of cells into a size with gaps. ArrangeItems fills rows from the top, left to right. The
 * cell is not stored between the two passes, so each works it out anew from the width it is given.
 */
namespace Valdrenn.Engine;

/// <summary>Rows of equal cells, each as large as the largest child. A last row that is not full is aligned by itself.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required int Columns { get; init; }

    /// <summary>
    /// Rows are rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3.
    /// </summary>
    private protected override Vector2 MeasureItems(List<UiRect> children, float maxWidth) =>
        Span(Math.Min(children.Count, Columns), (children.Count + Columns - 1) / Columns, CellOf(children, maxWidth));

    private protected override void ArrangeItems(List<UiRect> children, Rect room)
    {
        var cell = CellOf(children, room.Size.X);
        if (children.Exists(static child => child.StretchesX))
            cell.X = (room.Size.X - Gaps(Columns)) / Columns;
        var top = room.Max.Y - (room.Size.Y - MeasureItems(children, room.Size.X).Y) * (1 - Alignment.Y);
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var rowWidth = Span(Math.Min(children.Count - row * Columns, Columns), 1, cell).X;
            var left = room.Min.X + (room.Size.X - rowWidth) * Alignment.X;
            var corner = new Vector2(left + column * (cell.X + Spacing), top - row * (cell.Y + Spacing) - cell.Y);
            children[i].Place(new(corner, corner + cell));
        }
    }

    Vector2 Span(int columns, int rows, Vector2 cell) =>
        new Vector2(columns, rows) * cell + new Vector2(Gaps(columns), Gaps(rows));

    Vector2 CellOf(List<UiRect> children, float width)
    {
        // With no children, columns is 0, but then the loop that divides by it does not run.
        var (cell, columns) = (Vector2.Zero, Math.Min(children.Count, Columns));
        foreach (var child in children)
            cell = Vector2.Max(cell, child.Measure((width - Gaps(columns)) / columns));
        return cell;
    }
}
