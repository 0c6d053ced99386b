using System.Reflection;
using System.Runtime.Loader;

namespace Valdrenn.Tests;

public class SceneChangeTests
{
    /// <summary>Of the six changes of <see cref="GameDriver.SceneTour"/>: a hundred and two changes.</summary>
    const int Rounds = 17;

    /// <summary>What a session keeps by design, such as the latest analytics events; a leaked scene takes far more.</summary>
    const long SlackBytes = 1024 * 1024;

    [Fact]
    public void AHundredChangesOfSceneLeaveMemoryAndTheListenersOfStaticEventsAsTheyWere() => Device.PlayOnce(game =>
    {
        // Fewer frames to each fade, which goes by the clock.
        game.FrameTime = TimeSpan.FromSeconds(Time.LongestFrame);
        game.AwaitKing();
        // A first round opens every scene once, and fills what is filled once a process.
        Tour(1);
        var (memory, listeners) = (Memory(), StaticListeners());

        Tour(Rounds - 1);
        var (memoryAfter, listenersAfter) = (Memory(), StaticListeners());

        Assert.Empty(listenersAfter.Where(after => listeners.GetValueOrDefault(after.Key) < after.Value)
            .Select(after => $"{after.Key}: {listeners.GetValueOrDefault(after.Key)} -> {after.Value}"));
        Assert.InRange(memoryAfter - memory, long.MinValue, SlackBytes);

        void Tour(int rounds)
        {
            for (var round = 0; round < rounds; round++)
            {
                foreach (var change in GameDriver.SceneTour())
                    game.Make(change);
            }
        }
    }, SceneNames.Camp, () => GameDriver.SeedLevel(20));

    static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>How many handlers each static event and delegate field of the game holds, by its name.</summary>
    static Dictionary<string, int> StaticListeners()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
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
