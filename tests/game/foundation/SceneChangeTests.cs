using System.Reflection;
using System.Runtime.Loader;

namespace Valdrenn.Tests;

public class SceneChangeTests
{
    /// <summary>Of the six changes of <see cref="GameDriver.SceneTour"/>: a hundred and two changes.</summary>
    const int Rounds = 17;

    // Memory is counted by what stays of the scenes that were left, since other tests share the process's heap.
    [Fact]
    public void AHundredChangesOfSceneLeaveNoSceneBehindAndNoMoreListenersToStaticEvents() => Device.PlayOnce(game =>
    {
        // Fewer frames to each fade, which goes by the clock.
        game.FrameTime = TimeSpan.FromSeconds(Time.LongestFrame);
        game.AwaitKing();
        // A first round opens every scene once, and fills what is filled once a process.
        Tour(1, watched: null);
        var listeners = StaticListeners();

        List<WeakReference<SceneObject>> left = [];
        Tour(Rounds - 2, left);
        // The engine's index lets go of the latest dead in batches, so the last round is not watched.
        Tour(1, watched: null);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Empty(left.Select(weak => weak.TryGetTarget(out var kept) ? kept.ToString() : null).OfType<string>().Distinct());
        Assert.Empty(StaticListeners().Where(after => listeners.GetValueOrDefault(after.Key) < after.Value)
            .Select(after => $"{after.Key}: {listeners.GetValueOrDefault(after.Key)} -> {after.Value}"));

        void Tour(int rounds, List<WeakReference<SceneObject>>? watched)
        {
            for (var round = 0; round < rounds; round++)
            {
                foreach (var change in GameDriver.SceneTour())
                {
                    watched?.AddRange(World.Roots.Where(root => !root.KeepAcrossScenes)
                        .Select(root => new WeakReference<SceneObject>(root)));
                    game.Make(change);
                }
            }
        }
    }, SceneNames.Camp, () => GameDriver.SeedLevel(20));

    // From the call to the end of the fade, in real time, whatever the frames and the game's speed.
    [Theory]
    [InlineData(true, 1 / 60f, 1, 0.45f)]
    [InlineData(true, 1 / 60f, 0, 0.45f)]
    [InlineData(false, 1 / 60f, 1, 0.5f)]
    [InlineData(false, 1 / 60f, 3, 0.5f)]
    [InlineData(true, 0.6f, 1, 0.6f)]
    [InlineData(false, 0.6f, 1, 0.6f)]
    [InlineData(false, 2f, 1, 2f)]
    public void TheLoadingScreenFadesByRealTimeAndALongFrameCarriesItFurther(bool fadeIn, float frame, float scale,
        float endsAt) => Device.PlayOnce(game =>
    {
        game.FrameTime = TimeSpan.FromSeconds(frame);
        Time.Scale = scale;
        var screen = LoadingScreen.Required;
        var called = 0;
        screen.Fade(fadeIn, () => called++, LoadingScreen.SceneFadeTime, LoadingScreen.SceneFadeDelay);
        var from = Time.RealTime;
        game.Until(() => !screen.IsActive, within: 5);
        Time.Scale = 1;

        Assert.InRange(Time.RealTime - from, endsAt - 0.001f, endsAt + 0.1f);
        Assert.Equal((1, fadeIn), (called, screen.Container.Owner.IsActive));
    }, SceneNames.Camp);

    /// <summary>How many handlers each static event and delegate field of the game holds, by its name.</summary>
    static Dictionary<string, int> StaticListeners()
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var game = AssemblyLoadContext.GetLoadContext(typeof(Scenes).Assembly)?.Assemblies ?? [];
        return game.Where(assembly => assembly.GetName().Name?.StartsWith("Valdrenn.", StringComparison.Ordinal) == true)
            .SelectMany(assembly => assembly.GetTypes())
            // The compiler's own classes cache lambdas, one each.
            .Where(type => !type.ContainsGenericParameters && !type.Name.Contains('<'))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => typeof(Delegate).IsAssignableFrom(field.FieldType))
            .ToDictionary(field => $"{field.DeclaringType}.{field.Name}",
                field => (field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0);
    }
}
