namespace Valdrenn.Engine;

/// <summary>A point of the world on a ribbon's middle line.</summary>
public readonly record struct RibbonPoint(Vector3 Position, float Width, Color Color);

public enum Stroke
{
    Solid,

    /// <summary>Fades towards both edges.</summary>
    Soft,

    Dashed,

    /// <summary>Arrowheads that point towards the last point.</summary>
    Chevrons,

    /// <summary>A white-hot core in a halo of the ribbon's colour.</summary>
    Beam,
}

/// <param name="LiesFlat">Lies in the ground's plane, and does not turn to face the camera.</param>
/// <param name="Offset">Moves dashes and chevrons towards the last point, and repeats at 1.</param>
public readonly record struct RibbonStyle(Stroke Stroke, bool IsAdditive = false, bool LiesFlat = false, float Offset = 0);
