/*
 * Checks the test device itself: static fields start over in each run while its clock carries on
 * from run to run, and a failed scene lookup reaches the caller as an exception.
 */
namespace Valdrenn.Tests;

[Trait("Speed", "Quick")]
public class HarnessTests
{
    static int launches;

    [Fact]
    public void ARestartForgetsStaticStateAndKeepsTheClock()
    {
        using var device = new Device();
        var (seen, started) = (new List<int>(), device.Clock.GetUtcNow());
        var lastFrame = 0;

        for (var run = 0; run < 2; run++)
        {
            device.Run(game =>
            {
                game.StartEngine();
                game.Wait(1);
                // Gives 1 in both runs; statics that outlived a run would give 1, then 2.
                seen.Add(++launches);
                lastFrame = Time.Frame;
            });
        }

        Assert.Equal([1, 1], seen);
        Assert.Equal(60, lastFrame);
        Assert.Equal(2, (device.Clock.GetUtcNow() - started).TotalSeconds, precision: 2);
    }

    [Fact]
    public void AMissedLookupFailsTheRun()
    {
        var failure = Assert.ThrowsAny<Exception>(() => Device.Bare(_ => Scenes.Load("Nowhere")));
        Assert.Contains("Nowhere", failure.Message);
    }
}
