/*
 * Plays whole stretches of the game in the camp and checks what a player would see: land growing,
 * trees spent and regrown, camera visits, dialogs, workers and saved progress. Tests of a single
 * session run through Camp.Play or Device.PlayOnce. Tests of a restart keep one Device and play on
 * it several times, carrying only plain values such as ids, names and numbers from one session to
 * the next. The static properties look their objects up again at every use, so the same names work
 * in each session. Where something shows only while the driver is busy, an Onlooker records it and
 * the test asserts on the record afterwards.
 */
using static Valdrenn.Tools.GameDriver;

namespace Valdrenn.Tests;

public class CampPlayTests
{
    /// <summary>
    /// A subclass of BuildingHarvestController passes here, while the order box and the pile must
    /// be of exactly the named types. A mismatch fails the test at the point of use.
    /// </summary>
    static BuildingHarvestController Keep =>
        Assert.IsAssignableFrom<BuildingHarvestController>(SceneCacheController.GetBuilding("keep"));
    static OrderBox KeepsBox => Assert.IsType<OrderBox>(Keep.OrderBox);
    static StackBox KeepsPile => Assert.IsType<StackBox>(Keep.StackBox);
    static CircleLandController Circle => CircleLandController.Required;
    /// <summary>
    /// Searches the world at each read, so a test that has to follow one node picks it once and
    /// holds on to it.
    /// </summary>
    static List<HarvestableController> Nodes => World.FindAll<HarvestableController>();

    /// <summary>
    /// Calls look from its own LateTick, which lets a test collect what happens inside a long
    /// Until, PlayUntil or LevelUp. The callbacks only add to sets and counts, and the assertions
    /// stay in the test body.
    /// </summary>
    sealed class Onlooker(Action look) : Component
    {
        protected override void LateTick() => look();
    }

    [Fact]
    public void TheHealingWaveShowsAsTheLandGrowsAndGoesOutByItself() => Camp.Play(level: 5, game =>
    {
        game.AwaitKing();
        var wave = Circle.UpgradeCircleVFX!;
        Circle.IncreaseRadius(4, animate: true);
        game.Wait(3.1f);
        Assert.True(wave.IsActive);
        // The wave must already be out when the growth reports its end, since no further wait
        // separates the two checks.
        game.Until(() => !Circle.IsAnimating, within: 7);
        Assert.False(wave.IsActive);

        // Shown alone, it lasts as long as in the growth.
        wave.SetActive(true);
        // The two waits bracket the lifetime: still on at 4.9 seconds and off at 5.1, with nothing
        // here switching it off.
        game.Wait(4.9f);
        Assert.True(wave.IsActive);
        game.Wait(0.2f);
        Assert.False(wave.IsActive);
    });

    [Fact]
    public void ANodeKeepsItsFullLookUntilItIsSpent() => Camp.Play(level: 5, game =>
    {
        game.AwaitKing();
        // More than 2 stacks ensures that the harvest below takes several and still leaves one. A
        // tree of 3, for example, gives 2 and keeps 1.
        var tree = Nodes.First(node => node.Id == "wood" && node.CanHarvest() && node.HarvestStacks > 2);
        var look = tree.ReadyRender.Require<MeshRenderer>().Mesh;
        Assert.True(tree.TryHarvest(King.Owner.Require<HarvesterController>(), animateSpawn: false, count: tree.HarvestStacks - 1));
        Assert.Equal(1, tree.GetCurrentStacks());
        // Compares the mesh by reference, so a swap for an equal-looking partial mesh would fail
        // too.
        Assert.Same(look, tree.ReadyRender.Require<MeshRenderer>().Mesh);
    });

    [Fact]
    public void TheKingWalksToTheRimFellsOnlyHealedTreesAndTheyGrowBack() => Device.PlayOnce(game =>
    {
        game.AwaitKing();
        game.Until(() => CanTap(MainTaskHUD.Required.SelectButton), within: 2);

        var tree = Nodes.First(node => node.Id == "wood" && node.CanHarvest());
        game.Walk(to: tree, within: 2.5f);
        game.Until(() => !tree.CanHarvest(), within: 5);
        // The wood may arrive after the tree is spent, so it gets a wait of its own.
        game.Until(() => Held("wood") >= tree.HarvestStacks, within: 3);
        Assert.True(tree.DepletedRender.IsActive);

        // Steers long enough to be held at the rim. The circle is centred on the origin, so the
        // king's distance from there must equal the radius: with a diameter of 20 he stands at 10,
        // give or take 0.2.
        game.Steer(-Vector2.UnitY, seconds: 8);
        Assert.Equal(Circle.GetDiameter() / 2, King.Position.Length(), tolerance: 0.2f);
        Assert.True(King.Position.Z < 0);
        Assert.Equal(King.Position, CameraController.Required.Position);
        // A node locked by a healing beacon is excused from showing the out-of-circle look.
        Assert.All(Nodes.Where(node => !Circle.IsInsideHealed(node.Position)), node =>
            Assert.True(node.OutOfCircleRender.IsActive || node.IsLockedByHealingBeacon));
        // Full stacks on all nodes beyond the circle prove that the long walk harvested nothing
        // out there.
        Assert.All(Nodes.Where(node => !node.IsInsideCircle), node => Assert.Equal(node.HarvestStacks, node.GetCurrentStacks()));

        game.Until(tree.CanHarvest, within: 40);
        Assert.True(tree.ReadyRender.IsActive);
    }, SceneNames.Camp);

    [Fact]
    public void TheFirstBuildComesWithinAMinuteGrowsTheLandAndBringsAWorkerWhosePileGrowsOffline()
    {
        using var device = new Device();
        device.Play(game =>
        {
            new AutoPlayer(game).PlayIntro();
            // The PlayTime checked below belongs to a second AutoPlayer, created once the intro is
            // over. The diameter is read here because the build will change it.
            var (player, diameter) = (new AutoPlayer(game), Circle.GetDiameter());
            player.PlayUntil(() => Keep.level == 1);
            Assert.InRange(player.PlayTime.TotalSeconds, 5, 60);
            game.Wait(1);
            game.AwaitKing();
            Assert.Equal(1, AutoPlayer.Level);
            Assert.True(Circle.GetDiameter() > diameter);
            Assert.Contains(Nodes, node => node.Id == "stone" && node.CanHarvest());

            game.Until(() => KeepsPile.CurrentStack > 0, within: 60);
            // Both amounts are read before the walk. The pile may grow on the way, hence at least
            // the sum: 12 held and 3 on the pile must give 15 or more.
            var (before, onPile) = (Held("wood"), KeepsPile.CurrentStack);
            game.Walk(to: KeepsPile);
            Assert.True(Held("wood") >= before + onPile);
        });

        // The clock moves between two sessions, so the day passes while no game is running.
        device.Clock.Advance(TimeSpan.FromDays(1));
        device.Play(_ =>
        {
            Assert.Single(NPCWorkerController.ActiveWorkers);
            // However long the absence, the pile stops at its maximum size.
            Assert.Equal(Keep.GetActualStackMaxSize(), KeepsPile.CurrentStack);
        });
    }

    [Fact]
    public void TheCardFliesToItsBuildingAndALevelUpShowsWhatItOpened() => Device.PlayOnce(game =>
    {
        var (player, card, rig) = (new AutoPlayer(game), MainTaskHUD.Required.SelectButton, CameraController.Required);
        player.PlayUntil(() => MainTaskHUD.TaskIndex == 1);
        game.Until(() => CanTap(card));
        game.Tap(card);
        game.Until(() => rig.Position.FlatDistance(Keep.Position) < 1, within: 5);
        // The king is not free while the camera is away at the building.
        Assert.False(IsKingFree);

        // Gathers the id of each building that the camera's rig comes within 1 unit of, measured
        // flat. It starts before the build so that visits during PlayUntil are caught.
        HashSet<string> visited = [];
        new SceneObject("Onlooker").Instantiate().Add(new Onlooker(() => visited.UnionWith(
            SceneCacheController.buildingControllers.Where(each => each.Position.FlatDistance(rig.Position) < 1)
                .Select(each => each.Id))));
        player.PlayUntil(() => Keep.level == 1 && IsKingFree && !Circle.IsAnimating);
        game.Wait(1);
        game.AwaitKing();
        // The expected subset comes first in this assertion: the three ids must be among those
        // visited, and further buildings do no harm.
        Assert.Superset(new HashSet<string> { "lumbermill", "mason", "beacon_0" }, visited);
    }, SceneNames.Camp);

    [Fact]
    public void ADialogTypesItselfAndOneTapCompletesAPageAndTheNextTurnsIt() => Device.PlayOnce(game =>
    {
        game.AwaitKing();
        var dialog = DialogPanelController.Required;
        var page = dialog.Description;
        dialog.PlayDialog("first_villager");
        game.Wait(0.8f);
        var first = page.Label.Text;
        // The label holds the whole text from the start, and only VisibleCharacters grows. A page
        // of 40 characters must show 1 to 39 here, so it has begun but not finished.
        Assert.InRange(page.Label.VisibleCharacters, 1, first.Length - 1);

        game.Tap(ScreenCenter);
        Assert.Equal((first, true), (page.Label.Text, page.IsComplete));
        // The tap clicks as recorded.
        Assert.Equal(1, AudioSource.Playing.Last(source => source.Clip?.Name.StartsWith("button_click") == true).Pitch);
        // The page is complete by now, so this tap turns to the next one, which starts typing
        // afresh.
        game.Tap(ScreenCenter);
        Assert.NotEqual(first, page.Label.Text);
        Assert.False(page.IsComplete);
    }, SceneNames.Camp);

    [Fact]
    public void AStrandedVillagerCowersUntilTheLandReachesHimAndThenWorksForTheKeepAndCountsInTheHUD() => Device.PlayOnce(game =>
    {
        var stranded = World.FindAll<WorkerCircleInclusionHighlightController>().First(each => each.AssignToBuilding == Keep);
        var villager = stranded.Owner.Require<NPCWorkerController>();
        // The value is a nullable bool, and null fails both True and False, so a villager without
        // an Animator cannot slip through.
        Assert.True(villager.NPCController.Animator?.GetBool("Scared"));
        HashSet<SceneObject?> layers = [];
        new SceneObject("Onlooker").Instantiate().Add(new Onlooker(() => layers.UnionWith(World.FindAll<IconController>()
            .Where(icon => icon.Icon.Sprite?.Name.EndsWith("pop_icon") == true).Select(icon => icon.Owner.Parent))));

        // The saga's first fight counts as won, as the way to the circle would otherwise lead through it, out of this camp.
        Database.Instance.SetData("combat_level_index", 1, save: false);
        new AutoPlayer(game).PlayUntil(() => Circle.IsInsideHealed(villager.Position));
        game.AwaitKing();

        // The new villager's icon flies to the population counter in the counter's own layer.
        Assert.Equal([PopulationHUD.Required.Owner.Parent], layers);
        Assert.False(villager.NPCController.Animator?.GetBool("Scared"));
        Assert.Contains(villager, Keep.ActiveWorkerControllers);
        game.Walk(to: KeepsPile);
        game.Until(() => villager.CurrentState == NPCWorkerController.State.GotoDropHarvest, within: 60);
    }, SceneNames.Camp);

    [Fact]
    public void TheCameraGoesToSeeEachFarLakeOnceWhenTheLandReachesItAndNeverAgain()
    {
        using var device = new Device();
        string[] lakes = ["South lake", "West lake"];
        Dictionary<string, int> visits = [];
        // Holds the lakes that the camera is near right now, so that a stay of many frames counts
        // as one visit.
        var wasNear = new HashSet<string>();

        device.PlayCamp(level: 7, game =>
        {
            // Asks for the exact type, as a search by type can also return components of derived
            // classes.
            var found = World.FindAll<CircleInclusionHighlightController>()
                .Where(each => each.GetType() == typeof(CircleInclusionHighlightController)).ToArray();
            // The names found are sorted before comparing, so the lakes array must stay in
            // alphabetical order.
            Assert.Equal(lakes, found.Select(each => each.Owner.Name).Order());
            Assert.All(found, lake => Assert.False(Circle.IsInsideHealed(lake.Position)));
            Watch([.. found.Select(lake => lake.Owner)]);

            Purchasing.LevelUp(game);
            Assert.All(found, lake => Assert.True(Circle.IsInsideHealed(lake.Position)));
            Assert.Equal(lakes.ToDictionary(lake => lake, _ => 1), visits);
            Purchasing.LevelUp(game);
            // The second level-up must leave the counts at 1, so neither lake is visited again.
            Assert.Equal(lakes.ToDictionary(lake => lake, _ => 1), visits);
        });

        visits.Clear();
        device.Play(game =>
        {
            game.AwaitKing();
            // The highlight components are gone after the restart, so the lakes are found by name
            // among the root objects instead.
            Assert.DoesNotContain(World.FindAll<CircleInclusionHighlightController>(),
                each => each.GetType() == typeof(CircleInclusionHighlightController));
            var found = World.Roots.Where(each => lakes.Contains(each.Name)).ToArray();
            Assert.Equal(2, found.Length);
            Watch(found);
            Purchasing.LevelUp(game);
            Assert.Empty(visits);
        }, SceneNames.Camp);

        // Counts arrivals, not frames. Thirty frames near a lake add 1, as wasNear.Add succeeds
        // only on the first; leaving removes the name, and a return would make it 2.
        void Watch(IReadOnlyList<SceneObject> found)
        {
            var rig = CameraController.Required;
            new SceneObject("Onlooker").Instantiate().Add(new Onlooker(() =>
            {
                foreach (var lake in found)
                {
                    var near = lake.Position.FlatDistance(rig.Position) < 1;
                    if (near && wasNear.Add(lake.Name))
                        visits[lake.Name] = visits.GetValueOrDefault(lake.Name) + 1;
                    else if (!near)
                        wasNear.Remove(lake.Name);
                }
            }));
        }
    }

    [Fact]
    public void APartFilledOrderAndARunningTimerSurviveRestartsAndTheBuildWaitsForATap()
    {
        using var device = new Device();
        var left = "";
        device.Play(game =>
        {
            var player = new AutoPlayer(game);
            player.PlayIntro();
            player.PlayUntil(() => Keep is { level: 2, isAnimating: false } && Keep.CanInteract());
            player.Gather("wood");
            game.Walk(to: KeepsBox);
            // Stops as soon as the first line of the order has received something, so the session
            // ends with the order part filled.
            game.Until(() => Keep.CachedCurrentOrder[0].currentAmount > 0, within: 5);
            Assert.False(Keep.IsOrderFull());
            left = Progress();
        });

        device.Play(game =>
        {
            Assert.Equal(left, Progress());
            new AutoPlayer(game).PlayUntil(() => Keep.isUpgradeOngoing);
        });

        device.Play(game =>
        {
            Assert.InRange(Keep.GetRemainingUpgradeTime(), 1, Keep.GetTotalUpgradeTime());
            // Waits for the full duration plus 2 seconds, which exceeds whatever remained after
            // the restart. The level still reads 2 afterwards, so the finished timer alone does
            // not raise it.
            game.Wait(Keep.GetTotalUpgradeTime() + 2);
            Assert.Equal(2, Keep.level);

            game.AwaitKing();
            new AutoPlayer(game).Raise(Keep);
            Assert.Equal(3, Keep.level);
        });

        // Joins the saved state into one string, so that a single comparison covers it all and a
        // failure shows which value differs. Order lines are summed, so a shift between lines
        // would go unnoticed.
        static string Progress() => string.Join(' ',
            AutoPlayer.Level, PlayerLevelXPController.Instance.currentXP, MainTaskHUD.TaskIndex, Held("wood"), Held("stone"),
            Keep.CachedCurrentOrder.Sum(line => line.currentAmount), Circle.GetDiameter());
    }

    [Fact]
    public void ADeadTreeOnHealedLandIsClearedForGoodAndStaysGoneAfterARestart()
    {
        using var device = new Device();
        uint cleared = 0;
        device.Play(game =>
        {
            game.AwaitKing();
            // Picks the nearest node of exactly the base type, leaving out nodes of derived
            // classes.
            var deadfall = Nodes.Where(node => node.GetType() == typeof(HarvestableController) && node.CanHarvest())
                .MinBy(node => node.Position.FlatDistance(King.Position))!;
            // The id is read while the node exists, as it is the only handle on it that outlasts
            // both the clearing and the restart.
            cleared = deadfall.Owner.Require<UniqueID>().ID;
            var wood = Held("wood");
            game.Walk(to: deadfall, within: 2.5f);
            // Waits for the object itself to be gone, not merely spent like a tree that grows
            // back.
            game.Until(() => !deadfall.IsAlive, within: 10, what: "the dead tree to be cleared");
            game.Until(() => Held("wood") >= wood + deadfall.HarvestStacks, within: 3);
            game.Quit();
        }, SceneNames.Camp, () => SeedLevel(20));
        device.Play(game =>
        {
            game.AwaitKing();
            Assert.DoesNotContain(cleared, Nodes.Select(node => node.Owner.Get<UniqueID>()?.ID));
            // Other nodes of this type must remain, or the check above would also pass in a camp
            // that had lost them all.
            Assert.Contains(Nodes, node => node.GetType() == typeof(HarvestableController));
        }, SceneNames.Camp);
    }
}
