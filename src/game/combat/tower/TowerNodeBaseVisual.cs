namespace Valdrenn.Combat;

/// <summary>The stone under a node, tinted by its state, with the looks of a hidden node and of one within reach.</summary>
public sealed class TowerNodeBaseVisual : Component
{
    public required MeshRenderer Base { get; init; }
    public required SceneObject UnrevealedContainer { get; init; }
    public required SceneObject ActiveVFX { get; init; }
}
