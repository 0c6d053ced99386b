namespace Valdrenn.Display;

/// <summary>
/// Where a picture is wholly opaque, row by row: of each row, the opaque run through its middle column. A panel's middle
/// hides whatever lies under it, which then needs no drawing.
/// </summary>
sealed class Solidity
{
    readonly short[] left;
    readonly short[] right;
    readonly int middle;

    Solidity(short[] left, short[] right, int middle) => (this.left, this.right, this.middle) = (left, right, middle);

    /// <param name="pixels">Premultiplied RGBA rows from the top, with a margin of repeated edge around the picture.</param>
    /// <returns>None for a picture whose middle column is nowhere opaque.</returns>
    public static Solidity? Measure(ReadOnlySpan<byte> pixels, int stride, int margin)
    {
        var (width, height) = (stride - 2 * margin, pixels.Length / 4 / stride - 2 * margin);
        var (left, right, middle, any) = (new short[height], new short[height], width / 2, false);
        for (var row = 0; row < height; row++)
        {
            var line = pixels.Slice(((row + margin) * stride + margin) * 4, width * 4);
            var (from, to) = (middle, middle - 1);
            if (line[middle * 4 + 3] == 255)
            {
                for (to = middle; to + 1 < width && line[(to + 1) * 4 + 3] == 255; to++)
                {
                }
                while (from > 0 && line[(from - 1) * 4 + 3] == 255)
                    from--;
                any = true;
            }
            (left[row], right[row]) = ((short)from, (short)to);
        }
        return any ? new(left, right, middle) : null;
    }

    /// <summary>Whether every pixel of the rectangle is opaque.</summary>
    /// <param name="columns">From the left, the last one excluded.</param>
    /// <param name="rows">From the top, the last one excluded.</param>
    public bool Covers((int From, int To) columns, (int From, int To) rows)
    {
        if (columns.From > middle || columns.To <= middle || rows.From < 0 || rows.To > left.Length || rows.From >= rows.To)
            return false;
        for (var row = rows.From; row < rows.To; row++)
        {
            if (left[row] > columns.From || right[row] < columns.To - 1)
                return false;
        }
        return true;
    }
}
