using static Valdrenn.Content.UiKit;

namespace Valdrenn.Tests;

public class SceneServicesTests
{
    [Fact]
    public void APanelClosedBeforeItsFadeStaysClosedAndGivesTheInputBack() => Device.Bare(game =>
    {
        game.Stage(Dialog(out var container).With(new PlainPanel { Container = container.Owner }, out var panel));
        foreach (var delay in new[] { 0, 0.5f })
        {
            panel.DisplayDelayTime = delay;
            panel.Display();
            Assert.True(SceneCacheController.IsAnyPanelOpen);
            Assert.Equal(delay == 0, EventSystem.Enabled);

            panel.Close();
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
        game.Until(() => first is { IsActive: false }, within: 5);

        Assert.Same(first, effects.Spawn("poof", Vector3.One));
        Assert.True(first is { IsActive: true } && first.Position == Vector3.One);
    });

    [Fact]
    public void BubblesSlideApartAndGoWithTheirObjects() => Device.Bare(game =>
    {
        SceneObject[] owners = [Speaker(x: 0), Speaker(x: 0.5f)];
        game.Stage(
        [
            new SceneObject("Assets").With(new AssetRegistry(new ContextUIConfiguration([new("bubble", Speech)]))),
            CameraRigs.Following(),
            Layer(UiLayer.WorldWidgets).Tagged("Canvas"),
            .. owners,
        ]);
        game.Wait(3);
        var (left, right) = (World.FindAll<ContextUI>()[0], World.FindAll<ContextUI>()[1]);
        Assert.InRange(right.Container.Rect.ScreenRect.Min.X - left.Container.Rect.ScreenRect.Max.X, 0, 12 * Canvas.ScaleFactor);
        Assert.Equal(left.Container.Rect.ScreenRect.Min.Y, right.Container.Rect.ScreenRect.Min.Y, tolerance: 1);

        owners[1].Destroy();
        game.Wait(3);
        Assert.False(right.IsAlive);
        Assert.Equal(GameDriver.ScreenCenter.X, left.Position.X, tolerance: 1);

        static SceneObject Speaker(float x) =>
            new SceneObject("Speaker").At(x, 0, 0).With(new ContextUIAttacher { ContextUIId = "bubble" });

        static SceneObject Speech() => Widget(out var container, Bubble(Gap(200)))
            .With(new ContextUI { Container = container, DontOverlap = true, OverlapRectCheck = container.Rect });
    });

    [Fact]
    public void BubblesKeepClearOfTheHudAndTheScreensEdges() => Device.Bare(game =>
    {
        // Its badges stick out above and below, as a timer does below an offer's label.
        SceneObject[] badges = [Badge(Anchors.Top), Badge(Anchors.Bottom)];
        var button = Box(badges).Square(300).Anchored(Anchors.Center).With(new HudObstacle());
        game.Stage(
        [
            new SceneObject("Assets").With(new AssetRegistry(new ContextUIConfiguration([new("bubble", Speech)]))),
            CameraRigs.Following(),
            Layer(UiLayer.WorldWidgets).Tagged("Canvas"),
            Layer(UiLayer.Hud, button),
            Speaker(x: 0),
        ]);
        game.Wait(3);
        var widget = World.Find<ContextUI>()!;
        Assert.DoesNotContain(badges.Append(button), piece => widget.Container.Rect.ScreenRect.Overlaps(piece.Rect.ScreenRect));
        Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(widget.Container.Rect.ScreenRect.Min));

        Assert.True(Vector2.Distance(GameDriver.ScreenCenter, widget.Position.XY()) > 10);

        button.SetActive(false);
        game.Wait(3);
        Assert.Equal(0, Vector2.Distance(GameDriver.ScreenCenter, widget.Position.XY()), tolerance: 1);

        static SceneObject Speaker(float x) =>
            new SceneObject("Speaker").At(x, 0, 0).With(new ContextUIAttacher { ContextUIId = "bubble" });

        // Measured by what it shows.
        static SceneObject Speech() => Widget(out var container, Bubble(Gap(200))).With(new ContextUI { Container = container });

        static SceneObject Badge(Vector2 side) => Surface(Shapes.Disc).Square(120).Straddling(side);
    });

    [Fact]
    public void ACardThatFindsNoRoomShrinksUntilItFitsAndGrowsBackWhenItMay() => Device.Bare(game =>
    {
        // Two strips across the screen leave a band a little lower than the card.
        SceneObject[] strips = [Strip(Anchors.Top), Strip(Anchors.Bottom)];
        game.Stage(
        [
            new SceneObject("Assets").With(new AssetRegistry(new ContextUIConfiguration([new("card", Card)]))),
            CameraRigs.Following(),
            Layer(UiLayer.WorldWidgets).Tagged("Canvas"),
            Layer(UiLayer.Hud, strips),
            new SceneObject("Keeper").With(new ContextUIAttacher { ContextUIId = "card" }),
        ]);
        game.Wait(3);
        var card = World.Find<ContextUI>()!;
        Assert.InRange(card.Owner.LocalScale.X, 0.75f, 0.95f);
        Assert.DoesNotContain(strips, strip => card.Container.Rect.ScreenRect.Overlaps(strip.Rect.ScreenRect));

        foreach (var strip in strips)
            strip.SetActive(false);
        game.Wait(3);
        Assert.Equal(1, card.Owner.LocalScale.X);

        static SceneObject Strip(Vector2 edge) =>
            Gap(0).Pinned(edge).Wide().Sized(height: 720).With(new Image { Color = Color.White }, new HudObstacle());

        static SceneObject Card() => Widget(out var container, Bubble(Gap(400)))
            .With(new ContextUI { Container = container, DontOverlap = true, OverlapRectCheck = container.Rect });
    });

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
        var icons = World.FindAll<IconController>().ToList();
        game.Wait(1.5f);
        Assert.Equal(3, icons.Count(icon => !icon.IsAlive && Vector3.Distance(icon.Position, counter.Position) < 2));

        InventoryController.Instance.RemoveStacks("wood", 1500);
        Assert.False(counter.Owner.IsActive);
    }, SceneNames.Camp);

    [Fact]
    public void TheBarShowsTheGoodsHandledLastAndUnfoldsTheRest() => Device.PlayOnce(game =>
    {
        var bar = InventoryHUD.Required;
        var goods = bar.Cells.Select(cell => cell.ItemData!.id).Where(id => id != ItemIds.Gems).Take(8).ToList();
        foreach (var id in goods.Prepend(ItemIds.Gems))
            InventoryController.Instance.AddStacks(id, 5);
        InventoryController.Instance.AddStacks(goods[0], 1);
        game.Wait(0.5f);
        var fold = World.Find<ResourceBarFold>()!;
        Assert.Equal([ItemIds.Gems, goods[0], goods[^1], goods[^2]], Shown());
        Assert.Contains("+5", GameDriver.Texts);

        game.Tap(fold.Tab);
        Assert.Equal(9, Shown().Count);
        game.Tap(fold.Tab);
        InventoryController.Instance.RemoveStacks(goods[^1], 5);
        game.Wait(0.5f);
        Assert.Equal([ItemIds.Gems, goods[0], goods[^2], goods[^3]], Shown());

        List<string> Shown() => [.. bar.ParentContainer.Children.Where(child => child.IsActive)
            .Select(child => child.Get<InventoryItemComponent>()?.ItemData?.id).OfType<string>()];
    }, SceneNames.Camp);

    sealed class PlainPanel : GamePanelController<PlainPanel>;
}
