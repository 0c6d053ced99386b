/*
 * Plays the camp's buildings with their orders, timers, widgets, boosters, workers and camera
 * highlights, and measures how the king moves and is seen around the orchard house. Camp.Play
 * seeds a level and, where needed, a building's level, then runs the test in the camp.
 * Camp.Approach brings the king to a building so that its widget opens, and the ForceComplete
 * calls skip the delivery or the waiting. Waits with AwaitKing or Until stand between steps
 * because highlights take the camera and the controls away for a while. Tests of saved progress
 * play twice on one Device.
 */
namespace Valdrenn.Tests;

public class BuildingTests
{
    static InventoryController Inventory => InventoryController.Instance;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    public void TheKingWalksRoundTheOrchardHouseAlongItsWallsNeitherIntoThemNorShortOfThem(int level) =>
        Camp.Play(level: 10, game =>
        {
            var house = CampPlan.House.At.OnGround();
            // HouseWalls takes an index and not a level: levels 1, 4 and 8 ask for 0, 2 and 3.
            var walls = CampBuildings.HouseWalls(level switch { 1 => 0, 4 => 2, _ => 3 });
            var king = GameDriver.King;
            // His radius, less what a wall's trim may take.
            const float Reach = 0.45f;
            // Shrinks each wall by the given amount on all four sides, so a negative one makes it
            // grow. With -0.45 a wall 1 wide counts as 1.9 wide, and the king's centre must stay
            // outside it. The walls are measured from the house, hence the subtraction.
            bool Inside(Vector3 at, float by) => walls.Any(wall => Rect.Around(wall.Center, wall.Size - new Vector2(2 * by))
                .Contains((at - house).XZ()));

            // The walls are flat rectangles whose Y is the world's Z, so the largest Y is the back
            // of the house.
            var back = walls.Max(wall => wall.Max.Y);
            // Along the back from west to east: he slides past, and his body never goes into the walls.
            king.Position = house + new Vector3(-2.5f, 0, back + 1.3f);
            game.Step(2);
            for (var step = 0; step < 8; step++)
            {
                // Mostly eastward but also a little toward the house, so he is kept pressed
                // against the wall while he slides.
                game.Steer(new Vector2(1, -0.4f), 0.2f);
                Assert.False(Inside(king.Position, -Reach), $"step {step}: {king.Position - house}");
            }
            // He starts at -2.5, so in the 1.6 s of steering he has to cover more than 6.5 units.
            // A king caught on a corner doesn't get that far.
            Assert.True(king.Position.X - house.X > 4, $"stuck at {king.Position - house}");

            // Straight at the back wall: he stops against it, not short of it.
            king.Position = house + new Vector3(-1.2f, 0, back + 4);
            game.Step(2);
            game.Steer(new Vector2(0, -1), 1.2f);
            // Not below 0, or his centre would be in the wall; not above 0.9, which is his radius
            // of 0.6 and 0.3 to spare, or something unseen would have stopped him early.
            Assert.InRange(king.Position.Z - house.Z - back, 0, 0.9f);
        }, () => Camp.SeedLevel(CampPlan.House, level));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(8)]
    public void NoSpotThatTheKingCanReachBehindTheOrchardHouseHidesMoreThanHalfOfHim(int level) =>
        Camp.Play(level: 10, game =>
        {
            game.Step(2);
            var house = CampPlan.House.At.OnGround();
            // Only what can really cover him counts: visible, opaque meshes that reach higher than
            // 0.5, which leaves out flat pieces near the ground.
            var look = Camp.Building("house").Owner.GetAllInChildren<MeshRenderer>()
                .Where(renderer => renderer.Owner.IsActiveInHierarchy && renderer.Material.Blending == Blending.Opaque
                    && renderer.Mesh.Max.Y > 0.5f);
            // The conjugate of a unit rotation is its inverse, so this turns world directions into
            // the camera's. The camera's position is left out: points are compared along parallel
            // lines of sight, and the result doesn't depend on where the camera happens to stand.
            var view = Quaternion.Conjugate(CameraController.Required.Camera.Owner.Rotation);
            // The house as the camera sees it: x and y across the view, z the depth.
            var triangles = look.SelectMany(renderer => renderer.Mesh.Triangles()
                .Select(corner => view.Turn(renderer.Owner.PointToWorld(corner.Position)))).ToArray();
            // His figure as the camera sees it: as wide as his body and as tall as his model, crown and all.
            var king = GameDriver.King;
            // The height is taken from his own meshes, relative to his feet. Corners 1.5 or more
            // away from him sideways are ignored, so that nothing far out to the side sets it.
            var height = king.Owner.GetAllInChildren<MeshRenderer>().Where(renderer => renderer.Owner.IsActiveInHierarchy)
                .SelectMany(renderer => renderer.Mesh.Corners.ToArray().Select(corner => renderer.Owner.PointToWorld(corner.Position) - king.Position))
                .Where(at => at.XZ().Length() < 1.5f).Max(at => at.Y);
            // A grid of 5 by 9 points, 45 in all, across his full width and from 0.1 above the
            // ground up to the top of the model.
            Vector3[] samples = [.. from u in Enumerable.Range(0, 5) from v in Enumerable.Range(0, 9)
                select new Vector3(float.Lerp(-Radius, Radius, u / 4f), float.Lerp(0.1f, height, v / 8f), 0)];

            // Tells whether some triangle of the house lies in front of the point as the camera
            // sees it. It goes through the triangles until one covers the point.
            bool Hidden(Vector3 point)
            {
                var at = view.Turn(point);
                // The array is flat, with three corners in a row for each triangle.
                for (var i = 0; i < triangles.Length; i += 3)
                {
                    var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
                    // Twice the signed area of the triangle on screen. A triangle seen edge-on has
                    // almost none; it can cover nothing, and dividing by it below would fail.
                    var area = Cross(b - a, c - a);
                    if (MathF.Abs(area) < 1e-6f)
                        continue;
                    // The weights of corners b and c at the point. Dividing by the signed area
                    // makes them right for either winding. With a (0,0), b (2,0), c (0,2) and the
                    // point (0.5,0.5) the area is 4 and both weights are 0.25, so the point is
                    // inside.
                    var (wb, wc) = (Cross(at - a, c - a) / area, Cross(b - a, at - a) / area);
                    // Inside when both weights are at least 0 and sum to no more than 1. The
                    // weights also give the triangle's depth at that point, where a smaller Z is
                    // nearer to the camera. The margin of 0.05 keeps a surface that merely touches
                    // him from counting.
                    if (wb >= 0 && wc >= 0 && wb + wc <= 1 && a.Z + wb * (b.Z - a.Z) + wc * (c.Z - a.Z) < at.Z - 0.05f)
                        return true;
                }
                return false;
            }

            List<Vector2> hidden = [];
            List<Collider> met = [];
            // Half-unit steps over 33 by 37 spots, reaching farther behind the house than in front
            // of it.
            for (var x = -8f; x <= 8; x += 0.5f)
                for (var z = -7f; z <= 11; z += 0.5f)
                {
                    var spot = house + new Vector3(x, 0, z);
                    // The sphere has his radius and is raised so that its lowest point is 0.1
                    // above the ground. The floor itself is therefore not met, only what stands on
                    // it.
                    Physics.OverlapSphere(spot + Vector3.UnitY * (Radius + 0.1f), Radius, LayerMask.Of(GameLayers.Terrain), met);
                    // Something solid here means that he can't stand on the spot, so it doesn't
                    // matter whether it is hidden. Triggers don't stop him and are ignored.
                    if (met.Exists(collider => !collider.IsTrigger))
                        continue;
                    // Compares in whole numbers: of 45 samples 23 must be hidden, since 46 is more
                    // than 45 and 44 is not.
                    if (samples.Count(sample => Hidden(spot + sample)) * 2 > samples.Length)
                        hidden.Add(new(x, z));
                }
            // The house does hide what is close behind its back wall: the measure sees it.
            Assert.True(Hidden(house + new Vector3(-0.5f, 0.3f, 2.7f)));
            Assert.True(hidden.Count == 0, $"{hidden.Count} spots hide him: {string.Join(" ", hidden)}");

            // The Z part of the cross product; the depth of the points plays no role in it.
            static float Cross(Vector3 p, Vector3 q) => p.X * q.Y - p.Y * q.X;
        }, () => Camp.SeedLevel(CampPlan.House, level));

    /// <summary>The king's on foot.</summary>
    const float Radius = 0.6f;

    [Fact]
    public void ATapOnAShortBuildIsNotFollowedByItsTimer() => Camp.Play(level: 3, game =>
    {
        var keep = Camp.Building("keep");
        // Filling the order starts the construction, and the next call completes it at once,
        // before its timer has run out.
        keep.ForceCompleteOrder();
        keep.CompleteConstruction();
        // Long enough for a timer left running to fire. It would then raise the level a second
        // time or touch the order that follows.
        game.Wait(6);

        Assert.Equal((1, false), (keep.level, keep.isUpgradeOngoing));
        Assert.All(keep.CachedCurrentOrder, line => Assert.Equal(0, line.currentAmount));
    });

    [Fact]
    public void TheTavernTakesTheLargestStockFirstAndKeepsItsLinesOverARestart()
    {
        using var device = new Device();
        device.Play(game =>
        {
            game.Walk(to: Camp.OrderBox("tavern"));
            // The fruit goes in first and in the smaller amount, so neither the order of arrival
            // nor chance can explain why the stone is taken.
            Inventory.AddStacks("fruit", 10);
            Inventory.AddStacks("stone", 500);
            game.Until(() => Delivered("stone") > 0);
        }, SceneNames.Camp, () => GameDriver.SeedLevel(level: 10));
        device.Play(_ => Assert.Equal((true, 0), (Delivered("stone") > 0, Delivered("fruit"))), SceneNames.Camp);

        // Single throws if the order has no line for the item, so the second play also proves that
        // the same order came back and not a newly drawn one.
        static int Delivered(string item) =>
            Camp.Building("tavern").CachedCurrentOrder.Single(line => line.itemId == item).currentAmount;
    }

    [Fact]
    public void ALitBeaconsShardIsKeptWhenTheGameEndsDuringItsHighlight()
    {
        using var device = new Device();
        device.PlayCamp(level: 3, game =>
        {
            // Just what the beacon still asks for at this point, so that walking up to it fills
            // the order.
            Inventory.AddStacks("wood", 10);
            Inventory.AddStacks("stone", 8);
            game.Walk(to: Camp.OrderBox("beacon_0"));
            game.Until(() => Camp.Building("beacon_0").level > 0);
            game.Wait(1);
            // Makes sure that the game is ended in the middle of the highlight; after it, the test
            // would prove nothing.
            Assert.True(CameraHighlightController.Required.IsAnimating());
            game.Kill();
        });
        // The shard must be held although its flight was never finished, and the lit beacon must
        // no longer be found among the buildings.
        device.PlayCamp(level: 3, _ =>
            Assert.Equal((1, null), (GameDriver.Held("light_shard"), SceneCacheController.GetBuilding("beacon_0"))));
    }

    [Fact]
    public void ALitBeaconsShardFliesToTheResourceBarUnderItsOwnName() => Camp.Play(level: 3, game =>
    {
        // Even with French chosen, the icon is expected to read "Light Shard", the text searched
        // for below.
        LocalizationService.CurrentLanguage = "fr";
        Inventory.AddStacks("wood", 10);
        Inventory.AddStacks("stone", 8);
        game.Walk(to: Camp.OrderBox("beacon_0"));
        game.Until(() => Camp.Building("beacon_0").level > 0, within: 20);
        // The story has its say before the highlight ends.
        for (var frame = 0; frame < 2000 && !World.FindAll<IconController>().Any(icon => icon.HighlightText.Text == "Light Shard"); frame++)
        {
            // ReadDialog is false when there is nothing to read, and only then is a frame played.
            // The loop gives up after 2000 rounds, and Single below then reports the missing icon.
            if (!game.ReadDialog())
                game.Step();
        }
        var shard = World.FindAll<IconController>().Single(icon => icon.HighlightText.Text == "Light Shard");
        AssertFliesToTheBar(game, shard, flight: 0.75f + 0.7f);
    });

    [Fact]
    public void ABuildingsCoinsFlyToTheResourceBar() => Camp.Play(level: 10, game =>
    {
        var market = Camp.Building("market");
        game.AwaitKing();
        market.ForceCompleteUpgrade();
        // A single frame, so the icons are counted while they have only just appeared.
        game.Step();
        var icons = World.FindAll<IconController>().Where(icon => icon.Icon.Sprite?.Name == "Icons/coin").ToList();
        Assert.Equal(20, icons.Count);
        AssertFliesToTheBar(game, icons[0], flight: 0.5f + 0.45f);
    }, prepare: () => Camp.SeedLevel(CampPlan.Market, 0));

    /// <summary>
    /// The flight time has to be exact to a small margin: the icon must have reached the bar but
    /// not yet be destroyed. Sharing the bar's parent keeps both in the same layer, where their
    /// positions can be compared.
    /// </summary>
    static void AssertFliesToTheBar(GameDriver game, IconController icon, float flight)
    {
        var bar = InventoryHUD.Required.Owner;
        Assert.Same(bar.Parent, icon.Owner.Parent);
        game.Wait(flight);
        Assert.True(icon.IsAlive);
        Assert.True(Vector3.Distance(icon.Position, bar.Position) < 5, $"The icon is at {icon.Position}, the bar at {bar.Position}.");
    }

    [Fact]
    public void ABoosterStartedWhileAnotherIsSeenOffIsAnnouncedAtOnce() => Camp.Play(level: 5, game =>
    {
        var boosters = GameBoostersController.Required;
        // A booster of one second, so that its closing card comes up soon.
        boosters.Activate(BoosterType.WorkerDoubleMovementSpeed, 1);
        game.Until(() => Cards().Contains(DataLoader.Instance.GetLocalized("UI.Boost.BoostsOver")), within: 5);
        // Started while the closing card is still on screen. The new card must show within 2 s and
        // not wait until much later.
        boosters.ActivateDefault(BoosterType.PlayerDoubleMovementSpeed);
        var description = GameBoostersController.GetBoosterConfig(BoosterType.PlayerDoubleMovementSpeed)!.Description;
        game.Until(() => Cards().Contains(DataLoader.Instance.GetLocalized(description)), within: 2);

        static IEnumerable<string> Cards() => World.FindAll<ActiveBoosterOverlay>().Select(card => card.Description.Text);
    });

    [Fact]
    public void ABoostersDialDarkensItsBackAsItsTimeGoesAndItsCardTakesTheMiddleBesideTheRow() => Camp.Play(level: 5, game =>
    {
        game.AwaitKing();
        var config = GameBoostersController.GetBoosterConfig(BoosterType.PlayerDoubleMovementSpeed)!;
        GameBoostersController.Required.ActivateDefault(BoosterType.PlayerDoubleMovementSpeed);
        // Kept so that the wait further down can be measured from the start of the booster,
        // whatever the steps in between take.
        var started = Time.SinceStart;
        var row = World.Find<ActiveBoosterHUDController>()!.Owner;
        var dial = row.GetInChildren<ActiveBoosterIcon>()!;
        game.Until(() => World.Find<ActiveBoosterOverlay>() is not null, within: 2);
        var card = World.Find<ActiveBoosterOverlay>()!.Owner;
        Assert.Same(row.Parent, card.Parent);

        // Grown to its size, the card stands across the middle of the screen at 9:16 and at 3:4, clear of the row.
        game.Wait(0.4f);
        // At a height of 960, a width of 720 is 3:4 and 540 is 9:16. The middle has to follow the
        // width, to 360 and 270.
        foreach (var width in new[] { 720, 540 })
        {
            Screen.Resize(width, 960);
            game.Step();
            var (shown, dials) = (card.Require<UiRect>().ScreenRect, dial.Owner.Require<UiRect>().ScreenRect);
            Assert.Equal(width / 2f, shown.Center.X, tolerance: 1);
            Assert.InRange(shown.Center.Y, 960 * 0.3f, 960 * 0.55f);
            Assert.False(shown.Overlaps(dials), $"The card at {shown} lies on the dial at {dials}.");
        }

        // The dial shows the booster's back, darkened clockwise from the top over the share of its time gone.
        game.Wait(config.BoosterTime * 0.4f - (Time.SinceStart - started));
        Assert.Equal((config.BackIcon, config.BackIcon, config.Icon, FillMethod.Radial),
            (dial.BackIcon.Sprite, dial.FillImage.Sprite, dial.Icon.Sprite, dial.FillImage.FillMethod));
        Assert.Equal(0.4f, dial.FillImage.FillAmount, tolerance: 0.01f);
    });

    [Fact]
    public void BoosterCardsAnnounceTheStartsThenTheEndsOneASecondAtTheirOwnPitch() => Camp.Play(level: 5, game =>
    {
        var boosters = GameBoostersController.Required;
        game.AwaitKing();
        boosters.Activate(BoosterType.WorkerDoubleMovementSpeed, 1);
        boosters.Activate(BoosterType.WorkerDoubleHarvestCarry, 1);
        var cards = new List<(string Card, float At)>();
        var seen = new HashSet<ActiveBoosterOverlay>();
        var start = Time.SinceStart;
        for (var frame = 0; cards.Count < 5 && frame < 600; frame++)
        {
            // The third card is the first of the two endings. A start asked for now must queue
            // behind the second ending. The IsActive check keeps it from being activated again in
            // each frame while the count is still 3.
            if (cards.Count == 3 && !GameBoostersController.IsActive(BoosterType.PlayerDoubleMovementSpeed))
                boosters.Activate(BoosterType.PlayerDoubleMovementSpeed, 30);
            game.Step();
            // Add returns true only for a card not seen before, so it serves as the filter and
            // each card is recorded in the frame it first appears.
            foreach (var card in World.FindAll<ActiveBoosterOverlay>().Where(seen.Add))
                cards.Add((Name(card), Time.SinceStart - start));
        }

        Assert.Equal(
            ["start WorkerDoubleMovementSpeed", "start WorkerDoubleHarvestCarry", "end WorkerDoubleMovementSpeed",
                "end WorkerDoubleHarvestCarry", "start PlayerDoubleMovementSpeed"],
            cards.Select(card => card.Card));
        // Pairs each card with the next one; five cards give four gaps of one second.
        Assert.All(cards.Zip(cards.Skip(1)), pair => Assert.Equal(1, pair.Second.At - pair.First.At, tolerance: 0.05f));

        // Has to run when the card has just appeared, because it also checks the sound playing at
        // that moment. The booster is recognised by its pair of sprites, and Single fails if two
        // boosters share the same pair.
        static string Name(ActiveBoosterOverlay card)
        {
            var ends = card.Description.Text == DataLoader.Instance.GetLocalized("UI.Boost.BoostsOver");
            var type = Enum.GetValues<BoosterType>().Single(type => GameBoostersController.GetBoosterConfig(type) is { } config
                && (config.Icon, config.BackIcon) == (card.Icon.Sprite, card.BackIcon.Sprite));
            Assert.Equal(1, AudioSource.Playing.Last(source => source.Clip?.Name.StartsWith(ends ? "fail_0" : "success") == true).Pitch);
            return $"{(ends ? "end" : "start")} {type}";
        }
    });

    [Fact]
    public void AnOrderWidgetOverSomethingThatFillsNoOrderStaysHiddenWithNoRows() => Camp.Play(level: 5, game =>
    {
        // A bare object with nothing on it that could take an order, placed at the king so that
        // distance can't be what keeps the widget closed.
        var post = new SceneObject("Bare post").Instantiate(position: PlayerController.Required.Position);
        var widget = ContextUIController.Instance.AddContext<OrderContextUI>(post, null, CampWidgets.Order, firstSiblings: false);
        game.Wait(0.5f);
        Assert.Equal((true, false), (widget.IsAlive, widget.Container.IsActive));
        Assert.Empty(widget.Card.OrderComponentParent.Children);
    });

    [Fact]
    public void GemsBuyAnOpenOrderAndAreNotTakenForAFullOne() => Camp.Play(level: 20, game =>
    {
        var barracks = Camp.Building("barracks");
        Inventory.AddStacks(ItemIds.Gems, 10_000);
        Camp.Approach(game, "barracks");
        var skip = Camp.Widget<OrderWidget>(barracks).Card.HCSkipButton ?? throw new PlayException("The order has no skip.");
        // Worked out before the tap, since the price belongs to the order that is still open.
        var left = Inventory.GetCount(ItemIds.Gems) - Camp.OrderBox("barracks").GetHCSkipPrice();
        game.Tap(skip);
        Assert.Equal((true, left), (barracks.isUpgradeOngoing, Inventory.GetCount(ItemIds.Gems)));

        // He walks away and comes back, so that the card closes and opens again for an order that
        // is now full. The skip must then be out of reach, and no gems can be spent on it.
        game.Steer(-Vector2.UnitY, 2.5f);
        Camp.Approach(game, "barracks");
        Assert.False(GameDriver.CanTap(skip));
    });

    [Fact]
    public void AnOrderSkipShortOfGemsOpensTheGemPacksAndSaysNothingElse() => Camp.Play(level: 20, game =>
    {
        var barracks = Camp.Building("barracks");
        // Takes away exactly what is held, so that the skip is short of gems whatever the save
        // started with.
        Inventory.RemoveStacks(ItemIds.Gems, GameDriver.Held(ItemIds.Gems));
        Camp.Approach(game, "barracks");
        game.Tap(Camp.Widget<OrderWidget>(barracks).Card.HCSkipButton!);
        Assert.Equal((true, false), (StorePanelController.Required.IsOpen(), barracks.isUpgradeOngoing));
        // The store is the whole answer; a floating message on top of it would say the same thing
        // twice.
        Assert.Empty(World.FindAll<FloatingTextContextUI>());
    });

    [Fact]
    public void AnOpenCardKeepsItsPlaceAmongTheWidgetsAndLiesOverThePointersToFarChestsSoThatItsButtonsCanBeTapped() => Camp.Play(level: 15, game =>
    {
        var keep = Camp.Widget<KeepContextUI>(Camp.Building("keep"));
        // The index among the siblings decides what is drawn over what. It is taken before the
        // card opens, to show that opening doesn't move the widget.
        var place = keep.Owner.SiblingIndex;
        Camp.Approach(game, "keep");
        game.Wait(1);
        Assert.True(keep.Container.IsActive);
        Assert.Equal(place, keep.Owner.SiblingIndex);
        var perks = keep.PerksButton;
        var rect = perks.Rect.ScreenRect;
        // Where a pointer to a far chest stands depends on where the chest lies; one is laid on the button, as any of
        // them may come to lie when the king turns about.
        var far = World.FindAll<ChestContextUI>().First(widget => widget.OutOfIndicatorPos.IsActiveInHierarchy).OutOfIndicatorPos;
        // Shifts the pointer by the distance between the two centres, so that it lies squarely on
        // the button.
        far.Position += (rect.Center - far.Require<UiRect>().ScreenRect.Center).WithZ();
        var pointer = far.Require<UiRect>().ScreenRect;
        Assert.True(pointer.Overlaps(rect));

        // Nine points, at 20, 50 and 80 % of the button's width and height. Each must reach the
        // button or something inside it, so a pointer that catches only part of the taps is
        // noticed too.
        var reached = from x in new[] { 0.2f, 0.5f, 0.8f }
                      from y in new[] { 0.2f, 0.5f, 0.8f }
                      let at = rect.Min + rect.Size * new Vector2(x, y)
                      select EventSystem.ListenerAt(at) is { } listener && (listener == perks.Owner || listener.IsUnder(perks.Owner));
        Assert.All(reached, Assert.True);
        // Being reached by taps and being drawn on top are separate matters, so the canvas is
        // painted once into a recorder to check the second.
        var drawn = new TopmostAt(pointer.Intersect(rect).Center);
        Canvas.PaintAll(drawn);
        Assert.True(drawn.Topmost?.Owner.IsUnder(perks.Owner), $"{drawn.Topmost?.Owner} is drawn over the button.");
    });

    /// <summary>The last graphic painted over a point of the screen.</summary>
    sealed class TopmostAt(Vector2 point) : IUiPainter
    {
        public Graphic? Topmost { get; private set; }

        /// <summary>
        /// Calls come in the order of painting, so the last graphic that passes is the one on top.
        /// Nearly transparent graphics and those clipped away at the point don't count, as nobody
        /// would see them there.
        /// </summary>
        public void Paint(Graphic graphic, float alpha, Rect clip)
        {
            if (graphic.Color.A * alpha > 0.1f && clip.Contains(point) && graphic.Owner.Get<UiRect>() is { } rect && rect.ScreenRect.Contains(point))
                Topmost = graphic;
        }
    }

    [Fact]
    public void TheTavernsCardNamesItsOrderWithoutALevelAndItsGemSkipCostsWhatItSays() => Camp.Play(level: 20, game =>
    {
        var tavern = Camp.Building("tavern");
        Camp.Approach(game, "tavern");
        var card = Camp.Widget<TavernContextUI>(tavern).Card;
        Assert.Equal(DataLoader.Instance.GetLocalized(tavern.OrderName), card.OrderName.Text);
        Assert.False(card.OrderLevelContainer.IsActiveInHierarchy);
        var price = card.HCSkipText ?? throw new PlayException("The card has no gem price.");
        var skip = card.HCSkipButton ?? throw new PlayException("The card has no gem skip.");
        Assert.True(GameDriver.CanTap(skip));
        // The price comes from the order box and the label from the card, so the two are checked
        // against each other before anything is paid.
        var asked = Camp.OrderBox("tavern").GetHCSkipPrice();
        Assert.Equal($"{asked}", price.Text);

        // Seven gems more than the price, so that exactly 7 must be left. Any other charge shows
        // up at once.
        InventoryController.Instance.AddStacks(ItemIds.Gems, asked + 7);
        game.Tap(skip);
        game.TakeReward();
        Assert.Equal(7, GameDriver.Held(ItemIds.Gems));
    });

    [Fact]
    public void AnOpenWidgetNamesItsBuildingInTheLanguageChosenSince() => Camp.Play(level: 20, game =>
    {
        var barracks = Camp.Building("barracks");
        Camp.Approach(game, "barracks");
        // Keeps the label and not its text, so that reading it again after the change of language
        // gives what is on screen then.
        var name = Camp.Widget<OrderWidget>(barracks).Card.OrderName;
        var english = name.Text;

        // He doesn't leave and come back, so the open widget must renew its text by itself.
        LocalizationService.CurrentLanguage = "fr";
        Assert.Equal(DataLoader.Instance.GetLocalized(barracks.OrderName), name.Text);
        Assert.NotEqual(english, name.Text);
    });

    [Fact]
    public void AnOpenWidgetAsksForVillagersInTheLanguageChosenSince() => Camp.Play(level: 30, game =>
    {
        var keep = Camp.Building("keep");
        Camp.Approach(game, "keep");
        var wanted = Camp.Widget<BuildingInfoContextUI>(keep).WorkerRequirement.WorkerReqDescLabel;
        Assert.True(wanted.Owner.IsActiveInHierarchy);
        var english = wanted.Text;

        LocalizationService.CurrentLanguage = "fr";
        Assert.NotEqual(english, wanted.Text);
        // The phrase is built with empty values and only its first ten characters are compared, so
        // the numbers filled in on screen don't matter.
        Assert.StartsWith(DataLoader.Instance.GetLocalized("UI.Label.WorkerRequirement", "", "")[..10], wanted.Text);
    }, prepare: () => Camp.SeedLevel(CampPlan.Keep, 12));

    [Fact]
    public void AnAdSkipsAShortConstructionAndGemsALongOne() => Camp.Play(level: 20, game =>
    {
        var barracks = Camp.Building("barracks");
        Inventory.AddStacks(ItemIds.Gems, 100);
        Camp.Approach(game, "barracks");
        var timer = Camp.Widget<BuildingInfoContextUI>(barracks).Construction;

        // The first construction leads to level 2 and must leave the 100 gems alone; the second
        // leads to level 3 and must cost some.
        Skip(timer.ConstructionSkipButtonRV);
        Assert.Equal((2, 100), (barracks.level, Inventory.GetCount(ItemIds.Gems)));
        Skip(timer.ConstructionSkipButtonHC);
        Assert.Equal((3, true), (barracks.level, Inventory.GetCount(ItemIds.Gems) < 100));

        // Fills the order to start a construction, gives the timer's buttons time to appear, and
        // taps. The waits at the end let the highlight of the new level pass, so that the next
        // call finds the widget open again.
        void Skip(Button button)
        {
            barracks.ForceCompleteOrder();
            game.Wait(3);
            game.Tap(button);
            game.Wait(3);
            game.AwaitKing();
            game.Wait(3);
        }
    }, prepare: () => Camp.SeedLevel(CampPlan.Barracks, 1));

    [Fact]
    public void TheTimerCountsInSecondsOnceUnderAMinuteThoughTheRoundedFigureStaysTheSame() => Camp.Play(level: 20, game =>
    {
        var barracks = Camp.Building("barracks");
        Camp.Approach(game, "barracks");
        barracks.ForceCompleteOrder();
        game.Wait(3);
        var timer = Camp.Widget<BuildingInfoContextUI>(barracks).Construction.ConstructionTimerText;

        // 60.3 and 59.7 both round to 60, yet only the first is still a minute. The format must
        // therefore follow the exact time, while the figure follows the rounded one.
        Assert.Equal(["01m 01s", "01m 00s", "60s", "58s"], new[] { 61.2f, 60.3f, 59.7f, 58.4f }.Select(Shown));

        string Shown(float remaining)
        {
            // Moves the clock to one frame before the wanted moment, and the step then plays that
            // frame. With 100 s left and 61.2 wanted it advances 38.8 s less a frame. Time only
            // runs forward, so the values must be asked for in falling order.
            game.Clock.Advance(TimeSpan.FromSeconds(barracks.GetRemainingUpgradeTime() - remaining) - game.FrameTime);
            game.Step();
            return timer.Text;
        }
    }, prepare: () => Camp.SeedLevel(CampPlan.Barracks, 1));

    [Fact]
    public void TheBarracksPreviewsItsNextCapacityAfterEveryUpgrade() => Camp.Play(level: 20, game =>
    {
        var barracks = Camp.Building("barracks");
        Camp.Approach(game, "barracks");
        // Two upgrades without walking away, so the numbers must be renewed in the open widget
        // each time and not only when it opens.
        for (var upgrade = 0; upgrade < 2; upgrade++)
        {
            barracks.ForceCompleteUpgrade();
            game.Wait(3);
            game.AwaitKing();
        }
        var widget = Camp.Widget<BuildingInfoTroopContextUI>(barracks);
        Assert.Equal(("35", "50"), (widget.CurrentArmyCountText.Text, widget.NextArmyCountText.Text));
    });

    [Fact]
    public void TheBarracksSpeaksAfterItsUpgradeAndStaysAfterItsLastWhereAPlainBuildingGoes() => Camp.Play(level: 98, game =>
    {
        var (barracks, house) = (Camp.Building("barracks"), Camp.Building("house"));
        game.AwaitKing();
        // The house is past its last level and already hidden, while the barracks has one step to
        // go. This is the contrast that the last line comes back to.
        Assert.Equal((false, true), (barracks.IsHidden(), house.IsHidden()));
        Assert.True(house.isMaxLevel);

        barracks.ForceCompleteUpgrade();
        game.Until(() => DialogPanelController.Required.IsActive(), within: 5);
        // Reads the dialog to its end; while it is open, the king can't be given back.
        while (game.ReadDialog())
            game.Wait(0.2f);
        game.AwaitKing();
        Assert.Equal((true, false), (barracks.isMaxLevel, barracks.IsHidden()));
    }, prepare: () =>
    {
        // One step short of the barracks' 34, and past the house's 37.
        Camp.SeedLevel(CampPlan.Barracks, 33);
        Camp.SeedLevel(CampPlan.House, 37);
    });

    [Fact]
    public void AStoredPileLargerThanTheDefaultBoxComesBackWholeAndItsPiecesKeepTheirSize() => Camp.Play(level: 10, _ =>
    {
        var box = Camp.Harvester("keep").StackBox;
        Assert.Equal(40, box?.CurrentStack);
        // A loose piece of the same kind serves as the measure for the size of those in the pile.
        var loose = HarvestableProduceController.Create("wood", Vector3.Zero)?.Owner ?? throw new PlayException("No wood.");
        var pieces = box?.StackStartPivot?.Children ?? [];
        Assert.Equal(40, pieces.Count);
        // World scale is compared because the pieces hang under the pivot, whose own scale would
        // otherwise distort them unnoticed.
        Assert.All(pieces, piece => Assert.Equal(loose.WorldScale.X, piece.WorldScale.X, tolerance: 1e-4f));
    }, prepare: () =>
    {
        Camp.SeedLevel(CampPlan.Keep, 4);
        // The pile is saved under the building's unique id plus one, and as counts by item.
        Database.Instance.SetData($"stacked_c_{CampPlan.Keep.UniqueId + 1}", new Dictionary<string, int> { ["wood"] = 40 },
            save: true);
    });

    [Fact]
    public void NoStartWorkerIsLostWhileTheKeepGrows() => Camp.Play(level: 10, game =>
    {
        var keep = Camp.Harvester("keep");
        var before = Owned();
        while (keep.level < 4)
        {
            keep.ForceCompleteUpgrade();
            game.Wait(3);
            game.AwaitKing();
        }
        // Compares the gain and not the total, so workers owned before the growth don't matter.
        Assert.Equal(keep.StartUnitCount, Owned() - before);

        // Counts those at work and those waiting in the pool together. A worker who only changes
        // from one to the other leaves the sum alone, and only a lost one lowers it.
        int Owned() => keep.ActiveWorkerControllers.Count + Inventory.GetWorkerPool().Count;
    });

    [Fact]
    public void AWorkerWhoseLoadShrinksCarriesItHomeAndADismissedOneFreesHisTree() => Camp.Play(level: 10, game =>
    {
        var keep = Camp.Harvester("keep");
        var worker = keep.ActiveWorkerControllers[0];
        var load = worker.Owner.Require<HarvesterController>();
        GameBoostersController.Required.Activate(BoosterType.WorkerDoubleHarvestCarry, 0.05f);
        game.Until(() =>
        {
            // Renewed at each check for no longer than a frame, so the booster lapses almost as
            // soon as the renewing stops. The wait ends when his load is above his limit, which is
            // the case under test.
            GameBoostersController.Required.Activate(BoosterType.WorkerDoubleHarvestCarry, Time.Delta);
            return load.GetCount("wood") > worker.MaxHarvestCarry;
        }, within: 90);
        // More in the box than his limit means that the whole load was brought home and nothing
        // was cut off when the limit fell.
        game.Until(() => keep.StackBox?.CurrentStack > worker.MaxHarvestCarry);

        // Only a worker on his way to a tree has one claimed, so he is dismissed at that moment.
        game.Until(() => worker.CurrentState == NPCWorkerController.State.GotoHarvest);
        var claimed = Claimed();
        BuildingsSlotController.Instance.RemoveWorkerInstance(
            keep.Id, keep.UniqueID.ID, BuildingsSlotController.Instance.GetAssignedWorkers(keep.Id, keep.UniqueID.ID)[0]);
        game.Step(2);
        // The claim must go with him, or no other worker would ever choose that tree.
        Assert.Equal(claimed - 1, Claimed());

        static int Claimed() =>
            World.FindAll<HarvestableController>().Count(node => node is { Id: "wood", IsWorkerTarget: true });
    }, prepare: () => Camp.SeedLevel(CampPlan.Keep, 1));

    [Fact]
    public void AWorkerPushedAsideOnHisWayStillReachesHisTreeAndHisBox() => Camp.Play(level: 10, game =>
    {
        var worker = Camp.Harvester("keep").ActiveWorkerControllers[0];
        var body = worker.NPCController.GetRigidbody();
        // Both ways are tried: out to the tree, where he goes on to harvest, and home to the box,
        // where he ends up idle.
        foreach (var (leg, arrived) in new[]
        {
            (NPCWorkerController.State.GotoHarvest, NPCWorkerController.State.Harvest),
            (NPCWorkerController.State.GotoDropHarvest, NPCWorkerController.State.Idle),
        })
        {
            // Waits until he is really moving, because the heading read next is needed to know
            // which way is sideways.
            game.Until(() => worker.CurrentState == leg && worker.NPCController.IsAccelerating(), within: 90);
            // Shoved well wide of the line he walked, as the king or a crowd shoves him.
            var heading = worker.NPCController.GetMovementDirection();
            // Swapping X and Z and negating one turns the heading by a right angle on the ground:
            // (1, 0, 0) becomes (0, 0, 1). He is moved 6 units that way, off the line he was
            // following.
            body.Position += new Vector3(-heading.Z, 0, heading.X) * 6;
            game.Until(() => worker.CurrentState == arrived, within: 15, what: $"{arrived} after a push on the way");
        }
    }, prepare: () => Camp.SeedLevel(CampPlan.Keep, 1));

    [Fact]
    public void AHighlightAskedForOnTheWayBackIsStillShown() => Camp.Play(level: 10, game =>
    {
        var (first, second) = (Camp.Building("keep"), Camp.Building("lumbermill"));
        var shown = 0;
        first.SetHighlightAction(_ => shown++);
        second.SetHighlightAction(_ => shown++);
        CameraHighlightController.Required.Highlight(first);
        game.Until(() => shown == 1);
        // The zoom and half a second more bring the camera to its way back, while the controller
        // still counts as busy. A request at this point is the one that could get lost.
        game.Wait(first.ZoomDuration + 0.5f);
        Assert.True(CameraHighlightController.IsBusy);

        CameraHighlightController.Required.Highlight(second);
        game.AwaitKing();
        Assert.Equal(2, shown);
    });

    [Fact]
    public void TheWorldWaitsAMomentAfterTheCameraIsBack() => Camp.Play(level: 10, game =>
    {
        var keep = Camp.Building("keep");
        var shown = false;
        keep.SetHighlightAction(_ => shown = true);
        CameraHighlightController.Required.Highlight(keep);
        game.Until(() => shown);
        // The controls come back first. The controller must stay busy for a moment longer and be
        // free after 1.2 s.
        game.Until(() => !CameraController.Required.disableInputs);
        Assert.True(CameraHighlightController.IsBusy);
        game.Wait(1.2f);
        Assert.False(CameraHighlightController.IsBusy);
    });

    [Fact]
    public void AnObjectGoneBeforeItsHighlightIsSkippedButTheCameraStillTakesItsRound() => Camp.Play(level: 10, game =>
    {
        var mill = Camp.Building("lumbermill");
        var shown = false;
        mill.SetHighlightAction(_ => shown = true);
        // Destroyed with the highlight still to be asked for; the step lets the destruction take
        // effect before the controller is handed the building.
        mill.Owner.Destroy();
        game.Step(1);

        CameraHighlightController.Required.Highlight(mill);
        game.Step(2);
        // The round is taken even without a target, so the controls are locked as usual and must
        // be given back at the end. Only the action of the lost building is left out.
        Assert.True(CameraHighlightController.IsBusy);
        Assert.True(CameraController.Required.disableInputs);
        game.Until(() => !CameraHighlightController.IsBusy, within: 5);
        Assert.False(shown || CameraController.Required.disableInputs);
    });

    [Fact]
    public void APieceWhoseDelayIsExactlyZeroStillArrives() => Camp.Play(level: 0, game =>
    {
        var king = GameDriver.King;
        var piece = HarvestableProduceController.Create("stone", king.Position) ?? throw new PlayException("Stone has no piece.");
        piece.Spawn("stone", king.Position + Vector3.UnitX, king.Owner.Require<HarvesterController>(), animateSpawn: false);
        // Set after Spawn, so that the piece starts its way with a delay of exactly zero and not
        // with one above or below it.
        piece.CollectionDelay = 0;
        game.Until(() => Inventory.GetCount("stone") == 1, within: 3);
    });
}
