/*
 * Checks services that scenes share: panels, reused effects, widgets tied to scene objects,
 * floating hit numbers and the inventory bar. Tests run through Device.Bare stage a small scene of
 * their own, while those run through Device.PlayOnce work in the camp scene with its king and HUD.
 * The tests let game time pass with Wait, Step or Until where an effect needs it, and then read
 * the live objects. StageBubbles builds the scene for the widget tests, and TextBox measures the
 * hit numbers that are compared in pairs.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Tests;

public class SceneServicesTests
{
    [Fact]
    public void APanelClosedBeforeItsFadeStaysClosedAndGivesTheInputBack() => Device.Bare(game =>
    {
        game.Stage(Dialog(out var container).With(new PlainPanel { Container = container.Owner }, out var panel));
        // One panel serves both rounds, so the second also shows that the first close left it fit
        // to open again. Right after Display the input is on with delay 0 and off with 0.5.
        foreach (var delay in new[] { 0, 0.5f })
        {
            panel.DisplayDelayTime = delay;
            panel.Display();
            Assert.True(SceneCacheController.IsAnyPanelOpen);
            Assert.Equal(delay == 0, EventSystem.Enabled);

            panel.Close();
            // The wait of 1 outlasts the longer delay of 0.5, so a display still pending after
            // Close would have opened the panel by the time it is checked.
            game.Wait(1);

            Assert.False(panel.IsOpen() || SceneCacheController.IsAnyPanelOpen);
            Assert.True(EventSystem.Enabled);
        }
    });

    [Fact]
    public void AnEffectIsUsedAgainOnlyOnceItsParticlesHaveDiedOut() => Device.Bare(game =>
    {
        game.Stage(new SceneObject("Services").With(new AutoDestroyController()));
        var effects = new VFXConfig([EffectCatalog.OneShot("poof", () => Effects.Poof())]);

        var first = effects.Spawn("poof", default);
        game.Wait(0.3f);
        Assert.NotSame(first, effects.Spawn("poof", default));
        // The pattern also fails on null, so a Spawn that returned nothing runs into the time
        // limit instead of passing.
        game.Until(() => first is { IsActive: false }, within: 5);

        Assert.Same(first, effects.Spawn("poof", Vector3.One));
        Assert.True(first is { IsActive: true } && first.Position == Vector3.One);
    });

    [Fact]
    public void TwoBubblesAtOneSpotPushApartSidewaysUntilTheyTouchAndComeBackWhenOneHides() => Device.Bare(game =>
    {
        StageBubbles(game, ["bubble", "bubble"]);
        game.Wait(3);
        var (first, second) = (World.FindAll<ContextUI>()[0], World.FindAll<ContextUI>()[1]);
        var (a, b) = (first.OverlapRectCheck!.ScreenRect, second.OverlapRectCheck!.ScreenRect);
        // Equal centres count as the first lying on the right.
        Assert.Equal(a.Min.X, b.Max.X, tolerance: 1);
        // The offset's sign runs against the screen's x: the first widget ends on the right with a
        // negative offset, the second on the left with a positive one.
        Assert.True(first.overlapOffsetX < 0 && second.overlapOffsetX > 0);
        Assert.Equal((a.Min.Y, a.Max.Y), (b.Min.Y, b.Max.Y));

        second.Container.SetActive(false);
        game.Wait(3);
        Assert.Equal(0, first.overlapOffsetX, tolerance: 0.5f);
        Assert.Equal(GameDriver.ScreenCenter.X, first.Position.X, tolerance: 1);
    });

    // Only another widget that takes part pushes one aside: not the HUD, not one that others ignore, not while its own
    // measure is hidden.
    [Theory]
    [InlineData("alone under the HUD")]
    [InlineData("over one that is ignored")]
    [InlineData("with its measure hidden")]
    [InlineData("over one without a measure")]
    public void OnlyAnotherWidgetThatTakesPartPushesOneAside(string where) => Device.Bare(game =>
    {
        // The widget under test has to be staged first, because index 0 is the one read below.
        // That is why the hidden measure comes before the plain bubble, while in the other cases
        // the plain bubble leads.
        StageBubbles(game, where switch
        {
            "alone under the HUD" => ["bubble"],
            "over one that is ignored" => ["bubble", "ignored"],
            "with its measure hidden" => ["hidden measure", "bubble"],
            _ => ["bubble", "unmeasured"],
        }, hud: where == "alone under the HUD");
        game.Wait(3);
        var widget = World.FindAll<ContextUI>()[0];
        Assert.Equal(0, widget.overlapOffsetX);
        Assert.Equal(GameDriver.ScreenCenter.X, widget.Position.X, tolerance: 1);
    });

    [Fact]
    public void AWidgetGoesWithItsObject() => Device.Bare(game =>
    {
        var owners = StageBubbles(game, ["bubble", "bubble"]);
        var widgets = World.FindAll<ContextUI>().ToList();
        owners[1].Destroy();
        game.Step(2);
        Assert.False(widgets[1].IsAlive);
        Assert.Null(ContextUIController.Instance.GetContext<ContextUI>(owners[1]));
        Assert.Same(widgets[0], ContextUIController.Instance.GetContext<ContextUI>(owners[0]));
    });

    /// <summary>Widgets at the centre of the screen, measured 300 wide, over a HUD piece there when asked.</summary>
    static SceneObject[] StageBubbles(GameDriver game, string[] ids, bool hud = false)
    {
        // The owners are made before staging so that the caller gets these same objects back, in
        // the order of the ids, and can destroy one by its index.
        SceneObject[] owners = [.. ids.Select(id => new SceneObject("Speaker").With(new ContextUIAttacher { ContextUIId = id }))];
        game.Stage(
        [
            new SceneObject("Assets").With(new AssetRegistry(new ContextUIConfiguration(
            [
                new("bubble", () => Speech()),
                new("ignored", () => Speech(ignored: true)),
                new("hidden measure", () => Speech(hiddenMeasure: true)),
                new("unmeasured", () => Speech(measured: false)),
            ]))),
            CameraRigs.Following(),
            Layer(UiLayer.WorldWidgets).Tagged("Canvas"),
            .. hud ? [Layer(UiLayer.Hud, Surface(null).Square(400).Anchored(Anchors.Center))] : Array.Empty<SceneObject>(),
            .. owners,
        ]);
        return owners;

        // The gap of 300 doubles as the rectangle by which overlap is judged. A hidden measure is
        // still handed over, only inactive, whereas an unmeasured widget gets null, so the two are
        // separate cases.
        static SceneObject Speech(bool ignored = false, bool measured = true, bool hiddenMeasure = false)
        {
            var measure = Gap(300);
            if (hiddenMeasure)
                measure.SetActive(false);
            return Widget(out var container, Bubble(measure)).With(new ContextUI
            {
                Container = container, DontOverlap = true, IgnoreOverlap = ignored, OverlapRectCheck = measured ? measure.Rect : null,
            });
        }
    }

    [Fact]
    public void HitNumbersOnOneSpotRiseOneAboveAnotherAndElsewhereStartAfresh() => Device.PlayOnce(game =>
    {
        var spot = GameDriver.King.Position;
        var numbers = Enumerable.Range(0, 3).Select(_ => Utils.DisplayFloatingText("7", spot, "floating_text_small", true)).ToList();
        game.Step(2);
        numbers.Add(Utils.DisplayFloatingText("7", spot + new Vector3(12, 0, 0), "floating_text_small", true));
        game.Step();

        // Measured from where each was raised, in reference pixels.
        var lifts = numbers.ConvertAll(number => (number.text.Owner.Position.Y - number.Position.Y) / Canvas.ScaleFactor);
        Assert.True(lifts[1] - lifts[0] > 40 && lifts[2] - lifts[1] > 40, string.Join(", ", lifts));
        // A fourth number in the same stack would lie above the third. Raised 12 units away it
        // starts a stack of its own, and so has to be lower than the second.
        Assert.True(lifts[3] < lifts[1], string.Join(", ", lifts));
    }, SceneNames.Camp);

    [Fact]
    public void HitNumbersOfNeighbouringFightersStackRatherThanRunTogether() => Device.PlayOnce(game =>
    {
        // Two numbers a number's width and a half apart, at one height, would read as one ("10" and "10" as "1010").
        var spot = GameDriver.King.Position;
        var camera = Camera.Main!;
        // Reference pixels covered by one world unit along x at the king's spot. Dividing a wanted
        // distance by it gives world units: at 55 pixels a unit, 110 pixels come to 2 units.
        var perUnit = (camera.WorldToScreen(spot + Vector3.UnitX).X - camera.WorldToScreen(spot).X) / Canvas.ScaleFactor;
        var first = Utils.DisplayFloatingText("10", spot, "floating_text_small", true);
        game.Step(2);
        var second = Utils.DisplayFloatingText("10", spot + Vector3.UnitX * (110 / perUnit), "floating_text_small", true);
        game.Step();

        var lifts = new[] { first, second }.Select(number => (number.text.Owner.Position.Y - number.Position.Y) / Canvas.ScaleFactor).ToList();
        Assert.True(lifts[1] - lifts[0] > 40, string.Join(", ", lifts));
    }, SceneNames.Camp);

    [Fact]
    public void HitNumbersRaisedWhileOthersRiseNeverLieOnThemOrBesideThemAtOneHeight() => Device.PlayOnce(game =>
    {
        // A burst on one fighter and hits on his neighbours, one every few frames: each new number meets those that rose
        // before it, which have slowed as they rose.
        var spot = GameDriver.King.Position;
        var camera = Camera.Main!;
        var perUnit = (camera.WorldToScreen(spot + Vector3.UnitX).X - camera.WorldToScreen(spot).X) / Canvas.ScaleFactor;
        // Sideways distances in reference pixels, one for each new number. With one raised every
        // fourth frame, the sixteen entries last until frame 60, and the remaining frames only
        // watch the numbers already raised.
        float[] sides = [0, 0, 70, 0, -40, 0, 120, 0, 0, 30, 0, -90, 0, 0, 60, 0];
        var numbers = new List<FloatingTextContextUI>();
        for (var frame = 0; frame < 120; frame++)
        {
            if (frame % 4 == 0 && frame / 4 < sides.Length)
                numbers.Add(Utils.DisplayFloatingText($"{10 + frame % 7}", spot + Vector3.UnitX * (sides[frame / 4] / perUnit),
                    "floating_text_small", true));
            game.Step();
            var shown = numbers.Where(number => number.IsAlive && number.Container.Require<FadeGroup>().Alpha > 0.05f)
                .Select(number => (Box: TextBox(number.text), Text: number.text.Text)).ToList();
            foreach (var (a, i) in shown.Select((a, i) => (a, i)))
                foreach (var b in shown.Skip(i + 1))
                {
                    // The sideways gap between the boxes, negative when they overlap in x. For
                    // boxes from 0 to 30 and from 50 to 80 the two differences are -80 and 20, so
                    // the gap is 20, which fails below if they also share a height.
                    var apart = MathF.Max(a.Box.Min.X - b.Box.Max.X, b.Box.Min.X - a.Box.Max.X);
                    // Boxes that touch, or share up to one pixel of height, still count as one
                    // above the other.
                    var overlapping = a.Box.Min.Y < b.Box.Max.Y - 1 && b.Box.Min.Y < a.Box.Max.Y - 1;
                    Assert.False(overlapping && apart < 40, $"frame {frame}: {a.Text} at {a.Box} and {b.Text} at {b.Box}");
                }
        }
    }, SceneNames.Camp);

    /// <summary>Where a label's text lies on the screen, in reference pixels.</summary>
    static Rect TextBox(Label label)
    {
        // Measures the fitted text and not the label's own rectangle, which may be larger. The
        // text is taken to be centred on the label's position.
        var (layout, size) = label.Fit();
        var middle = label.Owner.Position.XY() / Canvas.ScaleFactor;
        var half = layout.Size * size / 2;
        return new(middle - half, middle + half);
    }

    [Fact]
    public void CountersFollowTheHoldingsAndIconsFlyToThem() => Device.PlayOnce(game =>
    {
        var counter = InventoryHUD.Required.CellOf("wood");
        Assert.NotNull(counter);
        Assert.False(counter.Owner.IsActive);

        InventoryController.Instance.AddStacks("wood", 1500);
        Assert.Contains("1.5K", GameDriver.Texts);

        game.Wait(1);
        SceneCacheController.BurstIcons("wood", GameDriver.ScreenCenter.WithZ(), null, counter.Owner, count: 3,
            animationTime: 0.5f);
        // The icons are gathered while they fly, because they are expected to be gone after the
        // wait. The kept references still tell where each one ended.
        var icons = World.FindAll<IconController>().ToList();
        game.Wait(1.5f);
        Assert.Equal(3, icons.Count(icon => !icon.IsAlive && Vector3.Distance(icon.Position, counter.Position) < 2));

        InventoryController.Instance.RemoveStacks("wood", 1500);
        Assert.False(counter.Owner.IsActive);
    }, SceneNames.Camp);

    [Fact]
    public void TheBarHasACounterForEveryGoodHeldInTheSheetsOrder() => Device.PlayOnce(game =>
    {
        var bar = InventoryHUD.Required;
        var marked = DataLoader.Instance.ItemData.Values.Where(item => item.showOnHUD).Select(item => item.id).ToList();
        // Goods are added from last to first, so a bar that merely kept the order of arrival would
        // fail. The static call is needed because Reverse called on the list itself would turn it
        // round in place and return nothing.
        foreach (var id in Enumerable.Reverse(marked))
            InventoryController.Instance.AddStacks(id, 5);
        InventoryController.Instance.AddStacks(marked[1], 1);
        game.Wait(0.5f);
        Assert.Equal<string?>(marked, Shown());

        // Takes away the whole 5 of this good, so its counter has to vanish, here without a frame
        // in between. The index needs at least three marked goods.
        InventoryController.Instance.RemoveStacks(marked[2], 5);
        Assert.Equal<string?>([.. marked.Where(id => id != marked[2])], Shown());

        // Nothing else stands in the bar: no tab that would fold some away.
        List<string?> Shown() => [.. bar.ParentContainer.Children.Where(child => child.IsActive)
            .Select(child => child.Get<InventoryItemComponent>()?.ItemData?.id)];
    }, SceneNames.Camp);

    sealed class PlainPanel : GamePanelController<PlainPanel>;
}
