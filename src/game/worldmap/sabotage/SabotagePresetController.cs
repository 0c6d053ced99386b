namespace Valdrenn.WorldMap;

/// <summary>One small puzzle of a sabotage: the king starts at its spawn and has to open its lock.</summary>
public sealed class SabotagePresetController : Component
{
    public required LockController Objective { get; init; }
    public required SceneObject PlayerSpawn { get; init; }

    /// <summary>A text key.</summary>
    [LocalizedString]
    public required string ObjectiveDescription { get; init; }
}

/// <summary>A preset by the name under which sabotages ask for it.</summary>
public sealed record SabotagePresetTemplate(string Name, Template Build);
