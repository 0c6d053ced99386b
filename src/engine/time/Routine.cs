/*
 * Runs enumerators of waits over many frames. Start runs the first steps inside its own call, then
 * ResumeAll goes through the shared Running list and resumes those whose wait is over, with
 * end-of-frame waits handled apart from the rest. Steps that yield further steps are stacked in
 * callers, so one handle covers the whole chain. A routine ends by Stop, by an exception, by
 * running out of steps, or once its host's RoutineEpoch differs from the one it stored.
 */
namespace Valdrenn.Engine;

/// <summary>The handle of a sequence of steps that a component runs over several frames.</summary>
public sealed class Routine
{
    static readonly List<Routine> Running = [];

    readonly Component host;
    readonly int epoch;
    readonly Stack<IEnumerator<Wait>> callers = [];
    IEnumerator<Wait> steps;
    Wait wait;
    float waited;
    int waitFrame;
    bool ended;

    Routine(Component host, IEnumerator<Wait> steps)
    {
        this.host = host;
        this.steps = steps;
        epoch = host.RoutineEpoch;
    }

    public bool IsRunning => !ended && epoch == host.RoutineEpoch;

    /// <summary>
    /// Only sets a flag: a step in progress still runs to its next yield, and the next ResumeAll
    /// drops the entry.
    /// </summary>
    public void Stop() => ended = true;

    internal static Routine Start(Component host, IEnumerator<Wait> steps)
    {
        var routine = new Routine(host, steps) { ended = !host.IsAlive || !host.Owner.IsActiveInHierarchy };
        if (routine.IsRunning)
        {
            Running.Add(routine);
            routine.Resume(force: true);
        }
        return routine;
    }

    internal static void ResumeAll(bool atEndOfFrame)
    {
        // The count is taken first because resumed steps may start routines, which have already
        // run their first steps in Start.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var routine = Running[i];
            if (!routine.IsRunning || !Runtime.Reaches(routine.host.Owner))
                continue;
            if (atEndOfFrame == (routine.wait.Kind == Wait.Kinds.EndOfFrame))
                routine.Resume(force: atEndOfFrame);
        }
        Running.RemoveAll(routine => !routine.IsRunning);
    }

    void Resume(bool force)
    {
        try
        {
            // A wait does not count the frame it began in. Seconds(0.05) begun in frame 10, at
            // 0.02 a frame, ends in frame 13.
            if (force || (waitFrame != Time.Frame && PassFrame()))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            ended = true;
            Log.Exception(exception, $"a routine of {host}");
        }
    }

    /// <summary>Counts this frame towards the wait and tells whether it is over.</summary>
    bool PassFrame() => wait.Kind switch
    {
        Wait.Kinds.Seconds => (waited += Time.Delta) >= wait.Duration,
        Wait.Kinds.UnscaledSeconds => (waited += Time.UnscaledDelta) >= wait.Duration,
        Wait.Kinds.NextFrame => true,
        _ => ConditionHolds(),
    };

    /// <summary>
    /// Timed and frame waits have no subject, so they come out false here and always suspend in
    /// RunToNextWait.
    /// </summary>
    bool ConditionHolds() => wait.Subject switch
    {
        Func<bool> condition => condition() == (wait.Kind == Wait.Kinds.Until),
        Routine other => !other.IsRunning,
        _ => false,
    };

    void RunToNextWait()
    {
        while (IsRunning)
        {
            if (!steps.MoveNext())
            {
                if (callers.TryPop(out var caller))
                    steps = caller;
                else
                    ended = true;
                // The caller goes on in the same frame in which its inner steps ran out.
                continue;
            }

            (wait, waited, waitFrame) = (steps.Current, 0, Time.Frame);
            if (wait.Subject is IEnumerator<Wait> inner)
            {
                callers.Push(steps);
                steps = inner;
            }
            else if (!ConditionHolds())
            {
                return;
            }
        }
    }
}
