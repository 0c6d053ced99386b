/*
 * Plays quests in the camp from acceptance to reward: deliveries, trades, fights, the flags and
 * sounds that report them, and the givers who stand or stroll about. Most tests plant a level in
 * the save before their session, which decides what the camp offers. Helpers at the end supply
 * goods, hand in the pie and bring the king from the anchor quest into its fight. The fight tests
 * then use AutoPlayer to get through combat and back to the camp, where the outcome is checked.
 */
namespace Valdrenn.Tests;

public class QuestTests
{
    static QuestController Quests => QuestController.Required;
    static QuestPanel Panel => QuestPanel.Required;
    static InventoryController Inventory => InventoryController.Instance;

    [Fact]
    public void AQuestIsAcceptedSearchedForTradedForAndHandedInAcrossARestart()
    {
        using var device = new Device();
        device.Play(game =>
        {
            game.TalkTo("pie");
            game.Tap(Panel.ConfirmButton);
            game.AwaitKing();
            Assert.True(World.FindAll<QuestButton>().Single().ActiveContainer.IsActive);

            game.Walk(to: World.FindAll<QuestCollectableItem>().Single(), within: 1);
            Assert.Equal(1, GameDriver.Held("jam"));

            // Emptied so that the four wood added below are all the trade can take, which leaves
            // its order part filled when the session ends. The jam just found goes too.
            Inventory.Clear();
            game.TalkTo("pie_trade");
            Inventory.AddStacks("wood", 4);
            game.Walk(to: Trade().OrderBox);
            game.Until(() => Trade().CachedCurrentOrder[0].currentAmount >= 4);
        }, SceneNames.Camp, () => GameDriver.PlantLevel(9));

        device.Play(game =>
        {
            Assert.True(Trade().CachedCurrentOrder[0].currentAmount >= 4);
            // The item picked up in the first session must not lie there again.
            Assert.Empty(World.FindAll<QuestCollectableItem>());
            // With the 4 wood already delivered, 26 more make 30. The fruit is for the pie, and
            // the one jam replaces the one cleared away.
            Give(("wood", 26), ("stone", 15), ("fruit", 30), ("jam", 1));
            game.Walk(to: Trade().OrderBox);
            game.Until(() => QuestController.WasCompleted("pie_trade"));
            // One jam was given, so the finished trade must have added two.
            Assert.Equal(3, GameDriver.Held("jam"));
            Assert.True(World.FindAll<QuestButton>().Single().CompletedContainer.IsActive);
            HandInThePie(game);
        }, SceneNames.Camp);
    }

    [Fact]
    public void AFoundItemsIconsFlyInTheResourceBarsLayer() => Device.PlayOnce(game =>
    {
        game.TalkTo("pie");
        game.Tap(Panel.ConfirmButton);
        game.AwaitKing();
        var before = World.FindAll<IconController>().ToHashSet();
        HashSet<SceneObject?> layers = [];
        // Looks at every step, because the icons may come and go while the walk below is still
        // running and no later look would find them.
        game.Stepped += () => layers.UnionWith(World.FindAll<IconController>().Where(icon => !before.Contains(icon))
            .Select(icon => icon.Owner.Parent));
        game.Walk(to: World.FindAll<QuestCollectableItem>().Single(), within: 1);
        game.Until(() => layers.Count > 0, within: 2);

        Assert.Equal(1, GameDriver.Held("jam"));
        // A set with one entry: an icon under any other parent would add a second and fail.
        Assert.Equal([InventoryHUD.Required.Owner], layers);
    }, SceneNames.Camp, () => GameDriver.PlantLevel(9));

    [Fact]
    public void EveryDeliveryForAQuestRaisesItsFlagAfreshWithAChime() => Device.PlayOnce(game =>
    {
        var pie = DataLoader.Instance.QuestData["pie"];
        Assert.Equal(1, Heard.Starts(game, "success", () => Quests.ActivateQuest(pie)));
        var button = World.FindAll<QuestButton>().Single();
        Assert.Equal(QuestButton.Start, Shown());

        game.Wait(1);
        Assert.Equal(1, Heard.Starts(game, "success", () => Inventory.AddStacks("fruit", 1)));
        Assert.Equal(QuestButton.Update, Shown());
        game.Wait(1);
        Assert.Equal(1, Heard.Starts(game, "success", () => Inventory.AddStacks("fruit", 1)));
        // An alpha of 0 shows that the second delivery starts the flag's fade anew instead of
        // leaving the first one standing.
        Assert.Equal((QuestButton.Update, 0f), (Shown(), Flag(QuestButton.Update).Alpha));

        // The flag of the second delivery stays its whole time, though the first one's would have folded by now.
        game.Wait(3.2f);
        // The flag lives between 3.2 and 4 seconds. The first delivery is about 4.2 seconds back
        // by now, so only a restarted time keeps it up.
        Assert.True(Flag(QuestButton.Update).Owner.IsActive);
        game.Wait(0.8f);
        Assert.Null(Shown());

        // The pie asks for no stone, so this delivery is silent.
        Assert.Equal(0, Heard.Starts(game, "success", () => Inventory.AddStacks("stone", 1)));
        // 28 fruit on top of the 2 above make 30, and with 3 jam the order is full. Two
        // deliveries, two chimes.
        Assert.Equal(2, Heard.Starts(game, "success", () => Give(("fruit", 28), ("jam", 3))));
        Assert.Equal((QuestButton.Complete, true), (Shown(), button.CompletedContainer.IsActive));

        // SingleOrDefault throws when two flags are up, so each call also checks that they never
        // overlap; null means none is shown.
        string? Shown() => button.QuestAnimations.SingleOrDefault(flag => flag.container.Owner.IsActive)?.trigger;
        FadeGroup Flag(string trigger) => button.QuestAnimations.Single(flag => flag.trigger == trigger).container;
    }, SceneNames.Camp, () => GameDriver.PlantLevel(9));

    [Fact]
    public void GiversStrollAboutTheirOwnGladesFromTheStart() => Device.PlayOnce(game =>
    {
        game.AwaitKing();
        // The king is held still, so that he does not wander up to a giver during the wait.
        GameDriver.King.SetControl(false);
        var walkers = World.FindAll<QuestCharacter>().Where(giver => giver.IsWalking).ToList();
        Assert.NotEmpty(walkers);
        // The giver's parent stays at the middle of the glade while WalkTransform moves, so
        // distances are measured from it.
        var homes = walkers.ToDictionary(giver => giver, giver => giver.Owner.Parent!.Position);
        // The first break and the longest walk across the circle are over by then.
        game.Wait(12);

        Assert.All(walkers, giver => Assert.False(giver.IsPlayerNearby()));
        Assert.Contains(walkers, giver => giver.WalkTransform.Position.FlatDistance(homes[giver]) > 0.5f);
        // A glade reaches 12 units from its middle; the hundredth allows for rounding.
        Assert.All(walkers, giver => Assert.InRange(giver.WalkTransform.Position.FlatDistance(homes[giver]), 0, 12.01f));
        // Each rolls the dice of his own quest: no two keep step with each other about their glades.
        var steps = walkers.Select(giver => giver.WalkTransform.Position - homes[giver]).ToList();
        // Positions relative to home are compared: givers sharing one series of random numbers
        // would stand at equal offsets.
        Assert.Equal(steps.Count, steps.Distinct().Count());
    }, SceneNames.Camp, () => GameDriver.PlantLevel(15));

    [Fact]
    public void AGiverTurnsToTheKingAtAnEvenPace() => Device.PlayOnce(game =>
    {
        game.AwaitKing();
        GameDriver.King.SetControl(false);
        var walker = SceneCacheController.GetQuestCharacter("pie")!.WalkTransform;
        // Far enough away for the giver to leave him alone while the camp settles.
        GameDriver.King.Position = walker.Position + new Vector3(40, 0, 0);
        game.Wait(3);

        GameDriver.King.Position = walker.Position + new Vector3(4, 0, 0);
        // The king stands towards +X and the giver faces -X, so the turn starts from a full half
        // circle, about 3.14 radians.
        walker.Rotation = Rotations.LookAlong(-Vector3.UnitX);
        List<float> angles = [];
        for (var frame = 0; frame < 14; frame++)
        {
            game.Step();
            var toKing = (GameDriver.King.Position - walker.Position).Flat();
            // Rounding can push the dot product just past 1, for which Acos gives NaN; hence the
            // clamp.
            angles.Add(MathF.Acos(Math.Clamp(Vector3.Dot(walker.Forward.Flat().Normalized(), toKing.Normalized()), -1, 1)));
        }

        // Fifteen radians a second of a physics step's length each frame, until he faces the king.
        var turns = angles.Zip(angles.Skip(1), (before, after) => (before, turn: before - after)).ToList();
        // At 0.3 a frame the angles run 2.84, 2.54 and so on down to 0.44 and 0.14. Nine of them
        // exceed 0.31 and so begin a full turn; the rest is the shorter last one, which the next
        // check leaves out.
        Assert.True(turns.Count(step => step.before > 0.31f) >= 9);
        Assert.All(turns.Where(step => step.before > 0.31f), step => Assert.Equal(0.3f, step.turn, tolerance: 0.01f));
        Assert.Equal(0, angles[^1], tolerance: 0.01f);
    }, SceneNames.Camp, () => GameDriver.PlantLevel(9));

    [Fact]
    public void RunningQuestsKeepTheirPlacesAndAnUnacceptedOneStillCountsAsAccepted() => Device.PlayOnce(game =>
    {
        // The sheet's first errands would take these places if they chose before the running ones.
        Assert.Equal(["fair", "ballad"], new[] { "camp_herald", "camp_east_road" }.Select(QuestAt));
        // A missing place fails as well, since comparing null with 1 gives false.
        Assert.All(Quests.Locations.Append(Quests.MainQuestLocation), place => Assert.True(place?.Owner.Children.Count <= 1));
        // The feast follows the fair at the same place, so it must not be there while the fair
        // runs.
        Assert.Null(SceneCacheController.GetQuestCharacter("feast"));

        var fair = DataLoader.Instance.QuestData["fair"];
        List<string> accepted = [];
        // Subscribed before either completion, so an acceptance reported by the failed attempt
        // would be recorded too.
        MainTaskHUD.NotifyUpdate += (type, id, _) => accepted.AddRange(type == MainTaskType.ACCEPT_QUEST ? [id] : []);
        // The goods are not there yet, so this must change nothing.
        Quests.CompleteQuest(fair);
        Assert.False(QuestController.WasCompleted("fair"));

        Give([.. fair.orders.Select(line => (line.id, line.amount))]);
        Quests.CompleteQuest(fair);
        // The fair was only planted as running. Completing it reports the acceptance, exactly once
        // over both attempts.
        Assert.Equal(["fair"], accepted);
        Assert.Equal("feast", QuestAt("camp_herald"));

        static string? QuestAt(string place) => SceneCacheController.GetQuestLocation(place)?.questData?.id;
    }, SceneNames.Camp, () =>
    {
        GameDriver.PlantLevel(15);
        // Stored before the session starts, so the camp finds these places taken when it hands out
        // the others.
        List<StartedQuest> running =
            [new("camp_herald", "fair"), new("camp_east_road", "ballad"), new("camp_west_road", "withdrawn")];
        Database.Instance.SetData("startedQuests", running, save: true);
    });

    [Fact]
    public void EveryQuestCanBeReachedAndHasItsDialogs() => Device.PlayOnce(_ =>
    {
        var (quests, dialogs) = (DataLoader.Instance.QuestData, CampDialogs.Create());
        // Equal sorted lists mean that a quest which is neither BASE nor MAIN is listed as a
        // subquest exactly once: an orphan, a duplicate or an unknown id makes them differ.
        Assert.Equal(
            quests.Values.Where(quest => quest.type is not (QuestType.BASE or QuestType.MAIN)).Select(quest => quest.id).Order(),
            quests.Values.SelectMany(quest => quest.subquests).Order());
        Assert.All(quests.Values, quest =>
        {
            Assert.True(string.IsNullOrEmpty(quest.unlockQuest) || quests.ContainsKey(quest.unlockQuest));
            Assert.All(quest.scenes, scene => Assert.True(Scenes.Exists(scene)));
            Assert.All(quest.orders.Concat(quest.rewards), line => Assert.NotNull(DataLoader.Instance.GetItemData(line.id)));
            // Works both ways: a SEARCH quest must have no opening dialog, and the other types
            // must have one.
            Assert.Equal(quest.type != QuestType.SEARCH, dialogs.GetDialog(quest.dialogueStart) is not null);
            Assert.NotNull(dialogs.GetDialog(quest.dialogueEnd));
        });
    }, SceneNames.Intro);

    [Fact]
    public void AFightQuestIsWonThroughItsGiverAndPaysOnce() => Device.PlayOnce(game =>
    {
        var (player, location) = (new AutoPlayer(game), StartTheFight(game));
        // Counted once the fight has begun, so that the comparison covers only the fight and the
        // way back.
        var (ingots, gems) = (GameDriver.Held("ingot"), GameDriver.Held(ItemIds.Gems));
        // The player's call stands first, so it runs at every poll and clears the panels that hold
        // up the fight.
        game.Until(() => player.TakeCombatPanelOrNothing() && RoguelikeCombatController.Required.Enemies.Count > 0
            && !SceneCacheController.IsAnyPanelOpen, within: 30);
        RoguelikeCombatController.Required.ForceWinCombatLevel();
        player.AwaitReturnToCamp();
        game.AwaitKing();

        Assert.True(QuestController.WasCompleted(FightQuest));
        Assert.Null(SceneCacheController.GetQuestCharacter(FightQuest));
        Assert.Equal(ingots + 1, GameDriver.Held("ingot"));
        // Nothing is charged; what the king gathers on his way back may add gems.
        Assert.True(GameDriver.Held(ItemIds.Gems) >= gems);
        Assert.Equal(1, Database.Instance.GetData("combat_level_index", 0));
        Assert.True(GameDriver.King.Position.FlatDistance(location) < 8);
    }, SceneNames.Camp, AtTheAnchor);

    [Fact]
    public void AFightQuestLeftOrLostStaysOpenAndALossOffersThePack() => Device.PlayOnce(game =>
    {
        var player = new AutoPlayer(game);
        StartTheFight(game);
        game.Until(() => player.TakeCombatPanelOrNothing() && GameDriver.CanTap(CombatPausePanelController.Required.PauseButton),
            within: 30);
        // Giving up is played before losing, because an offer made after a loss could still be
        // open and spoil the check that leaving brings none.
        player.GiveUp();
        player.AwaitReturnToCamp();
        Assert.Null(RoguelikeCombatCampRewardHandlerController.QuestToComplete);
        Assert.NotNull(SceneCacheController.GetQuestCharacter(FightQuest));
        Assert.False(IsPackOffered());

        StartTheFight(game);
        game.Until(() => player.TakeCombatPanelOrNothing() && RoguelikeCombatController.Required.Enemies.Count > 0
            && !SceneCacheController.IsAnyPanelOpen, within: 30);
        var king = GameDriver.King.HPController;
        // A hit for all the health he has left is what makes this a loss.
        king.Hit(king.GetCurrentHP(), null);
        game.Until(() => GameDriver.CanTap(CombatPanelsController.Required.LeaveButton), within: 10);
        game.Tap(CombatPanelsController.Required.LeaveButton);
        player.AwaitReturnToCamp();
        game.Until(IsPackOffered, within: 5);
        Assert.False(QuestController.WasCompleted(FightQuest));
        Assert.NotNull(SceneCacheController.GetQuestCharacter(FightQuest));

        static bool IsPackOffered() =>
            SpecialOffersController.Required.ActiveSpecialOffers.Exists(offer => offer.Id == OfferViews.CombatPack);
    }, SceneNames.Camp, AtTheAnchor);

    [Fact]
    public void AFightOfferedAtTheScreensSideIsKeptInViewAndTheCardsBesideItStepClearOfItThere() => Device.PlayOnce(game =>
    {
        game.TalkTo("anchor");
        game.Tap(Panel.ConfirmButton);
        game.Approach(FightQuest);
        game.Wait(0.8f);
        // Hearing the giver out is what brings up the fight button, so he is approached again
        // afterwards and the bubble given time to appear.
        game.TalkTo(FightQuest);
        var giver = game.Approach(FightQuest);
        game.Wait(0.8f);

        var bubble = ContextUIController.Instance.GetContext<QuestContextUI>(giver.Owner)!;
        Assert.True(GameDriver.CanTap(bubble.CombatButton));
        var path = LayoutCheck.PathOf(bubble.Owner);
        // An overlap names its two paths joined by an ampersand. Splitting them compares whole
        // paths, so a longer path that contains this one does not match.
        Assert.DoesNotContain(LayoutCheck.Inspect(), fault => fault.Rule == LayoutCheck.Rule.Overlap && fault.Path.Split(" & ").Contains(path));
    }, SceneNames.Camp, AtTheAnchor);

    const string FightQuest = "anchor_fight";

    /// <summary>
    /// Run before the session, so that the camp already offers the anchor when it starts.
    /// </summary>
    static void AtTheAnchor()
    {
        GameDriver.PlantLevel(14);
        Database.Instance.SetData("completedQuests", new List<string> { "raft" }, save: true);
    }

    /// <summary>Accepts the anchor once, hears out whoever gives its fight and starts it. Where the fight was given.</summary>
    static Vector3 StartTheFight(GameDriver game)
    {
        // A test may start the fight twice, and the anchor can be accepted only the first time.
        if (!DataLoader.Instance.QuestData["anchor"].IsActivated())
        {
            game.TalkTo("anchor");
            game.Tap(Panel.ConfirmButton);
        }
        var giver = game.Approach(FightQuest);
        var bubble = ContextUIController.Instance.GetContext<QuestContextUI>(giver.Owner)!;
        // The fight button is missing until the giver has been heard out; on a later visit it may
        // be there at once.
        if (!bubble.ContainerFight.IsActiveInHierarchy)
        {
            game.TalkTo(FightQuest);
            game.Approach(FightQuest);
        }
        Assert.True(Quests.TryGetLocation(DataLoader.Instance.QuestData[FightQuest], out var place));
        // Copied now, because the tap below leads out of the camp and its places.
        var at = place.Position;
        game.Tap(bubble.CombatButton);
        game.Until(() => Scenes.Active == SceneNames.Combat && RoguelikeCombatController.Instance is not null, within: 10);
        game.Wait(1.5f);
        return at;
    }

    /// <summary>
    /// Looked up anew each time, since a restart replaces the controller; Single also checks that
    /// only one trade is open.
    /// </summary>
    static QuestTradeController Trade() => World.FindAll<QuestTradeController>().Single();

    /// <summary>
    /// Goods are added one kind at a time, so each kind counts as a delivery of its own.
    /// </summary>
    static void Give(params (string Item, int Amount)[] goods) =>
        Array.ForEach(goods, good => Inventory.AddStacks(good.Item, good.Amount));

    static void HandInThePie(GameDriver game)
    {
        var granny = game.Approach("pie");
        // A dot product above 0.9 means the giver faces the king to within about 26 degrees.
        Assert.True(Vector3.Dot(granny.Owner.Forward, (GameDriver.King.Position - granny.Position).Normalized()) > 0.9f);
        game.Tap("Quest");
        game.Wait(1);
        var gems = GameDriver.Held(ItemIds.Gems);
        game.Tap(Panel.CollectButton);
        // The condition itself taps at each poll: on the continue button when it can be tapped,
        // else on the middle of the screen, until the closing dialog appears.
        game.Until(() =>
        {
            game.Tap(GameDriver.CanTap(RewardPanelController.Required.ContinueButton)
                ? RewardPanelController.Required.ContinueButton.Rect.ScreenRect.Center
                : GameDriver.ScreenCenter);
            return DialogPanelController.Required.IsActive();
        });

        // The reward is 15 gems, and the jam has been used up by the order.
        Assert.Equal((gems + 15, 0), (GameDriver.Held(ItemIds.Gems), GameDriver.Held("jam")));
        Assert.False(granny.IsAlive);
        Assert.Empty(World.FindAll<QuestButton>());
    }
}
