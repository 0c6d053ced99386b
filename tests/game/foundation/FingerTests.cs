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

        Finger.SendEvent("take_axe");
        Assert.True(first.IsAlive);
        Finger.SendEvent("chop_tree");
        game.Step();
        Assert.False(first.IsAlive);
        Assert.True(second.IsActive && Finger.IsFingerActive("take_axe"));

        (first, second) = Chain();
        game.Stage(GameAssets.Registry(), first, second);
        Assert.False(first.IsAlive);
        Assert.True(second.IsActive && Finger.IsFingerActive("take_axe"));
    });
}
