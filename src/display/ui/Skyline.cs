namespace Valdrenn.Display;

/// <summary>
/// The room left on a square page that rectangles are laid on from the bottom up. Each goes where its top ends lowest,
/// and of such places the leftmost, resting on the highest of those it spans. A tall picture beside short ones leaves
/// room above them for more, where rows of equal heights would leave it empty.
/// </summary>
public sealed class Skyline(int side)
{
    /// <summary>From left to right, where each step of the outline starts and how high the page is filled under it.</summary>
    readonly List<(int X, int Y)> steps = [(0, 0)];

    /// <summary>Reserves room for a rectangle.</summary>
    /// <returns>Its corner nearest the origin; none when the page has no room for it.</returns>
    public (int X, int Y)? Take(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return null;
        var (best, bottom, top) = (-1, 0, int.MaxValue);
        for (var i = 0; i < steps.Count && steps[i].X + width <= side; i++)
        {
            var resting = 0;
            for (var j = i; j < steps.Count && steps[j].X < steps[i].X + width; j++)
                resting = Math.Max(resting, steps[j].Y);
            if (resting + height <= side && resting + height < top)
                (best, bottom, top) = (i, resting, resting + height);
        }
        if (best < 0)
            return null;
        var x = steps[best].X;
        Raise(best, x + width, top);
        return (x, bottom);
    }

    public void Clear()
    {
        steps.Clear();
        steps.Add((0, 0));
    }

    /// <summary>Lifts the outline to a height from the start of a step up to a point on its right.</summary>
    void Raise(int first, int end, int height)
    {
        var last = first;
        while (last + 1 < steps.Count && steps[last + 1].X < end)
            last++;
        // The last step that it covers goes on beyond it at its old height, unless another starts right there.
        var goesOn = end < side && (last + 1 == steps.Count || steps[last + 1].X > end);
        var rest = (X: end, steps[last].Y);
        var start = steps[first].X;
        steps.RemoveRange(first, last - first + 1);
        steps.Insert(first, (start, height));
        if (goesOn)
            steps.Insert(first + 1, rest);
        // Neighbours of one height are one step.
        if (first + 1 < steps.Count && steps[first + 1].Y == height)
            steps.RemoveAt(first + 1);
        if (first > 0 && steps[first - 1].Y == height)
            steps.RemoveAt(first);
    }
}
