using static Valdrenn.Content.UiKit;
using Rule = Valdrenn.Tools.LayoutCheck.Rule;

namespace Valdrenn.Tests;

// The test screen is 540 x 960, so a reference pixel is half a pixel.
public sealed class LayoutCheckTests
{
    [Fact]
    public void EachRuleNamesItsFaultAndLetsItsSoundTwinBe() => Device.Bare(game =>
    {
        game.Stage(Layer(UiLayer.Hud,
            At(-300, 800, Literal(TextRole.Body with { Size = 22 }, "Tiny").Named("Tiny")),
            At(300, 800, Literal(TextRole.Body, "Big enough").Named("Readable")),
            At(-300, 650, Box(Literal(TextRole.Caption with { Wraps = false }, "Far too long for its little box").Named("Squeezed")
                .Covering()).Sized(120, 60)),
            At(-560, 500, Literal(TextRole.Caption, "Over the edge").Named("Edge")),
            At(-300, 300, Box(Icon("coin").Named("Under"), Icon("wood").Named("Over")).Named("Stacked")),
            At(300, 300, Box(Icon("coin"), Badge(out var count).Named("On its coin")).Square(96)),
            At(-300, -200, Card(Literal(TextRole.Heading, "Short")).Sized(400, 700).Named("Empty")),
            At(300, -200, Card(Literal(TextRole.Heading, "Short"), Literal(TextRole.Body, "and sweet")).Named("Full")),
            At(-300, -700, Button(out _, Tone.Danger, Literal(TextRole.Caption, "Attack")).Named("Red attack")),
            At(300, -700, Button(out _, Tone.Danger, Literal(TextRole.Caption, "Cancel")).Named("Red cancel")),
            At(0, -860, CloseButton(out _).Named("Cross"))));
        count.Text = "3";
        game.Step();

        var faults = LayoutCheck.Inspect();

        (Rule, string)[] named =
        [
            (Rule.TextSize, "Tiny"), (Rule.TextSize, "Squeezed"), (Rule.TextFit, "Squeezed"), (Rule.TextFit, "Edge"),
            (Rule.Overlap, "Under"), (Rule.EmptyCard, "Empty"), (Rule.RedButton, "Red attack"),
        ];
        Assert.Equal(named.Order(), faults.Select(fault => (fault.Rule, Named(fault.Path))).Order());
    });

    [Fact]
    public void OnlyWhatLiesAboveTheLastVeilCanOverlap() => Device.Bare(game =>
    {
        game.Stage(
            Layer(UiLayer.Hud, At(0, 500, Box(Icon("coin").Named("Hud coin"), Icon("wood").Named("Hud wood")))),
            Layer(UiLayer.Dialogs, Veil(), At(0, -500, Box(Icon("coin").Named("Dialog coin"), Icon("wood").Named("Dialog wood")))));
        game.Step();

        var fault = Assert.Single(LayoutCheck.Inspect());
        Assert.Equal(Rule.Overlap, fault.Rule);
        Assert.Contains("Dialog coin", fault.Detail);
    });

    static SceneObject At(float x, float y, SceneObject element) => element.Anchored(Anchors.Center, x, y);

    // The name of the fixture's element that the path leads through: the last of those given above.
    static string Named(string path) =>
        path.Split(" & ")[0].Split('/').Reverse().First(name => Fixture.Contains(name));

    static readonly string[] Fixture =
    [
        "Tiny", "Readable", "Squeezed", "Edge", "Under", "Over", "Stacked", "On its coin", "Empty", "Full", "Red attack",
        "Red cancel", "Cross",
    ];
}
