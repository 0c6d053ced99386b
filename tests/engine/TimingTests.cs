/*
 * Checks when routines, tweens and awaited tasks go on in relation to frames and game time. The
 * tests start the work, step or wait a set time, and compare what the callbacks recorded. The
 * counts rest on the default frame of a sixtieth of a second, so another frame time would shift
 * the expected frame numbers.
 */
namespace Valdrenn.Tests;

public class TimingTests
{
    /// <summary>
    /// Adds nothing of its own; routines are started on a component, and this is the plainest one.
    /// </summary>
    sealed class Host : Component;

    static Host NewHost() => new SceneObject("host").Instantiate().Add(new Host());

    [Fact]
    public void ARoutineRunsToItsFirstWaitInsideTheCallAndResumesOnTime() => Device.Bare(game =>
    {
        List<int> frames = [];
        game.Step();
        NewHost().StartRoutine(Steps());
        Assert.Equal([1], frames);

        game.Wait(1);
        // The end of frame 2 and the condition that already holds cost no frame, hence the second
        // 2. The pause of 0.11 seconds then needs seven frames, as six give just 0.1, so it ends
        // in frame 9.
        Assert.Equal([1, 2, 2, 9], frames);

        IEnumerator<Wait> Steps()
        {
            frames.Add(Time.Frame);
            yield return Wait.NextFrame;
            frames.Add(Time.Frame);
            yield return Wait.EndOfFrame;
            yield return Wait.Until(() => true);
            frames.Add(Time.Frame);
            yield return Wait.For(Pause());
            frames.Add(Time.Frame);
        }

        static IEnumerator<Wait> Pause()
        {
            yield return Wait.Seconds(0.11f);
        }
    });

    [Theory]
    [InlineData("handle"), InlineData("all"), InlineData("deactivate"), InlineData("destroy")]
    public void ARoutineEndsForGood(string how) => Device.Bare(game =>
    {
        var (host, steps) = (NewHost(), 0);
        var routine = host.StartRoutine(Count());
        Action stop = how switch
        {
            "handle" => routine.Stop,
            "all" => host.StopAllRoutines,
            "deactivate" => () => host.Owner.SetActive(false),
            _ => host.Owner.Destroy,
        };

        stop();
        // Switching the object on again must not revive the routine, and in the destroy case the
        // call must do no harm.
        host.Owner.SetActive(true);
        game.Step(3);

        // The one step is the part that ran inside the starting call.
        Assert.Equal(1, steps);
        Assert.False(routine.IsRunning);

        IEnumerator<Wait> Count()
        {
            for (; ; )
            {
                steps++;
                yield return Wait.NextFrame;
            }
        }
    });

    [Fact]
    public void ATweenNeverCallsBackInsideItsCreationAndEndsExactly() => Device.Bare(game =>
    {
        List<string> calls = [];
        var target = new SceneObject("target").Instantiate();
        // Even a delay of zero waits for a later frame, so the caller can finish setting up the
        // tween first.
        Tween.Call(0, () => calls.Add("call"));
        Tween.Move(target, new(4, 0, 0), 0.2f).After(0.1f).Eased(Ease.OutBack)
            .OnStart(() => calls.Add("start")).OnComplete(() => calls.Add("end"));
        Assert.Empty(calls);

        game.Wait(0.5f);

        Assert.Equal(["call", "start", "end"], calls);
        // The easing overshoots on its way, so the exact end shows that the last frame sets the
        // target value itself.
        Assert.Equal(new Vector3(4, 0, 0), target.Position);
    });

    [Fact]
    public void EachKindOfTweenStartsFromWhereItsTargetIsAfterTheDelay() => Device.Bare(game =>
    {
        // The parent's offset of 10 keeps world and local moves apart: local 2 is world 12.
        var parent = new SceneObject("parent").At(new(10, 0, 0)).Instantiate();
        var target = new SceneObject("target").Instantiate(parent);
        var group = target.Add(new FadeGroup());
        (Func<Tween> Start, Action Set, Func<float> Read, float From, float To)[] kinds =
        [
            (() => Tween.Move(target, new(14, 0, 0), 0.2f), () => target.Position = new(12, 0, 0), () => target.Position.X, 12, 14),
            (() => Tween.MoveLocal(target, new(4, 0, 0), 0.2f), () => target.LocalPosition = new(2, 0, 0), () => target.LocalPosition.X, 2, 4),
            (() => Tween.Scale(target, 4, 0.2f), () => target.LocalScale = new(2), () => target.LocalScale.Y, 2, 4),
            (() => Tween.Alpha(group, 0, 0.2f), () => group.Alpha = 0.5f, () => group.Alpha, 0.5f, 0),
        ];
        foreach (var (start, set, read, from, to) in kinds)
        {
            start().After(0.1f);
            // The target is moved after 0.05 seconds, inside the delay of 0.1, so a start value
            // taken at creation would be the wrong one.
            game.Wait(0.05f);
            set();
            game.Wait(0.15f);
            // At 0.2 seconds the tween is halfway through its run from 0.1 to 0.3; the first kind
            // is then at 13.
            Assert.Equal((from + to) / 2, read(), 0.05f);
            game.Wait(0.2f);
            Assert.Equal(to, read(), 1e-5f);
        }
    });

    [Fact]
    public void TweensEndWithTheirTargetWhileFreeAndUnscaledOnesGoOn() => Device.Bare(game =>
    {
        List<string> done = [];
        var target = new SceneObject("target").Instantiate();
        game.Stage();
        Tween.Scale(target, 2, 0.1f).OnComplete(() => done.Add("dead"));
        Tween.Call(0.1f, () => done.Add("scaled"));
        Tween.Call(0.1f, () => done.Add("unscaled")).Unscaled();

        // With game time stopped, just the unscaled call can count down during the wait, which
        // fixes the order of the two.
        Time.Scale = 0;
        game.Wait(0.2f);
        Time.Scale = 1;
        game.Stage();
        game.Wait(0.2f);

        // "dead" is missing because that tween ended with its target, without running its
        // completion.
        Assert.Equal(["unscaled", "scaled"], done);
    });

    [Fact]
    public void ACancelledTweensCompletionMayStartAnotherOnTheSameObject() => Device.Bare(game =>
    {
        var target = new SceneObject("target").Instantiate();
        Tween.Scale(target, 9, 1).OnComplete(() => Tween.Scale(target, 3, 0.1f));

        // The completion starts a new tween on the same object while the cancelling is under way,
        // and that one must survive it.
        Tween.Cancel(target, runCompletions: true);
        game.Wait(2);

        Assert.Equal(new Vector3(3), target.LocalScale);
    });

    [Fact]
    public void AnAwaitResumesOnTheMainThreadAndAStallIsClamped() => Device.Bare(game =>
    {
        var answer = new TaskCompletionSource();
        // Runs on this thread as far as the await, so the continuation belongs to the main thread.
        var resumedOn = ResumeThread();
        var other = new Thread(answer.SetResult);
        other.Start();
        // The answer is surely set after this, so the next check shows the continuation waiting
        // for a step, not for the other thread.
        other.Join();
        Assert.False(resumedOn.IsCompleted);

        game.Step();
        game.LeaveFor(TimeSpan.FromHours(1));

        // Asking for the result of an unfinished task would block for ever; 0 is no thread's id
        // and fails the check instead.
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn.IsCompleted ? resumedOn.Result : 0);
        Assert.Equal(Time.LongestFrame, Time.Delta);

        async Task<int> ResumeThread()
        {
            await answer.Task;
            return Environment.CurrentManagedThreadId;
        }
    });
}
