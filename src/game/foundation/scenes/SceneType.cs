namespace Valdrenn.Foundation;

public enum SceneType
{
    /// <summary>The camp and the outposts.</summary>
    Harvest,
    RoguelikeCombat,

    /// <summary>The world map.</summary>
    Sail,

    /// <summary>The tower, sabotage and siege.</summary>
    Tower,
}
