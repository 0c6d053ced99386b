namespace Valdrenn.Content;

/// <summary>How much is left of a tree or a rock.</summary>
public enum HarvestStage { Full, Half, Stump }
