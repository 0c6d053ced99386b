namespace Valdrenn.Missions;

/// <summary>A spot in a scene at which a quest can take place.</summary>
public sealed class QuestLocation(string id = "") : Component
{
    /// <summary>Unique across all scenes.</summary>
    public string Id => id != "" ? id : $"{Scenes.Active}{Owner.Require<UniqueID>().ID}";
}
