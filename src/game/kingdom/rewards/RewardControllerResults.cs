namespace Valdrenn.Kingdom;

/// <summary>What one build of a reward list made.</summary>
public sealed class RewardControllerResults
{
    /// <summary>Each cell, with the id that it shows. The caller owns the cells.</summary>
    public Dictionary<SceneObject, string> SpawnRewardComponents { get; } = [];

    /// <summary>The amount of each id shown. After a roll, every id names something that can be granted.</summary>
    public Dictionary<string, int> UnpackedRewards { get; } = [];
}
