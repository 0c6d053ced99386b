/*
 * Plays voyages to the Frostland outpost and checks how its land, town hall and lodge unfold. The
 * first test starts on the map, docks, builds the town hall, sails home and lands again, so each
 * stage depends on what the one before it saved. The other two start in the outpost scene itself,
 * with the entrance animation marked as played and the town hall's level written to the save, to
 * reach a later stage at once. Scene changes replace the objects in play, so controllers and
 * widgets are fetched again after them.
 */
namespace Valdrenn.Tests;

public class OutpostTests
{
    /// <summary>
    /// Serves both as the scene to load and as the ending of save keys, so the two must stay the
    /// same text.
    /// </summary>
    const string Frostland = "Game_Outpost_0_0";

    [Fact]
    public void TheKingDocksAtFrostlandHarvestsItsCrystalRaisesItsTownHallAndSailsBackToQuieterBadges()
    {
        using var device = new Device();
        device.Play(scene: SceneNames.Map, prepare: () =>
        {
            GameDriver.SeedLevel(14);
            Database.Instance.SetData("troop_capacity", 65, save: true);
            Database.Instance.SetData("exploredRegions", new[] { 0, 1, 2, 3 }.Select(i => MapPlan.Regions[i].UniqueId).ToArray(),
                save: true);
            Database.Instance.SetData("map_tut_sequence_complete_0", true, save: true);
            Database.Instance.SetData("map_tut_sequence_complete_1", true, save: true);
        }, play: game =>
        {
            game.AwaitMap();
            // Inactive objects are included, so an outpost that is switched off on the map is
            // still counted.
            var outposts = World.FindAll<WorldOutpostController>(includeInactive: true);
            // Only the ids found on the map are sorted, so the plans themselves must be listed in
            // ascending order of id.
            Assert.Equal(OutpostPlans.All.Select(plan => plan.Id), outposts.Select(outpost => outpost.OutpostId).Order());
            Assert.All(outposts, outpost => Assert.Contains(outpost.Region!.RegionId, MapPlan.Regions.Select(region => region.Id)));
            var frost = outposts.Single(outpost => outpost.OutpostId == "outpost_0");
            // Pinned as a literal, so a changed id fails here, though the seeding above reads its
            // ids from the plan and would follow the change.
            Assert.Equal(1561152419u, frost.Region!.Owner.Require<UniqueID>().ID);
            var widget = game.WidgetOf<WorldOutpostContextUI>(frost);
            Assert.True(frost.IsExplored());
            Assert.All(widget.Notifications, badge => Assert.True(badge.IsActive));
            game.BringIntoView(frost);
            game.TapOnMap(frost);
            game.TapWhenStill(widget.DockButton);
            // The pattern holds both when there is no loading screen and when there is one that is
            // inactive; the scene's name alone could match while the screen still covers it.
            game.Until(() => Scenes.Active == Frostland && LoadingScreen.Instance is not { IsActive: true });

            // The first landing shows the land healed whole, then closes it back round the town hall.
            var circle = Assert.IsType<OutpostCircleController>(CircleLandController.Required);
            var lodge = Camp.Building("outpost_0_lodge");
            game.Until(() => DialogPanelController.Required.IsActive(), within: 10);
            // During the opening dialog the circle is at 110 and the lodge wears its second look.
            // Once the animation has played, the circle is down to 60 and both of these looks are
            // off.
            Assert.Equal((110f, true, false), (circle.GetDiameter(), lodge.LevelRenders[1].IsActive, lodge.LevelRenders[0].IsActive));
            Assert.True(CameraController.Required.Camera.OrthographicSize > 40);
            // ReadDialog returns false once there is nothing left to read, which ends the loop;
            // the pause lets the next line come up.
            while (game.ReadDialog())
                game.Wait(0.2f);
            game.Until(() => OutpostEnterAnimationController.HasPlayed, within: 15);
            Assert.Equal((60f, false, false), (circle.GetDiameter(), lodge.LevelRenders[1].IsActive, lodge.LevelRenders[0].IsActive));
            Assert.Equal((true, 25f), (circle.LoadDiameterFromSave, circle.SyncAnimationSpeed));
            game.AwaitKing();
            game.Wait(2);
            // Only crystal inside the healed circle counts, and of that the node nearest the
            // world's origin is taken, since Length measures from there.
            var vein = World.FindAll<HarvestableController>().Where(node => node.Id == "crystal" && circle.IsInsideHealed(node.Position))
                .MinBy(node => node.Position.Length())!;
            game.Walk(vein, within: 2);
            game.Until(() => GameDriver.Held("crystal") > 0, within: 10);

            var hall = Camp.Building("outpost_0_townhall");
            Assert.All(World.FindAll<BuildingController>(), building => Assert.True(building.LevelRenders.Length >= 2));
            // The town hall's whole order is put in the inventory first, so that walking to its
            // box is enough to start the upgrade.
            foreach (var need in hall.CurrentBuildingUpgradeData.orders)
                InventoryController.Instance.AddStacks(need.itemId, need.targetAmount);
            game.Walk(to: Camp.OrderBox("outpost_0_townhall"));
            game.Until(() => hall.isUpgradeOngoing, within: 20);
            game.Clock.Advance(TimeSpan.FromMinutes(5));
            game.Wait(1);
            // The completion button is tapped only if the block is there and the button can be
            // tapped. Either way the next wait demands level 1, so skipping the tap cannot hide an
            // unfinished upgrade.
            if (World.FindAll<ConstructionBlock>().Find(block => block.Building == hall) is { } block && GameDriver.CanTap(block.ConstructionCompleteButton))
                game.Tap(block.ConstructionCompleteButton);
            game.Until(() => hall.level == 1, within: 10);
            game.Until(() => !circle.IsAnimating, within: 10);
            // The first level widens the circle from 60 to 70, read only after its animation has
            // ended.
            Assert.Equal(70, circle.GetDiameter());
            // The default of -1 sets a key that was never written apart from a stored level.
            Assert.Equal(16, Database.Instance.GetData($"can_upgrade_outpost_at_level{Frostland}", -1));

            game.AwaitKing();
            game.Tap(SailingButtonHUD.Required.Button);
            game.Until(() => Scenes.Active == SceneNames.Map && LoadingScreen.Instance is not { IsActive: true });
            game.AwaitMap();
            frost = World.FindAll<WorldOutpostController>().Single(outpost => outpost.OutpostId == "outpost_0");
            widget = game.WidgetOf<WorldOutpostContextUI>(frost);
            Assert.All(widget.Notifications, badge => Assert.False(badge.IsActive));

            // The second landing goes straight to work.
            game.BringIntoView(frost);
            game.TapOnMap(frost);
            game.TapWhenStill(widget.DockButton);
            game.Until(() => Scenes.Active == Frostland && LoadingScreen.Instance is not { IsActive: true });
            // Three seconds give a dialog time to appear, so its absence means something. The
            // diameter of 70 shows that the town hall's growth was kept across the voyage.
            game.Wait(3);
            Assert.False(DialogPanelController.Required.IsActive());
            Assert.Equal(70, CircleLandController.Required.GetDiameter());
        });
    }

    [Fact]
    public void TheLodgeWaitsForTheTownHallsThirdLevelWhateverThePlayersAndIsShownAsItComes()
    {
        using var device = new Device();
        var hallsLevel = $"b_level_{OutpostPlans.All[0].UniqueIds + 1}";
        device.Play(scene: Frostland, prepare: () =>
        {
            GameDriver.SeedLevel(40);
            Database.Instance.SetData($"enter_animation_{Frostland}", true, save: true);
            // One level short of the third, while the player is at level 40: if the lodge is still
            // hidden, the town hall's level must be what holds it back.
            Database.Instance.SetData(hallsLevel, 2, save: true);
        }, play: game =>
        {
            game.AwaitKing();
            var (hall, lodge) = (Camp.Building("outpost_0_townhall"), Camp.Building("outpost_0_lodge"));
            Assert.True(lodge.IsHidden());
            Assert.All(lodge.LevelRenders, look => Assert.False(look.IsActive));

            hall.ForceCompleteUpgrade();
            // The camera has to come within 0.1 units of the lodge, as the limit is squared. The
            // lodge's first look is checked while the camera is there, and IsHidden only once the
            // king is free again.
            game.Until(() => CameraController.Required.Position.FlatDistanceSquared(lodge.Position) < 0.01f, within: 15);
            Assert.True(lodge.LevelRenders[0].IsActive);
            game.AwaitKing();
            Assert.False(lodge.IsHidden());
        });
    }

    [Fact]
    public void FromAfarNoticesPointAtTheTownHallsOrderAndTheUnbuiltLodgeAndGiveWayWhenTheKingComesUp()
    {
        using var device = new Device();
        device.Play(scene: Frostland, prepare: () =>
        {
            GameDriver.SeedLevel(40);
            Database.Instance.SetData($"enter_animation_{Frostland}", true, save: true);
            // At level 3 the lodge is on show but not yet built, so both buildings have something
            // to point at.
            Database.Instance.SetData($"b_level_{OutpostPlans.All[0].UniqueIds + 1}", 3, save: true);
        }, play: game =>
        {
            game.AwaitKing();
            var (hall, lodge) = (Camp.Building("outpost_0_townhall"), Camp.Building("outpost_0_lodge"));
            var hallNotice = game.WidgetOf<OutpostTownhallNotifBuildingContextUI>(hall);
            var lodgeNotice = game.WidgetOf<OutpostDecorationBuildingContextUI>(lodge);

            game.Walk(Camp.OrderBox(hall.Id));
            game.Wait(0.5f);
            // The pairs read town hall first, lodge second: the notice of the building the king
            // stands at is off, and the other stays on.
            Assert.Equal((false, true), (hallNotice.Container.IsActive, lodgeNotice.Container.IsActive));

            game.Walk(Camp.OrderBox(lodge.Id));
            game.Wait(0.5f);
            Assert.Equal((true, false), (hallNotice.Container.IsActive, lodgeNotice.Container.IsActive));

            lodge.ForceCompleteUpgrade();
            game.Until(() => lodge.level > 0, within: 15);
            game.AwaitKing();
            game.Walk(Camp.OrderBox(hall.Id));
            game.Wait(0.5f);
            // Once the lodge is built its notice may be gone altogether or merely switched off.
            // IsAlive is asked first, so the container of a destroyed notice is not touched.
            Assert.False(lodgeNotice.IsAlive && lodgeNotice.Container.IsActive);
        });
    }
}
