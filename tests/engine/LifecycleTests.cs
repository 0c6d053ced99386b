/*
 * Pins down the order in which the engine calls component hooks and swaps scenes. Most tests share
 * one pattern: witnesses write their hooks into a list, the test stages objects or steps frames,
 * and the drained list is compared as one string, so both a missing call and an extra one fail.
 * Staging already runs a frame, which is why ticks can show up without a step. Draining empties
 * the list, so a later check sees just what came after the earlier one.
 */
namespace Valdrenn.Tests;

public class LifecycleTests
{
    /// <summary>Writes down every hook it gets, and can act in one of them.</summary>
    class Witness(string name, List<string> calls) : Component
    {
        public Action? WhenCreated { get; init; }
        public Action? WhenTicked { get; init; }

        protected override void OnCreate()
        {
            Note("create");
            WhenCreated?.Invoke();
        }

        protected override void Tick()
        {
            Note("tick");
            WhenTicked?.Invoke();
        }

        protected override void OnActivate() => Note("on");
        protected override void OnBegin() => Note("begin");
        protected override void OnDeactivate() => Note("off");
        /// <summary>
        /// The flag is read while the hook runs, so the list tells an object lost with its scene
        /// from one destroyed by itself.
        /// </summary>
        protected override void OnRemove() => Note(Scenes.IsUnloading ? "unload" : "remove");

        void Note(string hook) => calls.Add($"{name} {hook}");
    }

    /// <summary>
    /// A type of its own lets a search single out the second witness, while a search for the base
    /// type still counts both.
    /// </summary>
    sealed class LateWitness(List<string> calls) : Witness("late", calls);

    static string Drain(List<string> calls)
    {
        var text = string.Join(", ", calls);
        // Without this the next check would see the old hooks again.
        calls.Clear();
        return text;
    }

    [Fact]
    public void ASceneIsWholeBeforeItsHooksRunInAuthoredOrder() => Device.Bare(game =>
    {
        List<string> calls = [];
        LateWitness? foundEarly = null;
        // The first witness searches from its own creation hook, before the second has had any
        // hook. It can find it just because the whole scene is in place by then.
        game.Stage(
            new SceneObject("a").With(new Witness("a", calls) { WhenCreated = () => foundEarly = World.Find<LateWitness>() }),
            new SceneObject("b").With(new LateWitness(calls)));

        // Create and activate come as a pair, object by object; begin waits until both objects are
        // active, and the ticks follow after both begins.
        Assert.Equal("a create, a on, late create, late on, a begin, late begin, a tick, late tick", Drain(calls));
        Assert.NotNull(foundEarly);
        Assert.Equal(2, World.FindAll<Witness>().Count);
    });

    [Fact]
    public void AnInactiveObjectGetsItsHooksWhenItsParentIsFirstActivated() => Device.Bare(game =>
    {
        List<string> calls = [];
        var parent = new SceneObject("parent", new SceneObject("child").With(new Witness("child", calls))).Inactive();
        game.Stage(parent);
        Assert.Empty(calls);
        Assert.Null(World.Find<Witness>());

        parent.SetActive(true);
        // The child was never switched off itself, so activating the parent is enough to give it
        // the hooks it had missed. Begin is still owed and comes with the next frame.
        Assert.Equal("child create, child on", Drain(calls));
        parent.SetActive(false);
        parent.SetActive(true);
        game.Step();
        // Toggling before the first frame repeats off and on but not create, and begin still comes
        // once, just before the first tick.
        Assert.Equal("child off, child on, child begin, child tick", Drain(calls));
    });

    [Fact]
    public void AnObjectThatDestroysItselfLeavesSearchesAtOnceAndIsRemovedOnce() => Device.Bare(game =>
    {
        List<string> calls = [];
        var doomed = new SceneObject("doomed").At(1, 2, 3);
        doomed.Add(new Witness("it", calls)
        {
            WhenTicked = () =>
            {
                // The first call deactivates at once, so "off" is written before the search that
                // finds nothing. Removal waits until the tick has returned, and the second call
                // adds no further hook.
                doomed.Destroy();
                doomed.Destroy();
                calls.Add($"found {World.FindAll<Witness>().Count}");
            },
        });
        doomed.Instantiate();
        game.Step(3);

        Assert.Equal("it create, it on, it begin, it tick, it off, found 0, it remove", Drain(calls));
        Assert.False(doomed.IsAlive);
        Assert.Equal(new Vector3(1, 2, 3), doomed.Position);
    });

    [Fact]
    public void ASceneLoadWaitsForTheFramesEndAndSparesKeptObjects() => Device.Bare(game =>
    {
        List<string> calls = [];
        var kept = new SceneObject("kept") { KeepAcrossScenes = true }.Instantiate();
        Scenes.Register("Next", () => [new SceneObject("new").With(new Witness("new", calls))]);
        game.Stage(new SceneObject("old").With(new Witness("old", calls)));
        Scenes.Unloaded += _ => calls.Add("unloaded");
        // Drops the hooks that staging the old scene produced, so the list starts with the frame
        // that does the load.
        calls.Clear();

        Scenes.Load("Next");
        game.Step();

        // The old scene still gets its tick in the frame that was asked to load. The new one is
        // created and activated in that same frame, but its begin and tick are left for the next.
        Assert.Equal("old tick, old off, old unload, unloaded, new create, new on", Drain(calls));
        Assert.True(kept.IsAlive);
    });

    [Fact]
    public void AScenesPreparationTakesAStepAFrameOnceBeforeItsBuild() => Device.Bare(game =>
    {
        List<string> calls = [];
        Scenes.Register("Planned", () =>
        {
            calls.Add($"built in {Time.Frame}");
            return [new SceneObject("planned")];
        }, () => calls.Add($"plan in {Time.Frame}"), () => calls.Add($"shapes in {Time.Frame}"));
        game.Stage(new SceneObject("old"));

        Scenes.Prepare("Planned");
        // Asking again neither queues the steps twice nor starts them over; the later calls, made
        // halfway and after the last step, show the same.
        Scenes.Prepare("Planned");
        game.Step();
        var first = Time.Frame;
        Scenes.Prepare("Planned");
        game.Step();
        Scenes.Prepare("Planned");
        Scenes.Load("Planned");
        game.Step();

        // One step a frame: with the plan in frame n, the shapes come in n + 1 and the build,
        // asked for by then, in n + 2.
        Assert.Equal($"plan in {first}, shapes in {first + 1}, built in {first + 2}", Drain(calls));
    });

    [Fact]
    public void ABuildAskedForBeforeThePreparationEndsComesFirstAndDoesTheRestItself() => Device.Bare(game =>
    {
        List<string> calls = [];
        Scenes.Register("Hurried", () =>
        {
            calls.Add("built");
            return [new SceneObject("hurried")];
        }, () => calls.Add("plan"), () => calls.Add("shapes"));
        game.Stage(new SceneObject("old"));

        Scenes.Prepare("Hurried");
        game.Step();
        Scenes.Load("Hurried");
        game.Step();
        Scenes.Prepare("Hurried");
        game.Step();

        // The load overtakes the shapes step, which then never runs, and preparing a scene that is
        // already built does nothing.
        Assert.Equal("plan, built", Drain(calls));
    });

    [Fact]
    public void AFailedPreparationLeavesTheWorkToTheBuild() => Device.Bare(game =>
    {
        Scenes.Register("Unplanned", () => [new SceneObject("unplanned")], () => throw new InvalidOperationException("no plan"));
        game.Stage(new SceneObject("old"));

        Scenes.Prepare("Unplanned");
        game.Step();
        Scenes.Load("Unplanned");
        game.Step();

        // The exception from the plan step neither stops the run nor blocks the later load.
        Assert.Equal("Unplanned", Scenes.Active);
        Assert.Contains(World.Roots, root => root.Name == "unplanned");
    });

    [Fact]
    public void AFailingHookIsLoggedAndTheFrameGoesOn() => Device.Bare(game =>
    {
        List<string> calls = [];
        // The faulty tick runs inside the staging call, so that call has to be the one wrapped to
        // collect its faults.
        var faults = game.ExpectFaults(() => game.Stage(
            new SceneObject("bad")
                .With(new Witness("bad", []) { WhenTicked = () => throw new InvalidOperationException("oops") }),
            new SceneObject("good").With(new Witness("good", calls))));

        Assert.Contains("oops", Assert.Single(faults));
        Assert.Contains("good tick", calls);
    });

    [Fact]
    public void AHeldGameGivesFramesToOverlaysAlone() => Device.Bare(game =>
    {
        List<string> calls = [];
        game.Stage(
            new SceneObject("game").With(new Witness("game", calls)),
            new SceneObject("overlay") { RunsWhileHeld = true }.With(new Witness("overlay", calls)));
        var before = Time.SinceStart;
        calls.Clear();

        Runtime.Hold();
        game.Step();

        // The overlay's tick comes although game time stands still, as the unchanged clock shows
        // next.
        Assert.Equal("overlay tick", Drain(calls));
        Assert.Equal(before, Time.SinceStart);
    });

    [Fact]
    public void ReparentingKeepsTheChosenPose() => Device.Bare(_ =>
    {
        var parent = new SceneObject("parent").At(10, 0, 0).Turned(90).Scaled(2);
        var (stays, follows) = (new SceneObject("stays").At(0, 0, 1), new SceneObject("follows").At(0, 0, 1));

        stays.SetParent(parent);
        follows.SetParent(parent, keepWorldPose: false);

        Assert.True(Vector3.Distance(new(0, 0, 1), stays.Position) < 1e-4f);
        // Local (0, 0, 1) is doubled to (0, 0, 2), turned by 90 degrees to (2, 0, 0) and moved by
        // 10, which gives (12, 0, 0).
        Assert.True(Vector3.Distance(new(12, 0, 0), follows.Position) < 1e-4f);
        Assert.Equal(90, follows.EulerAngles.Y, tolerance: 0.01f);
    });
}
