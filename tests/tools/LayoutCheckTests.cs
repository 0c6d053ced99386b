/*
 * Stages small screens on a bare engine and checks which faults LayoutCheck.Inspect finds in them.
 * Each faulty element stands beside a sound one that differs in what the rule looks at, so both
 * missed faults and false alarms fail a test. Every test stages its layers, steps the game and
 * only then inspects. Named turns a fault's path back into a fixture name, which lets the tests
 * compare plain pairs of rule and name.
 */
using static Valdrenn.Content.UiKit;
using Rule = Valdrenn.Tools.LayoutCheck.Rule;

namespace Valdrenn.Tests;

// The test screen is 540 x 960, so a reference pixel is half a pixel.
public sealed class LayoutCheckTests
{
    [Fact]
    public void EachRuleNamesItsFaultAndLetsItsSoundTwinBe() => Device.Bare(game =>
    {
        // At measures from the centre in reference pixels, so this screen reaches from -540 to 540
        // across and from -960 to 960 upwards. "Edge" is anchored at -560, 20 beyond the left
        // side, and a text size of 22 comes out as 11 screen pixels.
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
        // Both sides are sorted, so the order of the findings is free but their number is not: a
        // sound twin that was reported, or one fault reported twice, would fail here.
        Assert.Equal(named.Order(), faults.Select(fault => (fault.Rule, Named(fault.Path))).Order());
    });

    [Fact]
    public void OnlyWhatLiesAboveTheLastVeilCanOverlap() => Device.Bare(game =>
    {
        // Both layers hold the same pair of stacked icons, and only the pair in the layer with the
        // veil may be reported.
        game.Stage(
            Layer(UiLayer.Hud, At(0, 500, Box(Icon("coin").Named("Hud coin"), Icon("wood").Named("Hud wood")))),
            Layer(UiLayer.Dialogs, Veil(), At(0, -500, Box(Icon("coin").Named("Dialog coin"), Icon("wood").Named("Dialog wood")))));
        game.Step();

        // These names are not in Fixture, so the test reads the fault's Detail instead of going
        // through Named.
        var fault = Assert.Single(LayoutCheck.Inspect());
        Assert.Equal(Rule.Overlap, fault.Rule);
        Assert.Contains("Dialog coin", fault.Detail);
    });

    [Fact]
    public void TheWorldLayerIsLookedAtWhenAskedForEachRuleWithItsSoundTwin() => Device.Bare(game =>
    {
        // "Home" and "Store" share their anchors with "Open card" and "Pin", but only the first of
        // these cards holds a button, and only it is expected as a fault. The pointers further
        // down are placed in screen pixels: "Seven" at (300, -500) lands on 270 + 150 = 420 and
        // 480 - 250 = 230, and the card of "Brown" at (0, 100) on 270 and 530.
        game.Stage(
            Layer(UiLayer.WorldWidgets,
                At(-250, 500, Card(Button(out _, Tone.Go, Literal(TextRole.Caption, "Take")).Sized(300, 120)).Named("Open card")),
                At(250, 500, Card(Icon("coin")).Named("Pin")),
                At(0, 100, Card(Literal(TextRole.Caption, "White").Named("White"), Literal(TextRole.Heading, "Brown").Named("Brown"),
                    Literal(TextRole.Note, "Faded").Named("Faded"))),
                // A locked cell fades with its plate, which is still what its text lies on; a faint tint is seen through.
                At(0, -250, Card(
                    Box(Surface(Shapes.Plate(Tone.Muted)).Covering(), Literal(TextRole.Caption, "Lv.8").LyingOnParent())
                        .Sized(200, 120).Fading(out var locked).Named("Locked"),
                    Box(Surface(null).Tinted(Color.White.WithAlpha(0.3f)).Covering(), Literal(TextRole.Caption, "Tint").LyingOnParent())
                        .Sized(200, 120).Named("Tinted"))),
                Pointer("Piled", out var first), Pointer("Piled", out var second), Pointer("Alone", out var alone),
                Pointer("On seven", out var onSeven), Pointer("Under a card", out var underCard)),
            Layer(UiLayer.Hud,
                At(-250, 500, Button(out _, Tone.Neutral, Icon("keep")).Square(120).Named("Home")),
                At(250, 500, Button(out _, Tone.Neutral, Icon("wood")).Square(120).Named("Store")),
                At(300, -500, Literal(TextRole.Number, "7").Named("Seven"))));
        // Where the pointers stand, in screen pixels: two on each other, one on the HUD's number, one apart, and one that
        // the card of "Brown" covers, words and all.
        (first.Position, second.Position, alone.Position, onSeven.Position, underCard.Position) =
            (new(100, 300, 0), new(110, 310, 0), new(100, 600, 0), new(420, 230, 0), new(270, 530, 0));
        // Fades the cell, plate and text together; "Locked" must still pass, while "Tinted", whose
        // own surface is white at 0.3, must not.
        locked.Alpha = 0.4f;
        game.Step();

        (Rule, string)[] named = [(Rule.HudOnCard, "Open card"), (Rule.PaleText, "White"), (Rule.PaleText, "Tinted"),
            (Rule.PointerPile, "Piled"), (Rule.PointerPile, "On seven")];
        // The fixture may break other rules as well, so the comparison is narrowed to these three.
        Rule[] world = [Rule.HudOnCard, Rule.PaleText, Rule.PointerPile];
        Assert.Equal(named.Order(), LayoutCheck.Inspect(world: true).Where(fault => world.Contains(fault.Rule))
            .Select(fault => (fault.Rule, Named(fault.Path))).Order());
        // The same scene without the flag must yield none of the three.
        Assert.DoesNotContain(LayoutCheck.Inspect(), fault => world.Contains(fault.Rule));
    });

    /// <summary>A world widget with only its pointer showing, as when what it follows is off the screen.</summary>
    static SceneObject Pointer(string name, out SceneObject pointer) =>
        Widget(out var container).Holding(MarkerWidgets.WayPointer("coin", out var turning).As(out pointer))
            .With(new OutOfViewContextUI { Container = container, OutOfIndicatorPos = pointer, OutOfIndicatorRot = turning })
            .Named(name);

    static SceneObject At(float x, float y, SceneObject element) => element.Anchored(Anchors.Center, x, y);

    // The name of the fixture's element that the path leads through: the last of those given above.
    static string Named(string path) =>
        path.Split(" & ")[0].Split('/').Select(name => name.Split('[')[0]).Reverse().First(name => Fixture.Contains(name));

    /// <summary>
    /// Named takes the part of a path before " &amp; ", walks it from its end, cuts each name at
    /// "[" and stops at the first one listed here: "A/Stacked/Under[1]/B &amp; C" gives "Under",
    /// not "Stacked". An element missing from this list would have its fault put down to a listed
    /// parent, or make First throw.
    /// </summary>
    static readonly string[] Fixture =
    [
        "Tiny", "Readable", "Squeezed", "Edge", "Under", "Over", "Stacked", "On its coin", "Empty", "Full", "Red attack",
        "Red cancel", "Cross", "Open card", "Pin", "White", "Brown", "Faded", "Locked", "Tinted", "Piled", "Alone", "On seven",
        "Under a card",
        "Home", "Store", "Seven",
    ];
}
