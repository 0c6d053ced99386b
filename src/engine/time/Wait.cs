namespace Valdrenn.Engine;

/// <summary>What a routine yields: the thing that has to happen before its next step.</summary>
public readonly record struct Wait
{
    internal enum Kinds { NextFrame, EndOfFrame, Seconds, UnscaledSeconds, Until, While, Routine, Steps }

    Wait(Kinds kind, float duration = 0, object? subject = null) => (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait NextFrame => default;

    /// <summary>Until after this frame's late ticks.</summary>
    public static Wait EndOfFrame => new(Kinds.EndOfFrame);

    internal Kinds Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(Kinds.Seconds, seconds);

    public static Wait UnscaledSeconds(float seconds) => new(Kinds.UnscaledSeconds, seconds);

    /// <summary>Tested at once and then every frame; a condition that already holds costs no frame.</summary>
    public static Wait Until(Func<bool> condition) => new(Kinds.Until, subject: condition);

    /// <inheritdoc cref="Until"/>
    public static Wait While(Func<bool> condition) => new(Kinds.While, subject: condition);

    /// <summary>Until a routine that runs on its own has ended or was stopped.</summary>
    public static Wait For(Routine routine) => new(Kinds.Routine, subject: routine);

    /// <summary>Runs the steps as a piece of this routine, so that they stop with it.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kinds.Steps, subject: steps);

    public static Wait For(Task task) => Until(() => task.IsCompleted);
}
