/*
 * Runs animators and particle systems in a bare game and reads the outcome from joint positions,
 * event lists and counts. Clips gives each pose its own offset, so a joint's position tells which
 * clip holds it. Staged builds a two-joint figure from them in front of a camera. Triggers and
 * flags are set first and take effect as game time passes, so the waits are chosen against the
 * clips' lengths and fades.
 */
namespace Valdrenn.Tests;

public class AnimationTests
{
    /// <summary>
    /// Joint 0 is the legs and joint 1 the arm, in the order Staged lists them. Idle, Run and Death
    /// move only the legs, to 1, 2 and -1, and Attack only the arm, so both can be seen at once.
    /// </summary>
    static Clip[] Clips() =>
    [
        new(Clip.Idle, 1, Playback.Loop, (pose, _) => pose.Move(0, x: 1)),
        new("Run", 1, Playback.Loop, (pose, _) => pose.Move(0, x: 2)),
        new("Attack", 1, Playback.Once, (pose, _) => pose.Move(1, y: 1)) { Events = [(0.5f, "Strike")] },
        new("Death", 0.2f, Playback.Hold, (pose, _) => pose.Move(0, x: -1)) { EndedOnlyBy = "Revive" },
        new("Revive", 0.2f, Playback.Once, (_, _) => { }),
    ];

    static Animator Staged(GameDriver game, out SceneObject legs, out SceneObject arm)
    {
        var root = new SceneObject("Figure", legs = new("Legs"), arm = new("Arm"));
        var animator = root.Add(new Animator { Joints = [legs, arm], Clips = Clips() });
        game.Stage(new SceneObject("Camera").With(new Camera()), root);
        return animator;
    }

    [Fact]
    public void ATriggerPlaysOverTheLoopAndLeavesOtherJointsToIt() => Device.Bare(game =>
    {
        var animator = Staged(game, out var legs, out var arm);
        animator.SetBool("Run", true);
        animator.SetTrigger("Attack");
        animator.SetTrigger("No such clip");
        game.Wait(0.5f);
        // Halfway through the one-second attack, the arm is fully its own while the legs still
        // run. The unknown trigger has changed nothing.
        Assert.Equal((2, 1), (legs.LocalPosition.X, arm.LocalPosition.Y));

        animator.SetBool("Run", false);
        animator.SetTrigger("Death");
        // Withdrawn before a frame has passed, the death must not start: the legs go back to
        // Idle's 1 instead of -1. By then 1.1 s have gone by, so the attack is over too.
        animator.ResetTrigger("Death");
        game.Wait(0.6f);
        Assert.Equal((1, 0), (legs.LocalPosition.X, arm.LocalPosition.Y));
    });

    [Fact]
    public void ALoopAtFullWeightHidesWhatItWritesAndNothingElse() => Device.Bare(game =>
    {
        var (legs, arm) = (new SceneObject("Legs"), new SceneObject("Arm"));
        Vector3[] turns = [new(30, 0, 0), new(0, -45, 0), new(0, 0, 12.5f), new(-0f, 80, -7), new(0.001f, 359, 181), default];
        // Both are counted inside the pose functions: leanCalls shows whether a hidden clip is
        // still evaluated, and step tells which turn was written last.
        var (leanCalls, step) = (0, 0);
        var animator = new SceneObject("Figure", legs, arm).Add(new Animator
        {
            Joints = [legs, arm],
            Clips =
            [
                new(Clip.Idle, 1, Playback.Loop, (pose, _) =>
                {
                    pose.Move(0, x: 1);
                    pose.Stretch(1, 0.5f);
                }),
                new("Lean", 1, Playback.Loop, (pose, _) =>
                {
                    leanCalls++;
                    pose.Move(0, y: 4);
                }),
                new("Run", 1, Playback.Loop, (pose, _) =>
                {
                    pose.Move(0, x: 2);
                    var turn = turns[step++ % turns.Length];
                    pose.Turn(1, turn.X, turn.Y, turn.Z);
                }),
            ],
        });
        game.Stage(new SceneObject("Camera").With(new Camera()), animator.Owner);
        animator.SetBool("Lean", true);
        animator.SetBool("Run", true);
        game.Wait(0.5f);
        // Taken once the fades are over. From here Run covers the only joint Lean writes, so the
        // count must stay as it is.
        var leaned = leanCalls;
        foreach (var _ in turns)
        {
            game.Step();
            Assert.Equal(Rotations.Euler(turns[(step - 1) % turns.Length]), arm.LocalRotation);
        }
        // Idle's move is hidden but its stretch of the arm is not, since Run only turns that
        // joint: the scale stays 1 + 0.5.
        Assert.Equal((new Vector3(2, 0, 0), 1.5f, leaned), (legs.LocalPosition, arm.LocalScale.Y, leanCalls));

        animator.SetBool("Run", false);
        game.Wait(0.5f);
        // With Run gone, Lean shows again and replaces Idle's whole move, so X is 0 and not 1.
        Assert.Equal((new Vector3(0, 4, 0), 1.5f), (legs.LocalPosition, arm.LocalScale.Y));
    });

    [Fact]
    public void TheDeadLieStillUntilRevivedOrPooled() => Device.Bare(game =>
    {
        var animator = Staged(game, out var legs, out _);
        // Two ways out of a held death: the clip named in EndedOnlyBy, or switching the figure off
        // and on as a pool does.
        Action[] endings = [() => animator.SetTrigger("Revive"), () => animator.Owner.Inactive().SetActive(true)];
        foreach (var end in endings)
        {
            animator.SetTrigger("Death");
            // An attack asked for while dead must not end the hold, even ten times the death's
            // length later.
            animator.SetTrigger("Attack");
            game.Wait(2);
            Assert.Equal(-1, legs.LocalPosition.X);
            end();
            game.Wait(0.5f);
            Assert.Equal(1, legs.LocalPosition.X);
        }
    });

    [Fact]
    public void OffScreenNothingIsPosedButEventsComeOnceAndAtItsSpeed() => Device.Bare(game =>
    {
        var animator = Staged(game, out _, out var arm);
        List<string> raised = [];
        animator.EventRaised += raised.Add;
        // Far outside the camera's view, so the arm must stay at 0 although the attack runs.
        animator.Position = new(500, 0, 0);
        // At double speed the event set at 0.5 s comes after 0.25 s, within the 0.3 s waited.
        animator.SetFloat("Speed", 2);
        animator.SetTrigger("Attack");
        game.Wait(0.3f);
        Assert.Equal(["Strike"], raised);
        Assert.Equal(0, arm.LocalPosition.Y);
        game.Wait(1);
        Assert.Single(raised);
    });

    [Fact]
    public void ACrowdPosesInTurnsAndFadesByAllTheTimeBetweenPoses() => Device.Bare(game =>
    {
        const int Figures = 8;
        var posed = new int[Figures];
        var crowd = Enumerable.Range(0, Figures).Select(index =>
        {
            var legs = new SceneObject("Legs");
            return new SceneObject("Figure", legs).Add(new Animator
            {
                Joints = [legs],
                Clips =
                [
                    new(Clip.Idle, 1, Playback.Loop, (pose, _) =>
                    {
                        posed[index]++;
                        pose.Move(0, x: 1);
                    }),
                    new("Run", 1, Playback.Loop, (pose, _) => pose.Move(0, x: 2)),
                ],
                PosePeriod = 1f / 30,
            });
        }).ToArray();
        game.Stage([new SceneObject("Camera").With(new Camera()), .. crowd.Select(animator => animator.Owner)]);
        Assert.All(posed, count => Assert.True(count > 0));

        // Poses made while the scene was staged are left out of the count.
        Array.Clear(posed);
        for (var frame = 0; frame < 60; frame++)
        {
            var before = posed.Sum();
            game.Step();
            // At a period of two frames, about four of the eight figures are due in each. Had they
            // all fallen on the same frame, the count would swing between 0 and 8.
            Assert.InRange(posed.Sum() - before, 2, Figures - 2);
        }
        Assert.All(posed, count => Assert.InRange(count, 29, 31));

        foreach (var animator in crowd)
            animator.SetBool("Run", true);
        game.Wait(0.15f);
        // A fade that advanced by a single frame at each pose would run at half speed and not be
        // done yet.
        Assert.All(crowd, animator => Assert.Equal(2, animator.Joints[0]!.LocalPosition.X));
    });

    [Fact]
    public void ParticlesStopWithTheirChildrenLiveOnAndBurstAgainWhenReused() => Device.Bare(game =>
    {
        var look = new ParticleLook(new Mesh([]));
        var burst = new ParticleSystem { Look = look, Burst = 5, Lifetime = 0.5f };
        var stream = new ParticleSystem { Look = look, Loops = true, Rate = 10, Lifetime = 2 };
        game.Stage(new SceneObject("Effect", new SceneObject("Stream").With(stream)).With(burst));
        game.Wait(1.02f);
        // The burst's particles died at 0.5 s. The stream has made 10 a second, and none has
        // reached its 2 s.
        Assert.Equal((0, 10), (burst.Count, stream.Count));

        burst.Stop();
        game.Wait(0.5f);
        // Stopping the parent stops the child's stream, which would otherwise have reached 15, but
        // leaves its living particles alone.
        Assert.Equal(10, stream.Count);
        game.Wait(2);
        Assert.False(stream.IsPlaying);

        // Switching the owner off and on starts the burst again without a call to play it.
        burst.Owner.Inactive().SetActive(true);
        game.Step();
        Assert.Equal(5, burst.Count);
    });
}
