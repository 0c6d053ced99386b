namespace Valdrenn.Combat;

/// <summary>
/// A hand-made piece of a floor: nodes with the links between them, the first at the preset's own place and the last
/// where the next preset joins on.
/// </summary>
public sealed class TowerPreset : Component
{
    /// <summary>In the order of the path: the entry node first, the exit node last.</summary>
    public required TowerNodeController[] Nodes { get; init; }

    /// <summary>Mirrors the preset from left to right.</summary>
    public void Flip()
    {
        foreach (var node in Nodes)
            node.Owner.LocalPosition = node.Owner.LocalPosition with { X = -node.Owner.LocalPosition.X };
    }
}
