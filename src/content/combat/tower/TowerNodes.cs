namespace Valdrenn.Content;

/// <summary>
/// The floors' presets: small paths of nodes that run up the tower along +z, each beginning at its own origin. Every
/// branch of a preset leads to its last node, where the next preset joins on. The floor's own last node is its guardian,
/// seen from the start: at a join the next preset's first node takes the place, and the look, of a preset's last.
/// </summary>
public static class TowerNodes
{
    public const string NodeWidget = "tower_node_context_ui";
    public const string BonusNodeWidget = "tower_bonus_node_context_ui";
    public const string GoldChestTemplate = "tower_node_gold_chest";
    public const string GemChestTemplate = "tower_node_gem_chest";
    public const string GuardianTemplate = "tower_node_guardian";

    // Node sheet rows.
    const string Start = TowerNodeData.StartId, End = TowerNodeData.EndId;
    const string Small = "chest_small", Big = "chest_big", Gems = "chest_gems", Guard = "combat_guard", Elite = "combat_elite";
    const string Ad = "bonus_ad", Bought = "bonus_bought", Gift = "bonus_gift", Hoard = "bonus_hoard";

    /// <summary>Ahead and to the side, between nodes: the nearest two reachable nodes lie more than 8 apart.</summary>
    const float Step = 9, Side = 5, Wide = 8.5f;

    /// <summary>One node of a preset, and the indices of those that it leads to.</summary>
    sealed record Spot(string Id, float X, float Z, int[] Next, bool Revealed = false);

    public static Template[] Presets { get; } =
    [
        Preset("tower_fork", false,
            new(Start, 0, 0, [1, 2]), new(Small, -Side, Step, [3]), new(Guard, Side, Step, [3]), new(End, 0, 2 * Step, [], Revealed: true)),
        Preset("tower_corridor", false,
            new(Start, 0, 0, [1]), new(Guard, 0, Step, [2]), new(Small, 0, 2 * Step, [3]), new(End, 0, 3 * Step, [], Revealed: true)),
        Preset("tower_diamond", false,
            new(Start, 0, 0, [1, 2]), new(Guard, -Side, Step, [3]), new(Big, Side, Step, [3], Revealed: true),
            new(Elite, 0, 2 * Step, [4]), new(End, 0, 3 * Step, [], Revealed: true)),
        Preset("tower_two_roads", false,
            new(Start, 0, 0, [1, 2]), new(Guard, -Side, Step, [3]), new(Small, Side, Step, [4]),
            new(Big, -Side, 2 * Step, [5]), new(Elite, Side, 2 * Step, [5]), new(End, 0, 3 * Step, [], Revealed: true)),
        Preset("tower_three_doors", false,
            new(Start, 0, 0, [1, 2, 3]), new(Small, -Wide, Step, [4]), new(Guard, 0, Step, [4]),
            new(Gems, Wide, Step, [4], Revealed: true), new(End, 0, 2 * Step, [], Revealed: true)),
        Preset("tower_stair", false,
            new(Start, 0, 0, [1]), new(Guard, -4, Step, [2]), new(Small, 4, 2 * Step, [3]), new(Elite, -4, 3 * Step, [4]),
            new(End, 0, 4 * Step, [], Revealed: true)),
    ];

    /// <summary>
    /// The vault between floors: an ad, a purchase or a gift, then the hoard. The hoard stands back beyond the gift's card,
    /// which would hide its chest one step nearer.
    /// </summary>
    public static Template[] BonusPresets { get; } =
    [
        Preset("tower_vault", true,
            new(Start, 0, 0, [1, 2, 3]), new(Ad, -Wide, Step, [4], Revealed: true), new(Gift, 0, Step, [4], Revealed: true),
            new(Bought, Wide, Step, [4], Revealed: true), new(Hoard, 0, 3 * Step, [], Revealed: true)),
    ];

    static Template Preset(string name, bool bonus, params Spot[] spots) => () =>
    {
        var nodes = spots.Select(spot => new TowerNodeController { Id = spot.Id, IsAlwaysRevealed = spot.Revealed }).ToArray();
        for (var i = 0; i < spots.Length; i++)
            nodes[i].NextLinks = [.. spots[i].Next.Select(next => nodes[next])];
        var objects = spots.Select((spot, i) => new SceneObject($"Node {i} {spot.Id}").At(spot.X, 0, spot.Z).With(nodes[i],
            new ContextUIAttacher { ContextUIId = bonus ? BonusNodeWidget : NodeWidget, Offset = new(0, 3.2f, 0) }));
        return new SceneObject(name, [.. objects]).With(new TowerPreset { Nodes = nodes });
    };
}
