namespace Valdrenn.Engine;

/// <summary>
/// Writes one moment of a clip. The phase runs from 0 to 1; joints left alone keep what the clips below gave them. A loop
/// writes the same joints at every phase.
/// </summary>
public delegate void Poser(Pose pose, float phase);

public enum Playback
{
    /// <summary>Repeats while it is switched on.</summary>
    Loop,

    /// <summary>Plays through over the loops, and fades out.</summary>
    Once,

    /// <summary>Plays through over the loops, and stays at its end.</summary>
    Hold,
}

/// <summary>A motion, written as a function of time. It has no state, so all who move alike share one.</summary>
/// <param name="Name">The bool, trigger or name that plays it.</param>
/// <param name="Length">In seconds.</param>
public sealed record Clip(string Name, float Length, Playback Playback, Poser Poser)
{
    /// <summary>The loop that plays from the start, below all others.</summary>
    public const string Idle = "Idle";

    /// <summary>If set, no other clip than the one of this name interrupts it: the dead do not flinch.</summary>
    public string? EndedOnlyBy { get; init; }

    /// <summary>A minor clip, such as a flinch, is dropped while another one plays through.</summary>
    public bool IsMinor { get; init; }

    /// <summary>Raised as a clip that plays through passes each phase.</summary>
    public IReadOnlyList<(float Phase, string Name)> Events { get; init; } = [];
}
