namespace Valdrenn.Combat;

/// <summary>The floor being climbed, and the bag carried up the tower. It is saved under these names.</summary>
public sealed class TowerSessionSaveData
{
    /// <summary>The layout presets of the floor, in the order of the path.</summary>
    public string[] Presets { get; set; } = [];

    /// <summary>One for each preset: it is mirrored.</summary>
    public bool[] FlippedPresets { get; set; } = [];

    /// <summary>Where the king stands, as an index into <see cref="Nodes"/>.</summary>
    public int CurrentNode { get; set; }

    /// <summary>The node row of each node in the order of the path; empty until the layout is built.</summary>
    public string[] Nodes { get; set; } = [];

    public bool[] ExploredNodes { get; set; } = [];

    /// <summary>The bag. Its entries are the session's own, never the node sheet's.</summary>
    public List<RewardMap> CollectedRewards { get; set; } = [];

    public bool IsBonus { get; set; }
}
