/*
 * Searches a grid of places one unit apart, nearest by walked plus remaining distance first. Find
 * records for each place it reaches the shortest walk so far and the place before it, and traces
 * the way back through that record.
 */
namespace Valdrenn.Tools;

/// <summary>Finds the king a way around what stands in the healed land, as a player's eye would.</summary>
public static class Route
{
    /// <summary>
    /// Half a diagonal step is 0.71, so the spheres tested at two neighbouring places overlap on
    /// the line between them.
    /// </summary>
    const float Clearance = 0.75f;
    const int MostPlaces = 40_000;

    static readonly LayerMask Obstacles =
        LayerMask.Of(GameLayers.Default, GameLayers.Terrain, GameLayers.Harvestable, GameLayers.Wall);
    static readonly Vector3[] Steps =
        [new(1, 0, 0), new(1, 0, 1), new(0, 0, 1), new(-1, 0, 1), new(-1, 0, 0), new(-1, 0, -1), new(0, 0, -1), new(1, 0, -1)];

    static readonly List<Collider> Found = [];

    /// <summary>The places to pass on the way to within that distance of the goal; none when there is no way.</summary>
    public static Stack<Vector3>? Find(Vector3 from, Vector3 goal, float within)
    {
        var start = Vector3.Round(from.Flat());
        Dictionary<Vector3, (Vector3 From, float Walked)> reached = new() { [start] = (start, 0) };
        PriorityQueue<Vector3, float> open = new([(start, 0)]);
        while (reached.Count < MostPlaces && open.TryDequeue(out var place, out _))
        {
            // The goal can lie 0.71 from the nearest grid place, so a limit under 1 might never be
            // met.
            if (place.FlatDistance(goal) <= MathF.Max(within, 1))
                return WayTo(place);
            foreach (var step in Steps)
            {
                var (next, walked) = (place + step, reached[place].Walked + step.Length());
                if (reached.TryGetValue(next, out var known) ? known.Walked <= walked : !IsFree(next))
                    continue;
                reached[next] = (place, walked);
                open.Enqueue(next, walked + next.FlatDistance(goal));
            }
        }
        return null;

        Stack<Vector3> WayTo(Vector3 end)
        {
            // The goal goes in first and so is popped last; the start is left out.
            Stack<Vector3> way = new([goal]);
            for (; end != start; end = reached[end].From)
                way.Push(end);
            return way;
        }
    }

    /// <summary>
    /// Without a controller the comparison is null != false, which is true, so only obstacles count
    /// then.
    /// </summary>
    static bool IsFree(Vector3 place) => CircleLandController.Instance?.IsInsideHealed(place) != false
        && Physics.OverlapSphere(place + Vector3.UnitY, Clearance, Obstacles, Found).TrueForAll(collider => collider.IsTrigger);
}
