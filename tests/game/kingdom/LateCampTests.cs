/*
 * Covers what a camp holds at higher levels: walls and their gates, the golden tree, and chests
 * bought with money, gems or an ad. Tests that must prove something was saved play the camp twice
 * on one device, acting in the first session and checking in the second. Walls and Tree are looked
 * up on each use, so they belong to whichever scene is loaded. Buy is the common path through an
 * offer's button and its confirmation.
 */
namespace Valdrenn.Tests;

public class LateCampTests
{
    /// <summary>
    /// The search runs anew on each access, so an index refers to the same wall only while the
    /// scene's set of walls stays the same.
    /// </summary>
    static List<WallBuildingController> Walls => World.FindAll<WallBuildingController>();
    static GoldenTreeController Tree => World.FindAll<GoldenTreeController>().Single();

    [Fact]
    public void ARepairedWallStopsTheKingButForItsGateAndTheClosedRingIsAnnouncedOnce()
    {
        using var device = new Device();
        device.PlayCamp(level: 20, game =>
        {
            var south = Walls[0];
            // The ruin's gates are part of the wall: their doors are held shut where they hang.
            Assert.All(south.DoorRigidbodies, door => Assert.True(door.IsKinematic));
            Assert.All(south.DoorsHingeJoints, hinge => Assert.False(hinge.AutoConfigureConnectedAnchor));
            south.ForceCompleteUpgrade();
            game.Wait(4);
            // Eight units to the side of the gate he meets solid wall, so a second of steering
            // outwards must leave him 52 to 55 units from the centre.
            game.Walk(south.Position + new Vector3(8, 0, 3), within: 1);
            game.Steer(-Vector2.UnitY, 1);
            Assert.InRange(GameDriver.King.Position.Length(), 52, 55);
            game.Walk(south.Position + new Vector3(0, 0, 3));
            var hung = south.DoorsHingeJoints.Select(hinge => hinge.Position).ToArray();
            var widest = 0f;
            // The doors can swing back once he is through, so the angle is sampled after each
            // tenth of a second, 1.5 seconds in all, and the widest is kept.
            for (var step = 0; step < 15; step++)
            {
                game.Steer(-Vector2.UnitY, 0.1f);
                widest = MathF.Max(widest, south.DoorsHingeJoints.Max(hinge => MathF.Abs(hinge.Angle)));
            }
            // Beyond 57 units he is past the line that held him at 55 or less, so he went through
            // the gate.
            Assert.True(GameDriver.King.Position.Length() > 57);
            // The repaired gate's doors swung aside for him, on hinges that stayed where they were built.
            Assert.True(widest > 30, $"The doors opened no more than {widest} degrees.");
            Assert.Equal(hung, south.DoorsHingeJoints.Select(hinge => hinge.Position));
            Assert.All(south.DoorsHingeJoints, hinge => Assert.True(hinge.AutoConfigureConnectedAnchor));

            // There must be harvestables within 55 units before the ring closes, or finding none
            // in the next session would prove nothing.
            Assert.NotEqual(0, NodesInside());
            Walls.ForEach(wall => wall.ForceCompleteUpgrade());
            game.Wait(2);
            game.Tap(WallCompletePanel.Required.ContinueButton);
        });
        // The second session loads the saved ring: the ground inside stays cleared and its terrain
        // shown, while the panel that announced it stays shut.
        device.PlayCamp(level: 20, _ => Assert.Equal(
            (0, true, false),
            (NodesInside(), CampWallCircleController.Required.TerrainContainer.IsActive, WallCompletePanel.Required.IsOpen())));

        static int NodesInside() => HarvestableController.GetHarvestableInRange(Vector3.Zero, 55, inCircle: false).Count;
    }

    [Fact]
    public void AVillagerClimbsOverARepairedWallAndWalksThroughARuin() => Camp.Play(level: 20, game =>
    {
        var (ruin, repaired) = (Walls[1], Walls[0]);
        repaired.ForceCompleteUpgrade();
        BuildingsSlotController.Instance.AssignWorkerInstance("keep", CampPlan.Keep.UniqueId,
            InventoryController.Instance.CreateWorkerInstance("worker_3", Rarity.Common));
        game.Until(() => NPCWorkerController.ActiveWorkers.Count > 0);
        game.Wait(4);
        var worker = NPCWorkerController.ActiveWorkers[0];
        // With its own control switched off, the worker stays where the test puts it and only the
        // wall offset moves its figure.
        worker.Enabled = worker.NPCController.Enabled = false;
        var climber = worker.Owner.GetInChildren<WallOffsetNPCRenderer>()!;
        // The camp's centre, given as null, comes after each wall, so the figure must also come
        // back down from the repaired one. The ruin must not lift it at all.
        Assert.Equal([WallModels.Height, 0, 0, 0], new[] { Curtain(repaired), null, Curtain(ruin), null }.Select(Lift));

        // Inactive colliders are searched too, so the wall's collider is found by its layer
        // whatever state the wall is in.
        static Vector3? Curtain(WallBuildingController wall) => wall.Owner.GetAllInChildren<BoxCollider>(includeInactive: true)
            .FirstOrDefault(collider => collider.Owner.Layer == GameLayers.Wall)?.Position;

        // Moves the worker's body and reads the height of the drawn figure relative to it, rounded
        // to hundredths to absorb small differences from easing.
        float Lift(Vector3? spot)
        {
            worker.NPCController.GetRigidbody().Position = spot ?? Vector3.Zero;
            game.Wait(0.3f);
            return MathF.Round(climber.Renderer.LocalPosition.Y, 2);
        }
    }, prepare: () => Camp.SeedLevel(CampPlan.Keep, 5));

    [Fact]
    public void TheGoldenTreeEmptiesIsRefilledAndThenWaitsForTheNextMorning()
    {
        using var device = new Device();
        device.PlayCamp(level: 27, game =>
        {
            var gems = Tree.RemainingGems;
            // The chests by the way are opened, and have paid out, before the tree is reached.
            game.Walk(Tree.Position - Vector3.UnitZ * 9);
            game.Wait(3);
            // Counted only now, so the gems from those chests are not mistaken for the tree's.
            var held = GameDriver.Held(ItemIds.Gems);
            game.Walk(Tree.Position - Vector3.UnitZ * 2.6f);
            game.Until(() => !Tree.CanHarvest(), within: 60);
            Assert.Equal(held + gems, GameDriver.Held(ItemIds.Gems));

            Buy(game, World.FindAll<GoldenTreeContextUI>().Single().PurchaseButton);
            game.Until(Tree.CanHarvest);
            Assert.True(Tree.RemainingResources > 0);
            game.Until(() => !Tree.CanHarvest(), within: 300);
            // The refill pays the calculated amount on top of the first pool, which is why both
            // are added to what he held.
            Assert.Equal(held + gems + GoldenTreeController.CalculateGems(), GameDriver.Held(ItemIds.Gems));
        });
        device.PlayCamp(level: 27, game =>
        {
            // Twenty hours away are not enough, but one more, 21 in all, ends the cooldown.
            game.LeaveFor(TimeSpan.FromHours(20));
            Assert.True(Tree.IsOnCooldown());
            game.LeaveFor(TimeSpan.FromHours(1));
            Assert.True(Tree.CanPurchase());
        });
    }

    [Fact]
    public void AGoldenTreeThatAppearsAtItsLevelStartsFromItsFirstPools() => Camp.Play(level: 26, game =>
    {
        // At level 26 the tree exists but is inactive, so a plain search would miss it.
        var tree = World.FindAll<GoldenTreeController>(includeInactive: true).Single();
        Assert.False(tree.Owner.IsActive);
        var player = PlayerLevelXPController.Instance;
        // A full threshold of experience brings level 27, where the tree appears.
        player.AddXP(player.LevelXPData.xpThreshold);
        game.Step();
        Assert.True(tree.Owner.IsActive);
        Assert.Equal((150, true), (tree.RemainingGems, tree.CanHarvest()));
    }, prepare: () =>
    {
        // Empty pools are saved beforehand. The tree must ignore them when it first appears and
        // start with 150 gems.
        Database.Instance.SetData("golden_tree_gems", 0, save: true);
        Database.Instance.SetData("golden_tree_resources", 0, save: true);
    });

    [Fact]
    public void ABoughtOfferChestPaysAndDoesNotComeBack()
    {
        using var device = new Device();
        device.PlayCamp(level: 10, game =>
        {
            game.Walk(to: World.FindAll<ChestIAPController>().Single(), within: 3);
            Buy(game, World.FindAll<ChestIAPContextUI>().Single().PurchaseButton);
            game.Until(RewardPanelController.Required.IsOpen);
        });
        // A new session on the same device shows that both the ten contracts and the chest's
        // removal were saved.
        device.PlayCamp(level: 10, _ =>
            Assert.Equal((10, 0), (GameDriver.Held(ItemIds.WorkerContract), World.FindAll<ChestIAPController>().Count)));
    }

    [Fact]
    public void AGearChestWaitsItsTurnBehindAnAdChestAndSellsGear()
    {
        using var device = new Device();
        device.PlayCamp(level: 10, game =>
        {
            game.LeaveFor(TimeSpan.FromMinutes(5));
            game.Walk(to: HarvestableController.GetHarvestableInRange(Vector3.Zero, 12, inCircle: true)[0], within: 2.4f);
            game.Until(() => World.FindAll<ChestRVController>().Count == 1);
            // Fifteen seconds beside a waiting ad chest must bring no gear chest, which comes only
            // later.
            game.Wait(15);
            Assert.Empty(World.FindAll<ChestGearController>());
            game.Until(() => World.Find<ChestGearController>() is { Interactable: true }, within: 60);
            // Both were thrown to the same spot, and the ad chest may lie within reach of the other: it goes, so that its
            // card does not cover this one's.
            World.FindAll<ChestRVController>().Single().Owner.Destroy();

            InventoryController.Instance.AddStacks(ItemIds.Gems, 500);
            game.Walk(to: World.FindAll<ChestGearController>().Single(), within: 1.8f);
            game.Wait(1);
            game.Tap(World.FindAll<GearChestContextUI>().Single().HCButton);
            Assert.True(GameDriver.Held(ItemIds.Gems) < 500);
        });
        // The gear is looked for in a second session, so it must have been saved and not merely
        // shown.
        device.PlayCamp(level: 10, _ => Assert.NotEmpty(InventoryController.Instance.GetAllGears()));
    }

    /// <summary>
    /// Waits until the offer can be tapped, lets its card settle for half a second, then confirms.
    /// The confirmation takes time to appear, so its button is awaited too.
    /// </summary>
    static void Buy(GameDriver game, Button offer)
    {
        game.Until(() => GameDriver.CanTap(offer));
        game.Wait(0.5f);
        game.Tap(offer);
        game.Until(() => GameDriver.FindControl("Buy") is not null);
        game.Tap("Buy");
    }
}
