namespace Valdrenn.Content;

/// <summary>
/// The meadow round the board: ground with patches, a trodden path along the order platforms and a way off behind them,
/// tufts, flowers and bushes, and the board's frame.
/// </summary>
public static class MergeMeadow
{
    const float Side = 44;
    const int Plants = 150;

    /// <summary>The golden angle, which spreads a spiral's points evenly.</summary>
    const float Spread = 2.39996f;

    static readonly Color[] Blossoms = [Palette.White, Palette.Gold, Palette.Pink, Color.Hex(0xB58CF0)];

    /// <param name="boardDepth">From the front of the crate row to the back of the field.</param>
    /// <param name="ordersDepth">Where the order platforms stand.</param>
    /// <param name="helpers">Where the helpers stand beside the board, (east, north).</param>
    public static SceneObject Build(float boardWidth, float boardDepth, float ordersDepth, params Vector2[] helpers)
    {
        var frontEdge = -0.8f;
        var centre = new Vector3(0, 0, frontEdge + boardDepth / 2);
        var (halfWidth, back) = (boardWidth / 2, ordersDepth + 12);
        var ground = new GroundBuilder(Biome.Meadow, seed: 13) { Reach = Side }
            .Path(3.4f, (-halfWidth - 6, ordersDepth + 0.4f), (0, ordersDepth), (halfWidth + 6, ordersDepth - 0.4f))
            .Path(2.2f, (halfWidth + 1, ordersDepth), (halfWidth + 3, back - 4), (halfWidth - 1, back + 8))
            .Mown(centre.X, centre.Z, MathF.Max(boardWidth, boardDepth) / 2 + 1);
        foreach (var helper in helpers)
            ground.Mown(helper.X, helper.Y, 1.6f);
        var plants = Model.Standing("Merge meadow", (boardWidth, boardDepth), m =>
        {
            foreach (var spot in Spots(boardWidth + 2, boardDepth + 2, centre, ordersDepth))
                Decorate(m.At(spot.Position), spot.Kind);
        });
        return new SceneObject("Meadow",
            ground.Build(),
            plants.Place(),
            MergeItemModels.Frame(boardWidth + 0.6f, boardDepth + 0.6f).Place().At(centre with { Y = 0 }));
    }

    static void Decorate(MeshBuilder m, int kind)
    {
        switch (kind % 7)
        {
            case 0:
                Content.Plants.Bush(m, Palette.Leaf.Darker(0.1f), Blossoms[kind % Blossoms.Length]);
                break;
            case 1 or 2:
                Content.Plants.Flower(m, Blossoms[kind % Blossoms.Length]);
                break;
            default:
                Content.Plants.Tuft(m, Palette.Grass.Darker(0.12f));
                break;
        }
    }

    /// <summary>Points on a spiral round the board, kept off the board and the platforms' path.</summary>
    static IEnumerable<(Vector3 Position, int Kind)> Spots(float clearWidth, float clearDepth, Vector3 centre, float ordersDepth)
    {
        for (var i = 0; i < Plants; i++)
        {
            var radius = 3 + MathF.Sqrt(i) * 1.6f;
            var angle = i * Spread;
            var point = centre + new Vector3(MathF.Cos(angle) * radius, -0.22f, MathF.Sin(angle) * radius);
            var offBoard = MathF.Abs(point.X) > clearWidth / 2 || MathF.Abs(point.Z - centre.Z) > clearDepth / 2;
            var offPath = MathF.Abs(point.Z - ordersDepth) > 2.2f || MathF.Abs(point.X) > clearWidth / 2 + 1;
            if (offBoard && offPath)
                yield return (point, i);
        }
    }
}
