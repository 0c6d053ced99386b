/*
 * Checks tutorial steps that are chained through Finger components: which object of a chain shows,
 * and which one an event ends. Chain builds a two-step chain; the tests stage such objects, send
 * events by id and step the game before they look at what is still alive.
 */
namespace Valdrenn.Tests;

public class FingerTests
{
    static (SceneObject First, SceneObject Second) Chain()
    {
        var second = new SceneObject("Point at the axe").With(new Finger { EventCompletionId = "take_axe" });
        var first = new SceneObject("Point at the tree")
            .With(new Finger { EventCompletionId = "chop_tree", NextFingerContainer = second });
        return (first, second);
    }

    [Fact]
    public void AChainOfFingersResumesAtTheFirstStepNotYetDone() => Rules.Run(game =>
    {
        var (first, second) = Chain();
        game.Stage(GameAssets.Registry(), first, second);
        Assert.True(Finger.IsFingerActive("chop_tree"));
        Assert.False(second.IsActive || Finger.IsFingerActive("take_axe"));

        // An event for a step that is not showing yet is dropped, not stored: take_axe comes early
        // here, yet its finger still waits for it once chop_tree is done.
        Finger.SendEvent("take_axe");
        Assert.True(first.IsAlive);
        Finger.SendEvent("chop_tree");
        game.Step();
        Assert.False(first.IsAlive);
        Assert.True(second.IsActive && Finger.IsFingerActive("take_axe"));

        (first, second) = Chain();
        // No event is sent to this fresh pair, so only the remembered chop_tree can end its first
        // object and show its second.
        game.Stage(GameAssets.Registry(), first, second);
        Assert.False(first.IsAlive);
        Assert.True(second.IsActive && Finger.IsFingerActive("take_axe"));
    });

    // Two fingers for one step: the one shown first is the one that the step completes, even after it was hidden a while.
    [Fact]
    public void AStepCompletesTheFingerShownFirst() => Rules.Run(game =>
    {
        var first = new SceneObject("By the well").With(new Finger { EventCompletionId = "fetch_water" });
        var second = new SceneObject("By the gate").With(new Finger { EventCompletionId = "fetch_water" });
        game.Stage(GameAssets.Registry(), first, second);
        // If the latest activation set the order, this would put first behind second and the
        // result below would be (true, false).
        first.SetActive(false);
        first.SetActive(true);

        Finger.SendEvent("fetch_water");
        game.Step();
        Assert.Equal((false, true), (first.IsAlive, second.IsAlive));
    });
}
